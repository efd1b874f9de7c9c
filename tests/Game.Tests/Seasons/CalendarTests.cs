using CatTarvo;
using Game.Tests.Board;

namespace Game.Tests.Seasons;

/// <summary>
/// The two login calendars on a small board with pinned clocks: the claim (credited and saved at once), the
/// stamps of each cycle, the holiday replacement row, the reveal after the stamp and the close button's return.
/// </summary>
public class CalendarTests
{
    public static readonly DateTime June = new(2026, 6, 10, 12, 0, 0, DateTimeKind.Local);
    public static readonly DateTime December = new(2026, 12, 20, 12, 0, 0, DateTimeKind.Local);

    private const eFeatureTip Tips = eFeatureTip.Finished_T1 | eFeatureTip.ClickBoxCloner | eFeatureTip.CatLv5 | eFeatureTip.CatLv8;

    private static PlayerDataSystem Data => PlayerDataSystem.Instance;

    /// <summary>A player with the first ten cats, so the machines have items to give.</summary>
    private static BoardStage Stage(DateTime now)
    {
        var stage = new BoardStage(tips: Tips, now: now);
        var cats = ResourceStation.LoadJson<CatTable>();
        for (uint level = 1; level <= 10; level++) Data.AddCatHave(cats.LevelToID(1, level)!);
        Data.SetMaxCat(cats.LevelToID(1, 10)!);
        return stage;
    }

    /// <summary>What the storage holds now: what a kill at this moment would leave for the next start.</summary>
    private static PlayerData Stored() => SLMaster.GetSLMaster().Load();

    private static ulong ItemsOwned(PlayerData data) => data.Items.Where(i => i.Key != UsefullMethod.ITEM_ID_FREEGEM).Aggregate(0UL, (n, i) => n + i.Value.Count);

    private static int[] Stamped(DailyCalendar popup) => popup.DailyElements.Where(c => c.IsStamped).Select(c => c.Day).ToArray();

    public sealed record DailyCase(string Name, int DaysBefore, int[] StampedBefore, int DayAfter, uint Gems, int Pulls)
    {
        public override string ToString() => Name;
    }

    public static readonly TheoryData<DailyCase> DailyCases = new()
    {
        new("a new player's first claim", 0, Array.Empty<int>(), 1, 5, 0),
        new("a machine day", 2, new[] { 1, 2 }, 3, 0, 1),
        new("day 11, past the tenth cell", 10, Enumerable.Range(1, 10).ToArray(), 11, 20, 0),
        new("the last day of the cycle", 14, Enumerable.Range(1, 14).ToArray(), 15, 0, 1),
        new("the day after the cycle: every stamp cleared, day 1 again", 15, Array.Empty<int>(), 1, 5, 0),
    };

    [Theory]
    [MemberData(nameof(DailyCases))]
    public void A_daily_claim_is_counted_credited_and_saved_at_once_and_the_close_button_returns_after_the_stamp(DailyCase c)
    {
        using var stage = Stage(June);
        while (Data.GetLogineDays() < c.DaysBefore) Data.AddLoginDays();
        var popup = UIStation.Canvas<PopupDaily>()!;
        popup.Show();
        stage.Host.Step();
        Assert.Equal(15, popup.DailyElements.Length);
        Assert.Equal(c.StampedBefore, Stamped(popup));
        Assert.Equal(popup.ButtonGetPos, popup.RectTransformButtonGet!.anchoredPosition);
        Assert.Equal(GUIBase.HIDE_POS, popup.RectTransformButtonX!.anchoredPosition);
        ulong gems = Data.GetFreeGem(), items = ItemsOwned(Data.Data);

        popup.DoGet();
        popup.DoGet();
        var stored = Stored();
        foreach (var record in new[] { Data.Data, stored })
        {
            Assert.Equal(c.DayAfter, record.LoginDays);
            Assert.True(record.IsTodayGetDaily);
            Assert.Equal(gems + c.Gems, record.Items[UsefullMethod.ITEM_ID_FREEGEM].Count);
            Assert.Equal(items + (ulong)c.Pulls, ItemsOwned(record));
        }
        Assert.True(TutorialSystem.Instance.HadTip(eFeatureTip.DailyReward));

        // The stamp lands; the reveal and the close button wait for it.
        stage.Host.RunFor(0.3f);
        Assert.True(popup.IsAnyRunGet);
        Assert.False(UIStation.IsOpen(eUI.GachaShow));
        Assert.Equal(GUIBase.HIDE_POS, popup.RectTransformButtonX.anchoredPosition);
        stage.Host.RunFor(0.4f);
        Assert.False(popup.IsAnyRunGet);
        Assert.Equal(c.Pulls > 0, UIStation.IsOpen(eUI.GachaShow));
        Assert.Equal(popup.ButtonXPos, popup.RectTransformButtonX.anchoredPosition);
        Assert.Contains(c.DayAfter, Stamped(popup));
    }

