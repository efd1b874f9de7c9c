using CatTarvo;
using StbImageSharp;
using static Game.Tests.Window.PlayThrough;
using static Game.Tests.Window.WindowSmokeTests;

namespace Game.Tests.Window;

public sealed partial class WholeGamePlayThroughTests
{
    /// <summary>Where the level-8 stage's buttons are on a 720 x 1280 window (in a class of their own: the other
    /// stages' partial files name their own places).</summary>
    private static class L8
    {
        public static readonly (int X, int Y) RateClose = (620, 418), RateUs = (360, 785);
        public static readonly (int X, int Y) StarterBuy = (360, 870);
        public static readonly (int X, int Y) HolidayGet = (360, 1150), HolidayClose = (360, 1117);
        public static readonly (int X, int Y) Capsule = (360, 600), CardOk = (360, 1213);
        public static readonly (int X, int Y) SideMenu = (57, 1012);

        /// <summary>The main screen's buttons where they come to rest (the album's is the collection stage's).</summary>
        public static readonly (int X, int Y) TwoXButton = (73, 225), GachaButton = (646, 395), ShopButton = (646, 530),
            GamesButton = (73, 810), MapButton = (646, 225), OfferButton = (646, 675);
    }

    /// <summary>
    /// From a new game through the tutorial to the level-8 cat and the feature tips it unlocks: the album with the
    /// level-3 cat; the gacha and the speed-up with the level-4 cat; the cat shop (and the starter pack's clock)
    /// with the level-6 cat; the rating dialog, then the mini-games, with the level-7 cat; the map, the starter-pack
    /// offer and, in the holiday season, the holiday calendar and the season's notice with the level-8 cat; the
    /// level-ups between them; the side menu's dots at the end. Ends on the main screen, quit through the dialog.
    /// </summary>
    private void ToTheLevelEightCat()
    {
        // ---- run 1: a new game, the tutorial, boxes opened and merged up to the first level-4 cat ----
        var s = new PlayScript();
        var b = new BoardPlan();
        _play.Tutorial(s, b);
        while (b.Count(3) == 0)
        {
            FillAndOpen(s, b);
            _play.MergeTwins(s, b, 3, () => b.Count(3) == 0);
        }
        s.T += 1.5f;                                                   // the album drops in
        s.Screenshot(Shot("level-3-album"));
        while (b.Count(4) == 0)
        {
            FillAndOpen(s, b);
            _play.MergeTwins(s, b, 4, () => b.Count(4) == 0);
        }
        s.T += 2.0f;                                                   // the gacha drops in, the speed-up rolls in
        s.Screenshot(Shot("level-4-features"));
        s.QuitThroughTheDialog(Shot("level-4-quit"));

        var first = _play.Run(s, "level4");
        var stage = first.StageDatas[AwakeSystem.MainSceneBuildIndex];
        Assert.Equal(eTutorialStep.Finished_T1, first.TiroStep);
        Assert.Equal((b.Level, b.Exp), (stage.Level, stage.Exp));
        AssertBoard(b, stage);
        Assert.True(first.FeatureTip.HasFlag(eFeatureTip.CatLv4) && !first.FeatureTip.HasFlag(eFeatureTip.CatLv5), $"tips: {first.FeatureTip}");
        AssertBoardDrawn(Load(Shot("tutorial-box")), "the tutorial's first box");
        AssertPopup(Load(Shot("newcat2")), NewCatGreat, "the tutorial's new-cat reveal");
        AssertPopups(b);
        AssertAppeared(Shot("tip-dispenser"), Shot("level-3-album"), AlbumButton, "the album with the level-3 cat");
        AssertAppeared(Shot("level-3-album"), Shot("level-4-features"), L8.GachaButton, "the gacha with the level-4 cat");
        AssertAppeared(Shot("level-3-album"), Shot("level-4-features"), L8.TwoXButton, "the speed-up with the level-4 cat");
        AssertPopup(Load(Shot("level-4-quit")), PlayScript.QuitYes, "the quit dialog");

        // ---- between the runs: eight level-5 cats ----
        // The first-run play-through merges sixteen level-1 cats into a level-5 cat and claims the day's calendar
        // that cat brings; eight more of them would be that play eight times over (a quarter of an hour). The saved
        // game moves on to the player at level 5 of that play-through, with eight level-5 cats beside the level-4
        // one (the lower cats went into them; these bring no experience), the money the board earned meanwhile and
        // today's calendar claimed. The leave time is now, so no offline money waits; the next day's roll-over is
        // pushed past the coming minutes.
        int five = 0;
        b.Level = 5;
        b.Exp = 0;
        foreach (var loc in b.Cats.Keys.ToList()) if (b.Cats[loc] != 4) b.Cats[loc] = 0;
        foreach (var loc in b.Empty) b.Cats[loc] = 5;
        b.Seen.UnionWith(new[] { 3, 4, 5 });
        b.Popups.Clear();
        _play.EditSavedGame(g =>
        {
            var st = g.StageDatas[AwakeSystem.MainSceneBuildIndex];
            (st.Level, st.Exp) = (b.Level, b.Exp);
            AddPlatforms(st, b.Level);
            foreach (var loc in b.Open)
            {
                var p = st.PlatformSaveState[Key(loc)];
                p.CatID = b.Cats.GetValueOrDefault(loc) is > 0 and var level ? $"Cat1_{level}" : null;
                p.BoxType = eBoxType.None;
                five += b.Cats.GetValueOrDefault(loc) == 5 ? 1 : 0;
            }
            st.CatHave.Add("Cat1_5");
            st.MaxCat = "Cat1_5";
            st.LeaveStageTime = DateTime.Now;
            g.Items[UsefullMethod.ITEM_ID_COIN].Count += 12_000;      // what the board earned meanwhile, 14 a second
            g.FeatureTip |= eFeatureTip.CatLv5 | eFeatureTip.DailyReward;
            g.IsTodayGetDaily = true;
            g.LoginDays = 1;
            g.Tommorow = GameSystem.NextRollOver(DateTime.Now.AddMinutes(5));
        });
        Assert.Equal(8, five);

        // ---- run 2: the level-6, -7 and -8 cats, merged in the window ----
        // In the holiday season the level-8 cat also brings the holiday calendar and the season's notice.
        bool holiday = SpecialEventSystem.IsHolidayDate(DateTime.Now);
        var t = new PlayScript { T = 4f };
        t.Screenshot(Shot("level-5-cats"));
        var f = b.Cats.Where(c => c.Value == 5).Select(c => c.Key).ToArray();
        _play.Merge(t, b, f[1], f[0]);                                 // the level-6 cat: the cat shop drops in
        t.T += 1.5f;
        t.Screenshot(Shot("level-6-shop"));
        _play.Merge(t, b, f[3], f[2]);
        _play.Merge(t, b, f[2], f[0]);                                 // the level-7 cat and level 6: the rating dialog
        t.T += 1.0f;
        Answer(t, "level-7-rate", L8.RateClose);                       // once answered, the mini-games' button
        t.Screenshot(Shot("level-7-games"));
        _play.Merge(t, b, f[5], f[4]);
        _play.Merge(t, b, f[7], f[6]);
        _play.Merge(t, b, f[6], f[4]);                                 // level 7
        _play.Merge(t, b, f[4], f[0]);                                 // the level-8 cat
        t.T += 1.0f;
        if (holiday)
        {
            Answer(t, "level-8-holiday-calendar", L8.HolidayGet, 3f);  // the first day's capsule drops
            Answer(t, "level-8-holiday-capsule", L8.Capsule, 4f);
            Answer(t, "level-8-holiday-card", L8.CardOk);
            Answer(t, "level-8-holiday-stamped", L8.HolidayClose);
        }
        Answer(t, "level-8-starter-pack", PlayThrough.StarterPackClose);
        if (holiday) Answer(t, "level-8-holiday-notice", PlayThrough.HolidayNoticeClose);
        Answer(t, "level-8-cat", L8.SideMenu);
        Answer(t, "level-8-menu", L8.SideMenu, 1.0f);
        t.QuitThroughTheDialog(Shot("level-8-quit"));

        var second = _play.Run(t, "level8");
        stage = second.StageDatas[AwakeSystem.MainSceneBuildIndex];
        Assert.Equal((7, b.Level, b.Exp), (stage.Level, stage.Level, stage.Exp));
        AssertBoard(b, stage);
        Assert.Equal("Cat1_8", stage.PlatformSaveState[Key(f[0])].CatID);
        Assert.Equal("Cat1_8", stage.MaxCat);
        var tips = eFeatureTip.CatLv6 | eFeatureTip.CatLv7 | eFeatureTip.CatLv8 | eFeatureTip.RatePop;
        Assert.True(second.FeatureTip.HasFlag(tips), $"tips: {second.FeatureTip}");
        Assert.Equal(2, second.BuyNoobPackState);                      // offered and closed; its clock runs
        Assert.True(second.NoobPackEndTime > DateTime.Now.AddHours(Table<ValueTable>().NoobPackAddHour - 1), $"the offer ends {second.NoobPackEndTime}");
        if (holiday)
        {
            Assert.True(second.IsTodayGetDailyHoliday && second.LoginDaysHoliday == 1, "the holiday calendar's first day is not claimed");
            Assert.Contains(second.HolidaySpecialStates.Values, w => w.Values.Any(v => v.IsShowTips));
        }

        AssertPopups(b);
        AssertBoardDrawn5(Load(Shot("level-5-cats")), "the eight level-5 cats");
        AssertAppeared(Shot("level-5-cats"), Shot("level-6-shop"), L8.ShopButton, "the cat shop with the level-6 cat");
        AssertPopup(Load(Shot("level-7-rate")), L8.RateUs, "the rating dialog after the level-7 cat");
        AssertAppeared(Shot("level-6-shop"), Shot("level-7-games"), L8.GamesButton, "the mini-games after the rating dialog");
        AssertPopup(Load(Shot("level-8-starter-pack")), L8.StarterBuy, "the starter-pack offer with the level-8 cat");
        if (holiday)
        {
            AssertHolidayCalendar(Load(Shot("level-8-holiday-calendar")), L8.HolidayGet, "the holiday calendar");
            AssertPopup(Load(Shot("level-8-holiday-card")), L8.CardOk, "the holiday calendar's capsule opened");
            AssertHolidayCalendar(Load(Shot("level-8-holiday-stamped")), L8.HolidayClose, "the holiday calendar once claimed");
            AssertPopup(Load(Shot("level-8-holiday-notice")), null, "the holiday season's notice");
        }
        var cat = Load(Shot("level-8-cat"));
        AssertBoardDrawn5(cat, "the board with the level-8 cat");
        AssertAppeared(Shot("level-7-games"), Shot("level-8-cat"), L8.MapButton, "the map with the level-8 cat");
        AssertAppeared(Shot("level-7-games"), Shot("level-8-cat"), L8.OfferButton, "the starter pack's button with the level-8 cat");
        AssertAppeared(Shot("level-8-cat"), Shot("level-8-menu"), (150, 1012), "the side menu");
        AssertPopup(Load(Shot("level-8-quit")), PlayScript.QuitYes, "the quit dialog");
    }

