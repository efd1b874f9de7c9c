namespace Engine.Platform.Services;

/// <summary>A notification waiting for its time, with the id the service gave it.</summary>
public sealed record ScheduledNotification(int Id, string ChannelId, string Title, string Text, DateTime FireTime);
