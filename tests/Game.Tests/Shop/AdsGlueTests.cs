/*
 * Checks what AdsSystem does between a caller's AdsCallBack and the advertisement service. Each
 * test puts a service into PlatformServices.Ads and then calls Init, because Init attaches the
 * handlers and loads the first interstitial on the service it finds. A request for a video raises
 * the loading overlay and waits for a video while the host runs frames, then shows it or gives up.
 * The simulated service plays whole videos in game time, while the fake lets a test raise single
 * events in an order of its choice.
 */
using CatTarvo;
using Engine.Core;
using Engine.Loop;
using Engine.Platform.Services;
using Microsoft.Xna.Framework;

namespace Game.Tests.Shop;

/// <summary>Rewarded videos and interstitials through the advertisement glue, on the simulated service and its fake.</summary>
public class AdsGlueTests : IDisposable
{
    /// <summary>
    /// A folder of its own for each test keeps saves from mixing.
    /// </summary>
    private readonly string _folder = ShopRun.NewFolder();
    private readonly CaptureLogSink _log = new();
    private readonly ShopRun _run;
    private readonly Loading _loading;

    public AdsGlueTests()
    {
        _run = new ShopRun(_folder);
        _loading = GameScenes.LoadingOverlay();
    }

    public void Dispose()
    {
        _run.Dispose();
        _log.Dispose();
        // Comes after the run is disposed, which is what uses the folder. A file still held open
        // must not fail a test that has passed.
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }

    // The busy indicator: the touch block is also up for the first second of the scene.
    private bool OverlayUp => _loading.ImageLoading!.color.A > 0;

    /// <summary>
    /// Init is a routine, so it is started on the host and given one frame.
    /// </summary>
    private void Init()
    {
        RoutineHost.Run(AdsSystem.Instance.Init());
        _run.Host.Step();
    }

    /// <summary>Counts how often each callback of a request ran.</summary>
    private sealed class Bundle
    {
        public readonly Dictionary<string, int> Calls = new();
        public readonly AdsCallBack CallBack;

        public Bundle()
        {
            CallBack = new AdsCallBack
            {
                OpenedEvent = () => Add("opened"),
                ClosedEvent = () => Add("closed"),
                AvailabilityChangedEvent = () => Add("availability"),
                RewardedEvent = () => Add("rewarded"),
                ShowFailedEvent = () => Add("failed"),
            };
        }

        /// <summary>
        /// Count returns 0 for a name not seen yet, so the first call stores 1.
        /// </summary>
        private void Add(string name) => Calls[name] = Count(name) + 1;
        public int Count(string name) => Calls.TryGetValue(name, out var n) ? n : 0;
    }

    /// <summary>
    /// In the time-out row the video needs 6.5 seconds to load but the wait ends after five, so it
    /// is neither shown nor paid.
    /// </summary>
    public static TheoryData<string, AdMode, float, bool, int, bool> Outcomes => new()
    {
        // outcome, service mode, seconds until a video is loaded, closed early, rewards paid, video shown
        { "completed", AdMode.Completing, 0.5f, false, 1, true },
        { "closed early", AdMode.Completing, 0.5f, true, 0, true },
        { "failed", AdMode.Failing, 0.5f, false, 0, false },
        { "unavailable", AdMode.Unavailable, 0.5f, false, 0, false },
        { "time-out", AdMode.Completing, 6.5f, false, 0, false },
    };

    [Theory, MemberData(nameof(Outcomes))]
    public void EachWayAVideoEndsPaysAtMostTheOneReward(string outcome, AdMode mode, float loadSeconds, bool closeEarly, int paid, bool shown)
    {
        var ads = new DesktopAdService(new AdSettings { Mode = mode, LoadSeconds = loadSeconds, VideoSeconds = 2f });
        PlatformServices.Ads = ads;
        Init();
        var bundle = new Bundle();
        AdsSystem.Instance.ShowRewardVideo(bundle.CallBack);
        _run.Host.Step();
        Assert.True(OverlayUp, outcome);

        // Looks for longer than the 6.5 seconds of the slowest row, so a video shown after the
        // wait gave up would be noticed.
        bool wasShown = _run.Host.RunUntil(() => ads.Showing is not null, 7 * 60);
        Assert.Equal(shown, wasShown);
        if (closeEarly)
        {
            // The button's place depends on the screen size, so the same 720 by 1280 goes to both
            // calls; the click then lands on its centre.
            var close = SimulatedAdOverlay.CloseButton(720, 1280);
            ads.Showing!.OnClick(new Vector2(close.Center.X, close.Center.Y), 720, 1280);
        }
        // Six seconds outlast the two-second video, so a video not closed early runs to its end.
        _run.Host.RunFor(6f);

        Assert.Equal(paid, bundle.Count("rewarded"));
        Assert.False(OverlayUp);
        Assert.Null(ads.Showing);
        // Closed is reported only for a video that was really on screen; failing and timing out do
        // not count as a close.
        Assert.Equal(shown ? 1 : 0, bundle.Count("closed"));
    }

