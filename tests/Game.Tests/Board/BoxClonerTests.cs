/*
 * Runs the dispenser on a BoardStage, whose host advances simulated frames either for a fixed time
 * or until a condition holds, returning the seconds that took. CloneTimer counts down in the Idle,
 * SpeedUp or Tip state, a drop passes through Clone, and Full waits until a platform is free. The
 * tests steer it through item counts, the boost flag, taps, directly placed boxes and the stage's
 * clock. State changes come with a frame, so a test must step the host before it looks for one.
 */
using CatTarvo;
using Microsoft.Xna.Framework;

namespace Game.Tests.Board;

/// <summary>The dispenser in simulated time on a small board: its period, taps, the boost, a full board and the tip phase.</summary>
public class BoxClonerTests
{
    // Item counts that give each faster-boxes level.
    private static readonly ulong[] CountForLevel = { 0, 1, 3, 8, 28, 128 };

    /// <summary>
    /// Each power-up level takes one second off the 10, and the boost halves what is left: level 5
    /// gives 5 s, or 2.5 s when boosted.
    /// </summary>
    [Theory]
    [InlineData(0, false, 10f)]
    [InlineData(3, false, 7f)]
    [InlineData(5, false, 5f)]
    [InlineData(0, true, 5f)]
    [InlineData(5, true, 2.5f)]
    public void Boxes_drop_once_per_period_less_the_power_up_and_twice_as_often_under_the_boost(int level, bool boost, float period)
    {
        using var stage = new BoardStage();
        PlayerDataSystem.Instance.SetItemCount(PlayerDataSystem.BoxTimeItemID, CountForLevel[level]);
        stage.Controller.IsRun2X = boost;
        // The boost does not shorten MAX_TIMER; it makes the countdown run twice as fast. At level
        // 5 the maximum stays 5 while the real wait is 2.5 s.
        Assert.Equal(period * (boost ? 2 : 1), stage.Cloner.MAX_TIMER, 3);
        // The item count changed after the stage was built, so the timer is put at the new maximum
        // for the first drop to take one whole period.
        stage.Cloner.CloneTimer = stage.Cloner.MAX_TIMER;

        float first = stage.RunUntil(() => stage.BoxesOnBoard == 1);
        Assert.InRange(first, period - 0.05f, period + 0.05f);
        Assert.Equal(eBoxClonerNowState.Clone, stage.Cloner.BoxClonerNowState);
        // Long enough to outlast the 0.1 s pause in Clone, after which the boost flag decides
        // which counting state follows.
        stage.Host.RunFor(0.12f);
        Assert.Equal(boost ? eBoxClonerNowState.SpeedUp : eBoxClonerNowState.Idle, stage.Cloner.BoxClonerNowState);
        // The drop's pause (0.1 s) and the fresh countdown come before the next one.
        float second = stage.RunUntil(() => stage.BoxesOnBoard == 2);
        // Timing starts 0.12 s after the first drop, so the lower bound is looser than for the
        // first one.
        Assert.InRange(second, period - 0.15f, period + 0.05f);
        Assert.Equal(eBoxType.Common, stage.Saved(stage.Spots.First(s => stage.PlatformAt(s).HasBox()))!.BoxType);
    }

    [Fact]
    public void Ten_taps_empty_a_fresh_countdown_the_next_frame_drops_and_taps_are_ignored_while_dropping_or_full()
    {
        // With two platforms the second drop fills the board, which brings both the Clone and the
        // Full state into one test.
        using var stage = new BoardStage(platforms: 2);
        var cloner = stage.Cloner;
        for (int i = 0; i < 10; i++)
        {
            // Pressing only shrinks the button. The release is what counts as a tap, as the later
            // loop shows by sending releases alone.
            cloner.OnBoxClonerDown(cloner.GameObjectCloneBox!);
            Assert.Equal(new Vector3(90, 90, 100), cloner.RectTransformCloneBox!.localScale);
            cloner.OnBoxClonerUp(cloner.GameObjectCloneBox!);
        }
        // No frame runs during the loop, so the taps alone took the 10 s away.
        Assert.Equal(0f, cloner.CloneTimer);
        Assert.Equal(new Vector3(100, 100, 100), cloner.RectTransformCloneBox!.localScale);
        Assert.Equal(10, stage.Record(eAchievementType.ClickCloneBox));

        // The tap does not drop the box itself; the next frame finds the timer at zero and does
        // it.
        stage.Host.Step();
        Assert.Equal(eBoxClonerNowState.Clone, cloner.BoxClonerNowState);
        Assert.Equal(1, stage.BoxesOnBoard);
        cloner.OnBoxClonerUp(cloner.GameObjectCloneBox!);
        Assert.Equal(10, stage.Record(eAchievementType.ClickCloneBox));

        // Counting again, ten more taps drop the second box, which fills the board; taps on the full dispenser count nothing.
        stage.RunUntil(() => cloner.BoxClonerNowState == eBoxClonerNowState.Idle);
        for (int i = 0; i < 10; i++) cloner.OnBoxClonerUp(cloner.GameObjectCloneBox!);
        // The frame that drops onto the last free platform already ends in Full, not in Clone.
        stage.Host.Step();
        Assert.Equal(eBoxClonerNowState.Full, cloner.BoxClonerNowState);
        Assert.Equal(2, stage.BoxesOnBoard);
        cloner.OnBoxClonerUp(cloner.GameObjectCloneBox!);
        Assert.Equal(20, stage.Record(eAchievementType.ClickCloneBox));
    }

