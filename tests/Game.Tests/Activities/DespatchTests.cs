/*
 * Drives DespatchSystem and its popups through whole expeditions, each test on its own stage and
 * with time set by hand. Most tests place cats or open PopupDespatch, start an expedition, move
 * the clock, call UpdateDespatch and step the host so that state and buttons catch up. Expected
 * values come from the stored DespatchStatus, the tables or the stage's BoardProfit. The systems
 * are singletons shared by all of this, so a restart is played by resetting an instance and
 * initialising it again, player data first. Pure calculations such as NextResetTime, Progress and
 * ShownAmount are called directly, without a stage.
 */
using CatTarvo;
using Engine.Core;
using Engine.Platform;
using Engine.Platform.Services;
using Game.Tests.Board;

namespace Game.Tests.Activities;

/// <summary>
/// Expeditions on a small board with a manual device clock: offers, start, the countdown across a restart and a
/// clock jump, reductions, rerolls, the collection with the saved game checked, and the money rules.
/// </summary>
public class DespatchTests
{
    /// <summary>
    /// Both kinds of notice go into one list, so a test can assert their order relative to each
    /// other and not only that they came.
    /// </summary>
    private sealed class Recorder : IDespatchObserver, IDespatchTimeObserver
    {
        public readonly List<string> Heard = new();
        public void OnDespatch(eDespatchStateNow stateNow) => Heard.Add(stateNow.ToString());
        /// <summary>
        /// Only an exact zero is kept. Other seconds are dropped, so the list doesn't depend on how
        /// many frames ran.
        /// </summary>
        public void OnDespatchTime(double second) { if (second == 0) Heard.Add("time 0"); }
    }

    private static DespatchStage NewStage() => new();

    [Fact]
    public void Offers_are_drawn_among_the_expeditions_the_best_cat_has_reached_and_an_empty_offer_cannot_be_started()
    {
        using var s = NewStage();
        var table = ResourceStation.LoadJson<DespatchTable>();
        PlayerDataSystem.Instance.SetMaxCat("Cat1_9");
        // The seed fixes the draws. Forty rounds of three slots give 120 picks, enough under this
        // seed to meet every candidate, which the equality with ListDespatch(9) below relies on. A
        // change in how random numbers are consumed may call for another seed or more rounds.
        GameRandom.InitState(11);
        var seen = new HashSet<string>();
        for (int i = 0; i < 40; i++)
        {
            DespatchSystem.Instance.SetDespatch();
            for (int slot = 0; slot < 3; slot++) seen.Add(PlayerDataSystem.Instance.GetDespatchID(slot));
        }
        // The upper bound is checked apart from the full comparison so that a failure names the
        // offending expedition.
        Assert.All(seen, id => Assert.True(table.TableData[id].CatLevel <= 9, id));
        Assert.Equal(table.ListDespatch(9).Keys.OrderBy(k => k), seen.OrderBy(k => k));

        // Below the first expedition's level no candidate exists: the offers are empty and cannot be sent.
        PlayerDataSystem.Instance.SetMaxCat("Cat1_3");
        DespatchSystem.Instance.SetDespatch();
        Assert.Equal("", PlayerDataSystem.Instance.GetDespatchID(0));
        // The empty offer is refused without side effects: the state stays Idle and no expedition
        // is recorded.
        Assert.False(DespatchSystem.Instance.StartDespatch(""));
        Assert.Equal(eDespatchStateNow.Idle, DespatchSystem.Instance.StateNow);
        Assert.Equal("", PlayerDataSystem.Instance.GetDespatchNow().DespatchID);
    }

