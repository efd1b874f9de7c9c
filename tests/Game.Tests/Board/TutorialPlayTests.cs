using CatTarvo;
using Engine.Core;
using Engine.Hosting;
using Engine.Platform;
using Engine.UI;
using Game.Tests.Framework;
using Microsoft.Xna.Framework;

namespace Game.Tests.Board;

/// <summary>The first tutorial played from a new game on a real start, by pointer events as a player would.</summary>
public class TutorialPlayTests : IDisposable
{
    private readonly BootedGame _game = new("tutorial-play-");

    public void Dispose() => _game.Dispose();

    private void Boot() => _game.Boot();

    private static TutorialSystem T => TutorialSystem.Instance;
    private static Platform At(int x, int y) => PlatformManager.Instance.GetPlatform(new Vector2(x, y))!;
    private static int Mask => Engine.Rendering.Camera.main!.gameObject.GetComponent<Physics2DRaycaster>()!.eventMask.value;
    private static bool FingerShown => !T.IsNoFingerExist && T.FingerObject.activeSelf;
    private static eTutorialStep SavedStep => PlayerDataSystem.Instance.Data.TiroStep;

    private void WaitFor(eTutorialStep step) =>
        Assert.True(_game.Host.RunUntil(() => T.TiroStep == step, 300), $"the tutorial stayed at {T.TiroStep}, waiting for {step}");

    /// <summary>A tap on the box standing on a platform, where a player sees it, once it has landed.</summary>
    private void TapBox(int x, int y)
    {
        _game.Host.RunFor(0.6f);
        var box = At(x, y).Box;
        Assert.NotNull(box);
        _game.Host.Click(_game.Host.ScreenPointOf(box!.transform.position + new Vector3(0, 1.2f, 0)));
        _game.Host.RunFor(0.3f);
    }

    private void DragCat(int fromX, int fromY, int toX, int toY)
    {
        var cat = At(fromX, fromY).Cat!;
        var target = At(toX, toY).transform.position + new Vector3(0, 5.5f, 0);
        _game.Host.Drag(_game.Host.ScreenPointOf(cat.transform.position + new Vector3(0, 1.8f, 0)), _game.Host.ScreenPointOf(target), 6);
        _game.Host.RunFor(2f);
    }

    [Fact]
    public void ANewPlayerOpensTwoBoxesAndMergesTheCats()
    {
        Boot();
        WaitFor(eTutorialStep.s2_OpenBox1st);
        Assert.Equal(UsefullMethod.LAYER_TUTORIAL, Mask);
        Assert.NotNull(At(4, 4).Box);
        Assert.Equal(eTutorialStep.s2_OpenBox1st, SavedStep);
        Assert.False(UISystem.Instance.canvasMain!.OnTop!.gameObject.activeSelf);   // no top bar during the tutorial
        _game.Host.RunFor(0.6f);
        Assert.True(FingerShown);

        TapBox(4, 4);
        Assert.NotNull(At(4, 4).Cat);
        WaitFor(eTutorialStep.s4_OpenBox2nd);
        Assert.NotNull(At(6, 4).Box);
        Assert.Equal(eTutorialStep.s4_OpenBox2nd, SavedStep);

        TapBox(6, 4);
        WaitFor(eTutorialStep.s5_FingerMove);
        Assert.Equal(eTutorialStep.s5_FingerMove, SavedStep);
        _game.Host.RunFor(0.7f);
        Assert.True(FingerShown);                                   // the drag hint

        DragCat(4, 4, 6, 4);
        WaitFor(eTutorialStep.Finished_T1);
        Assert.Equal(eTutorialStep.Finished_T1, SavedStep);
        Assert.Equal(eFeatureTip.Finished_T1 | eFeatureTip.CatLv2, PlayerDataSystem.Instance.Data.FeatureTip & (eFeatureTip.Finished_T1 | eFeatureTip.CatLv2));
        Assert.Equal(UsefullMethod.Normal_EventLayer, Mask);
        Assert.Null(At(4, 4).Cat);
        Assert.NotNull(At(6, 4).Cat);

        // Where the dispenser's tip will point: on the dispenser (not up on the board), right of and above its
        // middle so the glove stays clear of the machine drawn over it; the countdown above the machine clears
        // the lowest row of plates.
        var cloner = GameSystem.Instance.GetComponent<BoxCloner>()!;
        var group = (RectTransform)cloner.root!.transform;
        var corners = new Vector3[4];
        group.GetWorldCorners(corners);
        var finger = cloner.Finger_Position;
        Assert.InRange(finger.X, (corners[0].X + corners[2].X) / 2, corners[2].X);
        Assert.InRange(finger.Y, (corners[0].Y + corners[2].Y) / 2, corners[2].Y);
        Assert.Equal(BoxCloner.TIMERBACK_SHOW, cloner.RectTransformTimerBack!.anchoredPosition);
        cloner.RectTransformTimerBack.GetWorldCorners(corners);
        float countdownTop = Math.Max(corners[1].Y, corners[2].Y);
        float plate = At(4, 2).transform.position.Y;
        Assert.True(countdownTop < plate - 1f, $"the countdown's top at {countdownTop} reaches the lowest plates at {plate}");
    }

    [Fact]
    public void ARestartAfterTheFirstBoxResumesAtTheSecond()
    {
        Boot();
        WaitFor(eTutorialStep.s2_OpenBox1st);
        TapBox(4, 4);
        WaitFor(eTutorialStep.s4_OpenBox2nd);
        Application.SetPaused(true);                               // leaving writes the game
        _game.Restart();
        Boot();
        Assert.True(T.TiroStep >= eTutorialStep.s3_CloneBox, $"resumed at {T.TiroStep}");
        WaitFor(eTutorialStep.s4_OpenBox2nd);
        Assert.NotNull(At(6, 4).Box);                           // the second box is back
        Assert.NotNull(At(4, 4).Cat);                           // and so is the first cat
        Assert.Equal(UsefullMethod.LAYER_TUTORIAL, Mask);
        _game.Host.RunFor(0.6f);
        Assert.True(FingerShown);                               // pointing at the second box again

        // The restored box opens to a tap as the first one did, and the tutorial goes on to the drag.
        TapBox(6, 4);
        Assert.NotNull(At(6, 4).Cat);
        WaitFor(eTutorialStep.s5_FingerMove);
        DragCat(4, 4, 6, 4);
        WaitFor(eTutorialStep.Finished_T1);
    }
}
