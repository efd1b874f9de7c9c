using Engine.Platform;

namespace CatTarvo;

/// <summary>
/// The balloon cat's profit offer: a rewarded video adds <see cref="ValueTable.Profit5XAddSecond"/> seconds to the
/// five-times profit boost, starting it when it is not running.
/// </summary>
public class PopupAdsFree5X : AdsOfferPopup
{
    protected override void WatchAdsHook() => AnalyticsSystem.WatchAds_BallonCat5X();

    protected override void Grant() => AdsCallBack5X();

    public void AdsCallBack5X()
    {
        MusicSystem.Instance.PlaySound(SoundName.WheelReward);
        AnalyticsSystem.FinishAds_BallonCat5X();
        var data = PlayerDataSystem.Instance;
        int seconds = ResourceStation.LoadJson<ValueTable>().Profit5XAddSecond;
        var now = Clocks.Device.Now;
        var end = data.GetProfit5XEndTime();
        if (end < now)
        {
            data.SetProfit5XEndTime(now.AddSeconds(seconds));
            if (GameSystem.HasInstance) GameSystem.Instance.DoPlayProfit5X();
        }
        else
        {
            data.SetProfit5XEndTime(end.AddSeconds(seconds));
        }
        // The video is watched: keep what it paid even if the game ends before the next save.
        data.Save();
        Hide();
    }
}
