/*
 * Checks the queue that brings service events to the main thread, the choice of platform services
 * for each world, and the analytics logger. Callbacks given to Post wait until the host steps a
 * frame. Disposing a host and creating another resets the world, which some tests do halfway
 * through.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Platform.Services;

namespace Engine.Tests.Services;

public class ServiceCallbackTests : IDisposable
{
    /// <summary>
    /// Not readonly, because tests replace it to start a new world; Dispose then ends whichever is
    /// current.
    /// </summary>
    private HeadlessHost _host = new();

    public void Dispose()
    {
        _host.Dispose();
        // Removes services that a test installed, which are held statically.
        PlatformServices.Reset();
    }

    [Fact]
    public void EventsFromAnyThreadRunOnTheMainThreadInTheNextFrameAndSurviveAWorldReset()
    {
        int main = Environment.CurrentManagedThreadId;
        var ran = new List<(int Frame, int Thread)>();
        var worker = new Thread(() => ServiceCallbacks.Post(() => ran.Add((Engine.Loop.Time.frameCount, Environment.CurrentManagedThreadId))));
        worker.Start();
        // Joining guarantees that the callback is queued before the check that it has not run.
        worker.Join();
        Assert.Empty(ran);
        _host.Step();
        Assert.Equal(new[] { (1, main) }, ran);

        // Queued events of a world that was reset never reach the next one; the mailbox still works there.
        ServiceCallbacks.Post(() => ran.Add((-1, 0)));
        _host.Dispose();
        _host = new HeadlessHost();
        // Gives a leftover callback the chance to run and add its -1 entry. It also makes the next
        // step frame 2 of the new world.
        _host.Step();
        ServiceCallbacks.Post(() => ran.Add((Engine.Loop.Time.frameCount, Environment.CurrentManagedThreadId)));
        _host.Step();
        Assert.Equal(new[] { (1, main), (2, main) }, ran);
    }

    [Fact]
    public void AFailingCallbackIsLoggedAndTheRestStillRun()
    {
        Log.SetStdErr(false);
        using var log = new CaptureLogSink();
        bool second = false;
        // Queued first, so the second callback runs only if the exception is caught for each
        // callback separately.
        ServiceCallbacks.Post(() => throw new InvalidOperationException("boom"));
        ServiceCallbacks.Post(() => second = true);
        _host.Step();
        Log.SetStdErr(true);
        Assert.True(second);
        Assert.True(log.Contains(LogLevel.Error, "boom"));
    }

    [Fact]
    public void DesktopServicesAreMadeForTheCurrentWorldAndFakesCanReplaceThem()
    {
        using var dir = new TempDataDir();
        // The first world has no data directory of its own choosing; a new one with dataDir puts
        // the ad settings file where the test can find it.
        _host.Dispose();
        _host = new HeadlessHost(dataDir: dir.Path);
        Assert.IsType<DesktopAdService>(PlatformServices.Ads);
        Assert.Same(PlatformServices.ShareSheet, PlatformServices.StorePage);
        Assert.True(File.Exists(dir.File(AdSettings.FileName)));

        var fake = new FakeAdService();
        PlatformServices.Ads = fake;
        Assert.Same(fake, PlatformServices.Ads);
        _host.Dispose();
        _host = new HeadlessHost(dataDir: dir.Path);
        // A new world is enough to drop the fake, without a call to Reset.
        Assert.IsType<DesktopAdService>(PlatformServices.Ads);
    }

    [Fact]
    public async Task AnalyticsIsReadyAtOnceAndLogsEventsAtDebugOnlyWhenCollecting()
    {
        Log.SetStdErr(false);
        var level = Log.MinimumLevel;
        // Events are logged at Debug, so the level must be lowered for them to arrive. It is
        // static, hence the restore in finally even when an assertion fails.
        Log.MinimumLevel = LogLevel.Debug;
        using var log = new CaptureLogSink();
        try
        {
            var a = new DesktopAnalytics();
            var ready = a.CheckReadinessAsync();
            Assert.True(ready.IsCompletedSuccessfully);
            Assert.Equal(AnalyticsStatus.Available, await ready);
            a.LogEvent("before");
            a.SetCollectionEnabled(true);
            a.LogEvent("new_cat_level_4");
            // The exact list shows that "before", sent while collection was still off, left no
            // line.
            Assert.Equal(new[] { (LogLevel.Debug, "Analytics event: new_cat_level_4") }, log.Lines);
        }
        finally
        {
            Log.MinimumLevel = level;
            Log.SetStdErr(true);
        }
    }
}
