/*
 * Checks the date rules of SpecialEventSystem without a board or popups. The constructor swaps in
 * a memory preference store and hand-set clocks, resets the singletons and sets the CatLv8 flag;
 * Dispose puts fresh ones back. A test moves _clock, the local clock, and reads the system again,
 * since its answers follow the time at the moment of asking. The stored holiday window, the saved
 * special event and the lists of observers all live in the preferences or in the singleton, so
 * each test must start from a clean pair.
 */
using System.Globalization;
using CatTarvo;
using Engine.Core;
using Engine.Platform;

namespace Game.Tests.Seasons;

/// <summary>The holiday season's dates on the local clock, the stored window, window ids, special events and observers.</summary>
public class SeasonTests : IDisposable
{
    /// <summary>
    /// June is outside the season, so a test that needs the season has to move the clock itself.
    /// </summary>
    private readonly ManualClock _clock = new(new DateTime(2026, 6, 10, 12, 0, 0, DateTimeKind.Local));
    private readonly CaptureLogSink _log = new();

    public SeasonTests()
    {
        Prefs.Use(new MemoryPreferenceStore());
        Clocks.Local = _clock;
        // The game timers' clock is far away: the season follows the local calendar only.
        Clocks.Device = new ManualClock(new DateTime(2030, 3, 3, 3, 0, 0, DateTimeKind.Local));
        // Drops instances left by earlier tests after the store and clocks are replaced, so the
        // next use builds new ones on top of them.
        Singleton<SpecialEventSystem>.ResetInstance();
        Singleton<TutorialSystem>.ResetInstance();
        Tips(eFeatureTip.CatLv8);
    }

    public void Dispose()
    {
        _log.Dispose();
        Clocks.Reset();
        Prefs.Use(new MemoryPreferenceStore());
        Singleton<SpecialEventSystem>.ResetInstance();
        Singleton<TutorialSystem>.ResetInstance();
    }

    /// <summary>
    /// Replaces the whole set of flags instead of adding to it: Tips(CatLv5) also takes CatLv8
    /// away.
    /// </summary>
    private static void Tips(eFeatureTip tips) => TutorialSystem.Instance.Initialize(new PlayerData { FeatureTip = tips });

    /// <summary>
    /// Parsing gives a time of unspecified kind; SpecifyKind labels it local without shifting the
    /// hours.
    /// </summary>
    private static DateTime At(string text) => DateTime.SpecifyKind(DateTime.Parse(text, CultureInfo.InvariantCulture), DateTimeKind.Local);

    private static SpecialEventSystem Events => SpecialEventSystem.Instance;

    /// <summary>
    /// The rows stand on both sides of each edge, to the second, and across New Year, where the
    /// season runs on into the next calendar year.
    /// </summary>
    [Theory]
    [InlineData("2026-11-23 23:59:59", false)]
    [InlineData("2026-11-24 00:00:00", true)]
    [InlineData("2026-12-31 23:59:59", true)]
    [InlineData("2027-01-01 00:00:00", true)]
    [InlineData("2027-01-07 23:59:59", true)]
    [InlineData("2027-01-08 00:00:00", false)]
    [InlineData("2026-06-10 12:00:00", false)]
    public void The_season_runs_from_24_November_to_7_January_once_the_level_8_cat_was_reached(string now, bool running)
    {
        _clock.Now = At(now);
        Assert.Equal(running, Events.IsInHolidaySpecial);
        // Even on a date inside the season, the flags for lower cats do not open it.
        Tips(eFeatureTip.CatLv5 | eFeatureTip.CatLv7);
        Assert.False(Events.IsInHolidaySpecial);
    }

    /// <summary>
    /// On 5 January 2025 the window that began in 2024 is still running, so the start lies in the
    /// previous year. On 8 January it is over and the one coming in November is stored.
    /// </summary>
    [Theory]
    [InlineData("2025-01-05 10:00:00", "2024-11-24 00:00:00", "2025-01-07 23:59:59")]
    [InlineData("2025-01-08 10:00:00", "2025-11-24 00:00:00", "2026-01-07 23:59:59")]
    [InlineData("2025-11-24 00:00:00", "2025-11-24 00:00:00", "2026-01-07 23:59:59")]
    [InlineData("2025-12-31 23:00:00", "2025-11-24 00:00:00", "2026-01-07 23:59:59")]
    public void Init_stores_the_current_or_coming_window_and_once_only(string today, string start, string end)
    {
        _clock.Now = At(today);
        Events.Init();
        Assert.Equal(At(start), PlayerPrefsSystem.HolidaySpecialStartTime);
        Assert.Equal(At(end), PlayerPrefsSystem.HolidaySpecialEndTime);
        // Checked before the second call, so the warning found afterwards must come from that
        // call.
        Assert.False(_log.Contains(LogLevel.Warning, "Holiday Special is same"));

        Events.Init();
        Assert.True(_log.Contains(LogLevel.Warning, "Holiday Special is same"));
    }

