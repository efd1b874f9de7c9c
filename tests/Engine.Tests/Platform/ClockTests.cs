using Engine.Core;
using Engine.Hosting;
using Engine.Platform;

namespace Engine.Tests.Platform;

public class ClockTests : IDisposable
{
    private static readonly DateTime Boot = new(2026, 3, 10, 12, 0, 0);
    private readonly MemoryPreferenceStore _store = new();
    private readonly ManualClock _wall = new(Boot);
    private TimeSpan _monotonic = TimeSpan.FromHours(5); // time since the machine's boot: any offset will do
    private readonly CaptureLogSink _log = new();

    public ClockTests() => Log.SetStdErr(false);

    public void Dispose()
    {
        Log.SetStdErr(true);
        _log.Dispose();
        Clocks.Reset();
    }

    private DeviceClock Start() => new(_wall, () => _monotonic, _store);

    private void Run(TimeSpan span)
    {
        _monotonic += span;
        _wall.Advance(span);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(-3)]
    public void MovingTheSystemTimeDuringARunChangesNothing(int days)
    {
        var clock = Start();
        Run(TimeSpan.FromMinutes(10));
        _wall.Advance(TimeSpan.FromDays(days));
        Assert.Equal(Boot.AddMinutes(10), clock.Now);
        Run(TimeSpan.FromSeconds(30));
        Assert.Equal(Boot.AddMinutes(10).AddSeconds(30), clock.Now);
    }

    public static TheoryData<string, double, double> AcrossRuns() => new()
    {
        // wall clock moved (days) between the runs -> where the next run starts, in days after the first boot
        { "unchanged", 0, 0 },
        { "set back two days", -2, 0 },
        { "set back an hour", -1.0 / 24, 0 },
        { "set forward five days", 5, 5 },
    };

    [Theory]
    [MemberData(nameof(AcrossRuns))]
    public void ANewRunNeverStartsBeforeTheLastTimeSeen(string change, double wallDays, double expectedDays)
    {
        var first = Start();
        Run(TimeSpan.FromHours(2));
        var lastSeen = first.Now;
        _store.Save(); // the last time seen goes out with every save of the store

        _wall.Now = lastSeen.AddDays(wallDays);
        _monotonic = TimeSpan.FromSeconds(3); // the machine rebooted
        var second = Start();
        Assert.Equal(lastSeen.AddDays(expectedDays), second.Now);
        Assert.True(second.Now >= lastSeen, change);
        Assert.Equal(wallDays < 0, _log.Contains(LogLevel.Warning, "behind the last time"));
    }

    [Fact]
    public void TheHeadlessHostDrivesManualClocksWithFrameTime()
    {
        using var host = new HeadlessHost(0.5f);
        var device = new ManualClock(Boot);
        Clocks.Device = device;
        Clocks.Local = device;
        host.RunFor(3600);
        Assert.Equal(Boot.AddHours(1), Clocks.Device.Now);   // advanced once a frame, not twice for being both
        host.AdvanceManualClocks = false;
        host.Step(10);
        Assert.Equal(Boot.AddHours(1), Clocks.Local.Now);
    }

    [Fact]
    public void TheDefaultDeviceClockKeepsItsTimeInTheCurrentStore()
    {
        using var host = new HeadlessHost();
        var store = new MemoryPreferenceStore();
        Prefs.Use(store);
        var now = Clocks.Device.Now;
        Prefs.Save();
        Assert.True(long.Parse(store.GetString(DeviceClock.LastSeenKey)) >= now.Ticks);
    }

    [Fact]
    public void AFastForwardRunsTheDeviceClockOnGameTime()
    {
        using var host = new HeadlessHost(0.1f);
        Engine.Loop.Time.timeScale = 10f;
        Clocks.DeviceFollowsGameTime = true;
        var start = Clocks.Device.Now;
        DateTime? fired = null;
        using var timer = Engine.Loop.Timing.Timer(60f, () => fired = Clocks.Device.Now);

        host.RunFor(6f);
        Assert.NotNull(fired);
        Assert.Equal(60.0, (fired.Value - start).TotalSeconds, 3);   // the scaled timer and the device clock agree

        // A stalled frame is clamped for game time, and the device clock keeps the same pace rather than jumping.
        var before = Clocks.Device.Now;
        host.FrameDelta = 2f;
        host.Step();
        Assert.Equal(Engine.Loop.Time.maximumDeltaTime * 10.0, (Clocks.Device.Now - before).TotalSeconds, 3);

        Clocks.Reset();
        Assert.False(Clocks.DeviceFollowsGameTime);
    }
}
