using Engine.Core;
using Engine.Hosting;
using Microsoft.Xna.Framework;

namespace Engine.Rendering;

/// <summary>
/// Draws one frame, the same way in both hosts:
/// <list type="number">
/// <item>collect: walk the loaded scenes (the active one, then the kept-across-loads one) depth-first in sibling
/// order, taking every enabled renderer and sorting group whose object is active in the hierarchy;</item>
/// <item>sort: at each level (the top, or inside a sorting group) by sorting layer, then sorting order, then scene
/// order; a group sorts at its own layer and order as one unit and its members sort only among themselves. A frame
/// that collects exactly what the last one did (same renderers and groups, same layers and orders, same scene
/// order) reuses the last frame's order instead of sorting again;</item>
/// <item>for each enabled camera in order of depth: clear to its background colour, then draw the sorted renderers
/// whose object layer it sees;</item>
/// <item>the extra passes (<see cref="AddPass"/>), in their order, with the main camera;</item>
/// <item>the open screen overlays, last opened on top.</item>
/// </list>
/// Nothing is allocated per frame once the buffers have grown to the scene's size.
/// </summary>
public static class RenderPipeline
{
    private struct SortItem
    {
        public int Parent;     // group index the item sorts in; -1 is the top level
        public int Layer;
        public int Order;
        public int Seq;        // scene order
        public int Group;      // >= 0: this item is that sorting group
        public Renderer? Renderer;
    }

    private struct GroupRange { public int Start, Count; }

    private static int CompareItems(SortItem a, SortItem b)
    {
        if (a.Parent != b.Parent) return a.Parent.CompareTo(b.Parent);
        if (a.Layer != b.Layer) return a.Layer.CompareTo(b.Layer);
        if (a.Order != b.Order) return a.Order.CompareTo(b.Order);
        return a.Seq.CompareTo(b.Seq);
    }

    private static readonly List<IRenderPass> Passes = new();
    private static readonly DrawContext Ctx = new();
    // A cached delegate: sorting with an IComparer would wrap it in a new delegate every frame.
    private static readonly Comparison<SortItem> Comparer = CompareItems;
    // What this frame collected, in scene order; what the last sort was made from; the sorted order drawn.
    private static SortItem[] _collected = new SortItem[256];
    private static SortItem[] _sortedFrom = new SortItem[256];
    private static SortItem[] _items = new SortItem[256];
    private static int _sortedFromCount = -1;
    private static GroupRange[] _groups = new GroupRange[32];
    private static Camera[] _cameras = new Camera[4];
    private static int _itemCount, _groupCount, _seq, _topCount;
    private static string? _lastError;

    /// <summary>Number of renderers drawn by the last frame's cameras (figures and tests).</summary>
    public static int LastRendererCount { get; private set; }

    /// <summary>Frames drawn since start (the soak measures frame time from draw to draw with it).</summary>
    public static long FramesRendered { get; private set; }

    /// <summary>Whether the last frame had to sort (its collected renderers or their order differed from the frame before).</summary>
    public static bool LastFrameSorted { get; private set; }

    private static bool _sortedThisFrame;

    private static bool SameAsLastSort()
    {
        _sortedThisFrame = true;
        if (_itemCount != _sortedFromCount) return false;
        for (int i = 0; i < _itemCount; i++)
        {
            ref var a = ref _collected[i];
            ref var b = ref _sortedFrom[i];
            if (!ReferenceEquals(a.Renderer, b.Renderer) || a.Parent != b.Parent || a.Layer != b.Layer || a.Order != b.Order || a.Group != b.Group)
                return false;
        }
        _sortedThisFrame = false;
        return true;
    }

    /// <summary>Adds a pass drawn after the world. Passes are engine systems: they stay across world resets until removed.</summary>
    public static void AddPass(IRenderPass pass)
    {
        if (Passes.Contains(pass)) return;
        Passes.Add(pass);
        // stable: equal orders keep the order they were added in
        var sorted = Passes.OrderBy(p => p.Order).ToList();
        Passes.Clear();
        Passes.AddRange(sorted);
    }

    public static void RemovePass(IRenderPass pass) => Passes.Remove(pass);

