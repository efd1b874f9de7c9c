/*
 * Steps the tutorial by calling its methods directly and moving the stage's time, without pointer
 * input. Most tests load a PlayerData into the tutorial system first, then finish steps or touch
 * tips, and read the outcome from the system, the stored save, the raycaster's mask or the popup
 * queue. Boxes and the finger appear half a second after they are asked for, so the waits stop
 * just short of that moment or just past it.
 */
using CatTarvo;
using Engine.Core;
using Engine.Physics2D;
using Engine.Rendering;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace Game.Tests.Board;

/// <summary>The first tutorial's steps and what each saves, the finger's timing, and the tip gates and checks.</summary>
public class TutorialTests : IDisposable
{
    private readonly MainScreenStage _s = new();

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// Taken from the stage, so it is not the instance to use once a test has reset the singleton.
    /// </summary>
    private TutorialSystem T => _s.Tips;

    /// <summary>The tutorial step as written in the stored saved game.</summary>
    private int SavedStep()
    {
        // Reads the stored text rather than the live data, so a step that changed only in memory
        // fails the check. The step is stored as its number, 1 for s1_CloneBox up to 6 for
        // Finished_T1.
        var text = _s.F.Store.GetString("GameSave1", "");
        var m = System.Text.RegularExpressions.Regex.Match(text, "\"TiroStep\":(\\d+)");
        Assert.True(m.Success, "no saved game");
        return int.Parse(m.Groups[1].Value);
    }

    /// <summary>
    /// The existence check comes first so that FingerObject is read only once a finger has been
    /// made.
    /// </summary>
    private bool FingerShown => !T.IsNoFingerExist && T.FingerObject.activeSelf;

    private Physics2DRaycaster Raycaster => Camera.main!.gameObject.GetComponent<Physics2DRaycaster>()!;

    [Fact]
    public void ANewGameWalksThroughTheStepsSavingEachOne()
    {
        // Set by hand here, so the later checks can show that the mask holds through the steps and
        // changes only when the tutorial finishes.
        Raycaster.eventMask = UsefullMethod.LAYER_TUTORIAL;
        T.Initialize(new PlayerData());
        T.PerformCurrStep();
        Assert.Equal(eTutorialStep.s1_CloneBox, T.TiroStep);
        Assert.Equal(1, SavedStep());

        _s.Seconds(0.45f);
        Assert.Equal(eTutorialStep.s1_CloneBox, T.TiroStep);  // the box drops half a second later
        _s.Seconds(0.1f);
        Assert.Equal(eTutorialStep.s2_OpenBox1st, T.TiroStep);
        Assert.Equal(2, SavedStep());
        Assert.False(FingerShown);
        _s.Seconds(0.55f);
        Assert.True(FingerShown);                              // and the finger half a second after that

        // Finishing step 2 saves step 3 at once; step 3 then drops the second box by itself after
        // its delay and moves on to step 4, so the test never finishes step 3.
        T.FinishStep(eTutorialStep.s2_OpenBox1st);             // the first box was tapped
        Assert.Equal(3, SavedStep());
        Assert.False(FingerShown);
        _s.Seconds(0.55f);
        Assert.Equal(eTutorialStep.s4_OpenBox2nd, T.TiroStep);
        Assert.Equal(4, SavedStep());
        _s.Seconds(0.55f);
        Assert.True(FingerShown);

        T.FinishStep(eTutorialStep.s4_OpenBox2nd);
        Assert.Equal(5, SavedStep());
        Assert.Equal((int)UsefullMethod.LAYER_TUTORIAL, Raycaster.eventMask.value);  // still only the tutorial's layer

        // The last step does three things together: it records both tips, in the tutorial system
        // and in the player data, gives the raycaster its normal layers back and hides the finger.
        T.FinishStep(eTutorialStep.s5_FingerMove);             // the tutorial merge ended
        Assert.Equal(eTutorialStep.Finished_T1, T.TiroStep);
        Assert.Equal(6, SavedStep());
        Assert.Equal(eFeatureTip.Finished_T1 | eFeatureTip.CatLv2, T.FeatureTip);
        Assert.Equal(eFeatureTip.Finished_T1 | eFeatureTip.CatLv2, PlayerDataSystem.Instance.FeatureTip);
        Assert.Equal(UsefullMethod.Normal_EventLayer, Raycaster.eventMask.value);
        Assert.False(FingerShown);

        // Closing the new-cat popup applies the tips: the top bar comes down.
        T.CheckTip();
        _s.Seconds(1.2f);
        Assert.True(_s.Shown("OnTop"));
    }

