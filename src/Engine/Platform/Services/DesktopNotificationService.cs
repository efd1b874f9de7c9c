using Engine.Core;
using Newtonsoft.Json;

namespace Engine.Platform.Services;

/// <summary>
/// Local notifications on the desktop. The schedule is kept in <see cref="FileName"/> in the data folder. A
/// notification that comes due while the game runs minimised (<see cref="Application.isPaused"/>) is shown through
/// the desktop's notifier; one that comes due while the game is in front is dropped, as a phone would not show it
/// either. With no notifier installed nothing is shown, and that is logged once. Nothing fires while the game is closed.
/// </summary>
public sealed class DesktopNotificationService : INotificationService
{
    public const string FileName = "scheduled_notifications.json";

    /// <summary>How often due notifications are looked for, in real seconds.</summary>
    public const float CheckInterval = 1f;

    private readonly string _path;
    private readonly Func<DateTime> _localNow;
    private readonly string _notifier;
    private readonly ProcessRunner _runner;
    private readonly PermissionStatus _permission;
    private readonly Dictionary<string, NotificationChannel> _channels = new();
    private readonly List<ScheduledNotification> _scheduled = new();
    private readonly Action<float> _ticker;
    private float _sinceCheck;
    private int _nextId = 1;
    private bool _missingNotifierLogged;

    /// <param name="localNow">The device's local clock (default: the system's).</param>
    /// <param name="notifier">The notifier program, given the title and text as arguments.</param>
    public DesktopNotificationService(string? dataDir = null, Func<DateTime>? localNow = null, string notifier = "notify-send",
        ProcessRunner? runner = null, PermissionStatus permission = PermissionStatus.Allowed)
    {
        _path = Path.Combine(dataDir ?? Application.persistentDataPath, FileName);
        _localNow = localNow ?? (() => DateTime.Now);
        _notifier = notifier;
        _runner = runner ?? ProcessRunner.Shared;
        _permission = permission;
        _ticker = Tick;
        LoadSchedule();
        ServiceCallbacks.AddTicker(_ticker);
    }

    public IReadOnlyList<ScheduledNotification> Scheduled => _scheduled;

    /// <summary>Notifications handed to the notifier (or that would have been, had one been installed).</summary>
    public int ShownCount { get; private set; }

    public void RegisterChannel(NotificationChannel channel) => _channels[channel.Id] = channel;

    public PermissionRequest RequestPermission() => new(_permission);

    public int Schedule(LocalNotification n)
    {
        if (!_channels.ContainsKey(n.ChannelId)) Log.Warning($"Notification '{n.Title}' scheduled on unknown channel '{n.ChannelId}'");
        var s = new ScheduledNotification(_nextId++, n.ChannelId, n.Title, n.Text, n.FireTime);
        int at = _scheduled.FindIndex(x => x.FireTime > s.FireTime);
        _scheduled.Insert(at < 0 ? _scheduled.Count : at, s);
        Log.Debug($"Notification {s.Id} scheduled for {s.FireTime:yyyy-MM-dd HH:mm:ss}: {s.Text}");
        SaveSchedule();
        return s.Id;
    }

    public void CancelAllScheduled()
    {
        if (_scheduled.Count == 0) return;
        _scheduled.Clear();
        SaveSchedule();
    }

    // The desktop notifier keeps its own history; there is nothing of ours to take back.
    public void CancelAllDisplayed() { }

    /// <summary>Looks for due notifications now (the frame timer does this every <see cref="CheckInterval"/>).</summary>
    public void CheckDue()
    {
        var now = _localNow();
        int due = 0;
        while (due < _scheduled.Count && _scheduled[due].FireTime <= now) due++;
        if (due == 0) return;
        var fired = _scheduled.GetRange(0, due);
        _scheduled.RemoveRange(0, due);
        SaveSchedule();
        foreach (var n in fired)
        {
            if (!Application.isPaused) { Log.Debug($"Notification {n.Id} came due while the game is in front; not shown"); continue; }
            Show(n);
        }
    }

    private void Show(ScheduledNotification n)
    {
        ShownCount++;
        if (ProcessRunner.Find(_notifier) is null)
        {
            if (!_missingNotifierLogged) Log.Info($"No desktop notifier ('{_notifier}') on this system; notifications are not shown");
            _missingNotifierLogged = true;
            return;
        }
        // "--" ends the notifier's options, so a title that starts with a dash is still shown as text.
        _runner.Start(_notifier, new[] { "--app-name=" + Application.productName, "--", n.Title, n.Text });
    }

    private void Tick(float dt)
    {
        _sinceCheck += dt;
        if (_sinceCheck < CheckInterval) return;
        _sinceCheck = 0;
        CheckDue();
    }

    private void LoadSchedule()
    {
        try
        {
            if (!File.Exists(_path)) return;
            var list = JsonConvert.DeserializeObject<List<ScheduledNotification>>(File.ReadAllText(_path));
            if (list is null) return;
            _scheduled.AddRange(list.Where(n => n is not null).OrderBy(n => n.FireTime));
            _nextId = _scheduled.Count == 0 ? 1 : _scheduled.Max(n => n.Id) + 1;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"Notification schedule '{_path}' unreadable ({e.Message}); starting with none");
        }
    }

    private void SaveSchedule()
    {
        try { AtomicFile.WriteAllText(_path, JsonConvert.SerializeObject(_scheduled, Formatting.Indented)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Notification schedule '{_path}' could not be written: {e.Message}");
        }
    }
}
