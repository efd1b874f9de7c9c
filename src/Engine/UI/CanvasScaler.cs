using Engine.Core;
using Microsoft.Xna.Framework;

namespace Engine.UI;

/// <summary>
/// Sets its root canvas's scale factor. <see cref="ScaleMode.ScaleWithScreenSize"/> fits the
/// <see cref="referenceResolution"/> to the window: <see cref="matchWidthOrHeight"/> 0 follows the width,
/// 1 the height, values between blend the two in log space (so halving one side and doubling the other cancel).
/// </summary>
public class CanvasScaler : Behaviour
{
    public enum ScaleMode { ConstantPixelSize = 0, ScaleWithScreenSize = 1 }
    public enum ScreenMatchMode { MatchWidthOrHeight = 0, Expand = 1, Shrink = 2 }

    public ScaleMode uiScaleMode = ScaleMode.ScaleWithScreenSize;
    public Vector2 referenceResolution = new(720, 1280);
    public ScreenMatchMode screenMatchMode = ScreenMatchMode.MatchWidthOrHeight;
    public float matchWidthOrHeight;
    /// <summary>Scale factor of <see cref="ScaleMode.ConstantPixelSize"/>.</summary>
    public float scaleFactor = 1f;
    public float referencePixelsPerUnit = 100f;

    protected override void OnEnable()
    {
        UIRuntime.EnsureInstalled();
        Apply();
    }

    /// <summary>The scale factor for a window size.</summary>
    public float ComputeScaleFactor(Vector2 screen)
    {
        if (uiScaleMode == ScaleMode.ConstantPixelSize) return scaleFactor;
        float rw = Math.Max(referenceResolution.X, 1), rh = Math.Max(referenceResolution.Y, 1);
        float sx = screen.X / rw, sy = screen.Y / rh;
        return screenMatchMode switch
        {
            ScreenMatchMode.Expand => Math.Min(sx, sy),
            ScreenMatchMode.Shrink => Math.Max(sx, sy),
            _ => MathF.Pow(2, MathHelper.Lerp(MathF.Log2(sx), MathF.Log2(sy), Math.Clamp(matchWidthOrHeight, 0, 1))),
        };
    }

    internal void Apply()
    {
        var canvas = GetComponent<Canvas>();
        if (canvas is null || !canvas.isRootCanvas) return;
        canvas.scaleFactor = ComputeScaleFactor(UIView.ScreenSize);
        canvas.referencePixelsPerUnit = referencePixelsPerUnit;
    }
}
