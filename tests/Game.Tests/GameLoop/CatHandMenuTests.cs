/*
 * Drives the cat-hand side menu on a headless stage and checks its slide position, visible items,
 * auto-close and red dots. Build makes a stage with the wanted feature tips, loads the menu under
 * the popup station and lets its entrance finish; the tests then tap through the pointer and
 * advance the host's time. The anchored X measures the slide: 0 is shut and a positive width is
 * open. Stage and menu are fields filled by Build, so nothing may use them before it runs, and
 * Dispose releases the stage.
 */
using CatTarvo;
using Engine.Core;
using Microsoft.Xna.Framework;

namespace Game.Tests.GameLoop;

/// <summary>The side menu: its width and items per feature tip, the paw, the auto-close, the red dots, and item
/// taps while it slides shut.</summary>
public class CatHandMenuTests : IDisposable
{
    private GameLoopStage? _stage;
    private CatHandMenu _menu = null!;

    public void Dispose() => _stage?.Dispose();

    /// <summary>
    /// The two base tips are added here, so callers pass only those under test; passing 0 leaves
    /// out CatLv3 and the menu stays inactive. The stage has to come first, because the menu is
    /// parented to its station and depends on the tips it stored.
    /// </summary>
    private void Build(eFeatureTip tips)
    {
        _stage = new GameLoopStage(eFeatureTip.Finished_T1 | eFeatureTip.ClickBoxCloner | tips);
        _menu = UIStation.LoadElement<CatHandMenu>("CatHandMenu", _stage.Station.transform)!;
        _menu.Initialize();
        _menu.SwitchButton();
        _stage.Run.Host.RunFor(1.5f); // the first appearance has settled
    }

    private float X => _menu.thisRectTransform!.anchoredPosition.X;

    /// <summary>
    /// A dot is judged by its alpha, not by whether its object is active, so a fully transparent
    /// image counts as hidden.
    /// </summary>
    private static bool Shown(Engine.UI.Image? dot) => dot!.color.A > 0;

    [Theory]
    [InlineData(eFeatureTip.CatLv3, 270f, new[] { "Option", "Share" })]
    [InlineData(eFeatureTip.CatLv3 | eFeatureTip.CatLv4, 400f, new[] { "Option", "Share", "Achievement" })]
    [InlineData(eFeatureTip.CatLv3 | eFeatureTip.CatLv4 | eFeatureTip.CatLv5, 795f, new[] { "Option", "Share", "Achievement", "DailyWheel", "Daily", "Place" })]
    public void TheOpenMenuIsAsWideAsTheTipsReachedAndShowsTheirItems(eFeatureTip tips, float width, string[] items)
    {
        Build(tips);
        Assert.Equal(0f, X, 0.01f);
        _stage!.Tap(_menu.buttonPaw!);
        _stage.Run.Host.RunFor(0.3f);
        Assert.True(_menu.IsMenuShow);
        Assert.Equal(width, X, 0.01f);
        string[] all = { "Option", "Share", "Achievement", "DailyWheel", "Daily", "Place", "Offerwall" };
        // The filter keeps the order of the full list, so the comparison also proves that the
        // items left out are inactive. Offerwall is in no expected list and must therefore stay
        // hidden in all three cases.
        var shown = all.Where(n => _menu.transform.Find(n)!.gameObject.activeSelf).ToArray();
        Assert.Equal(items, shown);

        // Every item shown lies within the opened tray, so none is cut by the screen's left edge.
        var screenLeft = _menu.transform.parent!.GetComponent<Engine.UI.RectTransform>()!;
        var corners = new Vector3[4];
        foreach (var name in items)
        {
            ((Engine.UI.RectTransform)_menu.transform.Find(name)!).GetWorldCorners(corners);
            screenLeft.GetWorldCorners(new Vector3[4]);
            var parentCorners = new Vector3[4];
            screenLeft.GetWorldCorners(parentCorners);
            Assert.True(corners[0].X >= parentCorners[0].X - 0.01f, $"{name} is cut off at x {corners[0].X}");
        }
    }

    [Fact]
    public void BeforeTheLevelThreeTipTheMenuStaysHidden()
    {
        Build(0);
        Assert.False(_menu.gameObject.activeSelf);
        Assert.Equal(CatHandMenu.HIDDEN_X, X);
        // Touching the tip only records it; the second SwitchButton call makes the menu look at
        // the tips again and start its entrance.
        TutorialSystem.Instance.TouchTip(eFeatureTip.CatLv3);
        _menu.SwitchButton();
        Assert.True(_menu.gameObject.activeSelf);
        _stage!.Run.Host.RunFor(1.2f);
        Assert.Equal(0f, X, 0.01f);
        Assert.Equal(Vector3.One, _menu.transform.localScale);
    }

