namespace CatTarvo;

/// <summary>
/// The callbacks one rewarded-video request hands to the advertisement glue. Stand-in until the advertisement
/// glue is built: only the reward is delivered.
/// </summary>
public class AdsCallBack
{
    public delegate void AdsCallBackEvent();

    public AdsCallBackEvent? RewardedEvent;

    public void AdsRewardedEvent(string placement) => RewardedEvent?.Invoke();
}
