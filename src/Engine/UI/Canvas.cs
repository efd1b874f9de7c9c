using Engine.Core;
using Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Engine.UI;

/// <summary>
/// The root of a tree of interface objects, or a nested canvas inside one. A root canvas sizes its rectangle
/// to the window (divided by <see cref="scaleFactor"/>, which a <see cref="CanvasScaler"/> sets) before input
/// and before drawing. Canvases draw after the world, ordered by sorting layer, then sorting order, then
/// hierarchy order. A nested canvas with <see cref="overrideSorting"/> sorts on its own (it can rise above
/// popups); without it, it draws inside its parent canvas in hierarchy order.
/// Graphics under a canvas take the pointer only if the canvas (the nearest one above them) has a
/// <see cref="GraphicRaycaster"/>.
/// </summary>
public class Canvas : Behaviour
{
    private static readonly List<Canvas> Active = new();

    public RenderMode renderMode = RenderMode.ScreenSpaceCamera;
    /// <summary>The camera of a camera canvas; null means the main camera.</summary>
    public Camera? worldCamera;
    public string sortingLayerName = "Default";
    public int sortingOrder;
    /// <summary>On a nested canvas: sort with its own layer and order instead of inside its parent.</summary>
    public bool overrideSorting;
    /// <summary>Pixels of a sprite that make one interface unit at scale 1 (for sliced borders).</summary>
    public float referencePixelsPerUnit = 100f;

    private float _scaleFactor = 1f;

    /// <summary>Window pixels per interface unit (a root canvas only).</summary>
    public float scaleFactor { get => _scaleFactor; set => _scaleFactor = value > 0.0001f ? value : 0.0001f; }

    public int sortingLayerID => SortingLayers.IndexOf(sortingLayerName);

    /// <summary>Every enabled canvas, in the order they were enabled.</summary>
    public static IReadOnlyList<Canvas> allCanvases => Active;

    public RectTransform rectTransform => transform as RectTransform
        ?? throw new InvalidOperationException($"Canvas on '{name}' needs a RectTransform: create its object with new GameObject(name, new RectTransform()).");

    /// <summary>No enabled canvas above this one.</summary>
    public bool isRootCanvas => ParentCanvas() is null;

    public Canvas rootCanvas
    {
        get
        {
            var c = this;
            for (var p = c.ParentCanvas(); p is not null; p = p.ParentCanvas()) c = p;
            return c;
        }
    }

    /// <summary>The canvas whose draw list this one belongs to: itself when root or overriding, else its parent's.</summary>
    internal Canvas SortingCanvas
    {
        get
        {
            var c = this;
            while (!c.overrideSorting)
            {
                var p = c.ParentCanvas();
                if (p is null) break;
                c = p;
            }
            return c;
        }
    }

    /// <summary>Sorting layer and order this canvas draws and hits at.</summary>
    internal (int Layer, int Order) SortKey
    {
        get { var s = SortingCanvas; return (s.sortingLayerID, s.sortingOrder); }
    }

    internal Canvas? ParentCanvas()
    {
        for (var t = transform.parent; t is not null; t = t.parent)
        {
            var comps = t.gameObject.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is Canvas c && c.isActiveAndEnabled) return c;
        }
        return null;
    }

    /// <summary>The camera this canvas is seen through (null: window pixels).</summary>
    public Camera? eventCamera => UIView.CameraOf(rootCanvas);

    /// <summary>Nearest enabled canvas at or above a transform.</summary>
    public static Canvas? Of(Transform t)
    {
        for (Transform? p = t; p is not null; p = p.parent)
        {
            var comps = p.gameObject.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is Canvas c && c.isActiveAndEnabled) return c;
        }
        return null;
    }

    protected override void OnEnable()
    {
        UIRuntime.EnsureInstalled();
        if (!Active.Contains(this)) Active.Add(this);
        if (isRootCanvas) FitToScreen();
    }

    protected override void OnDisable() => Active.Remove(this);

    protected override void OnDestroy() => Active.Remove(this);

    /// <summary>Sizes and places a root canvas over the window (or its camera's view).</summary>
    internal void FitToScreen()
    {
        if (transform is not RectTransform rt) return;
        var screen = UIView.ScreenSize;
        var cam = UIView.CameraOf(this);
        float s = scaleFactor;
        var scale = s * UIView.UnitsPerPixel(cam);
        var size = new Vector2(screen.X / s, screen.Y / s);
        if (rt.anchorMin != Vector2.Zero) rt.anchorMin = Vector2.Zero;
        if (rt.anchorMax != Vector2.Zero) rt.anchorMax = Vector2.Zero;
        if (rt.pivot != new Vector2(0.5f, 0.5f)) rt.pivot = new Vector2(0.5f, 0.5f);
        rt.sizeDelta = size;
        var ls = new Vector3(scale, scale, scale);
        if (rt.localScale != ls) rt.localScale = ls;
        if (rt.localEulerAngles != Vector3.Zero) rt.localEulerAngles = Vector3.Zero;
        var center = UIView.CameraCenter(cam);
        if (rt.position != center) rt.position = center;
    }

    /// <summary>Lays out every root canvas and every layout group now (done each frame before input and drawing).</summary>
    public static void ForceUpdateCanvases() => UIRuntime.UpdateCanvases();

    internal static void ResetAll() => Active.Clear();
}
