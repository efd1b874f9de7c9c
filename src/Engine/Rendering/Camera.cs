using Engine.Core;
using Microsoft.Xna.Framework;

namespace Engine.Rendering;

/// <summary>
/// An orthographic 2D camera. It looks down the z axis at its object's position; <see cref="orthographicSize"/>
/// is half the height of the view in world units, and the width follows the screen's aspect.
/// Cameras draw in order of <see cref="depth"/> (lower first); each draws the renderers whose object layer is in
/// its <see cref="cullingMask"/>.
/// <para>Coordinates: screen points are window pixels with (0,0) at the bottom-left and y up (pointer positions
/// use the same); viewport points are the same normalised to 0..1; world points are in units. z of a screen or
/// viewport point is the distance along the view from the camera.</para>
/// </summary>
public class Camera : Component
{
    private static readonly List<Camera> Cameras = new();

    static Camera() => World.Resetting += () => Cameras.Clear();

    public float orthographicSize = 5f;
    public Color backgroundColor = new(49, 77, 121);
    public CameraClearFlags clearFlags = CameraClearFlags.SolidColor;
    /// <summary>Bit n set: objects on layer n are drawn.</summary>
    public int cullingMask = -1;
    public float depth;
    public bool enabled = true;
    /// <summary>Always true: the engine only has orthographic cameras.</summary>
    public bool orthographic => true;

    /// <summary>The first enabled, active camera tagged "MainCamera", else the first enabled, active camera; null if none.</summary>
    public static Camera? main
    {
        get
        {
            Camera? any = null;
            for (int i = 0; i < Cameras.Count; i++)
            {
                var c = Cameras[i];
                if (!c.isActiveAndEnabled) continue;
                if (c.CompareTag("MainCamera")) return c;
                any ??= c;
            }
            return any;
        }
    }

    /// <summary>Every camera attached to a live object, in creation order.</summary>
    public static IReadOnlyList<Camera> allCameras => Cameras;

    public bool isActiveAndEnabled => enabled && IsAttached && !IsDestroyed && gameObject.activeInHierarchy;

    public int pixelWidth => Screen.width;
    public int pixelHeight => Screen.height;
    public float aspect => (float)Screen.width / Screen.height;

    /// <summary>Screen pixels per world unit.</summary>
    public float pixelsPerUnit => Screen.height / (2f * Math.Max(orthographicSize, 1e-6f));

    protected internal override void OnAttached() => Cameras.Add(this);
    protected internal override void OnDetached() => Cameras.Remove(this);

    private Vector3 Eye => transform.position;

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var eye = Eye;
        float ppu = pixelsPerUnit;
        return new Vector3((world.X - eye.X) * ppu + Screen.width * 0.5f, (world.Y - eye.Y) * ppu + Screen.height * 0.5f, world.Z - eye.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var eye = Eye;
        float ppu = pixelsPerUnit;
        return new Vector3((screen.X - Screen.width * 0.5f) / ppu + eye.X, (screen.Y - Screen.height * 0.5f) / ppu + eye.Y, eye.Z + screen.Z);
    }

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var s = WorldToScreenPoint(world);
        return new Vector3(s.X / Screen.width, s.Y / Screen.height, s.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport) =>
        ScreenToWorldPoint(new Vector3(viewport.X * Screen.width, viewport.Y * Screen.height, viewport.Z));

    public Vector3 ScreenToViewportPoint(Vector3 screen) => new(screen.X / Screen.width, screen.Y / Screen.height, screen.Z);
    public Vector3 ViewportToScreenPoint(Vector3 viewport) => new(viewport.X * Screen.width, viewport.Y * Screen.height, viewport.Z);

    /// <summary>A ray from the screen point straight into the scene (+z), starting at the camera's depth.
    /// In 2D its origin's x and y are the world point under the pointer.</summary>
    public Ray ScreenPointToRay(Vector3 screen) => new(ScreenToWorldPoint(new Vector3(screen.X, screen.Y, 0)), Vector3.UnitZ);

    /// <summary>World x,y to window pixels with the origin at the top-left (what drawing uses).</summary>
    public Vector2 WorldToWindowPixel(float x, float y)
    {
        var eye = Eye;
        float ppu = pixelsPerUnit;
        return new Vector2((x - eye.X) * ppu + Screen.width * 0.5f, Screen.height * 0.5f - (y - eye.Y) * ppu);
    }

    /// <summary>The world rectangle the camera sees: its bottom-left and top-right corners.</summary>
    public (Vector2 Min, Vector2 Max) WorldBounds
    {
        get
        {
            var eye = Eye;
            float hh = orthographicSize, hw = hh * aspect;
            return (new Vector2(eye.X - hw, eye.Y - hh), new Vector2(eye.X + hw, eye.Y + hh));
        }
    }

    public bool Sees(int layer) => (cullingMask & (1 << layer)) != 0;
}