    [Fact]
    public void The_countdown_runs_across_a_restart_and_a_clock_jump_and_ends_with_time_zero_before_the_reward()
    {
        using var s = NewStage();
        // Cats must stand on the board before the start, because the money is worked out then and
        // stored in the status.
        PlatformManager.Instance.CloneCat(s.Board.Spots[0], "Cat1_10");
        PlatformManager.Instance.CloneCat(s.Board.Spots[1], "Cat1_12");
        var start = s.Board.Clock.Now;
        Assert.True(DespatchSystem.Instance.StartDespatch("Despatch_Park"));
        var status = PlayerDataSystem.Instance.GetDespatchNow();
        Assert.Equal(start.AddMinutes(60), status.DespatchEndTime);
        Assert.Equal(start.AddMinutes(30), status.DespatchReduceAvailibleTime);
        // The amount for this expedition is 1800, multiplied after the quarter is taken. With a
        // board profit of 10 the quarter is 2 and the money 3600.
        Assert.Equal(s.BoardProfit() / 4 * 1800, status.Money);
        Assert.Equal(5UL, status.Gem);
        Assert.Equal(eDespatchStateNow.Despatch, DespatchSystem.Instance.StateNow);

        s.Board.Host.RunFor(1f);
        // One second of frames takes the 3600 seconds to about 3599; the half second on either
        // side absorbs frame rounding.
        Assert.InRange(DespatchSystem.Instance.DespatchSecond, 3598.5, 3599.5);

        // Twenty minutes away, then the game is restarted from its saved record.
        s.Board.Clock.Advance(TimeSpan.FromMinutes(20));
        // Player data is reloaded before DespatchSystem is reset, since Init must find the
        // expedition in the saved record. The other order would leave it working from the old
        // in-memory data.
        Singleton<PlayerDataSystem>.ResetInstance();
        PlayerDataSystem.Instance.Initialize();
        Singleton<DespatchSystem>.ResetInstance();
        var heard = new Recorder();
        DespatchSystem.Instance.Init();
        DespatchSystem.Instance.RegisterDespatch(heard);
        DespatchSystem.Instance.RegisterDespatchTime(heard);
        // The same observer is registered a second time on purpose: the list asserted below holds
        // each notice once, so a repeated registration must not double them.
        DespatchSystem.Instance.RegisterDespatch(heard);
        s.Board.Host.Step();
        // Sixty minutes less twenty leaves 2400 seconds. The lower bound of 2398 allows for the
        // frames already run.
        Assert.InRange(DespatchSystem.Instance.DespatchSecond, 2399 - 1, 2400);

        // The clock jumps past the end while the game is away; the return recomputes and the reward follows.
        s.Board.Clock.Advance(TimeSpan.FromHours(2));
        // Moving the clock alone is not enough here: UpdateDespatch takes the remaining time
        // afresh from the stored end, and the following frame delivers the notices.
        DespatchSystem.Instance.UpdateDespatch();
        s.Board.Host.Step();
        Assert.Equal(new[] { "Despatch", "time 0", "Reward" }, heard.Heard);
        Assert.Equal(eDespatchStateNow.Reward, DespatchSystem.Instance.StateNow);

        // A start-up whose end is exactly now starts with the reward.
        Singleton<DespatchSystem>.ResetInstance();
        // The end time itself counts as finished. Init must come up in Reward without a countdown
        // frame, as no Step follows.
        s.Board.Clock.Now = PlayerDataSystem.Instance.GetDespatchEndTime();
        DespatchSystem.Instance.Init();
        Assert.Equal(eDespatchStateNow.Reward, DespatchSystem.Instance.StateNow);
    }