    /// <summary>Takes a picture of what is open, then clicks its button.</summary>
    private void Answer(PlayScript s, string shot, (int X, int Y) button, float after = 1.5f)
    {
        s.Screenshot(Shot(shot));
        s.Click(button, after);
    }

    /// <summary>Every reveal and level-up the plan met opened over a dimmed board with its button drawn.</summary>
    private void AssertPopups(BoardPlan b)
    {
        foreach (var popup in b.Popups)
            AssertPopup(Load(Shot(popup)), popup.StartsWith("newcat", StringComparison.Ordinal) ? NewCatGreat : LevelUpOk, popup);
    }

    /// <summary>The holiday calendar, taller than other popups, over the dimmed board: its title stands clear below
    /// the counters, its button is drawn.</summary>
    private static void AssertHolidayCalendar(ImageResult img, (int X, int Y) button, string what)
    {
        var side = Pixel(img, 712, 640);
        Assert.True(side.B < 200, $"{what}: the board beside it is not dimmed ({side})");
        // The title's white letters on its pink header, in the row below the counters.
        int white = Enumerable.Range(250, 221).Count(x => Pixel(img, x, 138) is var p && p.R > 235 && p.G > 235 && p.B > 235);
        Assert.True(white is > 20 and < 160, $"{what}: no title below the counters ({white} white points in its row)");
        var c = Pixel(img, button.X - 40, button.Y);
        Assert.True(Math.Max(c.R, Math.Max(c.G, c.B)) > 180, $"{what}: its button at {button} is not drawn ({c})");
    }

    /// <summary>A main-screen button came in between two pictures: most of the square it fills changed.</summary>
    private static void AssertAppeared(string before, string after, (int X, int Y) at, string what) =>
        AssertChanged(Load(before), Load(after), at.X - 30, at.Y - 30, at.X + 30, at.Y + 30, what, least: 2500);

    /// <summary>The board in the view from level 5 on: many colours, the lowest left plate white beside its cat.</summary>
    private static void AssertBoardDrawn5(ImageResult img, string what)
    {
        Assert.True(DistinctColours(img) > 200, $"{what}: the window looks blank");
        var (x, y) = Spot((2, 2), 5);
        var plate = Pixel(img, x + 67, y - 2);
        Assert.True(plate.R > 220 && plate.G > 220 && plate.B > 220, $"{what}: the plate at (2, 2) expected, got {plate}");
    }
}
