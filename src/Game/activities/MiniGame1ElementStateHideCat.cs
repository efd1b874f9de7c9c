/*
 * Scales the head to zero, which MiniGame1ElementStateHiding also reads as a sign that there is
 * nothing left to shrink.
 */
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>An empty hole.</summary>
public class MiniGame1ElementStateHideCat : IMiniGame1ElementState
{
    public MiniGame1ElementStateHideCat(MiniGame1Element element) : base(element, eMiniGame1ElementNow.HideCat) { }

    public override void StateStart()
    {
        if (element.RectTransformImageCatHead is { } head) head.localScale = Vector3.Zero;
    }
}
