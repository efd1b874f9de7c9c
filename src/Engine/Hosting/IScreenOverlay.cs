using Microsoft.Xna.Framework;

namespace Engine.Hosting;

/// <summary>
/// Something drawn by the engine over the whole window, above the game, that takes the pointer while shown
/// (the simulated advertisement, the simulated purchase prompt). The window host draws every open overlay
/// after the game; the headless host only forwards pointer events, so tests can press its buttons.
/// </summary>
public interface IScreenOverlay
{
    /// <summary>Draws the overlay in window pixels (origin top-left).</summary>
    void Draw(IOverlayPainter painter, int width, int height);

    /// <summary>A press released at a window pixel (origin top-left). The overlay swallows every pointer event.</summary>
    void OnClick(Vector2 pixel, int width, int height);

    /// <summary>Called every frame with real seconds, whatever the time scale.</summary>
    void Tick(float realDelta);
}

/// <summary>The few drawing calls an overlay needs.</summary>
public interface IOverlayPainter
{
    void FillRect(Rectangle rect, Color color);
    /// <summary>Draws text centred on <paramref name="center"/> at a pixel height.</summary>
    void DrawTextCentered(string text, Vector2 center, float pixelHeight, Color color);
}

/// <summary>The open overlays, last opened on top.</summary>
public static class ScreenOverlays
{
    private static readonly List<IScreenOverlay> Open = new();

    public static IReadOnlyList<IScreenOverlay> All => Open;
    public static bool AnyOpen => Open.Count > 0;
    public static IScreenOverlay? Top => Open.Count > 0 ? Open[^1] : null;

    public static void Show(IScreenOverlay overlay) { if (!Open.Contains(overlay)) Open.Add(overlay); }
    public static void Close(IScreenOverlay overlay) => Open.Remove(overlay);
    public static void Clear() => Open.Clear();
}
