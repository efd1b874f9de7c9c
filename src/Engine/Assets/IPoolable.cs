namespace Engine.Assets;

/// <summary>Components of pooled objects that want to know when their object is taken from or given back to its pool.</summary>
public interface IPoolable
{
    /// <summary>After the object was placed and activated by a spawn (also its first one).</summary>
    void OnSpawned();

    /// <summary>Before the object is deactivated and parked in its pool.</summary>
    void OnDespawned();
}
