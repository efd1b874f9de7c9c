/*
 * Runs two load countdowns, one per kind of advertisement, on the ticker that Init registers; a
 * finished countdown sets the loaded flag that the matching Show method demands. Rewarded videos
 * reload by themselves: Init starts the first load and the end of a showing starts the next.
 * Interstitials load only on a LoadInterstitial call. Both kinds share Showing, which Open sets
 * and the overlay's finish callback clears, so one kind blocks the other.
 */
using Engine.Core;
using Engine.Hosting;

namespace Engine.Platform.Services;

/// <summary>
/// Advertisements on the desktop, where there is no network to serve them: a video "loads" after
/// <see cref="AdSettings.LoadSeconds"/> and a showing is a <see cref="SimulatedAdOverlay"/>. What happens is set by
/// <see cref="AdSettings"/> (file and command line): completing, failing or never available. One showing at a time;
/// a rewarded showing pays once when its countdown runs out and never when it is closed early.
/// Every event is posted to <see cref="ServiceCallbacks"/>.
/// </summary>
public sealed class DesktopAdService : IAdService
{
    private readonly AdSettings _settings;
    private readonly Action<float> _ticker;
    private bool _initialized;
    private bool _rewardedLoaded;
    /// <summary>
    /// Seconds left of the running load; null means no load is running, so Tick skips it.
    /// </summary>
    private float? _rewardedLoading;
    private bool _interstitialLoaded;
    private float? _interstitialLoading;

    public DesktopAdService(AdSettings settings)
    {
        _settings = settings;
        _ticker = Tick;
    }

    /// <summary>Reads the settings from the data folder and the command line.</summary>
    public DesktopAdService() : this(AdSettings.Load(Application.persistentDataPath)) { }

    public AdSettings Settings => _settings;

    /// <summary>The showing on screen, if any.</summary>
    public SimulatedAdOverlay? Showing { get; private set; }

    public event Action? RewardedVideoOpened;
    public event Action? RewardedVideoClosed;
    public event Action? RewardedVideoAvailable;
    public event Action? RewardedVideoUnavailable;
    public event Action<AdError>? RewardedVideoShowFailed;
    public event Action<AdPlacement>? RewardedVideoRewarded;
    /// <summary>
    /// The empty accessors accept subscribers and keep none, because the simulation raises no
    /// clicks.
    /// </summary>
    public event Action? RewardedVideoClicked { add { } remove { } }
    public event Action? InterstitialReady;
    public event Action<AdError>? InterstitialLoadFailed;
    public event Action? InterstitialOpened;
    public event Action? InterstitialClosed;
    public event Action<AdError>? InterstitialShowFailed;
    public event Action? InterstitialClicked { add { } remove { } }
    public event Action? InterstitialShowSucceeded;

    public bool IsRewardedVideoAvailable => _rewardedLoaded;
    public bool IsInterstitialReady => _interstitialLoaded;

    public void Init()
    {
        // A second call must not restart a load that is already counting down.
        if (_initialized) return;
        _initialized = true;
        Log.Info($"Simulated advertisements: {_settings.Mode}, video {_settings.VideoSeconds:0.#} s");
        ServiceCallbacks.AddTicker(_ticker);
        if (_settings.Mode != AdMode.Unavailable) _rewardedLoading = _settings.LoadSeconds;
    }

    public void EnableClientSideRewardCallbacks(bool enabled) => Log.Debug($"Simulated advertisements: client-side rewards {(enabled ? "on" : "off")}");

    public void RequestAdvertisingId() => Log.Debug("Simulated advertisements: no advertising identifier on the desktop");

    public void ShowRewardedVideo(string placement = "DefaultRewardedVideo")
    {
        if (!_rewardedLoaded) { Fail(e => RewardedVideoShowFailed?.Invoke(e), 1, "No rewarded video loaded"); return; }
        if (Showing is not null) { Fail(e => RewardedVideoShowFailed?.Invoke(e), 2, "Another advertisement is showing"); return; }
        // Tested before the loaded flag is cleared, so in failing mode the video stays available
        // and each further showing fails the same way without a reload.
        if (_settings.Mode == AdMode.Failing) { Fail(e => RewardedVideoShowFailed?.Invoke(e), 3, "Simulated show failure"); return; }

        _rewardedLoaded = false;
        // Only the name follows the caller: placement "Shop" still reports RewardName "Reward" and
        // RewardAmount 1.
        var reward = placement == AdPlacement.Default.Name ? AdPlacement.Default : AdPlacement.Default with { Name = placement };
        Open(AdKind.RewardedVideo, _settings.VideoSeconds, completed =>
        {
            // The reward is posted ahead of the close, and only for a countdown that ran out;
            // closing early posts the close alone.
            if (completed) Post(() => RewardedVideoRewarded?.Invoke(reward));
            Post(() => RewardedVideoClosed?.Invoke());
            if (_settings.Mode != AdMode.Unavailable) _rewardedLoading = _settings.LoadSeconds;
        });
        Post(() => RewardedVideoUnavailable?.Invoke());
        Post(() => RewardedVideoOpened?.Invoke());
    }

