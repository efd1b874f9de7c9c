/*
 * Grows the head from nothing and then moves the hole on to ShowCat, or goes there at once when
 * there is no head transform.
 */
using Engine.Tweening;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>A head popping up out of its hole in a tenth of a second.</summary>
public class MiniGame1ElementStateShowing : IMiniGame1ElementState
{
    public const float ShowTime = 0.1f;

    public ValueTween<Vector3>? TweenerShow;

    public MiniGame1ElementStateShowing(MiniGame1Element element) : base(element, eMiniGame1ElementNow.Showing) => done = () => element.SetState(eMiniGame1ElementNow.ShowCat);

    private readonly Action done;

    public override void StateStart()
    {
        var head = element.RectTransformImageCatHead;
        if (head is null) { element.SetState(eMiniGame1ElementNow.ShowCat); return; }
        // Hiding turns the head, so the rotation is reset before it shows again.
        head.localEulerAngles = Vector3.Zero;
        head.localScale = Vector3.Zero;
        TweenerShow = head.ScaleTo(Vector3.One, ShowTime).SetEase(element.AnimationCurveShow)
            .OnComplete(done);
    }

    public override void StateEnd()
    {
        // A hole cleared during the pop-up must not be put back to ShowCat by this tween's
        // completion.
        TweenerShow?.Kill();
        TweenerShow = null;
    }
}
