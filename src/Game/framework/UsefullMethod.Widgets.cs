using Engine.Core;
using Engine.Platform;
using Engine.Tweening;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

// Shuffles, chance checks and the helpers that work on interface rectangles and scroll views.
public static partial class UsefullMethod
{
    private static readonly Vector3[] Corners = new Vector3[4];

    /// <summary>
    /// Shuffles in place: every position in turn swaps with a position drawn from the whole array. Unlike a
    /// Fisher-Yates shuffle the draw is not limited to the positions not yet visited; the lucky wheel and the
    /// gacha test draw depend on exactly this order of draws.
    /// </summary>
    public static T[] RandomSort<T>(T[] array)
    {
        int n = array.Length;
        for (int i = 0; i < n; i++)
        {
            int j = Math.Clamp(GameRandom.Range(0, n), 0, n - 1);
            (array[i], array[j]) = (array[j], array[i]);
        }
        return array;
    }

    /// <summary>True with chance <paramref name="p"/>, in steps of 1/10000; false outside 0.01..1.</summary>
    public static bool ProbabilityCheck(float p)
    {
        if (p < 0.01f || p > 1f) return false;
        // One pick from a table whose first p * 10000 entries are true.
        return GameRandom.Range(0, SampleArrayLength) < (int)(p * SampleArrayLength);
    }

    /// <summary>Tweens the scroll view in 0.2 s so that <paramref name="target"/>'s upper-right corner meets the
    /// viewport's. An axis whose content is no larger than the viewport cannot scroll and keeps its position.</summary>
    public static Tween? CenterOnItem(ScrollRect scrollRect, RectTransform target)
    {
        var content = scrollRect.content;
        if (content is null) return null;
        var view = scrollRect.viewRect;
        var pt = UpperRightIn(scrollRect.transform, target);
        var pv = UpperRightIn(scrollRect.transform, view);
        var c = content.rect.size;
        var w = view.rect.size;
        var now = scrollRect.normalizedPosition;
        var goal = new Vector2(Axis(now.X, pv.X - pt.X, c.X - w.X), Axis(now.Y, pv.Y - pt.Y, c.Y - w.Y));
        Tween.KillTweensOf(scrollRect);
        return Tween.To(() => scrollRect.normalizedPosition, v => scrollRect.normalizedPosition = v, goal, 0.2f).SetTarget(scrollRect);
    }

    private static float Axis(float current, float gap, float hidden) =>
        hidden <= 1e-4f ? current : Math.Clamp(current - gap / hidden, 0f, 1f);

    private static Vector2 UpperRightIn(Transform space, RectTransform rect)
    {
        rect.GetWorldCorners(Corners);
        var local = space.InverseTransformPoint(Corners[2]);
        return new Vector2(local.X, local.Y);
    }

    /// <summary>The world point of the rectangle's upper-right corner.</summary>
    public static Vector3 GetWidgetWorldPoint(RectTransform rect)
    {
        var r = rect.rect;
        var local = rect.localPosition + new Vector3((1 - rect.pivot.X) * r.width, (1 - rect.pivot.Y) * r.height, 0);
        return rect.parent is { } parent ? parent.TransformPoint(local) : local;
    }

    /// <summary>A world point in the rectangle's local space.</summary>
    public static Vector3 GetWorldPointInWidget(RectTransform rect, Vector3 world) => rect.InverseTransformPoint(world);
}