    /// <summary>
    /// Timeline from the start: the button opens at 0:30, the first reduction moves the end from
    /// 6:00 to 2:00, and at 1:00 the second takes four hours from the one hour left, which finishes
    /// the expedition.
    /// </summary>
    [Fact]
    public void The_reduce_button_waits_half_an_hour_after_the_start_and_after_each_reduction_and_a_reduction_takes_four_hours()
    {
        using var s = NewStage();
        var popup = UIStation.Canvas<PopupDespatch>()!;
        DespatchSystem.Instance.StartDespatch("Despatch_Mountain"); // six hours
        popup.Show();
        s.Board.Host.Step();
        Assert.False(popup.ButtonReduce!.activeSelf);

        // At 29 minutes the button is still hidden and at exactly 30 it shows, so the limit is
        // inclusive. The popup picks this up on a frame, hence the Step after each clock move.
        s.Board.Clock.Advance(TimeSpan.FromMinutes(29));
        s.Board.Host.Step();
        Assert.False(popup.ButtonReduce.activeSelf);
        s.Board.Clock.Advance(TimeSpan.FromMinutes(1));
        s.Board.Host.Step();
        Assert.True(popup.ButtonReduce.activeSelf);

        var end = PlayerDataSystem.Instance.GetDespatchEndTime();
        // The ad must be available and set to complete before DoReduce, because the reduction is
        // granted only through the ad's completion, which arrives during the frames that follow.
        s.Board.Ads.IsRewardedVideoAvailable = true;
        s.Board.Ads.RewardedOutcome = FakeAdOutcome.Complete;
        var asked = s.Board.Clock.Now;
        popup.DoReduce();
        s.Board.Host.RunFor(2f);
        Assert.Equal(end.AddHours(-4), PlayerDataSystem.Instance.GetDespatchEndTime());
        Assert.False(popup.ButtonReduce.activeSelf);
        // The new wait runs from some moment between the request and now, as the ad takes frames
        // to finish, so a range is asserted instead of one time.
        Assert.InRange(PlayerDataSystem.Instance.GetDespatchNow().DespatchReduceAvailibleTime, asked.AddMinutes(30), s.Board.Clock.Now.AddMinutes(30));

        // A second reduction takes the rest: the countdown reaches the reward on its next frame.
        s.Board.Clock.Advance(TimeSpan.FromMinutes(30));
        // Calls the ad's completion handler directly, which skips the ad and leaves just the
        // reduction to test.
        popup.AdsCallBackReduce();
        s.Board.Host.Step();
        Assert.Equal(eDespatchStateNow.Reward, DespatchSystem.Instance.StateNow);
        Assert.False(popup.ButtonReduce.activeSelf);
        Assert.True(popup.ButtonGet!.activeSelf);
    }

    /// <summary>
    /// Eight o'clock belongs to the day it opens: 08:00 maps to itself, while one minute later maps
    /// to the next day. The last row carries over both month and year.
    /// </summary>
    [Theory]
    [InlineData("2026-06-10 07:59", "2026-06-10 08:00")]
    [InlineData("2026-06-10 08:00", "2026-06-10 08:00")]
    [InlineData("2026-06-10 08:01", "2026-06-11 08:00")]
    [InlineData("2026-12-31 23:30", "2027-01-01 08:00")]
    public void A_reroll_is_allowed_again_at_the_next_eight_oclock(string now, string next) =>
        Assert.Equal(DateTime.Parse(next), DespatchSystem.NextResetTime(DateTime.Parse(now)));

    [Fact]
    public void A_reroll_hides_the_reroll_group_until_the_next_game_day_and_a_collection_frees_it_at_once()
    {
        using var s = NewStage();
        var popup = UIStation.Canvas<PopupDespatch>()!;
        popup.Show();
        s.Board.Host.Step();
        // The group is shown and hidden through its scale, 1 or 0, and not through its active
        // flag, so activeSelf would tell nothing here.
        Assert.Equal(1f, popup.GameObjectDespatchButtons!.transform.localScale.X);
        var before = Enumerable.Range(0, 3).Select(PlayerDataSystem.Instance.GetDespatchID).ToArray();

        // Seeded so that the new offers differ from those in before. The later NotEqual compares
        // slot by slot, and an unlucky draw could repeat all three.
        GameRandom.InitState(3);
        s.Board.Ads.IsRewardedVideoAvailable = true;
        s.Board.Ads.RewardedOutcome = FakeAdOutcome.Complete;
        popup.DoReset();
        s.Board.Host.RunFor(2f);
        // Tomorrow at eight is the right answer only while the stage's clock stands after eight in
        // the morning; an earlier stage time would make it today.
        Assert.Equal(s.Board.Clock.Now.Date.AddDays(1).AddHours(8), PlayerDataSystem.Instance.GetDespatchResetTime());
        Assert.Equal(0f, popup.GameObjectDespatchButtons.transform.localScale.X);
        Assert.False(DespatchSystem.CanReroll);
        Assert.NotEqual(before, Enumerable.Range(0, 3).Select(PlayerDataSystem.Instance.GetDespatchID).ToArray());

        DespatchSystem.Instance.StartDespatch(PlayerDataSystem.Instance.GetDespatchID(0));
        s.Board.Clock.Advance(TimeSpan.FromDays(1));
        DespatchSystem.Instance.UpdateDespatch();
        s.Board.Host.Step();
        popup.DoGet();
        Assert.True(DespatchSystem.CanReroll);
        s.Board.Host.Step();
        Assert.Equal(1f, popup.GameObjectDespatchButtons.transform.localScale.X);
    }