    [Fact]
    public void A_full_board_hides_the_countdown_and_says_so_and_a_freed_platform_restarts_the_full_countdown()
    {
        using var stage = new BoardStage(platforms: 2);
        var cloner = stage.Cloner;
        // Just under 6.5 s left shows as 7, because the text rounds up. The fill is the share
        // already elapsed: (10 - 6.5) / 10 = 0.35.
        stage.RunUntil(() => cloner.CloneTimer < 6.5f);
        Assert.Equal("7", cloner.TextTimer!.text);
        Assert.Equal(BoxCloner.TIMERBACK_SHOW, cloner.RectTransformTimerBack!.anchoredPosition);
        Assert.InRange(cloner.FillAmountCloneBox!.NowValue, 0.34f, 0.36f);

        // These boxes bypass the dispenser, which notices the full board only on its next frame.
        foreach (var s in stage.Spots) PlatformManager.Instance.CloneBox(s, eBoxType.Common);
        stage.Host.Step();
        Assert.Equal(eBoxClonerNowState.Full, cloner.BoxClonerNowState);
        Assert.Equal(BoxCloner.TIMERBACK_HIDE, cloner.RectTransformTimerBack.anchoredPosition);
        Assert.Equal(ResourceStation.LoadJson<LocalizationTable>().LocalizationText("Platform_Full"), cloner.TextFull!.text);
        Assert.NotEqual("", cloner.TextFull.text);
        // Twenty seconds is two whole periods, enough to show that the countdown is really
        // stopped.
        stage.Host.RunFor(20f);
        Assert.Equal(2, stage.BoxesOnBoard);

        // A gem box leaves its platform empty.
        stage.PlatformAt(stage.Spots[0]).Box!.OpenBox(null);
        stage.Host.Step();
        Assert.Equal(eBoxClonerNowState.Idle, cloner.BoxClonerNowState);
        Assert.Equal(BoxCloner.TIMERBACK_SHOW, cloner.RectTransformTimerBack.anchoredPosition);
        Assert.Equal("", cloner.TextFull.text);
        // The wait begins anew near 10 and does not resume from the 6.5 s left when the board
        // filled.
        Assert.InRange(cloner.CloneTimer, 9.9f, 10f);
    }

    [Fact]
    public void The_countdown_carries_over_between_idle_and_speed_up()
    {
        using var stage = new BoardStage();
        // From 6 s, one boosted second takes off 2 and leaves 4, then one normal second leaves 3.
        // Neither switch resets the timer.
        stage.RunUntil(() => stage.Cloner.CloneTimer <= 6f);
        stage.Controller.IsRun2X = true;
        stage.Host.RunFor(1f);
        Assert.Equal(eBoxClonerNowState.SpeedUp, stage.Cloner.BoxClonerNowState);
        Assert.InRange(stage.Cloner.CloneTimer, 3.9f, 4.1f);
        stage.Controller.IsRun2X = false;
        stage.Host.RunFor(1f);
        Assert.Equal(eBoxClonerNowState.Idle, stage.Cloner.BoxClonerNowState);
        Assert.InRange(stage.Cloner.CloneTimer, 2.9f, 3.1f);
    }

    [Fact]
    public void The_tip_phase_drops_two_boxes_then_records_the_tip_once()
    {
        // The ClickBoxCloner tip is not among those already had, so the dispenser starts in Tip
        // instead of Idle.
        using var stage = new BoardStage(tips: eFeatureTip.Finished_T1);
        Assert.Equal(eBoxClonerNowState.Tip, stage.Cloner.BoxClonerNowState);
        stage.RunUntil(() => stage.BoxesOnBoard == 1);
        Assert.Equal(eBoxClonerNowState.Tip, stage.Cloner.BoxClonerNowState);
        Assert.False(TutorialSystem.Instance.HadTip(eFeatureTip.ClickBoxCloner));
        float second = stage.RunUntil(() => stage.BoxesOnBoard == 2);
        // The second box takes a full 10 s of its own, and only that drop ends the phase and
        // records the tip.
        Assert.InRange(second, 9.9f, 10.1f);
        Assert.Equal(eBoxClonerNowState.Idle, stage.Cloner.BoxClonerNowState);
        Assert.True(TutorialSystem.Instance.HadTip(eFeatureTip.ClickBoxCloner));
        Assert.Equal(eFeatureTip.ClickBoxCloner, PlayerDataSystem.Instance.FeatureTip & eFeatureTip.ClickBoxCloner);
    }