    [Fact]
    public void ARestartInTheMiddleResumesAtTheSavedStep()
    {
        T.Initialize(new PlayerData());
        T.PerformCurrStep();
        _s.Seconds(0.6f);
        T.FinishStep(eTutorialStep.s2_OpenBox1st);
        Assert.Equal(3, SavedStep());

        // A new process reads the saved game back and the dispenser performs the step again.
        Singleton<PlayerDataSystem>.ResetInstance();
        // Both singletons must go, or the old in-memory step would answer instead of the save. The
        // player data is initialized before the tutorial system is first used again, so the step
        // it resumes from is the stored one.
        Singleton<TutorialSystem>.ResetInstance();
        PlayerDataSystem.Instance.Initialize();
        Assert.Equal(eTutorialStep.s3_CloneBox, TutorialSystem.Instance.TiroStep);
        TutorialSystem.Instance.PerformCurrStep();
        _s.Seconds(0.6f);
        Assert.Equal(eTutorialStep.s4_OpenBox2nd, TutorialSystem.Instance.TiroStep);
        Assert.Equal(4, SavedStep());
    }

    [Fact]
    public void FinishingAStepThatIsNotCurrentChangesAndSavesNothing()
    {
        T.Initialize(new PlayerData { TiroStep = eTutorialStep.s4_OpenBox2nd });
        // Taken after Initialize, so the comparison covers only what FinishStep writes.
        var before = _s.F.Store.GetString("GameSave1", "");
        T.FinishStep(eTutorialStep.s2_OpenBox1st);
        Assert.Equal(eTutorialStep.s4_OpenBox2nd, T.TiroStep);
        Assert.Equal(before, _s.F.Store.GetString("GameSave1", ""));
    }

    [Fact]
    public void AHiddenFingerNeverComesBackFromAnEarlierShow()
    {
        T.SetFinger(false, null, true);
        Assert.True(T.IsNoFingerExist);                        // hiding before any finger makes none

        // Two shows are pending when the hide comes, the first already 0.2 s old. The full second
        // of waiting outlasts both delays, so a show that was not cancelled would be caught.
        T.SetFinger(true, new Vector2(1, 2), true);
        _s.Seconds(0.2f);
        T.SetFinger(true, new Vector2(3, 4), true);
        T.SetFinger(false, null, true);
        _s.Seconds(1f);
        Assert.False(FingerShown);

        T.SetFinger(true, new Vector2(3, 4), true);
        _s.Seconds(0.45f);
        Assert.False(FingerShown);
        _s.Seconds(0.1f);
        Assert.True(FingerShown);
        Assert.Equal(new Vector3(3, 4, 0), T.FingerTransm.position);
        Assert.Equal(new Vector3(2, 2, 0), T.FingerTransm.localScale);
        // Several shows in a row must reuse one finger; Single fails if a second was created.
        Assert.Single(EngineObject.FindObjectsOfType<Engine.Animation.Figure>(true), f => f.asset?.Name == "FingerClick");
    }

    [Fact]
    public void ATipHintShowsOnlyUntilTheTipIsHad()
    {
        // Counts the callback's runs: once while the tip is missing, and still once after the tip
        // has been recorded.
        int ran = 0;
        T.ShowTip(eFeatureTip.ShopGift, new Vector2(1, 1), () => ran++, true);
        _s.Seconds(0.6f);
        Assert.True(FingerShown);
        Assert.Equal(1, ran);

        T.TouchTip(eFeatureTip.ShopGift);                       // recording it hides the finger
        Assert.False(FingerShown);
        T.ShowTip(eFeatureTip.ShopGift, new Vector2(1, 1), () => ran++, true);
        _s.Seconds(0.6f);
        Assert.False(FingerShown);
        Assert.Equal(1, ran);
    }

