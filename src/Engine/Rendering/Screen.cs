namespace Engine.Rendering;

/// <summary>
/// The window as the game sees it: its size in pixels follows the window (a resize changes it between frames),
/// and the display's mode. The hosts set these; the headless host starts at 720 x 1280.
/// </summary>
public static class Screen
{
    /// <summary>Window width in pixels.</summary>
    public static int width { get; private set; } = 720;

    /// <summary>Window height in pixels.</summary>
    public static int height { get; private set; } = 1280;

    /// <summary>The display's current mode. Its refresh rate is 0 when the display does not report one.</summary>
    public static Resolution currentResolution { get; private set; } = new(720, 1280, 60);

    /// <summary>Raised after <see cref="width"/> or <see cref="height"/> changed.</summary>
    public static event Action? Resized;

    /// <summary>Called by the hosts when the window (or the test screen) changes size.</summary>
    public static void SetSize(int w, int h)
    {
        if (w <= 0 || h <= 0) throw new ArgumentOutOfRangeException(nameof(w), $"Screen size {w}x{h} must be positive.");
        if (w == width && h == height) return;
        width = w;
        height = h;
        Resized?.Invoke();
    }

    /// <summary>Called by the window host with what the display reports.</summary>
    public static void SetDisplayMode(Resolution mode) => currentResolution = mode;
}
