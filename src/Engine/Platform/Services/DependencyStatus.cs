namespace Engine.Platform.Services;

/// <summary>Whether the analytics service can be used on this device.</summary>
public enum DependencyStatus { Available, UnavailableDisabled, UnavailableMissing, UnavailableOther }
