/*
 * Answers size queries by scanning the object's components afresh on each call, so a changed or
 * disabled element counts at the next query. The axis overloads (0 is width, any other value
 * height) lead to the named getters, and these share one private scan. Flexible and minimum sizes
 * are returned as scanned, while preferred sizes are also held to the minimum.
 */
using Engine.Core;

namespace Engine.UI;

/// <summary>Reads the sizes an object reports for layout, combining its layout elements by priority.</summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rect, int axis) => axis == 0 ? GetMinWidth(rect) : GetMinHeight(rect);
    public static float GetPreferredSize(RectTransform rect, int axis) => axis == 0 ? GetPreferredWidth(rect) : GetPreferredHeight(rect);
    public static float GetFlexibleSize(RectTransform rect, int axis) => axis == 0 ? GetFlexibleWidth(rect) : GetFlexibleHeight(rect);

    public static float GetMinWidth(RectTransform rect) => Get(rect, 0, 0);
    public static float GetMinHeight(RectTransform rect) => Get(rect, 1, 0);
    /// <summary>
    /// Needs a second scan because the minimum may come from another component: minimum 80 with
    /// preferred 50 gives 80.
    /// </summary>
    public static float GetPreferredWidth(RectTransform rect) => Math.Max(GetMinWidth(rect), Get(rect, 0, 1));
    public static float GetPreferredHeight(RectTransform rect) => Math.Max(GetMinHeight(rect), Get(rect, 1, 1));
    public static float GetFlexibleWidth(RectTransform rect) => Get(rect, 0, 2);
    public static float GetFlexibleHeight(RectTransform rect) => Get(rect, 1, 2);

    /// <summary>Whether a child is left out of its parent's layout group.</summary>
    public static bool IgnoresLayout(RectTransform rect)
    {
        var comps = rect.gameObject.Components;
        // One enabled element with the flag is enough, whatever its priority; a disabled one has
        // no say.
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is LayoutElement { isActiveAndEnabled: true, ignoreLayout: true }) return true;
        return false;
    }

    // kind: 0 min, 1 preferred, 2 flexible
    private static float Get(RectTransform rect, int axis, int kind)
    {
        // Stays 0 when no active element reports a usable value.
        float value = 0;
        int priority = int.MinValue;
        var comps = rect.gameObject.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not ILayoutElement e) continue;
            if (comps[i] is Behaviour b && !b.isActiveAndEnabled) continue;
            float v = (axis, kind) switch
            {
                (0, 0) => e.minWidth, (0, 1) => e.preferredWidth, (0, _) => e.flexibleWidth,
                (_, 0) => e.minHeight, (_, 1) => e.preferredHeight, _ => e.flexibleHeight,
            };
            // Skipped before priorities are compared, so an unset -1 at priority 1 lets a layout
            // group's 200 at priority 0 through; a set 50 would win instead.
            if (v < 0) continue;
            int p = e.layoutPriority;
            if (p > priority) { priority = p; value = v; }
            else if (p == priority && v > value) value = v;
        }
        return value;
    }
}
