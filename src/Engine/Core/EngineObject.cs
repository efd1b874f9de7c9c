namespace Engine.Core;

/// <summary>
/// Base of everything that lives in the scene world: scene objects and their components.
/// A destroyed object compares equal to null, so game code can test "is it still there" with <c>obj == null</c>
/// as the game's conventions expect.
/// </summary>
public abstract class EngineObject
{
    private string _name = "";

    /// <summary>True once <see cref="Destroy(EngineObject?)"/> has taken effect (end of frame) or DestroyImmediate ran.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Set when Destroy was asked for; the object goes away at the end of the frame.</summary>
    internal bool DestroyRequested { get; set; }

    public virtual string name { get => _name; set => _name = value ?? ""; }

    /// <summary>Instance ids are unique for the process and never reused.</summary>
    public int InstanceId { get; } = Interlocked.Increment(ref _nextId);
    private static int _nextId;

    public static bool IsAlive(EngineObject? o) => o is not null && !o.IsDestroyed;

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        bool aNull = a is null || a.IsDestroyed;
        bool bNull = b is null || b.IsDestroyed;
        if (aNull || bNull) return aNull && bNull;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public static implicit operator bool(EngineObject? o) => IsAlive(o);

    public override bool Equals(object? obj) => obj is EngineObject o ? this == o : obj is null && IsDestroyed;
    public override int GetHashCode() => InstanceId;
    public override string ToString() => $"{name} ({GetType().Name})";

    /// <summary>Destroys a scene object (with its subtree) or a component at the end of the current frame.</summary>
    public static void Destroy(EngineObject? obj) => World.RequestDestroy(obj, 0f);

    /// <summary>Destroys after <paramref name="delay"/> seconds of scaled time.</summary>
    public static void Destroy(EngineObject? obj, float delay) => World.RequestDestroy(obj, delay);

    /// <summary>Destroys at once. Use only outside of iteration over the scene (tests, tear-down).</summary>
    public static void DestroyImmediate(EngineObject? obj) => World.DestroyNow(obj);

    /// <summary>Keeps a root scene object (and its subtree) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject? obj)
    {
        var go = obj as GameObject ?? (obj as Component)?.gameObject;
        if (go is null || go.IsDestroyed) return;
        SceneManager.MoveToPersistent(go.transform.root.gameObject);
    }

    /// <summary>The first active component of type <typeparamref name="T"/> among the loaded scenes, or null.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class => World.FindObjectOfType<T>(includeInactive);

    /// <summary>All components of type <typeparamref name="T"/> among the loaded scenes.</summary>
    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class => World.FindObjectsOfType<T>(includeInactive);
}
