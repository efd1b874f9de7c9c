using Engine.Rendering;
using Engine.Core;
using Microsoft.Xna.Framework;

namespace Engine.UI;

/// <summary>Clips every graphic below it to its rectangle (a scissor rectangle when drawn); points outside it
/// do not hit those graphics. Scroll view viewports carry one.</summary>
public class RectMask2D : Behaviour, ICanvasRaycastFilter, IClipRegion
{
    public RectTransform rectTransform => transform as RectTransform
        ?? throw new InvalidOperationException($"RectMask2D on '{name}' needs a RectTransform.");

    bool IClipRegion.ClipsNow => isActiveAndEnabled;
    RectTransform IClipRegion.ClipRect => rectTransform;

    public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera)
    {
        if (!isActiveAndEnabled) return true;
        return rectTransform.ContainsWorldPoint(UIView.ScreenToWorld(screenPoint, eventCamera));
    }
}
