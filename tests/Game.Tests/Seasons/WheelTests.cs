using CatTarvo;
using Engine.Platform;
using Engine.Platform.Services;
using Game.Tests.Board;

namespace Game.Tests.Seasons;

/// <summary>The lucky wheel: the draw, the turn frame by frame, spins per game day and the prize kept until taken.</summary>
public class WheelTests
{
    private const eFeatureTip Tips = eFeatureTip.Finished_T1 | eFeatureTip.ClickBoxCloner | eFeatureTip.CatLv5;

    private static PlayerDataSystem Data => PlayerDataSystem.Instance;

    private static PopupDailyWheel OpenWheel(BoardStage stage)
    {
        var wheel = UIStation.Canvas<PopupDailyWheel>()!;
        wheel.Show();
        stage.Host.RunFor(1f);
        return wheel;
    }

    [Fact]
    public void A_free_spin_turns_stops_on_the_drawn_prize_and_records_it_with_the_spin()
    {
        using var stage = new BoardStage(tips: Tips);
        Data.SetTommorow(GameSystem.NextRollOver(stage.Clock.Now));
        var wheel = OpenWheel(stage);
        Assert.False(wheel.IsDropping);
        wheel.DoSpin();
        Assert.Equal(eLuckyWheelState.RotateSpeedUp, wheel.LuckyWheelStateNow);
        int expected = LuckWheelState_Reward.Decode(wheel.TargetEulerAngleZ);
        stage.RunUntil(() => wheel.LuckyWheelStateNow == eLuckyWheelState.Reward, 20);
        Assert.Equal(eLuckyWheelState.Reward, wheel.LuckyWheelStateNow);
        Assert.Equal(1, Data.GetTodayUseWheelTimes());
        Assert.Equal(PopupDailyWheel.GiftOf(expected), Data.GetDailyWheelSaveGift());
    }
}
