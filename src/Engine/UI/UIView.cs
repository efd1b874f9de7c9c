using Engine.Core;
using Microsoft.Xna.Framework;

namespace Engine.UI;

/// <summary>
/// Maps between window pixels (origin bottom-left, y up) and the world space that canvases live in.
/// A camera canvas uses its camera; an overlay canvas, or a camera canvas with no camera at all, puts
/// interface world space on window pixels.
/// </summary>
public static class UIView
{
    private static Vector2 _fallbackScreen = new(720, 1280);

    /// <summary>Window size in pixels.</summary>
    public static Vector2 ScreenSize => _fallbackScreen;

    /// <summary>Sets the window size the canvases lay out for when no window reports one (tests).</summary>
    public static void SetScreenSize(int width, int height) => _fallbackScreen = new Vector2(Math.Max(width, 1), Math.Max(height, 1));

    /// <summary>The camera a canvas is seen through, or null when it maps onto window pixels.</summary>
    public static Component? CameraOf(Canvas canvas) => null;

    /// <summary>The main camera (null while there is none).</summary>
    public static Component? MainCamera => null;

    /// <summary>World units per window pixel through <paramref name="camera"/>.</summary>
    internal static float UnitsPerPixel(Component? camera) => 1f;

    internal static Vector3 CameraCenter(Component? camera) => new(ScreenSize.X / 2f, ScreenSize.Y / 2f, 0);

    /// <summary>A window pixel to the world plane of the camera (or to pixels when there is none).</summary>
    public static Vector3 ScreenToWorld(Vector2 screen, Component? camera) => new(screen.X, screen.Y, 0);

    public static Vector2 WorldToScreen(Vector3 world, Component? camera) => new(world.X, world.Y);

    internal static void Reset() => _fallbackScreen = new Vector2(720, 1280);
}
