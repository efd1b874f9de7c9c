/*
 * Exercises the reveal of a new best cat by queueing it in the station's line, stepping the host
 * until it opens, and closing it with its button. Reveal prepares the saved game and queues the
 * popup, and Close waits out the animation before it taps. Between the two, the tests read the
 * popup's mode, the recorded tips, the gems and the line. Tips have to be set before Reveal,
 * because the mode is already chosen when it returns.
 */
using CatTarvo;
using Engine.Assets;
using Engine.Core;
using Microsoft.Xna.Framework.Input;

namespace Game.Tests.Collection;

/// <summary>The new-cat reveal on its shipped screen: its modes and tips, the share bonus, the back key, the figure.</summary>
public class PopupNewCatTests : IDisposable
{
    /// <summary>
    /// Not readonly, because one test disposes this stage and puts another in its place; Dispose
    /// then closes whichever is current.
    /// </summary>
    private CollectionStage _s = new();
    public void Dispose() => _s.Dispose();

    private static CatTable Cats => ResourceStation.LoadJson<CatTable>();

    /// <summary>Queues the reveal of a merge into the cat of <paramref name="level"/>, made best cat as the merge does.</summary>
    private PopupNewCat Reveal(uint level)
    {
        // The popup is handed the cat merged from, not the new one: Reveal(10) makes the level 10
        // cat the best and queues the ID of level 9. The level therefore needs a cat below it, and
        // the saved game must be updated before the popup is queued.
        var next = Cats.LevelToID(1, level)!;
        CollectionStage.Data.AddCatHave(next);
        CollectionStage.Data.SetMaxCat(next);
        _s.Station.AddToLine(eUI.NewCat, (PopupNewCat.ShowCat, new object[] { Cats.LevelToID(1, level - 1)! }));
        _s.Host.Step(3);
        var popup = UIStation.Canvas<PopupNewCat>()!;
        Assert.True(popup.IsOpen);
        return popup;
    }

    /// <summary>
    /// The tap comes 15 frames after the animation has ended, so it does not fall into the time
    /// when the popup still refuses to close.
    /// </summary>
    private void Close(PopupNewCat popup)
    {
        _s.Host.RunUntil(() => !popup.IsPlaying);
        _s.Host.Step(15);
        _s.Click(popup.GameObjectButtonGreat!);
    }

    /// <summary>Tips had before, best level → mode while shown, tip recorded, mode after the close, rate asked.</summary>
    public static TheoryData<eFeatureTip, uint, string, eFeatureTip, string, bool> ModeCases() => new()
    {
        { eFeatureTip.None, 3, nameof(FinishedT1), eFeatureTip.None, nameof(CheckTipMode), false },
        { eFeatureTip.ClickBoxCloner, 2, nameof(NormalMode), eFeatureTip.None, nameof(NormalMode), false },
        { eFeatureTip.ClickBoxCloner, 3, nameof(CheckTipMode), eFeatureTip.CatLv3, nameof(CheckTipMode), false },
        { eFeatureTip.ClickBoxCloner, 4, nameof(CheckTipMode), eFeatureTip.CatLv4, nameof(CheckTipMode), false },
        { eFeatureTip.ClickBoxCloner, 5, nameof(CheckTipMode), eFeatureTip.CatLv5, nameof(CheckTipMode), false },
        { eFeatureTip.ClickBoxCloner, 6, nameof(CheckTipMode), eFeatureTip.CatLv6, nameof(CheckTipMode), false },
        // The level-7 tip's own check asks for the rating when the popup closes.
        { eFeatureTip.ClickBoxCloner, 7, nameof(CheckTipMode), eFeatureTip.CatLv7, nameof(CheckTipMode), true },
        { eFeatureTip.ClickBoxCloner, 8, nameof(CheckTipMode), eFeatureTip.CatLv8, nameof(CheckTipMode), false },
        { eFeatureTip.ClickBoxCloner, 9, nameof(NormalMode), eFeatureTip.None, nameof(NormalMode), true },
        { eFeatureTip.ClickBoxCloner | eFeatureTip.CatLv8, 12, nameof(NormalMode), eFeatureTip.None, nameof(NormalMode), true },
        { eFeatureTip.ClickBoxCloner | eFeatureTip.CatLv8, 13, nameof(NormalMode), eFeatureTip.None, nameof(NormalMode), false },
        { eFeatureTip.ClickBoxCloner | eFeatureTip.CatLv8, 21, nameof(NormalMode), eFeatureTip.None, nameof(NormalMode), true },
        { eFeatureTip.ClickBoxCloner | eFeatureTip.CatLv8, 24, nameof(NormalMode), eFeatureTip.None, nameof(NormalMode), false },
    };

    [Theory]
    [MemberData(nameof(ModeCases))]
    public void TheBestCatLevelDecidesTheTipRecordedAndWhetherTheCloseAsksForARating(
        eFeatureTip had, uint best, string shownMode, eFeatureTip recorded, string closedMode, bool rate)
    {
        // With ClickBoxCloner had and level 3 reached, CatLv3 is recorded and the expected tips
        // are both flags together. Where the recorded tip is None, the union leaves the earlier
        // tips unchanged. Without ClickBoxCloner the same level 3 records nothing, and only the
        // close moves the popup on to CheckTipMode.
        CollectionStage.SetTips(had);
        var popup = Reveal(best);
        Assert.Equal(shownMode, popup.CurrMode!.GetType().Name);
        Assert.Equal(had | recorded, TutorialSystem.Instance.FeatureTip);
        Assert.Equal(had | recorded, CollectionStage.Data.Data.FeatureTip); // recorded in the saved game at once

        Close(popup);
        Assert.False(popup.IsOpen);
        // The reveal must leave the line when it closes, or the popups queued behind it would not
        // get their turn.
        Assert.False(_s.Station.IsLiningUp(eUI.NewCat));
        Assert.Equal(closedMode, popup.CurrMode!.GetType().Name);
        Assert.Equal(rate, _s.Station.IsLiningUp(eUI.Rate));
    }

