/*
 * Exercises the expedition screens against the real singletons and data tables, with time under
 * the test's control. Each test first creates a DespatchStage, which supplies a fresh expedition
 * system, and then opens canvases through UIStation. An expedition begins either through the
 * game's own start calls or through Running, which plants a status with known rewards. To finish
 * one, a test advances the board's clock, calls UpdateDespatch so the system notices, and steps
 * the host so the popup redraws.
 */
using CatTarvo;
using Engine.Core;

namespace Game.Tests.Activities;

/// <summary>
/// The map, the expedition popup and the reward reveal on the shipped templates: what each state shows, how the
/// chips fill in, an expedition without a duration, and the way back to the offers.
/// </summary>
public class DespatchPopupTests
{
    /// <summary>
    /// Puts an expedition in progress without going through the offers, so that money, gems and
    /// balls are exactly what the test asks for. The end time comes from the table's minutes for
    /// the id, counted from the stage's clock.
    /// </summary>
    private static DespatchStatus Running(DespatchStage s, string id, ulong money, ulong gem, params string[] balls)
    {
        var now = s.Board.Clock.Now;
        var status = new DespatchStatus
        {
            DespatchID = id, DespatchStartTime = now, DespatchReduceAvailibleTime = now.AddMinutes(30),
            DespatchEndTime = now.AddMinutes(ResourceStation.LoadJson<DespatchTable>().Time(id)), Money = money, Gem = gem,
        };
        // The running count keeps keys apart when the same ball is given twice:
        // "Common_Machine_0", then "Common_Machine_1".
        foreach (var b in balls) status.GachaResult[$"{b}_{status.GachaResult.Count}"] = 0.5f;
        // Stored before the state changes, so the status is in place once the state says an
        // expedition is running.
        PlayerDataSystem.Instance.SetDespatchNow(status);
        DespatchSystem.Instance.SetState(eDespatchStateNow.Despatch);
        return status;
    }

    [Fact]
    public void Each_state_shows_its_own_parts_on_the_map_and_the_expedition_popup()
    {
        using var s = new DespatchStage();
        var map = UIStation.Canvas<PopupMap>()!;
        map.Show();
        var popup = UIStation.Canvas<PopupDespatch>()!;
        map.DoDespatch();
        s.Board.Host.Step();
        Assert.True(popup.IsOpen);
        Assert.True(map.IsOpen);
        Assert.True(TutorialSystem.Instance.HadTip(eFeatureTip.Despatch));

        // Idle: a new player's first opening rolled the offers before the cards drew.
        Assert.All(new[] { 0, 1, 2 }, i => Assert.NotEqual("", popup.DespatchContents[i].DespatchID));
        Assert.True(popup.GameObjectDespatch!.activeSelf);
        Assert.False(popup.GameObjectDespatchTime!.activeSelf);
        Assert.False(popup.ButtonGet!.activeSelf);
        Assert.False(popup.GameObjectNothing!.activeSelf);
        // The tip image is shown and hidden through its alpha, 255 or 0, not by switching its
        // object off.
        Assert.Equal(255, map.ImageTipsDespatch!.color.A);
        Assert.False(map.TextTime!.gameObject.activeSelf);
        Assert.Equal("CatDespatch1_2", PopupDespatch.PrefabName(eDespatchStateNow.Idle));

        popup.DespatchContents[0].DoStart();
        s.Board.Host.Step(3);
        Assert.Equal(eDespatchStateNow.Despatch, DespatchSystem.Instance.StateNow);
        Assert.False(popup.GameObjectDespatch.activeSelf);
        Assert.True(popup.GameObjectDespatchTime.activeSelf);
        Assert.True(popup.GameObjectOutsideGround!.activeSelf);
        Assert.Equal(0, map.ImageTipsDespatch.color.A);
        Assert.True(map.TextTime.gameObject.activeSelf);
        Assert.Equal(UsefullMethod.TimeStringHMS_MS_S((int)DespatchSystem.Instance.DespatchSecond), map.TextTime.text);

        // A day is longer than the offered expedition, so its end has passed whichever card was
        // rolled.
        s.Board.Clock.Advance(TimeSpan.FromDays(1));
        DespatchSystem.Instance.UpdateDespatch();
        s.Board.Host.Step();
        Assert.True(popup.ButtonGet.activeSelf);
        Assert.True(popup.GameObjectComplete!.activeSelf);
        Assert.False(popup.GameObjectDespatchTime.activeSelf);
        Assert.Equal(1f, popup.ImageDespatchProgress!.fillAmount);

        // Collecting: the reward opens over the popup; closing it puts the offers rolled at collection back.
        popup.DoGet();
        Assert.False(popup.ButtonGet.activeSelf);
        // Read while the reward is still open. Finding the same ids on the cards after it closes
        // shows that closing does not roll again.
        var offers = Enumerable.Range(0, 3).Select(PlayerDataSystem.Instance.GetDespatchID).ToArray();
        var reward = UIStation.Canvas<PopupDespatchReward>()!;
        // Long enough for the reveal to play out and its button to grow to full size before it is
        // used.
        s.Board.Host.RunFor(4f);
        Assert.Equal(1f, reward.ButtonGet!.transform.localScale.X, 3);
        reward.Doget();
        Assert.False(reward.IsOpen);
        Assert.Equal(eDespatchStateNow.Idle, DespatchSystem.Instance.StateNow);
        Assert.True(popup.GameObjectDespatch.activeSelf);
        Assert.Equal(offers, popup.DespatchContents.Select(c => c.DespatchID).ToArray());
    }

