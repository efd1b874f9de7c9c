namespace Engine.Platform.Services;

/// <summary>Local notifications that call the player back while the game is away. Main thread only.</summary>
public interface INotificationService
{
    void RegisterChannel(NotificationChannel channel);
    PermissionRequest RequestPermission();

    /// <summary>Schedules a notification; returns its id.</summary>
    int Schedule(LocalNotification notification);

    /// <summary>Removes every notification not yet shown.</summary>
    void CancelAllScheduled();

    /// <summary>Removes shown notifications from the system's list, where the system allows it.</summary>
    void CancelAllDisplayed();

    /// <summary>The notifications waiting, earliest first.</summary>
    IReadOnlyList<ScheduledNotification> Scheduled { get; }
}
