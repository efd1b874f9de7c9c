namespace Engine.Platform.Services;

/// <summary>Records what the game asks of the notification service. The permission request stays pending until
/// the test answers it, unless <see cref="AnswerAtOnce"/> is set.</summary>
public sealed class FakeNotificationService : INotificationService
{
    private readonly List<ScheduledNotification> _scheduled = new();
    private int _nextId = 1;

    public bool? AnswerAtOnce { get; set; } = true;
    public List<NotificationChannel> Channels { get; } = new();
    public List<PermissionRequest> PermissionRequests { get; } = new();
    public int CancelScheduledCalls { get; private set; }
    public int CancelDisplayedCalls { get; private set; }
    public IReadOnlyList<ScheduledNotification> Scheduled => _scheduled.OrderBy(s => s.FireTime).ThenBy(s => s.Id).ToList();

    public void RegisterChannel(NotificationChannel channel) => Channels.Add(channel);

    public PermissionRequest RequestPermission()
    {
        var r = new PermissionRequest(AnswerAtOnce switch { true => PermissionStatus.Allowed, false => PermissionStatus.Denied, null => PermissionStatus.RequestPending });
        PermissionRequests.Add(r);
        return r;
    }

    public int Schedule(LocalNotification n)
    {
        var s = new ScheduledNotification(_nextId++, n.ChannelId, n.Title, n.Text, n.FireTime);
        _scheduled.Add(s);
        return s.Id;
    }

    public void CancelAllScheduled() { CancelScheduledCalls++; _scheduled.Clear(); }
    public void CancelAllDisplayed() => CancelDisplayedCalls++;
}
