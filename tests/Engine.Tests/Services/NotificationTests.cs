/*
 * Checks how the desktop notification service stores, orders, shows and cancels scheduled
 * messages. Time has two sources: the service reads the wall clock from _now, which tests move by
 * hand, and looks for due messages as the host steps frames. A test therefore changes _now first
 * and then runs the host. The notifier is a script that records its arguments, read back with
 * ReadArgv.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Platform;
using Engine.Platform.Services;

namespace Engine.Tests.Services;

public class NotificationTests : IDisposable
{
    private readonly HeadlessHost _host = new(0.25f);
    private readonly TempDataDir _dir = new();
    private readonly CaptureLogSink _log = new();
    /// <summary>
    /// Passed to the service as a lambda over this field, so an assignment here is seen by services
    /// that already exist.
    /// </summary>
    private DateTime _now = new(2024, 12, 24, 20, 0, 0);

    public NotificationTests() => Log.SetStdErr(false);

    public void Dispose()
    {
        _log.Dispose();
        Log.SetStdErr(true);
        _host.Dispose();
        _dir.Dispose();
    }

    /// <summary>
    /// Services made in one test share a data directory, so a second call acts as a restart that
    /// reads the saved schedule.
    /// </summary>
    private DesktopNotificationService Make(string? notifier = null)
    {
        var s = new DesktopNotificationService(_dir.Path, () => _now, notifier ?? _dir.ArgvScript());
        s.RegisterChannel(new NotificationChannel("game_channel", "Game Notifications"));
        return s;
    }

    private static LocalNotification At(DateTime t, string text) => new("Cat Tarvo 2", text, t, "game_channel");

    [Fact]
    public void ScheduleIsKeptInOrderSurvivesARestartAndCancelEmptiesIt()
    {
        var s = Make();
        s.Schedule(At(_now.AddHours(48), "later"));
        s.Schedule(At(_now.AddHours(3), "soon"));
        s.Schedule(At(_now.AddHours(24), "tomorrow"));
        Assert.Equal(new[] { "soon", "tomorrow", "later" }, s.Scheduled.Select(n => n.Text));
        Assert.Equal(3, s.Scheduled.Select(n => n.Id).Distinct().Count());

        var reopened = Make();
        Assert.Equal(s.Scheduled, reopened.Scheduled);
        int id = reopened.Schedule(At(_now.AddHours(1), "new"));
        // Compared with the first service, whose list does not contain the new entry; the reopened
        // one would hold the id itself.
        Assert.DoesNotContain(id, s.Scheduled.Select(n => n.Id));

        reopened.CancelAllScheduled();
        Assert.Empty(reopened.Scheduled);
        Assert.Empty(Make().Scheduled);
    }

    [Fact]
    public void DueNotificationIsShownOnlyWhileMinimisedWithTitleAndTextAsArguments()
    {
        var s = Make();
        s.Schedule(At(_now.AddMinutes(1), "in front"));
        s.Schedule(At(_now.AddMinutes(2), "--help; \"minimised\""));
        s.Schedule(At(_now.AddHours(5), "not yet"));

        _now = _now.AddMinutes(1);
        _host.RunFor(1.5f);
        // The application is in front, so the due message is dropped from the schedule without
        // being shown: three entries become two.
        Assert.Null(_dir.ReadArgv());
        Assert.Equal(2, s.Scheduled.Count);

        Application.SetPaused(true);
        _now = _now.AddMinutes(1);
        _host.RunFor(1.5f);
        // The notifier runs on a worker, so this waits until all four arguments have been written.
        Assert.True(_host.Until(() => _dir.ReadArgv() is { Length: 4 }));
        // The "--" ends the options, so a text that starts with dashes is still taken as text.
        Assert.Equal(new[] { "--app-name=Cat Tarvo 2", "--", "Cat Tarvo 2", "--help; \"minimised\"" }, _dir.ReadArgv());
        Assert.Equal("not yet", Assert.Single(s.Scheduled).Text);
    }

    [Fact]
    public void WithoutANotifierNothingHappensAndThatIsLoggedOnce()
    {
        var s = Make(notifier: "no-such-notifier");
        Application.SetPaused(true);
        s.Schedule(At(_now.AddMinutes(1), "a"));
        s.Schedule(At(_now.AddMinutes(2), "b"));
        _now = _now.AddMinutes(5);
        _host.RunFor(3f);

        Assert.Empty(s.Scheduled);
        // ShownCount rises for both messages although no notifier could be started.
        Assert.Equal(2, s.ShownCount);
        Assert.Single(_log.Lines, l => l.Message.Contains("no-such-notifier"));
    }

    [Fact]
    public void PermissionIsGrantedOnTheDesktop()
    {
        Assert.Equal(PermissionStatus.Allowed, Make().RequestPermission().Status);
        var denied = new DesktopNotificationService(_dir.Path, () => _now, permission: PermissionStatus.Denied);
        Assert.Equal(PermissionStatus.Denied, denied.RequestPermission().Status);
    }
}
