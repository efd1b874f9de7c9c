using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Draws the world renderers below it (sprites, skeletal figures, particles) as part of its canvas, at its own
/// place in the canvas's hierarchy order, instead of in the world pass before every canvas. A popup puts one
/// above a cat figure or an effect so they show over its backdrop and under the buttons after it. Within the
/// subtree the renderers keep the world's order: sorting layer, then sorting order, then hierarchy order.
/// It draws nothing of its own and takes no touches.
/// </summary>
public sealed class CanvasRenderers : Graphic
{
    private readonly List<Renderer> _renderers = new();

    public CanvasRenderers() => raycastTarget = false;

    public override void PopulateMesh(UIMesh mesh) => mesh.Clear();

    public override bool Raycast(Microsoft.Xna.Framework.Vector2 screenPoint, Camera? eventCamera) => false;

    internal void RenderEmbedded(DrawContext ctx)
    {
        _renderers.Clear();
        Gather(gameObject);
        // Insertion sort: a handful of renderers, already nearly in order, and no comparer allocation.
        for (int i = 1; i < _renderers.Count; i++)
        {
            var r = _renderers[i];
            int j = i - 1;
            while (j >= 0 && Before(r, _renderers[j])) { _renderers[j + 1] = _renderers[j]; j--; }
            _renderers[j + 1] = r;
        }
        for (int i = 0; i < _renderers.Count; i++)
        {
            try { _renderers[i].Render(ctx); }
            catch (Exception e) { Log.Exception(e, $"{_renderers[i].GetType().Name} on '{_renderers[i].name}' in a canvas"); }
        }
        _renderers.Clear();
    }

    private static bool Before(Renderer a, Renderer b)
    {
        if (a.sortingLayerID != b.sortingLayerID) return a.sortingLayerID < b.sortingLayerID;
        return a.sortingOrder < b.sortingOrder;
    }

    private void Gather(GameObject go)
    {
        if (!go.activeInHierarchy) return;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Renderer r && r.enabled && !r.IsDestroyed) _renderers.Add(r);
        var children = go.transform.ChildrenList;
        for (int i = 0; i < children.Count; i++) Gather(children[i].gameObject);
    }

    /// <summary>True when the object carries an active host, so the world pass leaves its subtree alone.</summary>
    internal static bool Hosts(GameObject go)
    {
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is CanvasRenderers host && host.isActiveAndEnabled) return true;
        return false;
    }
}