    [Fact]
    public void TheMenuClosesTenSecondsAfterItsLastOpening()
    {
        Build(eFeatureTip.CatLv3);
        _stage!.Tap(_menu.buttonPaw!);
        _stage.Run.Host.RunFor(6f);
        _stage.Tap(_menu.buttonPaw!); // closed
        _stage.Run.Host.RunFor(1f);
        _stage.Tap(_menu.buttonPaw!); // open again: the ten seconds count from here
        // This ends about 16.5 s after the first opening but only 9.5 s after the second. A timer
        // surviving from the first would fire some 3 s after the reopening and fail the next
        // check; 0.8 s more passes the ten seconds and leaves room for the slide.
        _stage.Run.Host.RunFor(9.5f);
        Assert.True(_menu.IsMenuShow);
        Assert.Equal(270f, X, 0.01f);
        _stage.Run.Host.RunFor(0.8f);
        Assert.False(_menu.IsMenuShow);
        Assert.Equal(0f, X, 0.01f);
    }

    [Fact]
    public void AnItemTappedWhileTheMenuSlidesShutOpensItsScreenAndLeavesTheMenuShut()
    {
        Build(eFeatureTip.CatLv3);
        _stage!.Tap(_menu.buttonPaw!);
        _stage.Run.Host.RunFor(0.3f);
        _stage.Tap(_menu.buttonPaw!); // the close slide begins
        Assert.False(_menu.IsMenuShow);
        // Three frames leave the menu between its two ends. The range check on X after the click
        // proves this, so the test cannot pass on a menu that had already come to rest.
        _stage.Run.Host.Step(3);
        _stage.Run.Host.Click(_stage.CentreOf(_menu.Option!)); // caught mid-slide
        Assert.InRange(X, 1f, 269f);
        Assert.True(UIStation.IsOpen(eUI.Option));
        Assert.False(_menu.IsMenuShow);
        _stage.Run.Host.RunFor(0.5f);
        Assert.Equal(0f, X, 0.01f);
        // With no stay coroutine left, no auto-close is pending: the late tap neither reopened the
        // menu nor restarted its timer.
        Assert.Null(_menu.MenuStayCoroutine);
    }

    [Fact]
    public void TheShareItemShutsTheMenuAtOnceSoTheCaptureDoesNotCatchItHalfWay()
    {
        Build(eFeatureTip.CatLv3);
        _stage!.Tap(_menu.buttonPaw!);
        _stage.Run.Host.RunFor(0.3f);
        _stage.Tap(_menu.Share!);
        Assert.False(_menu.IsMenuShow);
        // No time runs between the tap and this check, so the jump to 0 must happen inside the tap
        // itself, unlike the achievement item, whose slide is given 0.3 s.
        Assert.Equal(0f, X, 0.01f);
    }

    [Fact]
    public void AnItemTappedInTheOpenMenuClosesItAndOpensItsScreen()
    {
        Build(eFeatureTip.CatLv3 | eFeatureTip.CatLv4);
        // The dot is lit beforehand so that finding it dark after the tap means something.
        _menu.TipsAchievement(true);
        _stage!.Tap(_menu.buttonPaw!);
        _stage.Run.Host.RunFor(0.3f);
        _stage.Tap(_menu.Achievement!);
        Assert.True(UIStation.IsOpen(eUI.Achievement));
        Assert.False(_menu.IsMenuShow);
        Assert.False(Shown(_menu.Tip_Achievement));
        _stage.Run.Host.RunFor(0.3f);
        Assert.Equal(0f, X, 0.01f);
    }

    [Fact]
    public void ThePawDotShowsWhenAnyItemDotDoesExceptWhileTheMenuIsOpen()
    {
        Build(eFeatureTip.CatLv3);
        Assert.False(Shown(_menu.Tip_HandMenu));
        // A dot of an item not shown yet still counts (the day roll-over lights the wheel before its tip).
        _menu.TipsDailyWheel(true);
        Assert.True(Shown(_menu.Tip_HandMenu));
        _stage!.Tap(_menu.buttonPaw!);
        Assert.False(Shown(_menu.Tip_HandMenu));
        _stage.Tap(_menu.buttonPaw!);
        Assert.True(Shown(_menu.Tip_HandMenu));
        _menu.TipsDailyWheel(false);
        Assert.False(Shown(_menu.Tip_HandMenu));

        // The achievement dot is not lit while the achievement list is open.
        TutorialSystem.Instance.TouchTip(eFeatureTip.CatLv4);
        UIStation.Canvas<PopupAchievement>()!.Show();
        _menu.TipAchievementFinish();
        Assert.False(Shown(_menu.Tip_Achievement));
        UIStation.Canvas<PopupAchievement>()!.Hide();
        // The same call now lights the dot, which shows that the open list held it back before and
        // not a missing tip.
        _menu.TipAchievementFinish();
        Assert.True(Shown(_menu.Tip_Achievement));
        Assert.True(Shown(_menu.Tip_HandMenu));
    }
}
