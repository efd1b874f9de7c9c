using System.Globalization;
using System.Text;
using CatTarvo;
using Engine.Platform;
using StbImageSharp;
using static Game.Tests.Window.PlayThrough;
using static Game.Tests.Window.WindowSmokeTests;

namespace Game.Tests.Window;

/// <summary>
/// A new player's first hours in the real window, played by timed mouse events: the tutorial, boxes tapped out
/// of the dispenser and opened, cats merged up to a level-5 cat while the player levels up, a quit through the
/// quit dialog; a restart on the same board and money; an hour away, paid as offline money on the next start.
/// The script is planned from the board the game must be in at each step (every empty platform is filled from
/// the dispenser before boxes are opened, so where each box lands does not matter), and every run's saved game
/// is read back and checked against that plan.
/// </summary>
public sealed class FirstRunPlayThroughTests : IDisposable
{
    private readonly PlayThrough _play = new("playthrough");
    private string Shot(string name) => _play.Shot(name);

    public void Dispose() => _play.Dispose();

    private static readonly (int X, int Y) DayGet = (360, 1120);        // the daily calendar's claim button
    private static readonly (int X, int Y) DayClose = (360, 1057);      // its close button, shown once the day is stamped
    private static readonly (int X, int Y) OfflineClose = (612, 338);

