using Engine.Assets;
using Engine.Core;
using Engine.Tweening;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>The gem that flies to the gem counter after a reward.</summary>
public class FlyGem : Behaviour
{
    public Transform? TransformThis;

    /// <summary>Stand-in until the flying rewards are built: a plain 1 s flight, then back to the pool.</summary>
    public void TargetMove(Vector3 startPos, Vector3 target)
    {
        MusicSystem.Instance.PlaySound(SoundName.GemFly);
        transform.position = startPos;
        transform.MoveTo(target, 1f).OnComplete(() => { if (!ObjectPool.Despawn(gameObject)) gameObject.SetActive(false); });
    }
}
