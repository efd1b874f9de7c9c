using Engine.Core;
using Microsoft.Xna.Framework;

namespace Engine.Assets;

/// <summary>
/// The object pools, one per template, living for the whole process (until <see cref="World.Reset"/>).
/// Spawn through a template, despawn through the instance; <see cref="PoolOf"/> finds an instance's pool.
/// </summary>
public static class ObjectPool
{
    private static readonly Dictionary<Template, TemplatePool> Pools = new(ReferenceEqualityComparer.Instance);
    private static readonly Dictionary<GameObject, TemplatePool> Owners = new(ReferenceEqualityComparer.Instance);

    static ObjectPool()
    {
        World.Resetting += () =>
        {
            foreach (var p in Pools.Values) p.Forget();
            Pools.Clear();
            Owners.Clear();
        };
    }

    /// <summary>The pool of the template, created on first use.</summary>
    public static TemplatePool GetPool(Template template)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (!Pools.TryGetValue(template, out var pool)) Pools[template] = pool = new TemplatePool(template);
        return pool;
    }

    public static bool TryGetPool(Template template, out TemplatePool? pool) => Pools.TryGetValue(template, out pool);

    public static GameObject Spawn(Template template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        GetPool(template).Spawn(position, rotation, parent);

    public static GameObject Spawn(Template template, Transform? parent = null) =>
        GetPool(template).Spawn(Vector3.Zero, Vector3.Zero, parent);

    /// <summary>The pool that made <paramref name="instance"/>, or null for an object no pool made.</summary>
    public static TemplatePool? PoolOf(GameObject instance)
    {
        if (instance is null) return null;
        if (Owners.TryGetValue(instance, out var p))
        {
            if (!instance.IsDestroyed) return p;
            Owners.Remove(instance);
        }
        return null;
    }

    /// <summary>Gives the instance back to its pool; an object no pool made is logged and left alone.</summary>
    public static bool Despawn(GameObject instance)
    {
        var pool = PoolOf(instance);
        if (pool is null) { Log.Error($"'{instance?.name}' was not spawned from a pool; despawn ignored"); return false; }
        return pool.Despawn(instance);
    }

    internal static void Register(GameObject instance, TemplatePool pool) => Owners[instance] = pool;
}