    [WindowFact]
    public void ANewPlayerPlaysToALevelFiveCatQuitsComesBackAndIsPaidForTheAbsence()
    {
        var s = new PlayScript();
        var b = new BoardPlan();

        _play.Tutorial(s, b);

        // Four level-3 cats and a spare pair of twins, with no level-4 cat yet: until then every box the dispenser
        // drops is a common one, which always holds a level-1 cat.
        while (b.Count(3) < 4)
        {
            FillAndOpen(s, b);
            _play.MergeTwins(s, b, 3, () => b.Count(3) < 4);
        }
        if (!b.Cats.Values.Where(v => v is 1 or 2).GroupBy(v => v).Any(g => g.Count() >= 2))
            FillAndOpen(s, b);
        s.Screenshot(Shot("four-level-3"));
        var threes = b.Cats.Where(c => c.Value == 3).Select(c => c.Key).ToArray();
        _play.Merge(s, b, threes[1], threes[0]);
        _play.Merge(s, b, threes[3], threes[2]);
        _play.Merge(s, b, threes[2], threes[0]);
        var five = threes[0];
        s.T += 1.0f;
        s.Screenshot(Shot("level-5-daily"));
        s.Click(DayGet, 2.5f);                                         // the day's calendar, which the level-5 cat unlocks: claim
        s.Screenshot(Shot("level-5-daily-taken"));
        s.Click(DayClose, 1.5f);                                       // and close once stamped
        s.Screenshot(Shot("level-5-cat"));
        s.QuitThroughTheDialog(Shot("quit-dialog"));

        var first = _play.Run(s, "first");
        Assert.Equal(eTutorialStep.Finished_T1, first.TiroStep);
        var stage = first.StageDatas[1];
        Assert.Equal(b.Level, stage.Level);
        Assert.Equal(b.Exp, stage.Exp);
        AssertBoard(b, stage);
        Assert.Equal("Cat1_5", stage.PlatformSaveState[Key(five)].CatID);
        ulong money = Money(first);
        Assert.True(money > 0, "the cats earned nothing");
        Assert.True(first.FeatureTip.HasFlag(eFeatureTip.CatLv4) && first.FeatureTip.HasFlag(eFeatureTip.CatLv5), $"tips had: {first.FeatureTip}");

        var tutorial = Load(Shot("tutorial-box"));
        AssertBoardDrawn(tutorial, "the tutorial's first box");
        AssertPopup(Load(Shot("newcat2")), NewCatGreat, "the new-cat reveal after the tutorial's merge");
        foreach (var popup in b.Popups)
            AssertPopup(Load(Shot(popup)), popup.StartsWith("newcat", StringComparison.Ordinal) ? NewCatGreat : LevelUpOk, popup);
        AssertPopup(Load(Shot("level-5-daily")), DayGet, "the day's calendar");
        AssertPopup(Load(Shot("level-5-daily-taken")), DayClose, "the day's calendar once claimed");
        AssertBoardDrawn(Load(Shot("level-5-cat")), "the board with the level-5 cat");
        AssertPopup(Load(Shot("quit-dialog")), PlayScript.QuitYes, "the quit dialog");

        // The same board and money on the next start (too short an absence for offline money); today's calendar
        // is taken, so nothing covers the board.
        var again = new PlayScript { T = 4f };
        again.Screenshot(Shot("restart"));
        again.QuitThroughTheDialog(Shot("restart-quit"));
        var secondGame = _play.Run(again, "restart");
        var second = secondGame.StageDatas[1];
        ulong money2 = Money(secondGame);
        AssertBoard(b, second);
        Assert.Equal(stage.Level, second.Level);
        Assert.True(money2 >= money, $"money went from {money} to {money2}");
        AssertBoardDrawn(Load(Shot("restart")), "the restored board");

        // An hour away: the saved leave time moves back, as if the game had been closed an hour ago. The
        // experience is topped up to one merge short of level 5 (earning it is the play above over again), so
        // the next merge brings the level that widens the view.
        var leave = second.LeaveStageTime;
        b.Exp = LevelExp[4] - MergeExp[1];
        _play.EditSavedGame(g =>
        {
            g.StageDatas[1].LeaveStageTime = leave.AddHours(-1);
            g.StageDatas[1].Exp = b.Exp;
        });
        var away = new PlayScript { T = 4f };
        away.Screenshot(Shot("offline"));
        away.Click(OfflineClose, 1.5f);
        var twins = b.Cats.Where(c => c.Value == 1).Select(c => c.Key).Take(2).ToArray();
        Assert.Equal(2, twins.Length);
        _play.Merge(away, b, twins[1], twins[0]);
        away.Screenshot(Shot("widened"));
        away.QuitThroughTheDialog(Shot("widened-quit"));
        var thirdGame = _play.Run(away, "offline");
        var third = thirdGame.StageDatas[1];
        ulong money3 = Money(thirdGame);
        var cats = second.PlatformSaveState.Values.Where(p => !string.IsNullOrEmpty(p.CatID)).Select(p => (ulong)Profit(p.CatID!)).ToList();
        ulong paid = GameSystem.OfflineAmount(cats, 60, false);
        Assert.True(paid > 0);
        Assert.True(money3 >= money2 + paid, $"money went from {money2} to {money3}; an hour away pays {paid}");
        Assert.True(money3 < money2 + GameSystem.OfflineAmount(cats, 62, false) + 2000, $"money went from {money2} to {money3}; an hour away pays {paid}");
        AssertPopup(Load(Shot("offline")), OfflineClose, "the offline money popup");
        Assert.Equal(5, third.Level);
        Assert.Contains("2_6", third.PlatformSaveState.Keys);                 // the platform level 5 brings
        AssertPopup(Load(Shot("levelup5")), LevelUpOk, "the level-up to 5");
        AssertWidened(Load(Shot("level-5-cat")), Load(Shot("widened")));
    }

    /// <summary>The view of level 5 takes in more of the board: the lowest left plate, whose left end stood near
    /// the window's edge, has moved in towards the middle.</summary>
    private static void AssertWidened(ImageResult before, ImageResult after)
    {
        static int LeftEdge(ImageResult img, int y)
        {
            for (int x = 0; x < 300; x++)
            {
                var c = Pixel(img, x, y);
                if (c.R > 235 && c.G > 235 && c.B > 235) return x;
            }
            return -1;
        }
        int a = Enumerable.Range(880, 60).Select(y => LeftEdge(before, y)).Where(x => x >= 0).DefaultIfEmpty(-1).Min();
        int b = Enumerable.Range(950, 40).Select(y => LeftEdge(after, y)).Where(x => x >= 0).DefaultIfEmpty(-1).Min();
        Assert.True(a >= 0 && b > a + 15, $"the lowest left plate's left end was at x {a}, at level 5 it is at x {b}");
    }
}
