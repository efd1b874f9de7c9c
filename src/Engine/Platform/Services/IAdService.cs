namespace Engine.Platform.Services;

/// <summary>
/// Rewarded videos and interstitials. Every event arrives on the main thread, in the input phase of a frame.
/// A rewarded showing raises <see cref="RewardedVideoOpened"/>, then <see cref="RewardedVideoRewarded"/> only when
/// it was watched to the end, then <see cref="RewardedVideoClosed"/>; pay the reward on the rewarded event, never on close.
/// </summary>
public interface IAdService
{
    /// <summary>Starts the service; videos begin loading.</summary>
    void Init();

    /// <summary>Asks for rewards to be reported to the client rather than to a server.</summary>
    void EnableClientSideRewardCallbacks(bool enabled);

    /// <summary>Asks for the device's advertising identifier (used by the networks; the game never reads it).</summary>
    void RequestAdvertisingId();

    bool IsRewardedVideoAvailable { get; }
    void ShowRewardedVideo(string placement = "DefaultRewardedVideo");

    event Action? RewardedVideoOpened;
    event Action? RewardedVideoClosed;
    event Action? RewardedVideoAvailable;
    event Action? RewardedVideoUnavailable;
    event Action<AdError>? RewardedVideoShowFailed;
    event Action<AdPlacement>? RewardedVideoRewarded;
    event Action? RewardedVideoClicked;

    void LoadInterstitial();
    bool IsInterstitialReady { get; }
    void ShowInterstitial();

    event Action? InterstitialReady;
    event Action<AdError>? InterstitialLoadFailed;
    event Action? InterstitialOpened;
    event Action? InterstitialClosed;
    event Action<AdError>? InterstitialShowFailed;
    event Action? InterstitialClicked;
    event Action? InterstitialShowSucceeded;

    /// <summary>The application was paused (true) or resumed (false).</summary>
    void OnApplicationPause(bool paused);
}
