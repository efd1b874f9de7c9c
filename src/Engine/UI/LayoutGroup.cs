using Engine.Core;
using Microsoft.Xna.Framework;

namespace Engine.UI;

/// <summary>
/// Places its active children (those not ignoring layout) inside its rectangle less <see cref="padding"/>.
/// Children it places are anchored to its top-left corner. It reports the size its children need, so a
/// <see cref="ContentSizeFitter"/> on the same object can grow it. It lays out again only when its size, its
/// settings or its children's sizes change, so a tween may move a child between those changes.
/// </summary>
public abstract class LayoutGroup : Behaviour, ILayoutElement, ILayoutController
{
    private RectOffset _padding = new();
    private Vector2 _totalMin, _totalPreferred, _totalFlexible;
    private int _lastSignature;
    private bool _placedOnce;

    public RectOffset padding { get => _padding; set => _padding = value ?? new RectOffset(); }
    public TextAnchor childAlignment = TextAnchor.UpperLeft;

    protected readonly List<RectTransform> rectChildren = new();

    public RectTransform rectTransform => transform as RectTransform
        ?? throw new InvalidOperationException($"{GetType().Name} on '{name}' needs a RectTransform.");

    public float minWidth => _totalMin.X;
    public float preferredWidth => _totalPreferred.X;
    public float flexibleWidth => _totalFlexible.X;
    public float minHeight => _totalMin.Y;
    public float preferredHeight => _totalPreferred.Y;
    public float flexibleHeight => _totalFlexible.Y;
    public int layoutPriority => 0;

    public virtual void CalculateLayoutInputHorizontal()
    {
        rectChildren.Clear();
        var t = transform;
        for (int i = 0; i < t.childCount; i++)
            if (t.GetChild(i) is RectTransform rt && rt.gameObject.activeInHierarchy && !LayoutUtility.IgnoresLayout(rt)) rectChildren.Add(rt);
    }

    public abstract void CalculateLayoutInputVertical();
    public abstract void SetLayoutHorizontal();
    public abstract void SetLayoutVertical();

    private bool _skipThisPass;
    private int _versionsAtCheck;

    /// <summary>Decides, once per layout pass after widths are gathered, whether the children need placing:
    /// only when this rectangle's size, the settings or a child's reported sizes changed since the last time.</summary>
    internal void CheckPlacement()
    {
        var h = new HashCode();
        h.Add(rectTransform.rect.size);
        h.Add(SettingsHash());
        for (int i = 0; i < rectChildren.Count; i++)
        {
            var c = rectChildren[i];
            h.Add(c.GetHashCode());
            h.Add(c.sizeDelta);
            h.Add(c.localScale);
            for (int axis = 0; axis < 2; axis++)
            {
                h.Add(LayoutUtility.GetMinSize(c, axis));
                h.Add(LayoutUtility.GetPreferredSize(c, axis));
                h.Add(LayoutUtility.GetFlexibleSize(c, axis));
            }
        }
        int sig = h.ToHashCode();
        _skipThisPass = _placedOnce && sig == _lastSignature;
        _lastSignature = sig;
        _placedOnce = true;
        _versionsAtCheck = VersionSum();
    }

    /// <summary>False when the children must be placed in this pass (something changed, also during the pass).</summary>
    internal bool CanSkip() => _skipThisPass && VersionSum() == _versionsAtCheck;

    private int VersionSum()
    {
        int v = rectTransform.Version;
        for (int i = 0; i < rectChildren.Count; i++) v = v * 31 + rectChildren[i].Version;
        return v;
    }

    /// <summary>Forces the next layout pass to place the children again.</summary>
    public void SetDirty() => _placedOnce = false;

    protected virtual int SettingsHash() => HashCode.Combine(_padding.left, _padding.right, _padding.top, _padding.bottom, childAlignment);

    protected void SetLayoutInputForAxis(float totalMin, float totalPreferred, float totalFlexible, int axis)
    {
        if (axis == 0)
        {
            _totalMin.X = totalMin; _totalPreferred.X = totalPreferred; _totalFlexible.X = totalFlexible;
        }
        else
        {
            _totalMin.Y = totalMin; _totalPreferred.Y = totalPreferred; _totalFlexible.Y = totalFlexible;
        }
    }

    protected float GetTotalMinSize(int axis) => axis == 0 ? _totalMin.X : _totalMin.Y;
    protected float GetTotalPreferredSize(int axis) => axis == 0 ? _totalPreferred.X : _totalPreferred.Y;
    protected float GetTotalFlexibleSize(int axis) => axis == 0 ? _totalFlexible.X : _totalFlexible.Y;

    /// <summary>Where content of <paramref name="requiredSpaceWithoutPadding"/> starts along an axis, from the left or top edge.</summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        float required = requiredSpaceWithoutPadding + (axis == 0 ? _padding.horizontal : _padding.vertical);
        float available = axis == 0 ? rectTransform.rect.width : rectTransform.rect.height;
        float surplus = available - required;
        return (axis == 0 ? _padding.left : _padding.top) + surplus * GetAlignmentOnAxis(axis);
    }

    /// <summary>0 for left/top, 0.5 for centre, 1 for right/bottom.</summary>
    protected float GetAlignmentOnAxis(int axis) => axis == 0 ? (int)childAlignment % 3 * 0.5f : (int)childAlignment / 3 * 0.5f;

    protected static void SetChildAlongAxis(RectTransform rect, int axis, float pos, float size)
    {
        rect.SetInsetAndSizeFromParentEdge(axis == 0 ? RectTransform.Edge.Left : RectTransform.Edge.Top, pos, size);
    }

    protected static void SetChildAlongAxis(RectTransform rect, int axis, float pos) =>
        SetChildAlongAxis(rect, axis, pos, axis == 0 ? rect.sizeDelta.X : rect.sizeDelta.Y);

    protected override void OnEnable()
    {
        UIRuntime.EnsureInstalled();
        LayoutRebuilder.Register(this);
        _placedOnce = false;
    }

    protected override void OnDisable() => LayoutRebuilder.Unregister(this);
}
