using System.Collections;
using Engine.Platform.Services;

namespace CatTarvo;

/// <summary>
/// The advertisement glue. For now only its start-up set-up, which the boot routine waits for; the offers that
/// show videos come with the shop features.
/// </summary>
public class AdsSystem : SingletonMono<AdsSystem>
{
    protected override void Awake() => DontDestroyOnLoad(gameObject);

    /// <summary>Sets the advertisement service up; done in its first step.</summary>
    public IEnumerator Init()
    {
        PlatformServices.Ads.Init();
        yield break;
    }

    private AdsCallBack? AdsCallBackOld;

    /// <summary>Asks the advertisement service for a rewarded video; its reward reaches the bundle's
    /// <see cref="AdsCallBack.RewardedEvent"/>. Stand-in until the advertisement glue is built: no waiting overlay.</summary>
    public void ShowRewardVideo(AdsCallBack adsCallBack)
    {
        var ads = PlatformServices.Ads;
        if (AdsCallBackOld is null) ads.RewardedVideoRewarded += OnRewarded;
        AdsCallBackOld = adsCallBack;
        if (ads.IsRewardedVideoAvailable) ads.ShowRewardedVideo();
    }

    private void OnRewarded(AdPlacement placement) => AdsCallBackOld?.AdsRewardedEvent(placement.RewardName);
}
