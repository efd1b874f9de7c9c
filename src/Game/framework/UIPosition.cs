using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// Conversions between world points and points inside an interface rectangle, through the main camera's
/// viewport. Exact for a rectangle that covers the whole screen (labels that follow cats on the board).
/// Without a main camera they log and give the origin.
/// </summary>
public static class UIPosition
{
    /// <summary>The world point as a position inside <paramref name="rect"/>, measured from its pivot.</summary>
    public static Vector2 WorldToUI(RectTransform rect, Vector3 world)
    {
        var cam = Camera.main;
        if (cam is null)
        {
            Log.Warning("WorldToUI needs a main camera");
            return Vector2.Zero;
        }
        var v = cam.WorldToViewportPoint(world);
        var r = rect.rect;
        return new Vector2((v.X - rect.pivot.X) * r.width, (v.Y - rect.pivot.Y) * r.height);
    }

    /// <summary>A position inside <paramref name="rect"/> (centred pivot) back to the world, at depth <c>p.Z</c>.</summary>
    public static Vector3 UIToWorld(RectTransform rect, Vector3 p)
    {
        var cam = Camera.main;
        if (cam is null)
        {
            Log.Warning("UIToWorld needs a main camera");
            return Vector3.Zero;
        }
        var r = rect.rect;
        var viewport = new Vector3((p.X / (r.width / 2) + 1) / 2, (p.Y / (r.height / 2) + 1) / 2, p.Z);
        return cam.ViewportToWorldPoint(viewport);
    }
}