    [Fact]
    public void Window_ids_use_a_twelve_hour_clock_and_the_same_separators_in_every_culture()
    {
        _clock.Now = At("2024-12-01 09:00:00");
        Events.Init();
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // Date and time separators in format strings follow the culture, and some of these
            // cultures use dots. An id that changed with the language would no longer match its
            // saved mark.
            foreach (var culture in new[] { "en-US", "de-DE", "fi-FI", "ja-JP" })
            {
                CultureInfo.CurrentCulture = new CultureInfo(culture);
                Assert.Equal("2024/11/24 12:00:00~2025/01/07 11:59:59", Events.TimeAreaID_HolidaySpecial);
            }
        }
        finally { CultureInfo.CurrentCulture = saved; }
    }

    [Fact]
    public void Special_events_stay_off_without_a_window_and_never_wrap_their_countdown()
    {
        // The second day lies in the holiday season, which shows that the season does not count as
        // a special event.
        foreach (var day in new[] { "2026-06-10 12:00:00", "2026-12-24 12:00:00", "2099-01-01 00:00:00" })
        {
            _clock.Now = At(day);
            Assert.False(Events.IsInSpecialEvent);
            Assert.True(Events.RemainMilliSecond < 0);
        }

        // Ten days left count exactly; sixty days are past the 32-bit range of milliseconds and stay the largest
        // countdown instead of wrapping round.
        _clock.Now = At("2026-07-30 12:00:00");
        Events.SaveSpecialEvent(new sSpecialEvent(At("2026-06-10 00:00:00"), At("2026-08-09 00:00:00")));
        Assert.True(Events.IsInSpecialEvent);
        // From 30 July noon to 9 August midnight is 9.5 days, or 820,800,000 milliseconds, which
        // still fits an int.
        Assert.Equal((int)TimeSpan.FromDays(9.5).TotalMilliseconds, Events.RemainMilliSecond);
        _clock.Now = At("2026-06-10 12:00:00");
        Assert.Equal(int.MaxValue, Events.RemainMilliSecond);
        // 59.5 days are 5,140,800,000 milliseconds, above the int limit of 2,147,483,647, but only
        // 5,140,800 seconds, so the seconds stay exact.
        Assert.Equal((int)TimeSpan.FromDays(59.5).TotalSeconds, Events.RemainSecond);
        _clock.Now = At("2026-08-09 00:00:01");
        Assert.False(Events.IsInSpecialEvent);
        Tips(eFeatureTip.CatLv5);
        // The date is back inside the saved window, so only the missing CatLv8 flag can turn the
        // event off.
        _clock.Now = At("2026-07-01 00:00:00");
        Assert.False(Events.IsInSpecialEvent);
    }

    /// <summary>
    /// Both listeners write into one shared list, which makes the order between them visible.
    /// </summary>
    private sealed class Listener(List<string> calls, string name) : IHolidaySpecialObserver, ISpecialEventObserver
    {
        public void OnHolidaySpecial(bool isInHolidaySpecial) => calls.Add($"{name} holiday {isInHolidaySpecial}");
        public void OnSpecialEvent(bool isInSpecialEvent) => calls.Add($"{name} special {isInSpecialEvent}");
    }

    [Fact]
    public void Observers_are_listed_once_told_in_order_and_not_at_registration()
    {
        var calls = new List<string>();
        var a = new Listener(calls, "a");
        var b = new Listener(calls, "b");
        // b comes first so that registration order differs from the order of names, and its second
        // registration must not give it a second call.
        Events.RegisterHolidaySpecial(b);
        Events.RegisterHolidaySpecial(a);
        Events.RegisterHolidaySpecial(b);
        Events.RegisterSpecailEvent(a);
        Events.RegisterSpecailEvent(a);
        Assert.Empty(calls);

        // NotifyEarly works out its value from the clock, hence True in December.
        // NotifyHolidaySpecial passes on the value it is given, hence False on the same date.
        _clock.Now = At("2026-12-01 08:00:00");
        Events.NotifyEarly();
        Events.NotifySpecailEvent(false);
        Events.UnRegisterHolidaySpecial(b);
        Events.NotifyHolidaySpecial(false);
        Assert.Equal(new[] { "b holiday True", "a holiday True", "a special False", "a holiday False" }, calls);
    }

    /// <summary>
    /// A semicolon parts start from end and an underscore parts one window from the next. The
    /// failing rows have a year before 2019, no end, and an unreadable date.
    /// </summary>
    [Theory]
    [InlineData("2026/01/01 00:00:00;2026/02/01 00:00:00", true)]
    [InlineData("2026/01/01 00:00:00;2026/02/01 00:00:00_2026/03/01 00:00:00;2026/04/01 00:00:00", true)]
    [InlineData("2018/12/31 00:00:00;2026/02/01 00:00:00", false)]
    [InlineData("2026/01/01 00:00:00", false)]
    [InlineData("not a date;2026/02/01 00:00:00", false)]
    public void Window_lists_are_read_only_with_dates_from_2019_on(string text, bool valid)
        => Assert.Equal(valid, SpecialEventSystem.CheckTimeStringValid(text));
}