    [Fact]
    public void WithNoVideoTheWaitLastsFiveSecondsOfGameTimeAndAVideoThatComesLaterIsShownAtOnce()
    {
        var ads = new FakeAdService { DeliverImmediately = true };
        PlatformServices.Ads = ads;
        Init();
        AdsSystem.Instance.ShowRewardVideo(new AdsCallBack());
        _run.Host.RunFor(2f);
        Assert.True(OverlayUp);
        // Two seconds into the wait a video turns up, and one frame is enough to show it and take
        // the overlay down.
        ads.IsRewardedVideoAvailable = true;
        _run.Host.Step();
        Assert.Single(ads.RewardedShows);
        Assert.False(OverlayUp);

        ads.IsRewardedVideoAvailable = false;
        AdsSystem.Instance.ShowRewardVideo(new AdsCallBack());
        // 4.9 seconds are still inside the wait; the next 0.2 carry it past five.
        _run.Host.RunFor(4.9f);
        Assert.True(OverlayUp);
        _run.Host.RunFor(0.2f);
        Assert.False(OverlayUp);
        // Still the one show from the first half, so the second request ended without a video.
        Assert.Single(ads.RewardedShows);
    }

    [Fact]
    public void OnlyTheNewestRequestHearsTheServiceAndItIsPaidOnce()
    {
        var ads = new FakeAdService { DeliverImmediately = true, IsRewardedVideoAvailable = true };
        PlatformServices.Ads = ads;
        Init();
        var first = new Bundle();
        var second = new Bundle();
        // Both requests are made before a frame runs, so the second replaces the first while it is
        // still waiting.
        AdsSystem.Instance.ShowRewardVideo(first.CallBack);
        AdsSystem.Instance.ShowRewardVideo(second.CallBack);
        _run.Host.Step();
        // One handler, not two: a new request takes over the place of the old one instead of
        // adding to it.
        Assert.Equal(1, ads.HandlerCount(nameof(IAdService.RewardedVideoRewarded)));

        ads.RaiseRewarded();
        // The service reports the reward twice on purpose; the second report must find nothing
        // left to pay.
        ads.RaiseRewarded();
        ads.RaiseRewardedClosed();
        Assert.Equal((0, 0), (first.Count("rewarded"), first.Count("closed")));
        Assert.Equal((1, 1), (second.Count("rewarded"), second.Count("closed")));

        // A reward after the wait gave up pays nothing either.
        ads.IsRewardedVideoAvailable = false;
        var late = new Bundle();
        AdsSystem.Instance.ShowRewardVideo(late.CallBack);
        // Half a second more than the wait, so the request has been given up when the reward
        // comes.
        _run.Host.RunFor(5.5f);
        ads.RaiseRewarded();
        Assert.Equal(0, late.Count("rewarded"));
    }

    [Fact]
    public void TheCheatSwitchPaysAtOnceWithoutOverlayOrVideoAndSkipsInterstitials()
    {
        var ads = new FakeAdService { DeliverImmediately = true, IsRewardedVideoAvailable = true, IsInterstitialReady = true };
        PlatformServices.Ads = ads;
        Init();
        Cheater.Instance.CanCheat = true;
        var bundle = new Bundle();
        AdsSystem.Instance.ShowRewardVideo(bundle.CallBack);
        // Checked before any frame runs, so the payment happens inside the call itself.
        Assert.Equal(1, bundle.Count("rewarded"));
        _run.Host.Step();
        Assert.False(OverlayUp);
        Assert.Empty(ads.RewardedShows);

        AdsSystem.Instance.ShowInterstitialAd();
        Assert.Equal(0, ads.InterstitialShows);
        Assert.True(_log.Contains(LogLevel.Info, "Interstitial ad skipped (cheat mode)"));
    }

    [Fact]
    public void InterstitialsAreSetUpOnceAndReloadedAfterACloseOrAFailedShowButNotAfterAFailedLoad()
    {
        var ads = new FakeAdService { DeliverImmediately = true };
        PlatformServices.Ads = ads;
        Init();
        // The second Init must change nothing: there is still one handler and one load.
        Init();
        Assert.Equal((1, 1, true), (ads.HandlerCount(nameof(IAdService.InterstitialClosed)), ads.InterstitialLoads, ads.ClientSideRewards == true));

        // Without a loaded ad the call only writes to the log; the show count of 1 below belongs
        // to the next call.
        AdsSystem.Instance.ShowInterstitialAd();
        Assert.True(_log.Contains(LogLevel.Info, "Interstitial ad not ready"));
        ads.IsInterstitialReady = true;
        AdsSystem.Instance.ShowInterstitialAd();
        Assert.Equal(1, ads.InterstitialShows);

        ads.RaiseInterstitialClosed();
        ads.RaiseInterstitialShowFailed("no fill");
        ads.RaiseInterstitialLoadFailed("offline");
        // One load from Init, one after the close and one after the failed show. The failed load
        // adds none, so being offline does not lead to an endless row of attempts.
        Assert.Equal(3, ads.InterstitialLoads);
        Assert.True(_log.Contains(LogLevel.Error, "Interstitial ad load failed: offline"));
    }
}
