using System.Globalization;
using System.Text.RegularExpressions;
using CatTarvo;
using Engine.Platform;
using static Game.Tests.Window.PlayThrough;
using static Game.Tests.Window.WindowSmokeTests;

namespace Game.Tests.Window;

public sealed partial class WholeGamePlayThroughTests
{
    // ---- where the activities' buttons are on a 720 x 1280 window ----

    // Both calendars' claim buttons cover this point; their close buttons sit apart.
    private static readonly (int X, int Y) ActCalendarGet = (360, 1135), ActHolidayCalendarClose = (360, 1117), ActDailyCalendarClose = (360, 1055);
    private static readonly (int X, int Y) ActPaw = (56, 1012);
    private static readonly (int X, int Y) ActMenuDaily = (133, 1012), ActMenuWheel = (219, 1012), ActMenuShare = (392, 1012), ActMenuOptions = (479, 1012);
    private static readonly (int X, int Y) ActWheelSpin = (360, 1133), ActWheelClose = (646, 162);
    private static readonly (int X, int Y) ActPrizeGet = (360, 873), ActPrizeClose = (607, 380), ActNoSpaceClose = (600, 480);
    private static readonly (int X, int Y) ActMap = (646, 225), ActMapExpeditions = (453, 680), ActMapClose = (360, 960);
    private static readonly (int X, int Y) ActFirstOffer = (157, 953), ActCollect = (360, 1027), ActRewardCollect = (360, 927), ActExpeditionClose = (646, 172);
    private static readonly (int X, int Y) ActGames = (73, 815), ActGame1 = (540, 530), ActGame2 = (540, 785), ActResultOk = (360, 770);
    private static readonly (int X, int Y) ActOptionsSound = (360, 660), ActOptionsClose = (607, 393);