    [Fact]
    public void One_claim_per_game_day_across_eight_o_clock_and_a_restart_in_the_middle()
    {
        using var stage = Stage(June);
        Data.SetTommorow(GameSystem.NextRollOver(stage.Clock.Now));
        var popup = UIStation.Canvas<PopupDaily>()!;
        popup.Show();
        popup.DoGet();
        // A restart right after the claim: the stored game is the one the next start reads.
        PlayerDataSystem.Instance.Load();
        Assert.True(popup.IsTodayGet);
        popup.DoGet();
        Assert.Equal(1, Data.GetLogineDays());

        stage.Clock.Now = new DateTime(2026, 6, 11, 7, 59, 0, DateTimeKind.Local);
        stage.Controller.MathNextDay();
        Assert.True(popup.IsTodayGet);
        stage.Clock.Now = new DateTime(2026, 6, 11, 8, 0, 0, DateTimeKind.Local);
        stage.Controller.MathNextDay();
        Assert.False(popup.IsTodayGet);
        popup.DoGet();
        Assert.Equal(2, Data.GetLogineDays());
    }

    [Fact]
    public void In_the_holiday_season_the_daily_calendar_closes_at_once_and_releases_the_queue()
    {
        using var stage = Stage(December);
        UIStation.Instance.AddToLine(eUI.Daily, (PopupDaily.ShowDailyDrop, Array.Empty<object>()));
        stage.Host.RunFor(0.2f);
        Assert.False(UIStation.IsOpen(eUI.Daily));
        Assert.False(UIStation.Instance.IsLiningUp(eUI.Daily));
        Assert.False(Data.GetIsTodayGetDaily());
    }

    /// <summary>(claims so far, owns the holiday item) → the first cell's row of the cycle shown, and the row the next claim grants.</summary>
    [Theory]
    [InlineData(0, false, "Day1", "Day1")]
    [InlineData(0, true, "Day1", "Day1")]
    [InlineData(9, true, "Day1", "Day10")]
    [InlineData(10, false, "Day1", "Day1")]
    [InlineData(10, true, "Day1_ex", "Day1_ex")]
    [InlineData(19, true, "Day1_ex", "Day10")]
    [InlineData(20, true, "Day1_ex", "Day1_ex")]
    public void The_holiday_replacement_row_is_shown_and_granted_by_one_rule(int claims, bool ownsItem, string firstCell, string row)
    {
        using var stage = Stage(December);
        while (Data.GetLogineDaysHoliday() < claims) Data.AddLoginDaysHoliday();
        if (ownsItem) Data.AddItemCount(PopupDailyHoliday.ReplacementItemID, 1);
        var popup = UIStation.Canvas<PopupDailyHoliday>()!;
        popup.Show();
        stage.Host.Step();
        Assert.Equal(10, popup.DailyElements.Length);
        Assert.Equal(firstCell, popup.DailyElements[0].ID);
        // A claim that closes a cycle shows all ten stamps until the next game day, which clears them.
        Assert.Equal(claims % 10 == 0 ? Array.Empty<int>() : Enumerable.Range(1, claims % 10).ToArray(), Stamped(popup));

        var table = ResourceStation.LoadJson<DailyHolidayTable>();
        ulong gems = Data.GetFreeGem(), items = ItemsOwned(Data.Data);
        popup.DoGet();
        string item = table.ItemID_Holiday(row);
        int pulls = item == UsefullMethod.ITEM_ID_FREEGEM ? 0 : item == "Xmas_Special_Machine" ? 1 : 2;
        Assert.Equal(gems + (pulls == 0 ? table.Count_Holiday(row) : 0), Data.GetFreeGem());
        Assert.Equal(claims + 1, Stored().LoginDaysHoliday);
        Assert.True(Stored().IsTodayGetDailyHoliday);
        // Two draws of one unique item credit it once.
        Assert.InRange(ItemsOwned(Stored()), items + (ulong)Math.Min(pulls, 1), items + (ulong)pulls);
        stage.Host.RunFor(0.7f);
        Assert.Equal(table.Day(row) == 10 ? Enumerable.Range(1, 10).ToArray() : Enumerable.Range(1, table.Day(row)).ToArray(), Stamped(popup));
    }

    [Fact]
    public void A_holiday_day_of_two_pulls_credits_both_at_the_claim_and_reveals_them_one_after_the_other()
    {
        using var stage = Stage(December);
        while (Data.GetLogineDaysHoliday() < 4) Data.AddLoginDaysHoliday(); // the fifth claim: two epic pulls
        var popup = UIStation.Canvas<PopupDailyHoliday>()!;
        popup.Show();
        int owned = Data.Data.Items.Count(i => i.Value.Count > 0);
        popup.DoGet();
        var credited = Stored().Items.Where(i => i.Value.Count > 0).ToList();
        Assert.InRange(credited.Count, owned + 1, owned + 2); // two copies of one item make one entry

        stage.Host.RunFor(0.7f);
        var show = UIStation.Canvas<PopupGachaShow>()!;
        Assert.True(show.IsOpen);
        var first = Assert.Single(show.GachaUIDatas);
        show.Hide();
        stage.Host.Step();
        stage.Host.Step();
        Assert.True(show.IsOpen);
        var second = Assert.Single(show.GachaUIDatas);
        // The second record is the second pull's: another item, or the same one counted once more.
        Assert.True(first.ID != second.ID || second.NewCount == first.NewCount + 1);
    }
}