    [Fact]
    public void TheFirstShareOfEachRevealPaysOneGemAndTheSheetGetsAWholePicture()
    {
        // With these tips had, levels 10 to 12 open in the normal mode, so no tip takes part in
        // the bonus being tested.
        CollectionStage.SetTips(eFeatureTip.ClickBoxCloner | eFeatureTip.CatLv8);
        ValueSystem.Instance.InitValue();
        var popup = Reveal(10);
        _s.Host.RunUntil(() => !popup.IsPlaying);
        _s.Host.Step(15);
        _s.Click(popup.GameObjectButtonShare!);
        _s.Host.Step(8);
        Assert.Equal(1ul, ValueSystem.Instance.FreeGem);
        Assert.Equal(1ul, CollectionStage.Data.GetFreeGem());
        Assert.True(Assert.Single(_s.Sheet.Shared).Whole);
        Assert.True(popup.GameObjectButtonShare!.activeSelf); // the share look is over

        _s.Click(popup.GameObjectButtonShare!);
        _s.Host.Step(8);
        // A second share in the same reveal still hands over a picture but pays nothing more.
        Assert.Equal(1ul, ValueSystem.Instance.FreeGem);
        Assert.Equal(2, _s.Sheet.Shared.Count);

        Close(popup);
        // This reveal is closed without sharing. Its bonus is not carried over, so the next share
        // brings the total to 2 and not 3.
        popup = Reveal(11);
        Close(popup);
        popup = Reveal(12);
        _s.Host.RunUntil(() => !popup.IsPlaying);
        _s.Host.Step(15);
        _s.Click(popup.GameObjectButtonShare!);
        Assert.Equal(2ul, ValueSystem.Instance.FreeGem);
    }

    [Fact]
    public void TheBackKeyWaitsForTheAnimationThenClosesLikeTheButton()
    {
        CollectionStage.SetTips(eFeatureTip.ClickBoxCloner | eFeatureTip.CatLv8);
        var popup = Reveal(10);
        // The animation is still running after 1.2 seconds and over after 1.6, so the first back
        // key falls inside it and the second after it.
        _s.Host.RunFor(1.2f);
        Assert.True(popup.IsPlaying);
        popup.EscapeDo();
        Assert.True(popup.IsOpen);
        _s.Host.RunFor(0.4f);
        Assert.False(popup.IsPlaying);
        popup.EscapeDo();
        Assert.False(popup.IsOpen);
        Assert.False(_s.Station.IsLiningUp(eUI.NewCat));
    }

    [Fact]
    public void TheFigureShowsNoDecorationsAndGoesBackToItsPoolOnceWhenReplaced()
    {
        CollectionStage.SetTips(eFeatureTip.ClickBoxCloner | eFeatureTip.CatLv8);
        var popup = Reveal(10);
        var figure = popup.CatFigure!;
        var parts = Enumerable.Range(0, figure.transform.childCount).Select(i => figure.transform.GetChild(i).gameObject).ToList();
        // Without this check the next one would pass on a figure that has no decoration parts at
        // all.
        Assert.Contains(parts, p => p.name.Contains("i_"));
        Assert.All(parts.Where(p => p.name.Contains("i_")), p => Assert.False(p.activeSelf));
        Assert.Contains(parts, p => p.activeSelf);

        Close(popup); // hides: the figure goes back
        Assert.Null(popup.CatFigure);
        // Still belonging to a pool while inactive means that the figure was parked for reuse and
        // not destroyed.
        Assert.NotNull(ObjectPool.PoolOf(figure));
        Assert.False(figure.activeSelf);
        popup = Reveal(11); // a new show finds no figure left to return
        Close(popup);
        Assert.False(_s.Log.Contains(LogLevel.Error, "despawned twice"));
    }

    [Fact]
    public void ARevealWhoseFigureCannotBeMadeStillClosesAndLetsTheNextPopupIn()
    {
        // The stage from the field initializer is closed before the new one is made, so that two
        // never exist together.
        _s.Dispose();
        _s = new CollectionStage(eFeatureTip.ClickBoxCloner | eFeatureTip.CatLv8);
        // CatB is a valid row whose Asset names no existing figure, so the reveal finds its cat
        // and fails only when making the figure.
        var cats = new CatTable("""{"CatA":{"Asset":"Cat1_1","Stage":1,"Level":1,"Next":"CatB","LocalName":"Cat1_1_Name"},"CatB":{"Asset":"NoSuchFigure","Stage":1,"Level":2,"Next":"Max","LocalName":"Cat1_2_Name"}}""");
        ResourceStation.SetTable(cats);
        CollectionStage.Data.SetMaxCat("CatB");
        bool levelUpShown = false;
        // The callback only sets a flag, so the test can see that LevelUp got its turn without
        // opening a second popup.
        _s.Station.AddToLine(eUI.LevelUp, (_ => levelUpShown = true, Array.Empty<object>()));
        _s.Station.AddToLine(eUI.NewCat, (PopupNewCat.ShowCat, new object[] { "CatA" }));
        _s.Host.Step(3);
        var popup = UIStation.Canvas<PopupNewCat>()!;
        Assert.True(popup.IsOpen);
        Assert.Null(popup.CatFigure);
        Assert.True(_s.Log.Contains(LogLevel.Error, "no figure for cat CatB"));

        Close(popup);
        _s.Host.Step(3);
        Assert.True(levelUpShown);
    }
}
