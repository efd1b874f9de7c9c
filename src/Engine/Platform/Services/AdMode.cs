namespace Engine.Platform.Services;

/// <summary>How the simulated advertisements behave.</summary>
public enum AdMode
{
    /// <summary>Videos load and play their countdown; watched to the end they pay.</summary>
    Completing,
    /// <summary>Videos report as loaded but every showing fails.</summary>
    Failing,
    /// <summary>No video ever loads.</summary>
    Unavailable,
}
