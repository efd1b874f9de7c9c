using Engine.Assets;
using Engine.Core;
using Engine.Tweening;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>The gem icon that flies from where gems were won to the gem counter, then goes back to its pool.</summary>
public class FlyGem : Behaviour
{
    public Transform? TransformThis;
    /// <summary>Easing of the flight; the template may set it, a smooth start-and-stop otherwise.</summary>
    public AnimationCurve? AnimationCurveMove;

    protected override void Awake()
    {
        TransformThis ??= transform;
        AnimationCurveMove ??= AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    }

    public void TargetMove(Vector3 startPos, Vector3 target)
    {
        MusicSystem.Instance.PlaySound(SoundName.GemFly);
        var t = TransformThis ?? transform;
        t.KillTweens();
        t.position = startPos;
        t.MoveTo(target, 1f).SetEase(AnimationCurveMove!).OnComplete(() =>
        {
            if (!ObjectPool.Despawn(gameObject)) gameObject.SetActive(false);
        });
    }
}