    [Fact]
    public void Collecting_credits_exactly_what_the_chips_showed_once_even_when_the_game_is_killed_during_the_reveal()
    {
        using var s = NewStage();
        // Cats of levels 9 to 12 go on spots 0 to 3, so the stage needs at least four platforms
        // above the ground.
        for (int i = 0; i < 4; i++) PlatformManager.Instance.CloneCat(s.Board.Spots[i], "Cat1_" + (9 + i));
        DespatchSystem.Instance.StartDespatch("Despatch_Forest"); // money, a certain rare ball, gems at 50 %
        var status = PlayerDataSystem.Instance.GetDespatchNow();
        var popup = UIStation.Canvas<PopupDespatch>()!;
        popup.Show();
        s.Board.Clock.Advance(TimeSpan.FromHours(3));
        DespatchSystem.Instance.UpdateDespatch();
        s.Board.Host.Step();
        Assert.Equal(UsefullMethod.MoneyString4Digit(status.Money), popup.DespatchRewards[0].TextCoin!.text);

        // Balances are taken just before DoGet, so that the differences checked later belong to
        // the collection alone.
        ulong money0 = PlayerDataSystem.Instance.GetMoney(), gems0 = PlayerDataSystem.Instance.GetFreeGem();
        var items0 = ItemCounts();
        popup.DoGet();
        var reward = UIStation.Canvas<PopupDespatchReward>()!;
        Assert.True(reward.IsOpen);
        var credit = reward.Credit!;
        Assert.Equal(status.Money, credit.Money);
        Assert.Equal(UsefullMethod.MoneyString4Digit(status.Money), reward.TextCoin!.text);
        // Each stored pull gave a record, so none was dropped and the popup has a ball for every
        // key.
        Assert.Equal(status.GachaResult.Keys, credit.Keys);
        // Half a second lets the reveal begin but stops the test well before a player would have
        // closed it; the credit must already be saved by then.
        s.Board.Host.RunFor(0.5f);

        // Killed here: the next start reads only what was saved.
        Singleton<PlayerDataSystem>.ResetInstance();
        PlayerDataSystem.Instance.Initialize();
        Singleton<DespatchSystem>.ResetInstance();
        DespatchSystem.Instance.Init();
        Assert.Equal(eDespatchStateNow.Idle, DespatchSystem.Instance.StateNow);
        Assert.Equal(money0 + status.Money, PlayerDataSystem.Instance.GetMoney());
        Assert.Equal(gems0 + status.Gem, PlayerDataSystem.Instance.GetFreeGem());
        var items = ItemCounts();
        // Records may hold the same item more than once, so the gain is the number of records with
        // that ID: two equal balls raise the count by 2. An item absent from the earlier counts
        // starts from zero.
        foreach (var r in credit.Records) Assert.Equal(items0.GetValueOrDefault(r.ID) + (ulong)credit.Records.Count(x => x.ID == r.ID), items[r.ID]);
        Assert.Equal("", PlayerDataSystem.Instance.GetDespatchNow().DespatchID);
        // Collecting also draws new offers, and these must survive the restart along with the
        // credit.
        Assert.NotEqual("", PlayerDataSystem.Instance.GetDespatchID(0));

        // Nothing left to collect a second time.
        Assert.Equal(0UL, DespatchSystem.Instance.CreditReward().Money);
        Assert.Equal(money0 + status.Money, PlayerDataSystem.Instance.GetMoney());
    }

    /// <summary>
    /// Lists every item of the table, including those the player has none of, so later lookups by
    /// ID find an entry.
    /// </summary>
    private static Dictionary<string, ulong> ItemCounts()
    {
        var d = new Dictionary<string, ulong>();
        foreach (var (id, _) in ResourceStation.LoadJson<ItemTable>().TableData) d[id] = PlayerDataSystem.Instance.GetItemCount(id);
        return d;
    }

