/*
 * Follows the lucky wheel from the weighted draw to the prize in the player's hands. DoSpin starts
 * the turn, the state objects carry WheelAngle to TargetEulerAngleZ, and the Reward state leads to
 * the prize popup, whose DoGet pays out. The number of spins used and the gift not yet taken are
 * kept in PlayerDataSystem, which decides what the wheel offers when it is shown. The first tests
 * check the angle and weight rules as plain functions; the later ones run whole days on a
 * BoardStage.
 */
using CatTarvo;
using Engine.Platform.Services;
using Game.Tests.Board;

namespace Game.Tests.Seasons;

/// <summary>The lucky wheel: the draw, the turn frame by frame, spins per game day and the prize kept until taken.</summary>
public class WheelTests
{
    /// <summary>
    /// CatLv8 is left out, so the holiday season and special events stay off here.
    /// </summary>
    private const eFeatureTip Tips = eFeatureTip.Finished_T1 | eFeatureTip.ClickBoxCloner | eFeatureTip.CatLv5;

    private static PlayerDataSystem Data => PlayerDataSystem.Instance;

    /// <summary>
    /// Opens the wheel with the day's end still ahead, then gives it a second of frames, since
    /// without a waiting prize it first drops into place.
    /// </summary>
    private static PopupDailyWheel OpenWheel(BoardStage stage)
    {
        Data.SetTommorow(GameSystem.NextRollOver(stage.Clock.Now));
        var wheel = UIStation.Canvas<PopupDailyWheel>()!;
        wheel.Show();
        stage.Host.RunFor(1f);
        return wheel;
    }

    private static void RunToPrize(BoardStage stage, PopupDailyWheel wheel)
    {
        stage.RunUntil(() => UIStation.IsOpen(eUI.DailyWheelReward), 20);
        // Checked again after the wait, so a wheel that never reaches its prize fails here and not
        // in a later, less clear assertion.
        Assert.True(UIStation.IsOpen(eUI.DailyWheelReward));
    }

    [Fact]
    public void The_sample_holds_each_prize_by_its_weight()
    {
        // The counts add up to 10,000, so each 100 entries are one percent: prize 2 has 33 percent
        // and prize 1 only 2.
        var counts = WheelProbability.Checker().GroupBy(b => b).OrderBy(g => g.Key).Select(g => (g.Key, g.Count())).ToArray();
        Assert.Equal(new (byte, int)[] { (1, 200), (2, 3300), (3, 500), (4, 2000), (5, 1000), (6, 3000) }, counts);
    }

    /// <summary>
    /// Slices differ in width: 23 to 97 is slice 1 and 98 to 142 is slice 2. Slice 0 lies across
    /// the zero point, from 339 over 360 to 22, so it needs both ends of the range.
    /// </summary>
    [Theory]
    [InlineData(0, 0)] [InlineData(18, 0)] [InlineData(22, 0)] [InlineData(23, 1)] [InlineData(97, 1)] [InlineData(98, 2)]
    [InlineData(142, 2)] [InlineData(143, 3)] [InlineData(217, 3)] [InlineData(218, 4)] [InlineData(263, 4)] [InlineData(264, 5)]
    [InlineData(338, 5)] [InlineData(339, 0)] [InlineData(342, 0)] [InlineData(360, 0)]
    public void Stop_angles_decode_to_their_slice(int angle, int index) => Assert.Equal(index, LuckWheelState_Reward.Decode(angle));

    /// <summary>
    /// The window reaches ten degrees to each side of target - 165. For 100 that is -65, or 295 on
    /// the circle, giving 285 to 305. For 170 the middle is 5, so the window runs from 355 over
    /// zero to 15.
    /// </summary>
    [Theory]
    [InlineData(100, 285, 305)]
    [InlineData(170, 355, 15)]
    [InlineData(200, 25, 45)]
    public void The_deceleration_window_sits_165_degrees_before_the_target(float target, float min, float max)
    {
        Assert.Equal((min, max), LuckWheelState_RotateLoop.Window(target));
        // Both edges belong to the window. In the row from 355 to 15 the minimum is the larger
        // number, so a plain between-check would reject every angle.
        Assert.True(LuckWheelState_RotateLoop.InWindow(min, min, max));
        Assert.True(LuckWheelState_RotateLoop.InWindow(max, min, max));
        Assert.False(LuckWheelState_RotateLoop.InWindow(LuckyWheelAngle(max + 1), min, max));
    }

    private static float LuckyWheelAngle(float a) => ILuckyWheelState.Normal(a);

