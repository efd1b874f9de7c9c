using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Runs the layout pass over every enabled layout group and size fitter: sizes are gathered from the deepest
/// objects up, then set from the top down, first for widths and then for heights. Size fitters on an object
/// are set before its layout group places the children. The interface runs it before input and before drawing.
/// </summary>
public static class LayoutRebuilder
{
    private static readonly List<Behaviour> Controllers = new();
    private static readonly List<(int Depth, Behaviour C)> Order = new();
    private static readonly Comparison<(int Depth, Behaviour C)> DeepestFirst = (a, b) => b.Depth.CompareTo(a.Depth);
    private static bool _running;

    static LayoutRebuilder() => World.Resetting += () => Controllers.Clear();

    internal static void Register(Behaviour c) { if (!Controllers.Contains(c)) Controllers.Add(c); }
    internal static void Unregister(Behaviour c) => Controllers.Remove(c);

    /// <summary>Lays out everything now (the root argument is accepted for familiarity; the whole pass runs).</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform layoutRoot) => RebuildActive();

    /// <summary>Asks for a layout of the group on <paramref name="rect"/> at the next pass, even if nothing seems changed.</summary>
    public static void MarkLayoutForRebuild(RectTransform rect)
    {
        var g = rect.GetComponent<LayoutGroup>();
        g?.SetDirty();
    }

    internal static void RebuildActive()
    {
        if (_running || Controllers.Count == 0) return;
        _running = true;
        try
        {
            Order.Clear();
            for (int i = 0; i < Controllers.Count; i++)
            {
                var c = Controllers[i];
                if (c.IsDestroyed || !c.isActiveAndEnabled) continue;
                int depth = 0;
                for (var t = c.transform.parent; t is not null; t = t.parent) depth++;
                Order.Add((depth, c));
            }
            if (Order.Count == 0) return;
            Order.Sort(DeepestFirst);

            // Widths: gather deepest first, set top down (fitters before groups on one object).
            for (int i = 0; i < Order.Count; i++) if (Order[i].C is LayoutGroup g) g.CalculateLayoutInputHorizontal();
            for (int i = 0; i < Order.Count; i++) if (Order[i].C is LayoutGroup g) g.CheckPlacement();
            SetPass(horizontal: true);
            for (int i = 0; i < Order.Count; i++) if (Order[i].C is LayoutGroup g) g.CalculateLayoutInputVertical();
            SetPass(horizontal: false);
        }
        finally { _running = false; }
    }

    private static void SetPass(bool horizontal)
    {
        for (int i = Order.Count - 1; i >= 0; i--)
        {
            int depth = Order[i].Depth;
            int j = i;
            while (j - 1 >= 0 && Order[j - 1].Depth == depth) j--;
            for (int k = i; k >= j; k--) if (Order[k].C is ContentSizeFitter f) Safe(f, horizontal);
            for (int k = i; k >= j; k--)
                if (Order[k].C is LayoutGroup g && !g.CanSkip()) Safe(g, horizontal);
            i = j;
        }
    }

    private static void Safe(ILayoutController c, bool horizontal)
    {
        try { if (horizontal) c.SetLayoutHorizontal(); else c.SetLayoutVertical(); }
        catch (Exception e) { Log.Exception(e, $"layout of {c.GetType().Name}"); }
    }
}
