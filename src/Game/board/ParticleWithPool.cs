using Engine.Assets;
using Engine.Core;
using Engine.Rendering;

namespace CatTarvo;

/// <summary>Sits on a pooled one-shot effect: once its particles are all gone the effect goes back to its pool
/// (an effect no pool made is destroyed instead).</summary>
public class ParticleWithPool : Behaviour
{
    public ParticleSystem? ParticleSystemThis;

    protected override void Update()
    {
        if (ParticleSystemThis is null || ParticleSystemThis.IsAlive()) return;
        if (ObjectPool.PoolOf(gameObject) is null) Destroy(gameObject);
        else ObjectPool.Despawn(gameObject);
    }
}
