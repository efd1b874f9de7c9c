using Engine.Rendering;
using Engine.Core;
using Microsoft.Xna.Framework;

namespace Engine.UI;

/// <summary>Conversions between window pixels (origin bottom-left) and interface rectangles.</summary>
public static class RectTransformUtility
{
    /// <summary>The window point in <paramref name="rect"/>'s local space (pivot at the origin), seen through
    /// <paramref name="cam"/> (null: window pixels are world units). False if the rectangle is squashed flat.</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? cam, out Vector2 localPoint)
    {
        localPoint = Vector2.Zero;
        var m = rect.localToWorldMatrix;
        if (Math.Abs(m.Determinant()) < 1e-12f) return false;
        var world = UIView.ScreenToWorld(screenPoint, cam);
        var local = Vector3.Transform(world, Matrix.Invert(m));
        localPoint = new Vector2(local.X, local.Y);
        return true;
    }

    public static bool ScreenPointToWorldPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? cam, out Vector3 worldPoint)
    {
        worldPoint = UIView.ScreenToWorld(screenPoint, cam);
        return true;
    }

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint, Camera? cam = null) =>
        rect.ContainsWorldPoint(UIView.ScreenToWorld(screenPoint, cam));

    public static Vector2 WorldToScreenPoint(Camera? cam, Vector3 worldPoint) => UIView.WorldToScreen(worldPoint, cam);

    /// <summary>The camera that maps window points onto the canvas holding <paramref name="t"/>.</summary>
    public static Camera? CameraFor(Transform t)
    {
        var c = Canvas.Of(t);
        return c is null ? UIView.MainCamera : UIView.CameraOf(c.rootCanvas);
    }
}