    /// <summary>The calendar claim, a wheel spin, an expedition sent and collected, both mini-games, options, share.</summary>
    private void CalendarWheelExpeditionMiniGamesOptionsAndShare()
    {
        // The stages before this one leave a saved game; without one (a chain whose earlier stages write none),
        // the stage starts from the player who has just met the level-8 cat, as it does when run on its own.
        if (!File.Exists(Path.Combine(_play.Data, Prefs.FileName))) _play.SeedAfterTheLevelEightCat();
        var start = Saved;
        // A player at this point has every one of these: the calendars, the wheel and the editor came with the
        // level-5 cat, the mini-games with the level-7 cat, the map with the level-8 cat.
        foreach (var tip in new[] { eFeatureTip.CatLv5, eFeatureTip.CatLv7, eFeatureTip.CatLv8 })
            Assert.True(start.FeatureTip.HasFlag(tip), $"a player past the level-8 cat has the tip {tip}: {start.FeatureTip}");
        Assert.True(string.IsNullOrEmpty(start.DespatchNow.DespatchID), $"no expedition runs yet: {start.DespatchNow.DespatchID}");
        Assert.Equal(DailyWheelSaveGift.None, start.DailyWheelSaveGift);

        // A new game day: the saved roll-over instant moves back a minute, so the game rolls the day over as it
        // starts (the calendars open again and the wheel spins for free). In the holiday season the holiday
        // calendar takes the daily one's place; the claim is put on a gem day of the calendar, so no gacha reveal
        // (the store stage's) follows the stamp.
        bool holiday = SpecialEventSystem.IsHolidayDate(DateTime.Now);
        var daily = Table<DailyTable>();
        static int NextDay(int loginDays) => loginDays >= 15 ? 1 : loginDays + 1;
        _play.EditSavedGame(g =>
        {
            g.Tommorow = Clocks.Device.Now.AddMinutes(-1);
            if (holiday) while ((g.LoginDaysHoliday + 1) % 10 is 0 or 1 or 3 or 5 or 7 or 9) g.LoginDaysHoliday++;
            else while (daily.ItemID("Day" + NextDay(g.LoginDays)) != UsefullMethod.ITEM_ID_FREEGEM) g.LoginDays = NextDay(g.LoginDays);
        });
        var day = Saved;
        var calendarClose = holiday ? ActHolidayCalendarClose : ActDailyCalendarClose;
        ulong dayGems = holiday
            ? Table<DailyHolidayTable>().Count_Holiday("Day" + (day.LoginDaysHoliday + 1) % 10)
            : daily.Count("Day" + NextDay(day.LoginDays));

        // ---- first run: the calendar, the wheel, an expedition sent, the sound turned off ----
        var s = new PlayScript { T = 4f };
        CloseTheStartPopups(s, day);
        s.T += 1.5f;
        s.Screenshot(Shot("act-calendar"));
        ActTapThenLook(s, ActCalendarGet, 3f, "act-calendar-claimed");                                   // the stamp lands, the gems fly, the close button comes
        s.Click(calendarClose, 1.5f);

        ActTapThenLook(s, ActPaw, 1.2f, "act-menu");
        ActTapThenLook(s, ActMenuWheel, 2.5f, "act-wheel");
        ActTapThenLook(s, ActWheelSpin, 8.5f, "act-wheel-prize");                                   // speeds up, turns, slows down onto the prize, flashes it
        ActTapThenLook(s, ActPrizeGet, 1.5f, "act-wheel-paid");
        // A cat or a gift box on a full board is not paid: the no-space notice opens over the prize, which stays
        // for later. These two clicks close both then, and fall on the bare wheel otherwise.
        s.Click(ActNoSpaceClose, 1f);
        s.Click(ActPrizeClose, 1f);
        ActTapThenLook(s, ActWheelClose, 1.5f, "act-wheel-closed");

        ActTapThenLook(s, ActMap, 1.5f, "act-map");
        ActTapThenLook(s, ActMapExpeditions, 2f, "act-expedition-offers");
        ActTapThenLook(s, ActFirstOffer, 2f, "act-expedition-sent");
        s.Click(ActExpeditionClose, 1f);
        s.Click(ActMapClose, 1.5f);

        s.Click(ActPaw, 1.2f);
        ActTapThenLook(s, ActMenuOptions, 1.5f, "act-options");
        ActTapThenLook(s, ActOptionsSound, 1f, "act-options-sound-off");
        ActTapThenLook(s, ActOptionsClose, 1.5f, "act-first-done");
        s.QuitThroughTheDialog(Shot("act-first-quit"));
        var first = _play.Run(s, "act-first");
        var log = File.ReadAllText(Path.Combine(_play.Root, "act-first.log"));

        // The day's claim: counted, taken, paid in gems.
        if (holiday)
        {
            Assert.Equal(day.LoginDaysHoliday + 1, first.LoginDaysHoliday);
            Assert.True(first.IsTodayGetDailyHoliday, "the holiday calendar's day is taken");
        }
        else
        {
            Assert.Equal(NextDay(day.LoginDays), first.LoginDays);
            Assert.True(first.IsTodayGetDaily, "the calendar's day is taken");
        }
        Assert.True(first.Tommorow > Clocks.Device.Now, $"the next roll-over lies ahead: {first.Tommorow}");

        // The wheel: the free spin used, its prize paid or (a cat or gift box on a full board) kept for later.
        Assert.Equal(1, first.TodayUseWheelTimes);
        var area = Regex.Match(log, @"Area (\d)");
        Assert.True(area.Success, "the wheel logs the slice it chose");
        int slice = int.Parse(area.Groups[1].Value, CultureInfo.InvariantCulture);
        ulong wheelGems = slice switch { 1 => 50, 3 => 20, 5 => 10, _ => 0 };
        var board = first.StageDatas[AwakeSystem.MainSceneBuildIndex];
        var before = day.StageDatas[AwakeSystem.MainSceneBuildIndex];
        switch (slice)
        {
            case 2:
                Assert.True(board.SpeedUpEndTime > Clocks.Device.Now.AddMinutes(3), $"the speed-up prize runs: {board.SpeedUpEndTime}");
                break;
            case 4:
                var cats = Table<CatTable>();
                var cat = cats.LevelToID(1, Math.Max(1, cats.Level(before.MaxCat!) - 4))!;
                int Count(StageData st) => st.PlatformSaveState.Values.Count(p => p.CatID == cat);
                Assert.True(first.DailyWheelSaveGift == DailyWheelSaveGift.Cat || Count(board) == Count(before) + 1,
                    $"the prize cat {cat} is on the board or kept for later ({first.DailyWheelSaveGift})");
                break;
            case 6:
                Assert.True(first.DailyWheelSaveGift == DailyWheelSaveGift.GiftBox || board.PlatformSaveState.Values.Any(p => p.BoxType == eBoxType.Gift),
                    $"the gift box is on the board or kept for later ({first.DailyWheelSaveGift})");
                break;
            default:
                Assert.Equal(DailyWheelSaveGift.None, first.DailyWheelSaveGift);
                break;
        }
        Assert.Equal(Gems(day) + dayGems + wheelGems, Gems(first));

        // The expedition is under way.
        var sent = first.DespatchNow;
        Assert.False(string.IsNullOrEmpty(sent.DespatchID), "an expedition was sent");
        Assert.True(sent.DespatchEndTime > sent.DespatchStartTime.AddMinutes(1), $"it takes a while: {sent.DespatchStartTime} to {sent.DespatchEndTime}");
        Assert.True(sent.Money > 0, "it brings money home");

        // The sound is off, the music still on, both kept in the preferences.
        Assert.Equal((0, 1), ActMuted());

        if (holiday)
        {
            // The holiday card reaches the window's sides; the level-8 stage's check looks beside it.
            AssertHolidayCalendar(Load(Shot("act-calendar")), ActCalendarGet, "the day's calendar");
            AssertHolidayCalendar(Load(Shot("act-calendar-claimed")), calendarClose, "the calendar once claimed");
        }
        else
        {
            AssertPopup(Load(Shot("act-calendar")), ActCalendarGet, "the day's calendar");
            ActAssertTitleClear(Load(Shot("act-calendar")), 170, "the day's calendar");
            AssertPopup(Load(Shot("act-calendar-claimed")), calendarClose, "the calendar once claimed");
        }
        AssertPopup(Load(Shot("act-wheel")), ActWheelSpin, "the lucky wheel");
        AssertPopup(Load(Shot("act-wheel-prize")), ActPrizeGet, "the wheel's prize");
        AssertPopup(Load(Shot("act-expedition-offers")), ActFirstOffer, "the expedition offers");
        AssertPopup(Load(Shot("act-options")), ActOptionsSound, "the options");
        ActAssertMainScreen(Load(Shot("act-wheel-closed")), "the board after the wheel");
        ActAssertMainScreen(Load(Shot("act-first-done")), "the board after the options");

        // ---- second run: the sound still off and turned back on; the expedition's time has passed, it is
        // collected; both mini-games played; the calendar seen again from the side menu; a screenshot shared ----
        // The saved expedition moves back by its whole length (and a minute), as if it had been sent that long ago.
        _play.EditSavedGame(g =>
        {
            var d = g.DespatchNow;
            var span = d.DespatchEndTime - d.DespatchStartTime + TimeSpan.FromMinutes(1);
            d.DespatchStartTime -= span;
            d.DespatchEndTime -= span;
            d.DespatchReduceAvailibleTime -= span;
        });
        var b = new PlayScript { T = 4f };
        CloseTheStartPopups(b, Saved);
        b.Click(ActPaw, 1.2f);
        ActTapThenLook(b, ActMenuOptions, 1.5f, "act-options-kept");                        // still off after the restart
        ActTapThenLook(b, ActOptionsSound, 1f, "act-options-sound-on");
        b.Click(ActOptionsClose, 1.5f);

        ActTapThenLook(b, ActMap, 1.5f, "act-map-back");
        ActTapThenLook(b, ActMapExpeditions, 2f, "act-expedition-back");
        ActTapThenLook(b, ActCollect, 4f, "act-expedition-reward");                                       // coins, gems and balls come in turn, then the button
        ActTapThenLook(b, ActRewardCollect, 1.5f, "act-expedition-collected");
        b.Click(ActExpeditionClose, 1f);
        b.Click(ActMapClose, 1.5f);

        ActTapThenLook(b, ActGames, 2f, "act-games");
        ActTapThenLook(b, ActGame1, 3.5f, "act-game1");                                       // the card's free play; the scale-in and 3-2-1
        // Thirty seconds of taps on the sixteen holes in turn: a head stays up until it is tapped.
        float end = b.T + 29f;
        for (int i = 0; b.T < end; i++)
        {
            if (i == 140) b.Screenshot(Shot("act-game1-playing"));
            b.At(0.1f, $"click {150 + i % 4 * 140} {445 + i / 4 % 4 * 145}");
        }
        b.T += 3.2f;
        b.Screenshot(Shot("act-game1-result"));
        b.Click(ActResultOk, 2f);

        ActTapThenLook(b, ActGames, 2f, "act-games-again");
        b.Click(ActGame2, 3.7f);
        // The cat held by its strip and swept from side to side under the falling coins for the round.
        b.At(0.1f, "down 360 1060");
        end = b.T + 28.5f;
        for (int i = 0; b.T < end; i++)
        {
            if (i == 120) b.Screenshot(Shot("act-game2-playing"));
            b.At(0.1f, $"move {360 + (int)(240 * Math.Sin(i * 0.35))} 1060");
        }
        b.At(0.1f, "up 360 1060");
        b.T += 3.2f;
        b.Screenshot(Shot("act-game2-result"));
        ActTapThenLook(b, ActResultOk, 2f, "act-second-done");

        // The day's calendar again, from the side menu: today's stamp is on it.
        b.Click(ActPaw, 1.2f);
        ActTapThenLook(b, ActMenuDaily, 2f, "act-calendar-taken");
        b.Click(calendarClose, 1.5f);
        b.Click(ActPaw, 1.2f);
        ActTapThenLook(b, ActMenuShare, 2.5f, "act-shared");
        b.QuitThroughTheDialog(Shot("act-second-quit"));
        var second = _play.Run(b, "act-second");
        log = File.ReadAllText(Path.Combine(_play.Root, "act-second.log"));

        // The expedition paid and is over; a new one may be sent.
        Assert.True(string.IsNullOrEmpty(second.DespatchNow.DespatchID), $"the expedition is collected: {second.DespatchNow.DespatchID}");
        // Each mini-game played once, its winnings (logged with the result) paid.
        var won = Regex.Matches(log, @"Mini-game won (\d+) coins and (\d+) gems").Select(m => (Coins: ulong.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture), Gems: ulong.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture))).ToArray();
        Assert.Equal(2, won.Length);
        Assert.All(won, w => Assert.True(w.Coins > 0, $"a round of taps or catches wins coins: {w}"));
        foreach (var game in new[] { eMiniGameType.MiniGame1, eMiniGameType.MiniGame2 })
        {
            // The first play of each is the free one, which starts no cool-down.
            Assert.True(second.MiniGameStates.TryGetValue(game, out var played) && played.IsAlreadyPlay, $"{game} was played");
        }
        ulong paid = sent.Money + won.Aggregate(0UL, (t, w) => t + w.Coins);
        Assert.True(Money(second) >= Money(first) + paid, $"money went from {Money(first)} to {Money(second)}; the expedition and the rounds paid {paid}");
        Assert.Equal(Gems(first) + sent.Gem + won.Aggregate(0UL, (t, w) => t + w.Gems), Gems(second));
        Assert.Equal((0, 0), ActMuted());
        ActAssertSwitch(Load(Shot("act-options-kept")), on: false, "the sound switch after a restart");
        ActAssertSwitch(Load(Shot("act-options-sound-on")), on: true, "the sound switch turned back on");

        AssertPopup(Load(Shot("act-expedition-back")), ActCollect, "the expedition back home");
        AssertPopup(Load(Shot("act-expedition-reward")), ActRewardCollect, "the expedition's reward");
        AssertPopup(Load(Shot("act-games")), ActGame1, "the mini-games");
        AssertPopup(Load(Shot("act-game1-result")), ActResultOk, "the first mini-game's result");
        AssertPopup(Load(Shot("act-game2-result")), ActResultOk, "the second mini-game's result");
        ActAssertMainScreen(Load(Shot("act-second-done")), "the board after the mini-games");
        if (holiday) AssertHolidayCalendar(Load(Shot("act-calendar-taken")), calendarClose, "the calendar from the side menu");
        else AssertPopup(Load(Shot("act-calendar-taken")), calendarClose, "the calendar from the side menu");
        // Sharing leaves a picture of the main screen in the data folder and hands it to the desktop's opener
        // (which may be missing; the game says so in its log and plays on).
        var shared = Path.Combine(_play.Data, ShareControl.SHARE_PHOTO_NAME);
        Assert.True(File.Exists(shared), "the shared screenshot is in the data folder");
        ActAssertMainScreen(Load(shared), "the shared screenshot");
        Assert.Matches(@"Share: (opened|could not open) '.*" + Regex.Escape(ShareControl.SHARE_PHOTO_NAME) + "'", log);
        ActAssertMainScreen(Load(Shot("act-shared")), "the board after sharing");
    }

    /// <summary>The main screen with nothing over it: a full picture and the sky behind the board not dimmed.</summary>
    private static void ActAssertMainScreen(StbImageSharp.ImageResult img, string what)
    {
        Assert.Equal((720, 1280), (img.Width, img.Height));
        Assert.True(DistinctColours(img) > 200, $"{what}: the window looks blank");
        var sky = Pixel(img, 705, 330);
        Assert.True(sky.B >= 200, $"{what}: something dims the screen ({sky})");
    }

    /// <summary>The options' sound switch: green when on, grey when muted.</summary>
    private static void ActAssertSwitch(StbImageSharp.ImageResult img, bool on, string what)
    {
        var c = Pixel(img, ActOptionsSound.X - 150, ActOptionsSound.Y);
        bool green = c.G > c.R + 40 && c.G > c.B + 20;
        Assert.True(green == on, $"{what}: expected {(on ? "green" : "grey")}, got {c}");
    }

    /// <summary>A click, and a look at what it opened once <paramref name="after"/> seconds have passed.</summary>
    private void ActTapThenLook(PlayScript s, (int X, int Y) p, float after, string shot)
    {
        s.Click(p, after);
        s.Screenshot(Shot(shot));
    }

    /// <summary>The music and sound switches in the preferences (1: muted).</summary>
    private (int Music, int Sound) ActMuted()
    {
        using var store = new FilePreferenceStore(Path.Combine(_play.Data, Prefs.FileName));
        return (store.GetInt(PlayerPrefsSystem.KEY_IsMuteBGM), store.GetInt(PlayerPrefsSystem.KEY_IsMuteSound));
    }

    /// <summary>A popup's title ribbon is drawn clear of the counters over it: at its middle the ribbon's pink,
    /// not the counters' cream or the dimmed sky.</summary>
    private static void ActAssertTitleClear(StbImageSharp.ImageResult img, int y, string what)
    {
        var c = Pixel(img, 200, y);
        Assert.True(c.R > 200 && c.G < 170 && c.B < 190, $"{what}: its title ribbon is not clear at (200, {y}): {c}");
    }
}