    // Money 1,000 and no other chip: at 0.001 of the way half a step is earned, so the chip hides; with a chip
    // already showing (drawn earlier at half way) it waits as a question mark; at 0.002 it shows 2; complete, all.
    [Theory]
    [InlineData(0.001, 0UL, false, false, "")]
    [InlineData(0.001, 5000UL, true, true, "")]
    [InlineData(0.002, 0UL, true, false, "2")]
    [InlineData(1.0, 0UL, true, false, "1,000")]
    public void The_money_chip_appears_once_its_share_is_worth_one(double progress, ulong gem, bool shown, bool question, string text)
    {
        using var s = new DespatchStage();
        var popup = UIStation.Canvas<PopupDespatch>()!;
        popup.Show();
        Running(s, "Despatch_Yard", 1000, gem);
        // Draws the popup once at half way, 900 s left, where the gem chip is worth showing. The
        // money chip then has a visible neighbour when the next call takes progress back to the
        // start.
        if (gem > 0) popup.SetReward(0.5 * 60 * 30);
        // SetReward takes the seconds left, not the progress, and the trip is taken as 30 minutes.
        // Progress 0.002 means 1796.4 s left and 1,000 * 0.002 = 2 coins.
        popup.SetReward((1 - progress) * 60 * 30);
        var chip = popup.DespatchRewards[0];
        Assert.Equal(shown, chip.gameObject.activeSelf);
        // The question mark counts only while its chip is active, since its own flag says nothing
        // about a hidden parent.
        Assert.Equal(question, chip.gameObject.activeSelf && chip.GameObjectQuestionMark!.activeSelf);
        Assert.Equal(text, chip.TextCoin!.text);
    }

    [Fact]
    public void An_expedition_of_balls_only_shows_nothing_yet_and_still_pays_its_balls()
    {
        using var s = new DespatchStage();
        var popup = UIStation.Canvas<PopupDespatch>()!;
        popup.Show();
        Running(s, "Despatch_Market", 0, 0, "Common_Machine");
        s.Board.Host.Step(2);
        Assert.True(popup.GameObjectNothing!.activeSelf);
        Assert.DoesNotContain(popup.DespatchRewards, c => c.gameObject.activeSelf);

        s.Board.Clock.Advance(TimeSpan.FromDays(1));
        DespatchSystem.Instance.UpdateDespatch();
        s.Board.Host.Step();
        // Completion does not change this: balls have no chip on the popup, so they first appear
        // in the reward.
        Assert.True(popup.GameObjectNothing.activeSelf);
        popup.DoGet();
        var reward = UIStation.Canvas<PopupDespatchReward>()!;
        Assert.Single(reward.Credit!.Keys);
        // One ball was won, so a single element is in use and the others stay hidden.
        Assert.Single(reward.ElementDespatchRewards, e => e.gameObject.activeSelf);
        Assert.Equal("gachapon_1", reward.ElementDespatchRewards[0].SpriteNameNow);
        s.Board.Host.RunFor(2.5f);
        // By now the reveal has swapped the closed ball's sprite for the open one.
        Assert.Equal("gachapon_1_open", reward.ElementDespatchRewards[0].SpriteNameNow);
    }

    [Fact]
    public void An_expedition_missing_from_the_table_shows_complete_and_ends_at_once()
    {
        using var s = new DespatchStage();
        var popup = UIStation.Canvas<PopupDespatch>()!;
        popup.Show();
        // The start itself succeeds for an unknown id; having no duration, the expedition is over
        // by the next frame.
        Assert.True(DespatchSystem.Instance.StartDespatch("Despatch_Gone"));
        s.Board.Host.Step();
        Assert.Equal(eDespatchStateNow.Reward, DespatchSystem.Instance.StateNow);
        Assert.Equal(1f, popup.ImageDespatchProgress!.fillAmount);
        // Claims two minutes left. The bar must stay full, because without a duration there is no
        // share to work out.
        popup.SetReward(120);
        Assert.Equal(1f, popup.ImageDespatchProgress.fillAmount);
        Assert.True(popup.GameObjectNothing!.activeSelf);
    }

    [Fact]
    public void With_the_cheat_switch_on_the_popup_reduces_and_rerolls_without_a_video()
    {
        using var s = new DespatchStage();
        Cheater.Instance.CanCheat = true;
        var popup = UIStation.Canvas<PopupDespatch>()!;
        popup.Show();
        Assert.True(popup.ButtonCheatReroll!.activeSelf);
        Assert.True(popup.ButtonCheatReduce!.activeSelf);
        popup.DoCheatReroll();
        // The cheat reroll uses up the reroll like an ordinary one; it only leaves out the video.
        Assert.False(DespatchSystem.CanReroll);

        // Long enough that taking four hours off still leaves three, so the expedition keeps
        // running.
        DespatchSystem.Instance.StartDespatch("Despatch_Castle"); // seven hours
        var end = PlayerDataSystem.Instance.GetDespatchEndTime();
        popup.DoCheatReduce();
        Assert.Equal(end.AddHours(-4), PlayerDataSystem.Instance.GetDespatchEndTime());
        Assert.Empty(s.Board.Ads.RewardedShows);
    }
}
