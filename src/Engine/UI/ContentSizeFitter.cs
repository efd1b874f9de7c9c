/*
 * Registers with LayoutRebuilder while enabled, and on each layout call resizes one axis of its
 * own rectangle to the minimum or preferred size that LayoutUtility gives.
 */
using Engine.Core;

namespace Engine.UI;

/// <summary>Sizes its own rectangle to what its object reports (a layout group's total, a text's size), per axis.</summary>
public class ContentSizeFitter : Behaviour, ILayoutController
{
    public enum FitMode { Unconstrained = 0, MinSize = 1, PreferredSize = 2 }

    public FitMode horizontalFit = FitMode.Unconstrained;
    public FitMode verticalFit = FitMode.Unconstrained;

    public RectTransform rectTransform => transform as RectTransform
        ?? throw new InvalidOperationException($"ContentSizeFitter on '{name}' needs a RectTransform.");

    public void SetLayoutHorizontal() => Fit(0, horizontalFit);
    public void SetLayoutVertical() => Fit(1, verticalFit);

    private void Fit(int axis, FitMode mode)
    {
        // Leaves this axis's size alone, and returns before rectTransform can throw on an object
        // without a RectTransform.
        if (mode == FitMode.Unconstrained) return;
        var rt = rectTransform;
        float size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rt, axis) : LayoutUtility.GetPreferredSize(rt, axis);
        // The axis number is cast straight to the enum, so 0 must stay horizontal and 1 vertical
        // in both.
        rt.SetSizeWithCurrentAnchors((RectTransform.Axis)axis, size);
    }

    protected override void OnEnable()
    {
        UIRuntime.EnsureInstalled();
        LayoutRebuilder.Register(this);
    }

    protected override void OnDisable() => LayoutRebuilder.Unregister(this);
}