    [Fact]
    public void From_any_start_the_turn_stops_on_the_slice_of_every_target_angle()
    {
        using var stage = new BoardStage(tips: Tips);
        var wheel = UIStation.Canvas<PopupDailyWheel>()!;
        wheel.Show();
        // Three starts with 361 targets each cover the slice edges as well as both 0 and 360.
        foreach (float start in new[] { 0f, 123.4f, 301f })
            for (int target = 0; target <= 360; target++)
            {
                // Sets start and target by hand and enters the first turning state directly, which
                // leaves out the random draw and the count of spins.
                wheel.WheelAngle = start;
                wheel.TargetEulerAngleZ = target;
                wheel.SetState(eLuckyWheelState.RotateSpeedUp);
                // One UpdateDo call is one frame. The limit of 2000 turns a wheel that never stops
                // into a failed assertion instead of an endless loop.
                for (int frame = 0; frame < 2000 && wheel.LuckyWheelStateNow != eLuckyWheelState.Reward; frame++) wheel.UpdateDo();
                Assert.Equal(eLuckyWheelState.Reward, wheel.LuckyWheelStateNow);
                // Measures the distance on the circle. With the wheel at 359.8 and target 0, 539.8
                // becomes 179.8, and taking 180 off leaves 0.2 degrees instead of 359.8.
                Assert.InRange(Math.Abs(ILuckyWheelState.Normal(wheel.WheelAngle - target + 180) - 180), 0, 0.5f);
                // Half a degree could still cross a slice edge, so the slice where the wheel
                // really stands is compared too.
                Assert.Equal(LuckWheelState_Reward.Decode(target), LuckWheelState_Reward.Decode(wheel.WheelAngle));
            }
    }

    [Fact]
    public void A_day_gives_a_free_spin_then_one_for_a_video_then_a_countdown_to_the_next_day()
    {
        using var stage = new BoardStage(tips: Tips);
        var wheel = OpenWheel(stage);
        Assert.True(wheel.ButtonSpin!.interactable);
        // The button for the video spin is parked at HIDE_POS until the free spin is used, then
        // takes the place of the spin button.
        Assert.Equal(GUIBase.HIDE_POS, wheel.RectTransformButtonSpinAgain!.anchoredPosition);

        wheel.DoSpin();
        Assert.Equal(eLuckyWheelState.RotateSpeedUp, wheel.LuckyWheelStateNow);
        wheel.DoSpin(); // pressed again while it turns: nothing
        RunToPrize(stage, wheel);
        Assert.Equal(1, Data.GetTodayUseWheelTimes());
        UIStation.Canvas<PopupDailyWheelReward>()!.DoGet();
        Assert.True(wheel.IsOpen);
        Assert.Equal(DailyWheelSaveGift.None, Data.GetDailyWheelSaveGift());
        Assert.False(wheel.ButtonSpin.interactable);
        Assert.Equal(wheel.RectTransformButtonSpin!.anchoredPosition, wheel.RectTransformButtonSpinAgain.anchoredPosition);

        // A video that does not finish gives nothing; a finished one gives the second spin, once.
        stage.Ads.IsRewardedVideoAvailable = true;
        stage.Ads.RewardedOutcome = FakeAdOutcome.Fail;
        wheel.DoOnUpSpinAgain();
        stage.Host.RunFor(1f);
        Assert.Equal(eLuckyWheelState.Reward, wheel.LuckyWheelStateNow); // the last spin's state: no new turn
        stage.Ads.RewardedOutcome = FakeAdOutcome.Complete;
        wheel.DoOnUpSpinAgain();
        // The video's result arrives some frames after the press, so the test waits for the state
        // to change.
        stage.RunUntil(() => wheel.LuckyWheelStateNow != eLuckyWheelState.Reward, 5);
        Assert.Equal(eLuckyWheelState.RotateSpeedUp, wheel.LuckyWheelStateNow);
        // Repeats the reward callback while the wheel turns; the count below must still be 2, not
        // 3.
        wheel.AdsCallBackSpinAgain();
        RunToPrize(stage, wheel);
        Assert.Equal(2, Data.GetTodayUseWheelTimes());
        UIStation.Canvas<PopupDailyWheelReward>()!.DoGet();
        Assert.True(wheel.IsOpen);
        Assert.Equal(DailyWheelSaveGift.None, Data.GetDailyWheelSaveGift());

        // Two spins used: the countdown, and neither button offers a spin.
        Assert.Equal(GUIBase.HIDE_POS, wheel.RectTransformButtonSpinAgain.anchoredPosition);
        Assert.False(wheel.ButtonSpin.interactable);
        // The label shows whole seconds, so the fraction is cut off here as well.
        var left = Data.GetTommorow() - stage.Clock.Now;
        Assert.Equal(UsefullMethod.TimeString((int)left.TotalSeconds), wheel.TextSpin!.text);
        wheel.DoSpin();
        Assert.Equal(eLuckyWheelState.Reward, wheel.LuckyWheelStateNow);

        // Left open past 08:00: the day rolls over and the button turns pressable because a spin is possible.
        stage.Clock.Now = Data.GetTommorow().AddSeconds(-0.5);
        stage.Host.RunFor(1f);
        Assert.Equal(0, Data.GetTodayUseWheelTimes());
        Assert.True(wheel.ButtonSpin.interactable);
        Assert.Equal(ResourceStation.LoadJson<LocalizationTable>().LocalizationText("Button_Spin"), wheel.TextSpin.text);
        wheel.DoSpin();
        Assert.Equal(eLuckyWheelState.RotateSpeedUp, wheel.LuckyWheelStateNow);
    }