    /// <summary>Draws the current state of the world into <paramref name="backend"/> at <paramref name="width"/> x <paramref name="height"/> pixels.</summary>
    public static void Render(IDrawBackend backend, int width, int height)
    {
        FramesRendered++;
        Ctx.Begin(backend, width, height);
        backend.BeginFrame(width, height);

        Collect();
        if (!SameAsLastSort())
        {
            if (_sortedFrom.Length < _itemCount) { _sortedFrom = new SortItem[_collected.Length]; _items = new SortItem[_collected.Length]; }
            else if (_sortedFromCount > _itemCount) Array.Clear(_sortedFrom, _itemCount, _sortedFromCount - _itemCount);
            Array.Copy(_collected, _sortedFrom, _itemCount);
            _sortedFromCount = _itemCount;
            Array.Copy(_collected, _items, _itemCount);
            _items.AsSpan(0, _itemCount).Sort(Comparer);
            IndexGroups();
        }
        LastFrameSorted = _sortedThisFrame;

        int camCount = GatherCameras();
        if (camCount == 0) backend.Clear(Color.Black);
        LastRendererCount = 0;
        // Under an opaque full-window cover (the loading screen while the board is built) the world is not drawn:
        // a software rasteriser would spend most of each loading frame on pixels nobody sees.
        bool covered = false;
        for (int i = 0; i < Passes.Count && !covered; i++) covered = Passes[i].CoversScreen(width, height);
        for (int i = 0; i < camCount; i++)
        {
            var cam = _cameras[i];
            if (cam.clearFlags == CameraClearFlags.SolidColor) backend.Clear(cam.backgroundColor);
            if (covered) continue;
            Ctx.SetCamera(cam);
            Emit(0, _topCount, cam);
        }
        Array.Clear(_cameras, 0, camCount);

        Ctx.SetCamera(Camera.main);
        for (int i = 0; i < Passes.Count; i++)
        {
            try { Passes[i].Render(Ctx); }
            catch (Exception e) { LogOnce(e, $"Render pass {Passes[i].GetType().Name}"); }
            Ctx.ResetClip();
        }

        var overlays = ScreenOverlays.All;
        for (int i = 0; i < overlays.Count; i++)
        {
            try { overlays[i].Draw(Ctx, width, height); }
            catch (Exception e) { LogOnce(e, $"Screen overlay {overlays[i].GetType().Name}"); }
            Ctx.ResetClip();
        }

        // The collect buffer lets go of this frame's renderers; the sorted order keeps them until the scene changes,
        // and any change (a destroyed renderer is no longer collected) sorts afresh and drops the old ones.
        Array.Clear(_collected, 0, _itemCount);
        backend.EndFrame();
    }

    private static void Collect()
    {
        _itemCount = 0;
        _groupCount = 0;
        _seq = 0;
        var active = SceneManager.GetActiveScene();
        if (active.isLoaded) VisitRoots(active.Roots);
        VisitRoots(SceneManager.Persistent.Roots);
    }

    private static void VisitRoots(List<GameObject> roots)
    {
        for (int i = 0; i < roots.Count; i++) Visit(roots[i], -1);
    }

    private static void Visit(GameObject go, int group)
    {
        if (!go.activeInHierarchy) return;
        // Drawn by its canvas, in the canvas's order (see CanvasRenderers).
        if (UI.CanvasRenderers.Hosts(go)) return;
        var comps = go.Components;
        int n = comps.Count;
        for (int i = 0; i < n; i++)
        {
            if (comps[i] is SortingGroup sg && sg.enabled && !sg.IsDestroyed)
            {
                int g = NewGroup();
                Add(new SortItem { Parent = group, Layer = sg.sortingLayerID, Order = sg.sortingOrder, Seq = _seq++, Group = g });
                group = g;
                break;
            }
        }
        for (int i = 0; i < n; i++)
            if (comps[i] is Renderer r && r.enabled && !r.IsDestroyed)
                Add(new SortItem { Parent = group, Layer = r.sortingLayerID, Order = r.sortingOrder, Seq = _seq++, Group = -1, Renderer = r });
        var children = go.transform.ChildrenList;
        for (int i = 0; i < children.Count; i++) Visit(children[i].gameObject, group);
    }

    private static void Add(in SortItem item)
    {
        if (_itemCount == _collected.Length) Array.Resize(ref _collected, _collected.Length * 2);
        _collected[_itemCount++] = item;
    }

    private static int NewGroup()
    {
        if (_groupCount == _groups.Length) Array.Resize(ref _groups, _groups.Length * 2);
        return _groupCount++;
    }

    /// <summary>After sorting, every level's members are contiguous: find where each group's run starts.</summary>
    private static void IndexGroups()
    {
        Array.Clear(_groups, 0, _groupCount);
        _topCount = 0;
        for (int i = 0; i < _itemCount; i++)
        {
            int p = _items[i].Parent;
            if (p < 0) { _topCount++; continue; }
            ref var g = ref _groups[p];
            if (g.Count == 0) g.Start = i;
            g.Count++;
        }
    }

    private static int GatherCameras()
    {
        var all = Camera.allCameras;
        int n = 0;
        for (int i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (!c.isActiveAndEnabled) continue;
            if (n == _cameras.Length) Array.Resize(ref _cameras, n * 2);
            // insertion by depth; equal depths keep creation order
            int j = n++;
            while (j > 0 && _cameras[j - 1].depth > c.depth) { _cameras[j] = _cameras[j - 1]; j--; }
            _cameras[j] = c;
        }
        return n;
    }

    private static void Emit(int start, int count, Camera cam)
    {
        for (int i = start; i < start + count; i++)
        {
            ref var item = ref _items[i];
            if (item.Group >= 0)
            {
                var g = _groups[item.Group];
                Emit(g.Start, g.Count, cam);
                continue;
            }
            var r = item.Renderer!;
            if (!cam.Sees(r.gameObject.layer)) continue;
            LastRendererCount++;
            try { r.Render(Ctx); }
            catch (Exception e) { LogOnce(e, $"{r.GetType().Name} on '{r.name}'"); }
        }
    }

    private static void LogOnce(Exception e, string what)
    {
        // A broken renderer would otherwise log every frame.
        var msg = what + ": " + e.Message;
        if (msg == _lastError) return;
        _lastError = msg;
        Log.Exception(e, what);
    }
}
