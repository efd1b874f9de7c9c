using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace Game.Tests.Framework;

/// <summary>Taps on interface objects through the host's real pointer, at the middle of their rectangle.</summary>
internal static class PointerTaps
{
    public static Vector2 CentreOf(GameObject go)
    {
        var corners = new Vector3[4];
        ((RectTransform)go.transform).GetWorldCorners(corners);
        return RectTransformUtility.WorldToScreenPoint(Camera.main, (corners[0] + corners[2]) / 2);
    }

    /// <summary>Moves the pointer over the object, then presses and releases there.</summary>
    public static void Click(this HeadlessHost host, GameObject go)
    {
        var at = CentreOf(go);
        host.PointerMove(at);
        host.Click(at);
    }
}