    [Fact]
    public void A_pull_that_draws_nothing_is_dropped_with_its_key_so_each_ball_keeps_its_machine()
    {
        using var s = NewStage();
        // Put in place after the stage is built, because building it loads the shipped tables. The
        // rare machine points at pool 9, for which the second table has no row, so its pull finds
        // nothing.
        ResourceStation.SetTable(TableLoader.FromText<GachaMachineTable>("""{"Common_Machine":{"Gacha1Pool":1},"Rare_Machine":{"Gacha1Pool":9},"Epic_Machine":{"Gacha1Pool":1}}"""));
        ResourceStation.SetTable(TableLoader.FromText<GachaTable>("""{"g1":{"Pool":1,"ItemID":"19011"}}"""));
        // The status is written straight into player data, bypassing StartDespatch, so that the
        // test chooses the pulls. Each key is a machine name and an index.
        var status = new DespatchStatus { DespatchID = "Despatch_Yard", DespatchEndTime = s.Board.Clock.Now };
        status.GachaResult["Common_Machine_0"] = 0.1f;
        status.GachaResult["Rare_Machine_1"] = 0.2f;
        status.GachaResult["Epic_Machine_2"] = 0.3f;
        PlayerDataSystem.Instance.SetDespatchNow(status);

        var credit = DespatchSystem.Instance.CreditReward();
        // Keys and Records run in parallel. If only the empty record were dropped, the epic ball
        // would be matched with the rare machine's key.
        Assert.Equal(new[] { "Common_Machine_0", "Epic_Machine_2" }, credit.Keys);
        Assert.Equal(new[] { "19011", "19011" }, credit.Records.Select(r => r.ID));
        Assert.Equal(2UL, PlayerDataSystem.Instance.GetItemCount("19011"));
    }

    /// <summary>
    /// The last argument is the expected money, or -1 to have it worked out from the board. The
    /// empty board pins the zero case with a literal.
    /// </summary>
    [Theory]
    [InlineData(new string[0], 3f, false, 0UL)]
    [InlineData(new[] { "Cat1_6" }, 900f, false, -1L)]
    [InlineData(new[] { "Cat1_8", "Cat1_9", "Cat1_10" }, 1800f, false, -1L)]
    [InlineData(new[] { "Cat1_8", "Cat1_9", "Cat1_10" }, 1800f, true, -1L)]
    [InlineData(new[] { "Cat1_12", "Cat1_12", "Cat1_11", "Cat1_10" }, 2.5f, true, -1L)]
    public void Expedition_money_is_a_quarter_of_the_boards_profit_times_the_amount(string[] cats, float amount, bool doubled, long expectedOrMinusOne)
    {
        using var s = NewStage();
        // Set before BoardProfit and MathProfit are called, so both sides of the comparison see
        // the same flag.
        PlayerPrefsSystem.ProfitDouble = doubled;
        for (int i = 0; i < cats.Length; i++) PlatformManager.Instance.CloneCat(s.Board.Spots[i], cats[i]);
        ulong expected = expectedOrMinusOne >= 0 ? (ulong)expectedOrMinusOne : (ulong)Math.Floor(s.BoardProfit() / 4 * (double)amount);
        Assert.Equal(expected, DespatchSystem.MathProfit(amount));
        if (cats.Length > 0) Assert.True(expected > 0);
    }

    [Fact]
    public void The_quarter_is_a_whole_number_division()
    {
        using var s = NewStage();
        var cats = ResourceStation.LoadJson<CatTable>();
        // Needs a profit that does not divide by four, or both orders of calculation would agree,
        // and one of at least 4, or the quarter would be zero.
        var id = cats.TableData.Keys.First(k => cats.Profit(k) >= 4 && cats.Profit(k) % 4 != 0);
        ulong p = cats.Profit(id);
        PlatformManager.Instance.CloneCat(s.Board.Spots[0], id);
        // With a profit of 6, 6 / 4 is 1 and the result 3, whereas 18 / 4 would give 4.
        Assert.Equal(p / 4 * 3, DespatchSystem.MathProfit(3f)); // (p / 4) x 3, not p x 3 / 4
        Assert.NotEqual(p * 3 / 4, DespatchSystem.MathProfit(3f));
        PlayerPrefsSystem.ProfitDouble = true;
        // Doubling comes before the quarter: a profit of 6 becomes 12, then 3, then 9. Doubling
        // the finished amount would give only 6.
        Assert.Equal(2 * p / 4 * 3, DespatchSystem.MathProfit(3f));
    }

