namespace Engine.Platform.Services;

/// <summary>A notification to show at a moment of the device's local clock.</summary>
public sealed record LocalNotification(string Title, string Text, DateTime FireTime, string ChannelId);
