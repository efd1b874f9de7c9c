/*
 * Checks the desktop ad service: when videos become available, who gets a reward, in what order
 * events arrive, and where the settings come from. Make builds a service that writes its events as
 * short strings into the shared _events list. Two clocks are driven separately: the host's frames
 * run loading and deliver events, while Watch ticks the overlay's countdown by hand. A test
 * therefore ends a showing through the overlay and then steps the host before it reads _events.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Platform.Services;
using Microsoft.Xna.Framework;

namespace Engine.Tests.Services;

public class AdServiceTests : IDisposable
{
    private const int W = 720, H = 1280;
    private readonly HeadlessHost _host = new(0.1f);
    private readonly TempDataDir _dir = new();
    private readonly List<string> _events = new();

    /// <summary>
    /// Standard error output is switched for the whole process, so Dispose has to turn it back on.
    /// </summary>
    public AdServiceTests() => Log.SetStdErr(false);

    public void Dispose()
    {
        Log.SetStdErr(true);
        // ApplyArguments stores its options statically. Without this reset they would override the
        // settings in later tests.
        ServiceOptions.Reset();
        _dir.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// Subscribes before Init, so that nothing raised from the start of loading is missed. A test
    /// that calls this twice gets the events of both services in one list.
    /// </summary>
    private DesktopAdService Make(AdMode mode, float video = 2f, float load = 0.5f)
    {
        var ads = new DesktopAdService(new AdSettings { Mode = mode, VideoSeconds = video, LoadSeconds = load, InterstitialSeconds = 1f });
        ads.RewardedVideoOpened += () => _events.Add("opened");
        ads.RewardedVideoClosed += () => _events.Add("closed");
        ads.RewardedVideoAvailable += () => _events.Add("available");
        ads.RewardedVideoUnavailable += () => _events.Add("unavailable");
        ads.RewardedVideoShowFailed += e => _events.Add("failed");
        ads.RewardedVideoRewarded += p => _events.Add("rewarded");
        ads.InterstitialReady += () => _events.Add("i-ready");
        ads.InterstitialLoadFailed += e => _events.Add("i-load-failed");
        ads.InterstitialOpened += () => _events.Add("i-opened");
        ads.InterstitialShowSucceeded += () => _events.Add("i-succeeded");
        ads.InterstitialClosed += () => _events.Add("i-closed");
        ads.InterstitialShowFailed += e => _events.Add("i-show-failed");
        ads.Init();
        return ads;
    }

    /// <summary>
    /// Advances only the overlay, in ticks of 0.1 s; queued events wait until the test steps the
    /// host.
    /// </summary>
    private static void Watch(SimulatedAdOverlay overlay, float seconds)
    {
        for (float t = 0; t < seconds; t += 0.1f) overlay.Tick(0.1f);
    }

    /// <summary>
    /// Clicks the middle of the close button. The button is placed from the window size, so
    /// CloseButton and OnClick must be given the same W and H.
    /// </summary>
    private static void PressClose(SimulatedAdOverlay overlay)
    {
        var r = SimulatedAdOverlay.CloseButton(W, H);
        overlay.OnClick(new Vector2(r.Center.X, r.Center.Y), W, H);
    }

    private int Count(string e) => _events.Count(x => x == e);

    [Theory]
    [InlineData("watched to the end", 1)]
    [InlineData("closed early", 0)]
    [InlineData("closed after the end", 1)]
    public void RewardOnlyForACompletedShowingAndOnlyOnce(string how, int rewards)
    {
        var ads = Make(AdMode.Completing);
        // Loading takes 0.5 s, so 0.6 s of frames is just enough to make the video available.
        _host.RunFor(0.6f);
        Assert.True(ads.IsRewardedVideoAvailable);

        ads.ShowRewardedVideo();
        // Held in a local so that the same overlay can still be ticked and finished after its
        // showing has ended.
        var overlay = ads.Showing!;
        Assert.Same(overlay, ScreenOverlays.Top);
        switch (how)
        {
            case "watched to the end": Watch(overlay, 5f); break;
            // One second of a two second video is too little for a reward, and the ticks after the
            // close must not earn it later.
            case "closed early": Watch(overlay, 1f); PressClose(overlay); Watch(overlay, 5f); break;
            // The video has already completed, so the click and the explicit Finish(true) are two
            // further endings that must add neither a reward nor a second close.
            case "closed after the end": Watch(overlay, 5f); PressClose(overlay); overlay.Finish(true); break;
        }
        _host.Step();

        Assert.False(ScreenOverlays.AnyOpen);
        Assert.Equal(rewards, Count("rewarded"));
        Assert.Equal(1, Count("closed"));
        // Reward before close, so the game has paid by the time it hears the video is gone.
        Assert.Equal(new[] { "available", "unavailable", "opened" }.Concat(rewards == 1 ? new[] { "rewarded" } : Array.Empty<string>()).Append("closed"), _events);
    }

    [Fact]
    public void EachCompletedShowingPaysOnceAndTheNextVideoLoadsAfterwards()
    {
        var ads = Make(AdMode.Completing, video: 1f, load: 0.5f);
        _host.RunFor(0.6f);
        for (int i = 0; i < 3; i++)
        {
            ads.ShowRewardedVideo();
            Assert.False(ads.IsRewardedVideoAvailable);
            ads.ShowRewardedVideo();   // a second request while showing fails and pays nothing
            Watch(ads.Showing!, 2f);
            // Delivers the events of this showing and covers the 0.5 s load of the next video,
            // which has to be available before the loop goes round again.
            _host.RunFor(0.6f);
            Assert.True(ads.IsRewardedVideoAvailable);
        }
        Assert.Equal(3, Count("rewarded"));
        Assert.Equal(3, Count("failed"));
    }

    [Fact]
    public void EventsArriveInTheFrameLoopNotInsideTheCall()
    {
        var ads = Make(AdMode.Completing, video: 0.5f, load: 0f);
        _host.Step();
        // Drops the event from loading, so the list can only hold what the showing raises.
        _events.Clear();
        ads.ShowRewardedVideo();
        Watch(ads.Showing!, 1f);
        Assert.Empty(_events);
        _host.Step();
        Assert.Contains("rewarded", _events);
    }

    [Fact]
    public void FailingAndUnavailableModesNeverPay()
    {
        var failing = Make(AdMode.Failing);
        _host.RunFor(0.6f);
        Assert.True(failing.IsRewardedVideoAvailable);
        failing.ShowRewardedVideo();
        Assert.Null(failing.Showing);
        _host.Step();
        Assert.Equal(1, Count("failed"));

        // Both services write to this list, so the exact comparison below also proves that the
        // failing one raises nothing more.
        _events.Clear();
        var none = Make(AdMode.Unavailable);
        // Far longer than the 0.5 s load time, to show that this mode does not become available
        // late.
        _host.RunFor(30f);
        Assert.False(none.IsRewardedVideoAvailable);
        none.ShowRewardedVideo();
        none.LoadInterstitial();
        _host.RunFor(1f);
        Assert.Equal(new[] { "failed", "i-load-failed" }, _events);
        Assert.False(ScreenOverlays.AnyOpen);
        Assert.Equal(0, Count("rewarded"));
    }

    [Fact]
    public void InterstitialLoadsShowsAndMustBeLoadedAgain()
    {
        var ads = Make(AdMode.Completing);
        // Nothing is loaded yet, so this request accounts for the leading "i-show-failed".
        ads.ShowInterstitial();
        ads.LoadInterstitial();
        _host.RunFor(0.6f);
        Assert.True(ads.IsInterstitialReady);
        ads.ShowInterstitial();
        Assert.False(ads.IsInterstitialReady);
        // Closed without a single tick: an interstitial can be dismissed at once, still counts as
        // shown, and pays no reward.
        PressClose(ads.Showing!);
        _host.Step();
        Assert.Equal(new[] { "i-show-failed", "i-ready", "i-opened", "i-succeeded", "i-closed" }, _events.Where(e => e.StartsWith("i-")));
        Assert.Equal(0, Count("rewarded"));
    }

    [Fact]
    public void CountdownHoldsWhilePaused()
    {
        var ads = Make(AdMode.Completing, video: 1f, load: 0f);
        _host.Step();
        ads.ShowRewardedVideo();
        var overlay = ads.Showing!;
        Engine.Platform.Application.SetPaused(true);
        // Five seconds of ticks against a one second video would finish it if paused time counted.
        Watch(overlay, 5f);
        Assert.False(overlay.IsFinished);
        Engine.Platform.Application.SetPaused(false);
        // Slightly more than the full second, because the sum of 0.1 s float ticks may fall just
        // short of it.
        Watch(overlay, 1.1f);
        Assert.True(overlay.IsFinished);
    }

    [Fact]
    public void SettingsFileIsWrittenWithDefaultsAndTheOptionWinsOverIt()
    {
        var first = AdSettings.Load(_dir.Path);
        Assert.Equal(AdMode.Completing, first.Mode);
        Assert.True(File.Exists(_dir.File(AdSettings.FileName)));

        File.WriteAllText(_dir.File(AdSettings.FileName), """{ "Mode": "Unavailable", "VideoSeconds": 12 }""");
        var fromFile = AdSettings.Load(_dir.Path);
        Assert.Equal((AdMode.Unavailable, 12f), (fromFile.Mode, fromFile.VideoSeconds));

        // Takes out the ad options and returns the other arguments in order. The options are
        // remembered, so the next Load puts them above the values in the file.
        var rest = ServiceOptions.ApplyArguments(new[] { "--data-dir", "x", "--ads", "failing", "--ad-seconds", "3" });
        Assert.Equal(new[] { "--data-dir", "x" }, rest);
        var withOption = AdSettings.Load(_dir.Path);
        Assert.Equal((AdMode.Failing, 3f), (withOption.Mode, withOption.VideoSeconds));

        File.WriteAllText(_dir.File(AdSettings.FileName), "{ not json");
        // The remembered "failing" option must go first, or it would decide the mode and hide the
        // fallback to defaults for unreadable JSON.
        ServiceOptions.Reset();
        Assert.Equal(AdMode.Completing, AdSettings.Load(_dir.Path).Mode);
    }
}
