/*
 * Drives the holiday and special-event popups on a BoardStage whose clock stands inside the
 * holiday season. Each test builds its own stage first, then prepares the singletons' data and
 * opens a popup in one of two ways: through the UIStation line, which needs frames from
 * stage.Host.RunFor before anything opens, or by a direct call that opens it at once. DoClose ends
 * an announcement, and the tests then read the line and the saved marks to see what is left
 * behind.
 */
using CatTarvo;
using Engine.Platform;
using Game.Tests.Board;

namespace Game.Tests.Seasons;

/// <summary>The holiday and special-event announcements: once per window from the queue, any time from the button.</summary>
public class EventPopupTests
{
    /// <summary>
    /// Lies between 24 November and 7 January, so the season is running without further setup.
    /// </summary>
    public static readonly DateTime December = new(2026, 12, 20, 12, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// CatLv8 is the flag that switches the season and special events on; without it the dates
    /// alone do nothing.
    /// </summary>
    private const eFeatureTip Tips = eFeatureTip.Finished_T1 | eFeatureTip.ClickBoxCloner | eFeatureTip.CatLv5 | eFeatureTip.CatLv8;

    private static PlayerDataSystem Data => PlayerDataSystem.Instance;

    [Fact]
    public void The_holiday_announcement_opens_once_per_window_and_then_only_releases_the_queue()
    {
        using var stage = new BoardStage(tips: Tips, now: December);
        SpecialEventSystem.Instance.Init();
        // Puts the end of the game day ahead of the stage clock, so the day does not roll over
        // while the frames run.
        Data.SetTommorow(GameSystem.NextRollOver(December));
        Data.SetIsTodayGetDailyHoliday(true); // no holiday calendar queued by the close checks
        var popup = UIStation.Canvas<PopupXmasEvent>()!;

        UIStation.Instance.AddToLine(eUI.XmasEvent, (PopupXmasEvent.Show, Array.Empty<object>()));
        stage.Host.RunFor(0.2f);
        Assert.True(popup.IsOpen);
        Assert.Equal("11/24 ~ 01/07", popup.TextTime!.text);
        // The mark is stored under the window's own id, so another year's window starts unmarked.
        // The id has a twelve-hour clock without AM or PM: midnight reads 12:00:00 and 23:59:59
        // reads 11:59:59.
        Assert.True(Data.GetHolidaySpecialState(SpecialEventSystem.HolidayID, "2026/11/24 12:00:00~2027/01/07 11:59:59").IsShowTips);
        popup.DoClose(null);
        Assert.False(UIStation.Instance.IsLiningUp(eUI.XmasEvent));

        // Queued again in the same window: it closes at once and the popup behind it comes.
        UIStation.Instance.AddToLine(eUI.XmasEvent, (PopupXmasEvent.Show, Array.Empty<object>()));
        // A second entry waits behind the announcement; it can only leave the line if the
        // announcement releases it.
        UIStation.Instance.AddToLine(eUI.Daily, (PopupDaily.ShowDailyDrop, Array.Empty<object>()));
        stage.Host.RunFor(0.3f);
        Assert.False(popup.IsOpen);
        Assert.False(UIStation.Instance.IsLiningUp(eUI.XmasEvent));
        Assert.False(UIStation.IsOpen(eUI.Daily)); // the daily calendar itself stays shut in the season
        Assert.False(UIStation.Instance.IsLiningUp(eUI.Daily));

        // The main screen's button shows it whatever was shown, without marking anything.
        popup.ShowAnyway();
        Assert.True(popup.IsOpen);
        popup.Hide();
        popup.ShowAnyway();
        Assert.True(popup.IsOpen);
    }

    [Fact]
    public void Holiday_items_are_lit_when_owned_and_marked_while_new_until_the_announcement_closes()
    {
        using var stage = new BoardStage(tips: Tips, now: December);
        var ids = ResourceStation.LoadJson<LimitedTimeItemTable>().ItemList(1, SpecialEventSystem.HolidayID);
        // The first item is owned and new, the second neither, so one opening shows both looks.
        Data.AddItemCount(ids[0], 1);
        GachaSystem.AddNewLimitedItem(ids[0]);
        var popup = UIStation.Canvas<PopupXmasEvent>()!;
        popup.ShowAnyway();
        Assert.Equal(ids.Count, popup.ImageItemsList.Count);
        Assert.Equal(255, popup.ImageItemsList[ids[0]].color.A);
        // An item not owned still has its entry in the list, but its picture is fully transparent.
        Assert.Equal(0, popup.ImageItemsList[ids[1]].color.A);
        Assert.Equal(255, UIStation.Find<Engine.UI.Image>(popup.ImageItemsList[ids[0]].transform, "New")!.color.A);

        popup.DoClose(null);
        Assert.False(GachaSystem.HaveNewLimitedItem(ids[0]));
    }

    [Theory]
    [InlineData(eLanguage.EN, 0)]
    [InlineData(eLanguage.JA, 1)]
    [InlineData(eLanguage.ZH_TW, 2)]
    [InlineData(eLanguage.ZH_CH, 3)]
    public void The_store_button_shows_the_picture_of_the_language(eLanguage language, int index)
    {
        using var stage = new BoardStage(tips: Tips, now: December);
        PlayerPrefsSystem.NowLanguage = language;
        var popup = UIStation.Canvas<PopupSpecialEvent>()!;
        popup.ShowFromIAP();
        Assert.Equal(index, PopupSpecialEvent.SpriteIndex(language));
        Assert.Same(popup.SpritesIAPButton[index], popup.ImageIAPButton!.sprite);
    }

    [Fact]
    public void A_running_special_event_is_queued_on_a_close_check_only_until_its_announcement_was_shown()
    {
        using var stage = new BoardStage(tips: Tips, now: December);
        Data.SetTommorow(GameSystem.NextRollOver(December));
        Data.SetIsTodayGetDailyHoliday(true);
        // The window opened yesterday and ends in three days, so the clock is inside it.
        SpecialEventSystem.Instance.SaveSpecialEvent(new sSpecialEvent(December.AddDays(-1), December.AddDays(3)));
        Assert.True(SpecialEventSystem.Instance.IsInSpecialEvent);

        stage.Controller.CheckShowSpecialEventTips();
        Assert.True(UIStation.Instance.IsLiningUp(eUI.SpecialEvent));
        stage.Host.RunFor(0.2f);
        var popup = UIStation.Canvas<PopupSpecialEvent>()!;
        Assert.True(popup.IsOpen);
        popup.DoClose(null);

        // Shown once: closing the last popup queues it no more, so nothing goes round.
        stage.Host.RunFor(0.3f);
        // Runs the check by hand after the frames, so a popup queued again by either would be
        // caught.
        stage.Controller.ClosePopupCheck();
        Assert.False(UIStation.Instance.IsLiningUp(eUI.SpecialEvent));
        Assert.False(popup.IsOpen);
    }
}
