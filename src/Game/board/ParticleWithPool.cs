using Engine.Assets;
using Engine.Core;
using Engine.Rendering;

namespace CatTarvo;

/// <summary>Sits on a pooled one-shot effect: once its system has stopped the effect goes back to its pool (an effect
/// no pool made is destroyed instead). The frame dispatcher skips inactive objects, so only effects out of the pool are checked.</summary>
public class ParticleWithPool : Behaviour, IUpdateMono
{
    public ParticleSystem? ParticleSystemThis;

    protected override void Start()
    {
        ParticleSystemThis ??= GetComponent<ParticleSystem>();
        UpdateSystem.Instance.AddToList(this);
    }

    public void UpdateDo()
    {
        if (ParticleSystemThis is null || !ParticleSystemThis.isStopped) return;
        if (ObjectPool.PoolOf(gameObject) is null) Destroy(gameObject);
        else ObjectPool.Despawn(gameObject);
    }

    public void LateUpdateDo() { }
    public bool IsActive() => gameObject.activeSelf;
    public bool IsEnable() => enabled;
}
