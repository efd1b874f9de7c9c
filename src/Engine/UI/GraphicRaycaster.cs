using Engine.Rendering;
using Engine.Core;
using Microsoft.Xna.Framework;

namespace Engine.UI;

/// <summary>
/// Finds the graphics of its canvas under the pointer, topmost first. Only graphics whose nearest canvas is
/// this one count: a nested canvas needs its own ray caster. Hits report the canvas's camera, or the main
/// camera for a canvas on window pixels, as their event camera, so a press on the interface has a camera.
/// </summary>
public class GraphicRaycaster : BaseRaycaster
{

    /// <summary>Skips graphics turned to face away (mirrored by a negative scale is not reversed).</summary>
    public bool ignoreReversedGraphics = true;

    private Canvas? _canvas;

    public Canvas? canvas => _canvas is not null && !_canvas.IsDestroyed ? _canvas : _canvas = GetComponent<Canvas>();

    public override Camera? eventCamera
    {
        get
        {
            var c = canvas;
            return (c is null ? null : UIView.CameraOf(c.rootCanvas)) ?? UIView.MainCamera;
        }
    }

    internal override bool IsInterface => true;

    public override void Raycast(PointerEventData eventData, List<RaycastResult> resultAppendList)
    {
        var c = canvas;
        if (c is null || !c.isActiveAndEnabled) return;
        var mapping = UIView.CameraOf(c.rootCanvas);
        var screen = UIView.ScreenSize;
        var p = eventData.position;
        if (p.X < 0 || p.Y < 0 || p.X > screen.X || p.Y > screen.Y) return;

        var list = UIRuntime.DrawOrder;
        int first = resultAppendList.Count;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            var g = list[i];
            if (g.OwnerCanvas != c || !g.raycastTarget || g.IsDestroyed) continue;
            if (ignoreReversedGraphics && IsReversed(g)) continue;
            if (!g.Raycast(p, mapping)) continue;
            var world = UIView.ScreenToWorld(p, mapping);
            resultAppendList.Add(new RaycastResult
            {
                gameObject = g.gameObject,
                module = this,
                distance = 0,
                index = resultAppendList.Count - first,
                depth = g.Depth,
                canvasRank = g.CanvasRank,
                sortingLayer = c.SortKey.Layer,
                sortingOrder = c.SortKey.Order,
                worldPosition = world,
                worldNormal = -Vector3.UnitZ,
                screenPosition = p,
            });
        }
    }

    /// <summary>Turned about x or y so that its face points away from the viewer (or edge-on).</summary>
    private static bool IsReversed(Graphic g)
    {
        var e = g.transform.eulerAngles;
        return MathF.Cos(MathHelper.ToRadians(e.X)) * MathF.Cos(MathHelper.ToRadians(e.Y)) <= 1e-5f;
    }
}