    [Fact]
    public void The_prize_is_stored_with_the_spin_so_a_kill_during_its_announcement_keeps_both()
    {
        using var stage = new BoardStage(tips: Tips);
        var wheel = OpenWheel(stage);
        wheel.DoSpin();
        // Stops at the moment the wheel enters Reward, before the prize popup opens, which is when
        // the save must already be complete.
        stage.RunUntil(() => wheel.LuckyWheelStateNow == eLuckyWheelState.Reward, 20);
        Assert.False(UIStation.IsOpen(eUI.DailyWheelReward)); // the slice still blinks
        // Loads the save itself and not the live data, as a restart would. The expected gift
        // follows from the target angle through Decode and GiftOf.
        var stored = SLMaster.GetSLMaster().Load();
        Assert.Equal(1, stored.TodayUseWheelTimes);
        Assert.Equal(PopupDailyWheel.GiftOf(LuckWheelState_Reward.Decode(wheel.TargetEulerAngleZ)), stored.DailyWheelSaveGift);
    }

    [Fact]
    public void A_closed_prize_waits_and_is_offered_at_once_at_the_next_opening_until_it_is_taken()
    {
        using var stage = new BoardStage(tips: Tips);
        // Recreates the state after a spin whose prize was not taken: one gift waiting and one
        // spin counted.
        Data.SetDailyWheelSaveGift(DailyWheelSaveGift.Gem20);
        Data.AddTodayUseWheelTimes();
        var wheel = UIStation.Canvas<PopupDailyWheel>()!;
        wheel.Show();
        Assert.False(wheel.IsDropping); // no drop: the wheel stands at once
        var prize = UIStation.Canvas<PopupDailyWheelReward>()!;
        Assert.True(prize.IsOpen);
        Assert.Equal(2, prize.RewardIndex);

        // Closing the prize closes the wheel as well but keeps the gift, so the next Show offers
        // it again.
        prize.DoCloseReward();
        Assert.False(wheel.IsOpen);
        Assert.Equal(DailyWheelSaveGift.Gem20, Data.GetDailyWheelSaveGift());

        wheel.Show();
        Assert.True(prize.IsOpen);
        ulong gems = Data.GetFreeGem();
        prize.DoGet();
        Assert.Equal(gems + 20, Data.GetFreeGem());
        // Read from the save: if only the live data were cleared, a restart would offer the gems a
        // second time.
        Assert.Equal(DailyWheelSaveGift.None, SLMaster.GetSLMaster().Load().DailyWheelSaveGift);
        Assert.False(prize.IsOpen);
        Assert.True(wheel.IsOpen);
    }

    [Fact]
    public void A_cat_prize_on_a_full_board_waits_for_room_then_lands_once()
    {
        // With a single platform, one cat is enough to fill the board.
        using var stage = new BoardStage(platforms: 1, tips: Tips);
        PlatformManager.Instance.CloneCat(stage.Spots[0], "Cat1_1");
        stage.Host.RunFor(0.5f);
        Data.SetMaxCat("Cat1_10");
        Data.SetDailyWheelSaveGift(DailyWheelSaveGift.Cat);
        var wheel = UIStation.Canvas<PopupDailyWheel>()!;
        wheel.Show();
        var prize = UIStation.Canvas<PopupDailyWheelReward>()!;
        // The best cat is level 10, and four levels below it is level 6.
        Assert.Equal("Cat1_6", prize.RewardCatID);

        prize.DoGet();
        Assert.True(UIStation.IsOpen(eUI.NoSpace));
        // The refused prize stays open and stored, so the player can free a place and press again.
        Assert.True(prize.IsOpen);
        Assert.Equal(DailyWheelSaveGift.Cat, Data.GetDailyWheelSaveGift());

        UIStation.Canvas<PopupNoSpace>()!.Hide();
        var place = stage.PlatformAt(stage.Spots[0]);
        // Empties the place by hand. The cat has to be switched off before SetCat(null), which
        // removes the reference to it, and the saved state is written last so that the save shows
        // the place as free too.
        place.Cat!.gameObject.SetActive(false);
        place.SetCat(null);
        place.SetPlatformSaveState(true);
        prize.DoGet();
        Assert.Equal(DailyWheelSaveGift.None, Data.GetDailyWheelSaveGift());
        Assert.Equal("Cat1_6", stage.Saved(stage.Spots[0])!.CatID);
    }

    /// <summary>
    /// The result is the larger of best - 4 and boxLevel + 1: best 5 with box level 3 gives 4, not
    /// 1. The levels are unsigned, so 3 - 4 would become a huge number unless it is caught first.
    /// </summary>
    [Theory]
    [InlineData(10u, 0, 6u)]
    [InlineData(5u, 0, 1u)]
    [InlineData(5u, 3, 4u)]
    [InlineData(30u, 5, 26u)]
    [InlineData(3u, 0, 1u)] // a best cat under level 4 (a developer save): no wrap-around
    [InlineData(0u, 2, 3u)]
    public void The_cat_prize_is_four_levels_below_the_best_cat_and_never_below_the_boxes_power_up(uint best, int boxLevel, uint level)
        => Assert.Equal(level, PopupDailyWheel.RewardCatLevel(best, boxLevel));
}