    /// <summary>
    /// The first argument is the time left, not the time gone: 1800 of 3600 seconds left is 0.5.
    /// More time left than the whole duration would go negative and is held at 0, and a duration of
    /// zero or less counts as complete.
    /// </summary>
    [Theory]
    [InlineData(0.0, 60, 1.0)]
    [InlineData(1800.0, 60, 0.5)]
    [InlineData(120.0, 0, 1.0)]
    [InlineData(120.0, -5, 1.0)]
    [InlineData(99999.0, 60, 0.0)]
    public void Progress_is_complete_for_an_expedition_without_a_duration_and_never_out_of_range(double second, int minutes, double progress) =>
        Assert.Equal(progress, PopupDespatch.Progress(second, minutes), 6);

    // Money 1,000: at progress 0.001 half a step is earned (nothing shown); at 0.002 one step, worth 2.
    // Late-game amounts times 500 pass the 64-bit range; the share must not wrap.
    [Theory]
    [InlineData(1000UL, 0.001, null)]
    [InlineData(1000UL, 0.002, 2UL)]
    [InlineData(1000UL, 1.0, 1000UL)]
    [InlineData(18_000_000_000_000_000_000UL, 0.5, 9_000_000_000_000_000_000UL)]
    [InlineData(ulong.MaxValue, 0.999, 18_409_850_585_562_132_511UL)]
    public void The_money_chip_counts_up_in_five_hundred_steps_without_overflowing(ulong amount, double progress, ulong? shown) =>
        Assert.Equal(shown, DespatchReward.ShownAmount(amount, progress));

    [Fact]
    public void With_the_map_and_the_expedition_open_neither_the_offers_nor_the_countdown_allocate_per_frame()
    {
        // No cats and no dispenser: their payouts and boxes save the game, which is not the expedition's to account for.
        using var s = NewStage();
        s.Board.Cloner.gameObject.SetActive(false);
        UIStation.Canvas<PopupMap>()!.Show();
        var popup = UIStation.Canvas<PopupDespatch>()!;
        popup.Show();
        // A warm-up second, so that one-time allocations from opening the popups fall outside the
        // measurement.
        s.Board.Host.RunFor(1f);
        // Pending preference writes go out now: the store flushes on real time, which a loaded machine would
        // otherwise let fall inside the measured frames.
        Engine.Platform.Prefs.Save();
        long before = GC.GetAllocatedBytesForCurrentThread();
        s.Board.Host.Step(240);
        // The division is in whole numbers, so a total below 240 bytes still passes as zero; one
        // object per frame would not.
        Assert.Equal(0, (GC.GetAllocatedBytesForCurrentThread() - before) / 240);

        DespatchSystem.Instance.StartDespatch("Despatch_Forest");
        // With no cats the expedition earns nothing, so money is put into the stored status by
        // hand to make the chip count up during the measured frames.
        PlayerDataSystem.Instance.GetDespatchNow().Money = 1_000_000;
        s.Board.Clock.Advance(TimeSpan.FromMinutes(20));
        DespatchSystem.Instance.UpdateDespatch();
        s.Board.Host.RunFor(11f); // every digit has been drawn once (first glyphs are cached by the font)
        Engine.Platform.Prefs.Save();
        before = GC.GetAllocatedBytesForCurrentThread();
        // 240 frames are four seconds, so about four new time texts. Some 400 bytes over 240
        // frames is 1 per frame, well within the limit of 8.
        s.Board.Host.Step(240);
        // What is left is the time text, made anew once a second (about 100 bytes); no object is made per frame.
        Assert.InRange((GC.GetAllocatedBytesForCurrentThread() - before) / 240, 0, 8);
        // Guards the measurement itself: with the chip hidden, the low figure would say nothing
        // about drawing it.
        Assert.True(popup.DespatchRewards[0].gameObject.activeSelf);
    }
}
