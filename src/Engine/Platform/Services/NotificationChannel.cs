namespace Engine.Platform.Services;

/// <summary>A category notifications are sent on; the player can silence it in the system's settings.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description = "", int Importance = 3);
