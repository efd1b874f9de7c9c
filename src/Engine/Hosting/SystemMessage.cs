namespace Engine.Hosting;

/// <summary>A message for the player from outside the game's own screens (when the game cannot start).</summary>
public static class SystemMessage
{
    /// <summary>True when a window could be shown at all: a display is named and this is no headless run.</summary>
    public static bool CanShow =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>Shows an error box and waits until the player closes it; false (nothing shown, the reason logged)
    /// when it cannot be shown.</summary>
    public static bool ShowError(string title, string message)
    {
        if (!CanShow) return false;
        var problem = SdlWindow.ShowError(title, message);
        if (problem is not null) Engine.Core.Log.Warning($"No message box could be shown: {problem}");
        return problem is null;
    }
}