    public void LoadInterstitial()
    {
        // Before Init no ticker is registered, so a countdown started here would never move.
        if (!_initialized) { Fail(e => InterstitialLoadFailed?.Invoke(e), 1, "Advertisements not initialised"); return; }
        if (_interstitialLoaded) { Post(() => InterstitialReady?.Invoke()); return; }
        // A repeated request during a load keeps the running countdown instead of starting it
        // over.
        _interstitialLoading ??= _settings.LoadSeconds;
    }

    public void ShowInterstitial()
    {
        if (!_interstitialLoaded) { Fail(e => InterstitialShowFailed?.Invoke(e), 1, "No interstitial loaded"); return; }
        if (Showing is not null) { Fail(e => InterstitialShowFailed?.Invoke(e), 2, "Another advertisement is showing"); return; }
        // Cleared before the mode test, unlike the rewarded video: a simulated failure uses up the
        // interstitial, and LoadInterstitial must be called again.
        _interstitialLoaded = false;
        if (_settings.Mode == AdMode.Failing) { Fail(e => InterstitialShowFailed?.Invoke(e), 3, "Simulated show failure"); return; }

        Open(AdKind.Interstitial, _settings.InterstitialSeconds, _ => Post(() => InterstitialClosed?.Invoke()));
        Post(() => InterstitialOpened?.Invoke());
        Post(() => InterstitialShowSucceeded?.Invoke());
    }

    public void OnApplicationPause(bool paused) => Log.Debug($"Simulated advertisements: application {(paused ? "paused" : "resumed")}");

    private void Open(AdKind kind, float seconds, Action<bool> finished)
    {
        // Declared first so that the callback can capture the variable and compare Showing with
        // its own overlay; a late finish then cannot clear a newer showing.
        SimulatedAdOverlay? overlay = null;
        overlay = new SimulatedAdOverlay(kind, seconds, completed =>
        {
            if (Showing == overlay) Showing = null;
            finished(completed);
        });
        // Set before the overlay is shown, so a finish during Show would still leave Showing null
        // afterwards.
        Showing = overlay;
        ScreenOverlays.Show(overlay);
    }

    private void Tick(float dt)
    {
        if (_rewardedLoading is { } r)
        {
            // With LoadSeconds 1 and ticks of 0.4 s, 0.6 and then 0.2 remain, and the third tick
            // falls below zero and completes the load.
            r -= dt;
            if (r > 0) _rewardedLoading = r;
            else
            {
                _rewardedLoading = null;
                _rewardedLoaded = true;
                Post(() => RewardedVideoAvailable?.Invoke());
            }
        }
        if (_interstitialLoading is { } i)
        {
            i -= dt;
            if (i > 0) _interstitialLoading = i;
            else
            {
                _interstitialLoading = null;
                // Unavailable mode still lets an interstitial request count down and then fails
                // it, whereas a rewarded load is never started in that mode. The countdown is
                // already null, so a new request can follow.
                if (_settings.Mode == AdMode.Unavailable) Fail(e => InterstitialLoadFailed?.Invoke(e), 4, "No fill (simulated)");
                else
                {
                    _interstitialLoaded = true;
                    Post(() => InterstitialReady?.Invoke());
                }
            }
        }
    }

    private static void Post(Action a) => ServiceCallbacks.Post(a);

    /// <summary>
    /// The error is built now, but the lambdas passed as raise read their event only when the
    /// posted callback runs, so handlers added in between are called too.
    /// </summary>
    private static void Fail(Action<AdError> raise, int code, string description)
    {
        var error = new AdError(code, description);
        ServiceCallbacks.Post(() => raise(error));
    }
}
