namespace Engine.Platform.Services;

/// <summary>What <see cref="FakeAdService"/> does by itself when a video is shown.</summary>
public enum FakeAdOutcome
{
    /// <summary>Nothing: the test raises the events it wants.</summary>
    None,
    /// <summary>Opened, rewarded, closed.</summary>
    Complete,
    /// <summary>Opened, closed, no reward.</summary>
    CloseEarly,
    /// <summary>Show failed.</summary>
    Fail,
}