    [Fact]
    public void OnlyTheExactTipRunsItsSideEffect()
    {
        T.SetFinger(true, null, true);
        _s.Seconds(0.6f);
        // Both bits are recorded, yet the finger stays, because hiding it belongs to the single
        // ClickBoxCloner value. Touching that tip alone then hides the finger although its bit is
        // already set.
        T.TouchTip(eFeatureTip.ClickBoxCloner | eFeatureTip.Gacha);  // a combined value is no one tip
        Assert.True(FingerShown);
        Assert.True(T.HadTip(eFeatureTip.Gacha));
        T.TouchTip(eFeatureTip.ClickBoxCloner);
        Assert.False(FingerShown);
    }

    [Theory]
    // tips had → had asked
    [InlineData(eFeatureTip.None, eFeatureTip.None, true)]
    [InlineData(eFeatureTip.CatLv3, eFeatureTip.CatLv3 | eFeatureTip.CatLv4, false)]
    [InlineData(eFeatureTip.CatLv3 | eFeatureTip.CatLv4, eFeatureTip.CatLv3 | eFeatureTip.CatLv4, true)]
    [InlineData(eFeatureTip.CatLv8, eFeatureTip.CatLv4, false)]
    public void ATipIsHadWhenAllItsBitsAre(eFeatureTip tips, eFeatureTip asked, bool had)
    {
        T.Initialize(new PlayerData { FeatureTip = tips });
        // Tips are separate bits, not levels that include the lower ones: CatLv8 alone does not
        // count as having CatLv4.
        Assert.Equal(had, T.HadTip(asked));
    }

    [Theory]
    // tips, wheel uses, daily taken → can tip daily, can spin, can edit
    [InlineData(eFeatureTip.CatLv4, 0, false, false, false, false)]
    [InlineData(eFeatureTip.CatLv5, 0, false, true, true, true)]
    [InlineData(eFeatureTip.CatLv5, 1, true, false, false, true)]
    [InlineData(eFeatureTip.CatLv5 | eFeatureTip.Editor, 0, false, true, true, false)]
    public void TheSideMenuGates(eFeatureTip tips, int wheelUses, bool dailyTaken, bool daily, bool spin, bool editor)
    {
        var data = PlayerDataSystem.Instance;
        // Wheel uses and the daily flag live in the player data, while the tips come from the
        // PlayerData given to Initialize. In the third row one use and a taken daily close those
        // two gates, but the editor stays open, since it depends on the tips alone.
        for (int i = 0; i < wheelUses; i++) data.AddTodayUseWheelTimes();
        data.SetIsTodayGetDaily(dailyTaken);
        T.Initialize(new PlayerData { FeatureTip = tips });
        Assert.Equal(daily, T.CanTipDaily);
        Assert.Equal(spin, T.CanSpine);
        Assert.Equal(editor, T.CanEditor);
    }

    [Theory]
    // tips → top bar shown afterwards, popup queued (None: none)
    [InlineData(eFeatureTip.Finished_T1, true, eUI.None)]
    [InlineData(eFeatureTip.Finished_T1 | eFeatureTip.CatLv5, true, eUI.Daily)]
    [InlineData(eFeatureTip.Finished_T1 | eFeatureTip.CatLv5 | eFeatureTip.DailyReward, false, eUI.None)]
    [InlineData(eFeatureTip.Finished_T1 | eFeatureTip.CatLv7, false, eUI.Rate)]
    [InlineData(eFeatureTip.Finished_T1 | eFeatureTip.CatLv7 | eFeatureTip.RatePop, false, eUI.None)]
    [InlineData(eFeatureTip.Finished_T1 | eFeatureTip.CatLv6, true, eUI.None)]
    [InlineData(eFeatureTip.Finished_T1 | eFeatureTip.CatLv8, true, eUI.NoobPack)]
    public void TheTipCheckActsOnTheHighestTipOnly(eFeatureTip tips, bool buttons, eUI queued)
    {
        T.Initialize(new PlayerData { FeatureTip = tips });
        // CatLv5 alone brings the bar down and queues Daily; with DailyReward added, that higher
        // tip decides and neither happens. CatLv7 queues Rate but leaves the bar hidden.
        T.CheckTip();
        _s.Seconds(1.2f);
        Assert.Equal(buttons, _s.Shown("OnTop"));
        // All three popups are checked in every row, so one queued by a lower tip fails too; with
        // None, none of them may be waiting.
        foreach (var id in new[] { eUI.Daily, eUI.Rate, eUI.NoobPack })
            Assert.Equal(id == queued, UIStation.Instance!.IsLiningUp(id));
    }
}
