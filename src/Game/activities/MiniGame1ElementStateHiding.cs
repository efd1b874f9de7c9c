/*
 * Plays the shrinking of a head and then moves the hole on to HideCat, or goes there at once when
 * no head is visible.
 */
using Engine.Tweening;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>A head spinning a full turn while it shrinks away, in a fifth of a second.</summary>
public class MiniGame1ElementStateHiding : IMiniGame1ElementState
{
    public const float HideTime = 0.2f;

    public ValueTween<Vector3>? TweenerHide;

    public MiniGame1ElementStateHiding(MiniGame1Element element) : base(element, eMiniGame1ElementNow.Hiding) => done = () => element.SetState(eMiniGame1ElementNow.HideCat);

    private readonly Action done;

    public override void StateStart()
    {
        var head = element.RectTransformImageCatHead;
        // Clearing an already empty hole ends here, so no head flashes up at full size just to
        // shrink.
        if (head is null || head.localScale.LengthSquared() < 1e-10f)
        {
            element.SetState(eMiniGame1ElementNow.HideCat);
            return;
        }
        head.localScale = Vector3.One;
        head.localEulerAngles = Vector3.Zero;
        head.LocalRotateTo(new Vector3(0, 0, 360), HideTime);
        TweenerHide = head.ScaleTo(Vector3.Zero, HideTime).SetEase(element.AnimationCurveHide)
            .OnComplete(done);
    }

    public override void StateEnd()
    {
        // Leaving early, as when a new head is shown, must stop the shrink before it empties the
        // hole.
        TweenerHide?.Kill();
        TweenerHide = null;
    }
}
