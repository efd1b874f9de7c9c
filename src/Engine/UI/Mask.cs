using Engine.Rendering;
using Engine.Core;
using Microsoft.Xna.Framework;

namespace Engine.UI;

/// <summary>Clips its children to its rectangle (drawn with a scissor rectangle, so the mask's shape is its
/// rectangle, not its sprite's alpha). <see cref="showMaskGraphic"/> false hides the mask's own graphic
/// while it still clips and takes the pointer.</summary>
public class Mask : Behaviour, ICanvasRaycastFilter, IClipRegion
{
    public bool showMaskGraphic = true;

    public RectTransform rectTransform => transform as RectTransform
        ?? throw new InvalidOperationException($"Mask on '{name}' needs a RectTransform.");

    bool IClipRegion.ClipsNow => isActiveAndEnabled;
    RectTransform IClipRegion.ClipRect => rectTransform;

    public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera)
    {
        if (!isActiveAndEnabled) return true;
        return rectTransform.ContainsWorldPoint(UIView.ScreenToWorld(screenPoint, eventCamera));
    }
}
