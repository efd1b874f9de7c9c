namespace Engine.Core;

/// <summary>
/// A part attached to a scene object. Plain components (renderers, colliders, transforms) carry data;
/// <see cref="Behaviour"/> adds the enabled flag and the lifecycle hooks.
/// </summary>
public abstract class Component : EngineObject
{
    private GameObject? _gameObject;

    public GameObject gameObject => _gameObject ?? throw new InvalidOperationException("Component is not attached to a scene object.");
    public Transform transform => gameObject.transform;

    internal void Attach(GameObject owner) => _gameObject = owner;
    internal bool IsAttached => _gameObject is not null;

    public override string name { get => _gameObject?.name ?? base.name; set { if (_gameObject is not null) _gameObject.name = value; else base.name = value; } }

    public string tag { get => gameObject.tag; set => gameObject.tag = value; }
    public bool CompareTag(string t) => gameObject.tag == t;

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public Component? GetComponent(Type t) => gameObject.GetComponent(t);
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInParent<T>(includeInactive);
    public T[] GetComponents<T>() where T : class => gameObject.GetComponents<T>();

    /// <summary>Called when the owner's active-in-hierarchy state changes (after the object's own flags are updated).</summary>
    internal virtual void OnHierarchyActiveChanged(bool active) { }

    /// <summary>Engine-side creation hook for non-behaviour components (renderers register with their systems here).</summary>
    protected internal virtual void OnAttached() { }

    /// <summary>Engine-side removal hook for non-behaviour components.</summary>
    protected internal virtual void OnDetached() { }
}