    [Fact]
    public void A_boost_during_the_tip_phase_abandons_the_tip()
    {
        // Four platforms leave room after the third box, so the state seen at the end is SpeedUp
        // and not Full. Three drops exceed the two that would finish the tip, yet it stays
        // unrecorded.
        using var stage = new BoardStage(platforms: 4, tips: eFeatureTip.Finished_T1);
        stage.Controller.IsRun2X = true;
        stage.RunUntil(() => stage.BoxesOnBoard == 3);
        stage.Host.RunFor(0.12f);
        Assert.Equal(eBoxClonerNowState.SpeedUp, stage.Cloner.BoxClonerNowState);
        Assert.False(TutorialSystem.Instance.HadTip(eFeatureTip.ClickBoxCloner));
    }

    [Fact]
    public void A_tip_countdown_that_ends_on_a_board_filled_since_the_last_frame_drops_nothing_and_waits_as_full()
    {
        using var stage = new BoardStage(platforms: 2, tips: eFeatureTip.Finished_T1);
        // The boxes must arrive in the gap between two frames, after the dispenser last saw free
        // platforms and before its timer runs out.
        stage.RunUntil(() => stage.Cloner.CloneTimer <= BoardStage.Frame); // the next frame ends the countdown
        // Clearing the log here limits the error count below to the frames where the drop meets
        // the full board.
        stage.Log.Clear();
        foreach (var s in stage.Spots) PlatformManager.Instance.CloneBox(s, eBoxType.Common);
        stage.Host.Step(3);
        Assert.Equal(eBoxClonerNowState.Full, stage.Cloner.BoxClonerNowState);
        Assert.Equal(2, stage.BoxesOnBoard);
        Assert.Equal(0, stage.Log.Count(Engine.Core.LogLevel.Error));
    }

    [Fact]
    public void The_holiday_machine_stands_in_through_the_season_and_the_normal_one_returns_the_frame_it_ends()
    {
        // The clock starts on the evening of 7 January, the last day of the season. ClickBoxCloner
        // is already had, which keeps the tip phase out of the test.
        using var stage = new BoardStage(tips: eFeatureTip.Finished_T1 | eFeatureTip.ClickBoxCloner | eFeatureTip.CatLv8,
            now: new DateTime(2027, 1, 7, 23, 59, 0, DateTimeKind.Local));
        var cloner = stage.Cloner;
        Assert.True(cloner.GameObjectCloneBoxXmas!.activeSelf);
        Assert.False(cloner.GameObjectCloneBox!.activeSelf);
        stage.Host.RunFor(30f);
        Assert.True(cloner.GameObjectCloneBoxXmas.activeSelf);

        stage.Clock.Now = new DateTime(2027, 1, 8, 0, 0, 1, DateTimeKind.Local);
        // One frame is enough for the change back, so the date is checked while counting and not
        // just at a drop.
        stage.Host.Step();
        Assert.False(cloner.GameObjectCloneBoxXmas.activeSelf);
        Assert.True(cloner.GameObjectCloneBox.activeSelf);
    }

    [Fact]
    public void A_counting_dispenser_allocates_nothing_per_frame()
    {
        using var stage = new BoardStage();
        // Lets first-use work finish before measuring. Together with the 4 s below this stays
        // inside the 10 s countdown, so no drop falls in the window.
        stage.Host.RunFor(0.5f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        stage.Host.Step(240); // four seconds of countdown, its text changing every second
        // The integer division makes this a check on a steady cost per frame; a total below 240
        // bytes comes out as 0.
        long perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 240;
        Assert.Equal(eBoxClonerNowState.Idle, stage.Cloner.BoxClonerNowState);
        Assert.Equal(0, perFrame);
    }

    /// <summary>
    /// The random number is passed in, so the draw is repeatable. 0.01 itself still gives a rare
    /// box, and without the level four cat even 0.005 gives a common one.
    /// </summary>
    [Theory]
    [InlineData(0.005f, false, eBoxType.Common)]
    [InlineData(0.005f, true, eBoxType.Rare)]
    [InlineData(0.01f, true, eBoxType.Rare)]
    [InlineData(0.02f, true, eBoxType.Common)]
    public void Rare_boxes_come_one_in_a_hundred_only_after_the_level_four_cat(float random, bool hadCatLv4, eBoxType expected) =>
        Assert.Equal(expected, BoxClonerStateClone.DrawType(random, hadCatLv4));

    /// <summary>
    /// Rounding up means "0" appears only once the time has run out, while a whole value such as 5
    /// stays as it is.
    /// </summary>
    [Theory]
    [InlineData(9.2f, "10")]
    [InlineData(0.3f, "1")]
    [InlineData(0f, "0")]
    [InlineData(5f, "5")]
    public void The_countdown_shows_whole_seconds_rounded_up(float seconds, string text) =>
        Assert.Equal(text, BoxCloner.CountdownText(seconds));
}
