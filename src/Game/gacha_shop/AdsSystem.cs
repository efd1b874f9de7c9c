using System.Collections;
using Engine.Core;
using Engine.Loop;
using Engine.Platform.Services;

namespace CatTarvo;

/// <summary>
/// The game's only contact with the advertisement service. A feature that pays for a video hands
/// <see cref="ShowRewardVideo"/> its <see cref="AdsCallBack"/>; while no video is ready the loading overlay blocks
/// the screen for at most <see cref="WaitSeconds"/> of game time, then the video is shown or the request quietly
/// ends. The service's events reach the newest bundle only. One interstitial is kept loaded for the level-up close.
/// The developer cheat switch pays every request at once and skips interstitials.
/// </summary>
/// <remarks>
/// A request pays at most once: the bundle of a request is armed when it is made and disarmed by its reward, by a
/// failed showing and by the end of the wait without a video, so a late or repeated rewarded event pays nothing.
/// The reward comes with the service's rewarded event only, never with the close. Created in the boot scene and kept
/// across the scene change; every service event arrives on the main thread in the frame's input phase.
/// </remarks>
public class AdsSystem : SingletonMono<AdsSystem>
{
    /// <summary>How long a request waits for a video to become available (scaled game time).</summary>
    public const float WaitSeconds = 5f;

    public bool IsInit;
    public AdsCallBack? AdsCallBackOld;
    private bool interstitialEventsRegistered;

    /// <summary>The latest bundle may still be paid (see the remarks).</summary>
    private bool rewardArmed;
    private IAdService? subscribed;

    private readonly Action onOpened, onClosed, onAvailable, onUnavailable, onClicked;
    private readonly Action<AdError> onShowFailed;
    private readonly Action<AdPlacement> onRewarded;

    public AdsSystem()
    {
        onOpened = RewardedVideoAdOpenedEvent;
        onClosed = RewardedVideoAdClosedEvent;
        onAvailable = () => RewardedVideoAvailabilityChangedEvent(true);
        onUnavailable = () => RewardedVideoAvailabilityChangedEvent(false);
        onClicked = RewardedVideoAdClickedEvent;
        onShowFailed = RewardedVideoAdShowFailedEvent;
        onRewarded = RewardedVideoAdRewardedEvent;
    }

    private static IAdService Ads => PlatformServices.Ads;

    protected override void Awake() => DontDestroyOnLoad(gameObject);

    /// <summary>Sets the advertisement service up; done in its first step.</summary>
    public IEnumerator Init()
    {
        if (IsInit) yield break;
        Ads.Init();
        Ads.EnableClientSideRewardCallbacks(true);
        Ads.RequestAdvertisingId();
        IsInit = true;
        InitInterstitialAd();
    }

    // ------------------------------------------------------------------ rewarded videos

    public void ShowRewardVideo(AdsCallBack adsCallBack)
    {
        if (AdsCallBackOld != null) Unsubscribe();
        AdsCallBackOld = adsCallBack;
        rewardArmed = true;
        Subscribe();

        if (Cheater.Instance.CanCheat)
        {
            rewardArmed = false;
            adsCallBack?.RewardedEvent?.Invoke();
            return;
        }
        StartCoroutine(RunRewardVideo(adsCallBack));
    }

    private IEnumerator RunRewardVideo(AdsCallBack bundle)
    {
        float timer = 0f;
        Loading.Instance.ShowLoading(true);
        while (true)
        {
            if (Ads.IsRewardedVideoAvailable)
            {
                Loading.Instance.ShowLoading(false);
                Ads.ShowRewardedVideo();
                yield break;
            }
            if (timer >= WaitSeconds)
            {
                Loading.Instance.ShowLoading(false);
                // The request is over: whatever the service says later for it pays nothing.
                if (AdsCallBackOld == bundle) rewardArmed = false;
                yield break;
            }
            yield return null;
            timer += Time.deltaTime;
        }
    }

