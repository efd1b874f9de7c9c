namespace Engine.Platform.Services;

/// <summary>
/// A scriptable advertisement service for tests. The test sets availability and what a showing does, raises any
/// event by hand and reads what was asked of it. Events go through <see cref="ServiceCallbacks"/> like the real
/// ones (delivered in the next frame's input phase) unless <see cref="DeliverImmediately"/> is set.
/// </summary>
public sealed class FakeAdService : IAdService
{
    private Action? _rOpened, _rClosed, _rAvailable, _rUnavailable, _rClicked;
    private Action<AdError>? _rShowFailed;
    private Action<AdPlacement>? _rRewarded;
    private Action? _iReady, _iOpened, _iClosed, _iClicked, _iShowSucceeded;
    private Action<AdError>? _iLoadFailed, _iShowFailed;

    public bool DeliverImmediately { get; set; }
    public FakeAdOutcome RewardedOutcome { get; set; } = FakeAdOutcome.None;

    public int InitCalls { get; private set; }
    public bool? ClientSideRewards { get; private set; }
    public int AdvertisingIdRequests { get; private set; }
    public List<string> RewardedShows { get; } = new();
    public int InterstitialLoads { get; private set; }
    public int InterstitialShows { get; private set; }
    public List<bool> PauseNotices { get; } = new();

    public bool IsRewardedVideoAvailable { get; set; }
    public bool IsInterstitialReady { get; set; }

    public event Action? RewardedVideoOpened { add => _rOpened += value; remove => _rOpened -= value; }
    public event Action? RewardedVideoClosed { add => _rClosed += value; remove => _rClosed -= value; }
    public event Action? RewardedVideoAvailable { add => _rAvailable += value; remove => _rAvailable -= value; }
    public event Action? RewardedVideoUnavailable { add => _rUnavailable += value; remove => _rUnavailable -= value; }
    public event Action<AdError>? RewardedVideoShowFailed { add => _rShowFailed += value; remove => _rShowFailed -= value; }
    public event Action<AdPlacement>? RewardedVideoRewarded { add => _rRewarded += value; remove => _rRewarded -= value; }
    public event Action? RewardedVideoClicked { add => _rClicked += value; remove => _rClicked -= value; }
    public event Action? InterstitialReady { add => _iReady += value; remove => _iReady -= value; }
    public event Action<AdError>? InterstitialLoadFailed { add => _iLoadFailed += value; remove => _iLoadFailed -= value; }
    public event Action? InterstitialOpened { add => _iOpened += value; remove => _iOpened -= value; }
    public event Action? InterstitialClosed { add => _iClosed += value; remove => _iClosed -= value; }
    public event Action<AdError>? InterstitialShowFailed { add => _iShowFailed += value; remove => _iShowFailed -= value; }
    public event Action? InterstitialClicked { add => _iClicked += value; remove => _iClicked -= value; }
    public event Action? InterstitialShowSucceeded { add => _iShowSucceeded += value; remove => _iShowSucceeded -= value; }

    /// <summary>How many handlers an event has (tests of "subscribed once").</summary>
    public int HandlerCount(string eventName) => (eventName switch
    {
        nameof(RewardedVideoOpened) => (Delegate?)_rOpened,
        nameof(RewardedVideoClosed) => _rClosed,
        nameof(RewardedVideoAvailable) => _rAvailable,
        nameof(RewardedVideoUnavailable) => _rUnavailable,
        nameof(RewardedVideoShowFailed) => _rShowFailed,
        nameof(RewardedVideoRewarded) => _rRewarded,
        nameof(RewardedVideoClicked) => _rClicked,
        nameof(InterstitialReady) => _iReady,
        nameof(InterstitialLoadFailed) => _iLoadFailed,
        nameof(InterstitialOpened) => _iOpened,
        nameof(InterstitialClosed) => _iClosed,
        nameof(InterstitialShowFailed) => _iShowFailed,
        nameof(InterstitialClicked) => _iClicked,
        nameof(InterstitialShowSucceeded) => _iShowSucceeded,
        _ => throw new ArgumentException($"No advertisement event named '{eventName}'", nameof(eventName)),
    })?.GetInvocationList().Length ?? 0;

    public void Init() => InitCalls++;
    public void EnableClientSideRewardCallbacks(bool enabled) => ClientSideRewards = enabled;
    public void RequestAdvertisingId() => AdvertisingIdRequests++;
    public void LoadInterstitial() => InterstitialLoads++;
    public void ShowInterstitial() => InterstitialShows++;
    public void OnApplicationPause(bool paused) => PauseNotices.Add(paused);

    public void ShowRewardedVideo(string placement = "DefaultRewardedVideo")
    {
        RewardedShows.Add(placement);
        switch (RewardedOutcome)
        {
            case FakeAdOutcome.Complete: RaiseRewardedOpened(); RaiseRewarded(AdPlacement.Default with { Name = placement }); RaiseRewardedClosed(); break;
            case FakeAdOutcome.CloseEarly: RaiseRewardedOpened(); RaiseRewardedClosed(); break;
            case FakeAdOutcome.Fail: RaiseRewardedShowFailed("Scripted failure"); break;
        }
    }

    /// <summary>Changes availability and raises the matching event.</summary>
    public void SetRewardedAvailable(bool available)
    {
        IsRewardedVideoAvailable = available;
        Deliver(() => (available ? _rAvailable : _rUnavailable)?.Invoke());
    }

    public void RaiseRewardedOpened() => Deliver(() => _rOpened?.Invoke());
    public void RaiseRewardedClosed() => Deliver(() => _rClosed?.Invoke());
    public void RaiseRewardedClicked() => Deliver(() => _rClicked?.Invoke());
    public void RaiseRewarded(AdPlacement? placement = null) => Deliver(() => _rRewarded?.Invoke(placement ?? AdPlacement.Default));
    public void RaiseRewardedShowFailed(string description) => Deliver(() => _rShowFailed?.Invoke(new AdError(1, description)));
    public void RaiseInterstitialReady() => Deliver(() => _iReady?.Invoke());
    public void RaiseInterstitialLoadFailed(string description) => Deliver(() => _iLoadFailed?.Invoke(new AdError(1, description)));
    public void RaiseInterstitialOpened() => Deliver(() => _iOpened?.Invoke());
    public void RaiseInterstitialClosed() => Deliver(() => _iClosed?.Invoke());
    public void RaiseInterstitialShowFailed(string description) => Deliver(() => _iShowFailed?.Invoke(new AdError(1, description)));
    public void RaiseInterstitialClicked() => Deliver(() => _iClicked?.Invoke());
    public void RaiseInterstitialShowSucceeded() => Deliver(() => _iShowSucceeded?.Invoke());

    private void Deliver(Action a)
    {
        if (DeliverImmediately) a();
        else ServiceCallbacks.Post(a);
    }
}
