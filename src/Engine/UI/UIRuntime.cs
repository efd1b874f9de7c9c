using Engine.Core;
using Engine.Loop;

namespace Engine.UI;

/// <summary>
/// The interface toolkit's place in the frame. Installed by the first canvas, ray caster or event system
/// access of a world, and again after every world reset:
/// <list type="number">
/// <item>input phase: root canvases are fitted to the window, layouts rebuilt and the draw order taken; then the
/// event system reads the pointer, ray casts and sends the pointer events;</item>
/// <item>after the update pass (tween phase): colour fades of selectables advance, selectables follow their groups'
/// interactable flags, interface animators play;</item>
/// <item>end of frame, before drawing: canvases, layouts and draw order are refreshed again.</item>
/// </list>
/// </summary>
internal static class UIRuntime
{
    private static bool _installed;
    private static readonly List<Canvas> SortCanvases = new();
    private static readonly List<Graphic> DrawGraphics = new();
    private static readonly List<int> CanvasStarts = new();
    private static readonly List<Transform> PathA = new(), PathB = new();

    static UIRuntime() => World.Resetting += OnWorldReset;

    /// <summary>Sorting canvases back to front (roots and nested canvases that override sorting).</summary>
    internal static IReadOnlyList<Canvas> SortedCanvases => SortCanvases;

    /// <summary>Graphics back to front; <see cref="GraphicsOf"/> gives each sorting canvas's slice.</summary>
    internal static IReadOnlyList<Graphic> DrawOrder => DrawGraphics;

    internal static (int Start, int End) GraphicsOf(int canvasRank) =>
        (CanvasStarts[canvasRank], canvasRank + 1 < CanvasStarts.Count ? CanvasStarts[canvasRank + 1] : DrawGraphics.Count);

    public static void EnsureInstalled()
    {
        if (_installed) return;
        _installed = true;
        UIRenderPass.EnsureAdded();
        WindowTextInput.Install();
        FrameLoop.AddHook(FramePhase.Input, -100, UpdateCanvases);
        FrameLoop.AddHook(FramePhase.Input, 0, ProcessEvents);
        FrameLoop.AddHook(FramePhase.Tweens, 20, AfterUpdate);
        FrameLoop.AddHook(FramePhase.EndOfFrame, 100, UpdateCanvases);
    }

    private static void OnWorldReset()
    {
        _installed = false;
        SortCanvases.Clear();
        DrawGraphics.Clear();
        CanvasStarts.Clear();
        Canvas.ResetAll();
        BaseRaycaster.ResetAll();
        Graphic.ResetAll();
        Selectable.ResetAll();
        UIAnimator.ResetAll();
        InputField.ResetFocus();
        EventSystem.Forget();
    }

    private static void ProcessEvents()
    {
        EventSystem.current.Process();
        TextInput.Clear();
    }

    private static void AfterUpdate()
    {
        Selectable.RefreshAll();
        Graphic.AdvanceFades();
        UIAnimator.AdvanceAll();
    }

    /// <summary>Fits root canvases, rebuilds layouts and takes the draw order.</summary>
    internal static void UpdateCanvases()
    {
        var all = Canvas.allCanvases;
        for (int i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (!c.isActiveAndEnabled || !c.isRootCanvas) continue;
            c.GetComponent<CanvasScaler>()?.Apply();
            c.FitToScreen();
        }
        LayoutRebuilder.RebuildActive();
        TakeDrawOrder();
    }

    private static void TakeDrawOrder()
    {
        SortCanvases.Clear();
        var all = Canvas.allCanvases;
        for (int i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (c.isActiveAndEnabled && c.SortingCanvas == c) SortCanvases.Add(c);
        }
        // A cached comparison: sorting with a comparer object would allocate a delegate on every call.
        if (SortCanvases.Count > 1) SortCanvases.Sort(CanvasOrder.Compare);
        DrawGraphics.Clear();
        CanvasStarts.Clear();
        for (int rank = 0; rank < SortCanvases.Count; rank++)
        {
            CanvasStarts.Add(DrawGraphics.Count);
            var s = SortCanvases[rank];
            Collect(s.transform, s, s, rank);
        }
    }

    private static void Collect(Transform t, Canvas sorting, Canvas owner, int rank)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy) return;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Canvas c && c.isActiveAndEnabled && c != owner)
            {
                if (c.overrideSorting && c != sorting) return; // drawn as its own sorting canvas
                owner = c;
                break;
            }
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Graphic g && g.isActiveAndEnabled)
            {
                g.OwnerCanvas = owner;
                g.CanvasRank = rank;
                g.Depth = DrawGraphics.Count;
                DrawGraphics.Add(g);
            }
        for (int i = 0; i < t.childCount; i++) Collect(t.GetChild(i), sorting, owner, rank);
    }

    /// <summary>Sorting layer, then sorting order, then hierarchy order.</summary>
    private static class CanvasOrder
    {
        public static readonly Comparison<Canvas> Compare = (a, b) =>
        {
            int c = a.sortingLayerID.CompareTo(b.sortingLayerID);
            if (c != 0) return c;
            c = a.sortingOrder.CompareTo(b.sortingOrder);
            return c != 0 ? c : HierarchyCompare(a.transform, b.transform);
        };
    }

    /// <summary>Compares two objects by their place in a depth-first walk of the hierarchy.</summary>
    internal static int HierarchyCompare(Transform a, Transform b)
    {
        if (a == b) return 0;
        PathA.Clear(); PathB.Clear();
        for (Transform? t = a; t is not null; t = t.parent) PathA.Add(t);
        for (Transform? t = b; t is not null; t = t.parent) PathB.Add(t);
        int ia = PathA.Count - 1, ib = PathB.Count - 1;
        if (PathA[ia] != PathB[ib]) return PathA[ia].GetSiblingIndex().CompareTo(PathB[ib].GetSiblingIndex());
        while (ia > 0 && ib > 0 && PathA[ia - 1] == PathB[ib - 1]) { ia--; ib--; }
        if (ia == 0) return -1; // a is an ancestor of b
        if (ib == 0) return 1;
        return PathA[ia - 1].GetSiblingIndex().CompareTo(PathB[ib - 1].GetSiblingIndex());
    }
}