    private void Subscribe()
    {
        var ads = Ads;
        ads.RewardedVideoOpened += onOpened;
        ads.RewardedVideoClosed += onClosed;
        ads.RewardedVideoAvailable += onAvailable;
        ads.RewardedVideoUnavailable += onUnavailable;
        ads.RewardedVideoShowFailed += onShowFailed;
        ads.RewardedVideoRewarded += onRewarded;
        ads.RewardedVideoClicked += onClicked;
        subscribed = ads;
    }

    private void Unsubscribe()
    {
        var ads = subscribed;
        if (ads is null) return;
        ads.RewardedVideoOpened -= onOpened;
        ads.RewardedVideoClosed -= onClosed;
        ads.RewardedVideoAvailable -= onAvailable;
        ads.RewardedVideoUnavailable -= onUnavailable;
        ads.RewardedVideoShowFailed -= onShowFailed;
        ads.RewardedVideoRewarded -= onRewarded;
        ads.RewardedVideoClicked -= onClicked;
        subscribed = null;
    }

    private void RewardedVideoAdOpenedEvent()
    {
        Log.Info("Rewarded Video ad opened");
        AdsCallBackOld?.AdsOpenedEvent();
    }

    private void RewardedVideoAdClosedEvent()
    {
        Log.Info("Rewarded Video ad closed");
        AdsCallBackOld?.AdsClosedEvent();
    }

    private void RewardedVideoAvailabilityChangedEvent(bool available)
    {
        Log.Info(available ? "Rewarded Video ad available" : "Rewarded Video ad unavailable");
        AdsCallBackOld?.AdsAvailabilityChangedEvent(available);
    }

    private void RewardedVideoAdShowFailedEvent(AdError error)
    {
        Log.Error("Rewarded Video ad show failed. Error: " + error.Description);
        rewardArmed = false;
        AdsCallBackOld?.AdsShowFailedEvent(error.Description);
    }

    private void RewardedVideoAdRewardedEvent(AdPlacement placement)
    {
        Log.Info("Rewarded Video ad rewarded. Placement: " + placement.RewardName);
        if (!rewardArmed)
        {
            Log.Warning("Rewarded Video ad rewarded with no request waiting for it; nothing is paid");
            return;
        }
        rewardArmed = false;
        AdsCallBackOld?.AdsRewardedEvent(placement.RewardName);
    }

    private void RewardedVideoAdClickedEvent() => Log.Info("Rewarded Video ad clicked");

    // ------------------------------------------------------------------ interstitials

    private void InitInterstitialAd()
    {
        if (interstitialEventsRegistered) return;
        var ads = Ads;
        ads.InterstitialReady += () => Log.Info("Interstitial ad ready");
        ads.InterstitialLoadFailed += e => Log.Error("Interstitial ad load failed: " + e.Description);
        ads.InterstitialOpened += () => Log.Info("Interstitial ad opened");
        ads.InterstitialClosed += () =>
        {
            Log.Info("Interstitial ad closed");
            LoadInterstitialAd();
        };
        ads.InterstitialShowFailed += e =>
        {
            Log.Error("Interstitial ad show failed: " + e.Description);
            LoadInterstitialAd();
        };
        ads.InterstitialClicked += () => Log.Info("Interstitial ad clicked");
        ads.InterstitialShowSucceeded += () => Log.Info("Interstitial ad show succeeded");
        interstitialEventsRegistered = true;
        LoadInterstitialAd();
    }

    public void ShowInterstitialAd()
    {
        if (Cheater.Instance.CanCheat)
        {
            Log.Info("Interstitial ad skipped (cheat mode)");
            return;
        }
        if (Ads.IsInterstitialReady) Ads.ShowInterstitial();
        else Log.Info("Interstitial ad not ready");
    }

    public bool IsInterstitialAdReady() => Ads.IsInterstitialReady;

    public void LoadInterstitialAd() => Ads.LoadInterstitial();

    protected override void OnApplicationPause(bool paused) => Ads.OnApplicationPause(paused);
}
