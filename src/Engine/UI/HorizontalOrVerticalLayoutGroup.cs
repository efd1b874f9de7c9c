/*
 * Lays children out in a line, with the same two methods serving rows and columns through the
 * isVertical flag. CalcAlongAxis adds up or compares the children's sizes and reports the totals
 * for one axis; SetChildrenAlongAxis reads those totals back to decide how far children shrink or
 * grow, so the calculation for an axis has to come first. Both get child sizes from GetChildSizes
 * with the same flags, which keeps the totals and the placed sizes in agreement.
 */
namespace Engine.UI;

/// <summary>Places children one after another along one axis with <see cref="spacing"/> between them. With
/// <c>childControl…</c> it sets their sizes from what they report (shrinking from preferred towards minimum
/// when space is short, sharing surplus by flexible size); <c>childForceExpand…</c> makes every child flexible.</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float spacing;
    public bool childForceExpandWidth = true;
    public bool childForceExpandHeight = true;
    public bool childControlWidth = true;
    public bool childControlHeight = true;
    public bool reverseArrangement;

    /// <summary>
    /// Reaches seven of the eight values HashCode.Combine accepts, so more than one further setting
    /// needs a nested call.
    /// </summary>
    protected override int SettingsHash() => HashCode.Combine(base.SettingsHash(), spacing, childForceExpandWidth, childForceExpandHeight, childControlWidth, childControlHeight, reverseArrangement);

    protected void CalcAlongAxis(int axis, bool isVertical)
    {
        float combinedPadding = axis == 0 ? padding.horizontal : padding.vertical;
        bool controlSize = axis == 0 ? childControlWidth : childControlHeight;
        bool forceExpand = axis == 0 ? childForceExpandWidth : childForceExpandHeight;
        float totalMin = combinedPadding, totalPreferred = combinedPadding, totalFlexible = 0;
        // True for the axis across the line: a vertical group on axis 0, or a horizontal group on
        // axis 1. Children are then compared instead of summed.
        bool alongOtherAxis = isVertical ^ (axis == 1);
        for (int i = 0; i < rectChildren.Count; i++)
        {
            GetChildSizes(rectChildren[i], axis, controlSize, forceExpand, out float min, out float preferred, out float flexible);
            if (alongOtherAxis)
            {
                // Across the line the largest child decides: minimums of 40 and 70 with padding 10
                // give 80.
                totalMin = Math.Max(min + combinedPadding, totalMin);
                totalPreferred = Math.Max(preferred + combinedPadding, totalPreferred);
                totalFlexible = Math.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + spacing;
                totalPreferred += preferred + spacing;
                totalFlexible += flexible;
            }
        }
        // The loop adds a spacing after every child, so the last one is removed: three minimums of
        // 50 with spacing 10 and padding 20 give 200 - 10 = 190. Without children nothing was
        // added, hence the count check.
        if (!alongOtherAxis && rectChildren.Count > 0) { totalMin -= spacing; totalPreferred -= spacing; }
        // Keeps the reported preferred size from falling below the minimum, an order the
        // interpolation in SetChildrenAlongAxis relies on.
        totalPreferred = Math.Max(totalMin, totalPreferred);
        SetLayoutInputForAxis(totalMin, totalPreferred, totalFlexible, axis);
    }

    protected void SetChildrenAlongAxis(int axis, bool isVertical)
    {
        float size = axis == 0 ? rectTransform.rect.width : rectTransform.rect.height;
        bool controlSize = axis == 0 ? childControlWidth : childControlHeight;
        bool forceExpand = axis == 0 ? childForceExpandWidth : childForceExpandHeight;
        float alignmentOnAxis = GetAlignmentOnAxis(axis);
        bool alongOtherAxis = isVertical ^ (axis == 1);
        int count = rectChildren.Count;
        if (alongOtherAxis)
        {
            float innerSize = size - (axis == 0 ? padding.horizontal : padding.vertical);
            for (int i = 0; i < count; i++)
            {
                var child = rectChildren[i];
                GetChildSizes(child, axis, controlSize, forceExpand, out float min, out float preferred, out float flexible);
                float required = Math.Clamp(innerSize, min, flexible > 0 ? size : preferred);
                if (required < min) required = min;
                float start = GetStartOffset(axis, required);
                if (controlSize) SetChildAlongAxis(child, axis, start, required);
                else
                {
                    float own = axis == 0 ? child.sizeDelta.X : child.sizeDelta.Y;
                    // The child keeps its own size and is shifted by a share of the slack: a slot
                    // of 100, a child of 60 and alignment 0.5 move it by 20.
                    SetChildAlongAxis(child, axis, start + (required - own) * alignmentOnAxis);
                }
            }
            return;
        }

        float pos = axis == 0 ? padding.left : padding.top;
        float itemFlexibleMultiplier = 0;
        float surplus = size - GetTotalPreferredSize(axis);
        if (surplus > 0)
        {
            // When nothing is flexible, the surplus stays empty and the children are aligned as
            // one block. Padding is subtracted because the preferred total includes it, while
            // GetStartOffset is given the content size alone, as in the branch above.
            if (GetTotalFlexibleSize(axis) == 0) pos = GetStartOffset(axis, GetTotalPreferredSize(axis) - (axis == 0 ? padding.horizontal : padding.vertical));
            else itemFlexibleMultiplier = surplus / GetTotalFlexibleSize(axis);
        }
        float minMaxLerp = 0;
        // Equal totals would divide by zero, and leave no range to shrink over. Otherwise this is
        // the share of that range that fits: minimum 100, preferred 300 and size 200 give 0.5, so
        // a child between 50 and 150 gets 100.
        if (GetTotalMinSize(axis) != GetTotalPreferredSize(axis))
            minMaxLerp = Math.Clamp((size - GetTotalMinSize(axis)) / (GetTotalPreferredSize(axis) - GetTotalMinSize(axis)), 0, 1);

        for (int k = 0; k < count; k++)
        {
            // Only the order in which children are picked is reversed; positions still advance
            // from the same edge.
            var child = rectChildren[reverseArrangement ? count - 1 - k : k];
            GetChildSizes(child, axis, controlSize, forceExpand, out float min, out float preferred, out float flexible);
            // The flexible part is added only when there is surplus, and differing totals then put
            // minMaxLerp at 1, so growth starts from the full preferred size.
            float childSize = min + (preferred - min) * minMaxLerp + flexible * itemFlexibleMultiplier;
            if (controlSize) SetChildAlongAxis(child, axis, pos, childSize);
            else
            {
                float own = axis == 0 ? child.sizeDelta.X : child.sizeDelta.Y;
                SetChildAlongAxis(child, axis, pos + (childSize - own) * alignmentOnAxis);
            }
            // Advances by the slot, not by the child's own size, so an uncontrolled child in an
            // expanded slot still leaves the next one in its place.
            pos += childSize + spacing;
        }
    }

    private static void GetChildSizes(RectTransform child, int axis, bool controlSize, bool forceExpand, out float min, out float preferred, out float flexible)
    {
        if (controlSize)
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        else
        {
            // Equal minimum and preferred sizes leave no range to shrink over, so an uncontrolled
            // child's slot is never smaller than its sizeDelta.
            min = axis == 0 ? child.sizeDelta.X : child.sizeDelta.Y;
            preferred = min;
            flexible = 0;
        }
        // Raises the weight to at least 1 but keeps larger ones: a child with flexible 2 still
        // gets twice the share of a child raised to 1.
        if (forceExpand) flexible = Math.Max(flexible, 1);
    }
}
