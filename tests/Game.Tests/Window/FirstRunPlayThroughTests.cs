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

    // ---- where things are on a 720 x 1280 window (the 9:16 view of levels 1 to 4) ----

    private static (int X, int Y) Spot((int X, int Y) loc) => ((int)Math.Round(360 + (loc.X - 4) * 113.5), 915 - (loc.Y - 2) * 113);
    private static readonly (int X, int Y) Dispenser = (360, 1180);
    private static readonly (int X, int Y) NewCatGreat = (512, 1165);
    private static readonly (int X, int Y) LevelUpOk = (360, 900);
    private static readonly (int X, int Y) DayGet = (360, 1120);        // the daily calendar's claim button
    private static readonly (int X, int Y) DayClose = (360, 1057);      // its close button, shown once the day is stamped
    private static readonly (int X, int Y) OfflineClose = (612, 338);

    /// <summary>The platforms a box can land on, by the player level that brings them.</summary>
    private static readonly (int Level, (int X, int Y) Loc)[] Platforms =
    {
        (1, (2, 2)), (1, (4, 2)), (1, (6, 2)), (1, (4, 4)), (1, (6, 4)), (2, (4, 6)), (3, (2, 4)), (4, (6, 6)),
    };
    private static readonly int[] LevelExp = { 0, 12, 17, 25, 35 };        // to pass level 1, 2, 3, 4
    private static readonly int[] MergeExp = { 0, 2, 4, 6, 11 };           // a merge of two cats of level 1..4

    /// <summary>The board as the script leaves it: the level of the cat on each platform (0: none).</summary>
    private sealed class Board
    {
        public readonly Dictionary<(int X, int Y), int> Cats = new();
        public int Level = 1, Exp;
        public readonly HashSet<int> Seen = new() { 1, 2 };
        public readonly List<string> Popups = new();

        public IEnumerable<(int X, int Y)> Open => Platforms.Where(p => p.Level <= Level).Select(p => p.Loc);
        public List<(int X, int Y)> Empty => Open.Where(l => Cats.GetValueOrDefault(l) == 0).ToList();
        public int Count(int level) => Cats.Values.Count(v => v == level);
    }

    /// <summary>Taps the dispenser until every free platform holds a box, then opens them all.</summary>
    private static void FillAndOpen(PlayScript s, Board b)
    {
        var empty = b.Empty;
        // A tap takes a second off the ten-second countdown; a full board stops the dispenser, so spare taps
        // change nothing.
        float until = s.T + empty.Count * 1.15f + 0.6f;
        while (s.T < until) s.Click(Dispenser, 0.12f);
        s.T += 1.0f;                                                   // the last box lands
        foreach (var loc in empty)
        {
            var (x, y) = Spot(loc);
            s.Click((x, y - 40), 0.25f);
            b.Cats[loc] = 1;
        }
        s.T += 0.8f;
    }

    /// <summary>Drags the cat on <paramref name="from"/> onto its twin on <paramref name="to"/>, and answers the
    /// reveal of a new cat and the level-up that follow.</summary>
    private void Merge(PlayScript s, Board b, (int X, int Y) from, (int X, int Y) to)
    {
        int level = b.Cats[from];
        Assert.Equal(level, b.Cats[to]);
        s.Drag(Spot(from), Spot(to));
        b.Cats[from] = 0;
        b.Cats[to] = level + 1;
        b.Exp += MergeExp[level];
        bool newCat = b.Seen.Add(level + 1);
        bool levelUp = b.Level < LevelExp.Length && b.Exp >= LevelExp[b.Level];
        if (levelUp) { b.Exp -= LevelExp[b.Level]; b.Level++; }
        if (newCat)
        {
            s.T += 1.5f;
            b.Popups.Add($"newcat{level + 1}");
            s.Screenshot(Shot($"newcat{level + 1}"));
            s.Click(NewCatGreat, 1.2f);
        }
        if (levelUp)
        {
            s.T += 1.0f;
            b.Popups.Add($"levelup{b.Level}");
            s.Screenshot(Shot($"levelup{b.Level}"));
            s.Click(LevelUpOk, 1.5f);
        }
    }

    /// <summary>Merges twins below <paramref name="top"/>, highest first, while <paramref name="more"/> holds.</summary>
    private void MergeTwins(PlayScript s, Board b, int top, Func<bool> more)
    {
        while (more())
        {
            var twin = b.Cats.Where(c => c.Value > 0 && c.Value < top).GroupBy(c => c.Value).Where(g => g.Count() >= 2)
                .OrderByDescending(g => g.Key).FirstOrDefault();
            if (twin is null) return;
            var pair = twin.Select(c => c.Key).OrderBy(l => l.Y).ThenBy(l => l.X).Take(2).ToArray();
            Merge(s, b, pair[1], pair[0]);
        }
    }

    [WindowFact]
    public void ANewPlayerPlaysToALevelFiveCatQuitsComesBackAndIsPaidForTheAbsence()
    {
        var s = new PlayScript();
        var b = new Board();

        // The tutorial: two boxes dropped on the square and right plates, tapped open, their cats dragged together.
        s.T = 3.6f;
        s.Screenshot(Shot("tutorial-box"));
        s.T = 4.0f;
        s.Click((360, 650));
        s.T = 7.2f;
        s.Click((587, 650));
        s.T = 9.0f;
        s.Drag(Spot((4, 4)), Spot((6, 4)));
        b.Cats[(6, 4)] = 2;
        b.Exp = MergeExp[1];
        s.T += 2.0f;
        s.Screenshot(Shot("newcat2"));
        s.Click(NewCatGreat, 1.5f);
        s.Screenshot(Shot("tip-dispenser"));

        // Four level-3 cats and a spare pair of twins, with no level-4 cat yet: until then every box the dispenser
        // drops is a common one, which always holds a level-1 cat.
        while (b.Count(3) < 4)
        {
            FillAndOpen(s, b);
            MergeTwins(s, b, 3, () => b.Count(3) < 4);
        }
        if (!b.Cats.Values.Where(v => v is 1 or 2).GroupBy(v => v).Any(g => g.Count() >= 2))
            FillAndOpen(s, b);
        s.Screenshot(Shot("four-level-3"));
        var threes = b.Cats.Where(c => c.Value == 3).Select(c => c.Key).ToArray();
        Merge(s, b, threes[1], threes[0]);
        Merge(s, b, threes[3], threes[2]);
        Merge(s, b, threes[2], threes[0]);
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
        Merge(away, b, twins[1], twins[0]);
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

    /// <summary>Every platform the player has holds what the plan put there: the planned cat, or nothing or a box
    /// the dispenser dropped since.</summary>
    private static void AssertBoard(Board b, StageData stage)
    {
        foreach (var loc in b.Open)
        {
            Assert.True(stage.PlatformSaveState.TryGetValue(Key(loc), out var saved), $"platform {Key(loc)} missing");
            int level = b.Cats.GetValueOrDefault(loc);
            if (level > 0) Assert.Equal($"Cat1_{level}", saved!.CatID);
            else Assert.True(string.IsNullOrEmpty(saved!.CatID), $"platform {Key(loc)}: expected no cat, saved {saved.CatID}");
        }
        Assert.DoesNotContain(stage.PlatformSaveState, p => !b.Open.Any(l => Key(l) == p.Key) && !string.IsNullOrEmpty(p.Value.CatID));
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
