using Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Engine.UI;

/// <summary>
/// Maps between screen points (window pixels, origin bottom-left, y up) and the world space canvases live in.
/// A camera canvas is seen through its camera (the main camera when it names none): its objects have world
/// positions in that camera's world, on the z = 0 plane. An overlay canvas, or a camera canvas while there is no
/// camera at all, puts interface world space on screen points.
/// </summary>
public static class UIView
{
    /// <summary>Window size in pixels.</summary>
    public static Vector2 ScreenSize => new(Screen.width, Screen.height);

    /// <summary>The main camera (null while there is none).</summary>
    public static Camera? MainCamera => Camera.main;

    /// <summary>The camera a canvas is seen through, or null when it maps onto screen points.</summary>
    public static Camera? CameraOf(Canvas canvas)
    {
        var root = canvas.rootCanvas;
        if (root.renderMode == RenderMode.ScreenSpaceOverlay) return null;
        var cam = root.worldCamera;
        return cam is not null && cam.isActiveAndEnabled ? cam : Camera.main;
    }

    /// <summary>World units per window pixel through <paramref name="camera"/>.</summary>
    internal static float UnitsPerPixel(Camera? camera) => camera is null ? 1f : 1f / camera.pixelsPerUnit;

    /// <summary>Where a root canvas's centre goes: the camera's view centre, or the middle of the screen.</summary>
    internal static Vector3 CameraCenter(Camera? camera)
    {
        if (camera is null) return new Vector3(Screen.width / 2f, Screen.height / 2f, 0);
        var p = camera.transform.position;
        return new Vector3(p.X, p.Y, 0);
    }

    /// <summary>A screen point to the world plane of the camera (or to itself when there is none).</summary>
    public static Vector3 ScreenToWorld(Vector2 screen, Camera? camera)
    {
        if (camera is null) return new Vector3(screen.X, screen.Y, 0);
        var w = camera.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, 0));
        return new Vector3(w.X, w.Y, 0);
    }

    public static Vector2 WorldToScreen(Vector3 world, Camera? camera)
    {
        if (camera is null) return new Vector2(world.X, world.Y);
        var s = camera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>World to window pixels (origin top-left, y down), as drawing needs, through the camera of a canvas.</summary>
    internal static Matrix WorldToPixel(Camera? camera)
    {
        float w = Screen.width, h = Screen.height;
        if (camera is null) return Matrix.CreateScale(1f, -1f, 1f) * Matrix.CreateTranslation(0, h, 0);
        var eye = camera.transform.position;
        float ppu = camera.pixelsPerUnit;
        return Matrix.CreateTranslation(-eye.X, -eye.Y, 0) * Matrix.CreateScale(ppu, -ppu, 1f) * Matrix.CreateTranslation(w * 0.5f, h * 0.5f, 0);
    }
}
