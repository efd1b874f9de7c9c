namespace Engine.Platform.Services;

/// <summary>Whether analytics can be used on this device.</summary>
public enum AnalyticsStatus { Available, Unavailable }
