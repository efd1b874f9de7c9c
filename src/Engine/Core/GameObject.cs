namespace Engine.Core;

/// <summary>
/// A scene object: a name, a layer (0-31), an own active flag, a transform and a list of components.
/// New objects are roots of the active scene unless given a parent.
/// </summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private int _layer;

    internal bool ActiveInHierarchyCache;
    internal Scene? SceneCache; // valid on roots; children ask their root

    /// <summary>Creates a root object in the active scene with a plain transform.</summary>
    public GameObject(string name = "GameObject") : this(name, null) { }

    /// <summary>Creates a root object with a given transform kind (a rect transform for interface objects).</summary>
    public GameObject(string name, Transform? transform, Transform? parent = null)
    {
        this.name = name;
        this.transform = transform ?? new Transform();
        _components.Add(this.transform);
        this.transform.Attach(this);
        World.RegisterNewObject(this, parent);
        this.transform.OnAttached();
    }

    public Transform transform { get; }

    public string tag { get; set; } = "Untagged";

    /// <summary>Layer number 0-31, used by hit masks and cameras.</summary>
    public int layer
    {
        get => _layer;
        set
        {
            if (value is < 0 or > 31) { Log.Error($"Layer {value} is out of range 0-31 on '{name}'"); return; }
            _layer = value;
        }
    }

    public bool activeSelf => _activeSelf;

    /// <summary>Active and every ancestor active, and living in a loaded scene.</summary>
    public bool activeInHierarchy => ActiveInHierarchyCache && !IsDestroyed;

    public Scene scene => transform.root.gameObject.SceneCache ?? Scene.None;

    public void SetActive(bool value)
    {
        if (IsDestroyed || _activeSelf == value) return;
        _activeSelf = value;
        World.OnActiveChanged(this);
    }

    public IReadOnlyList<Component> Components => _components;

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a concrete component type.");
        if (typeof(Transform).IsAssignableFrom(type))
            throw new ArgumentException("A scene object has exactly one transform; pass a RectTransform to the constructor instead.");
        return AddComponent((Component)Activator.CreateInstance(type)!);
    }

    /// <summary>Adds an already constructed component and hands it back typed.</summary>
    public T AddComponent<T>(T component) where T : Component => (T)AddComponent((Component)component);

    /// <summary>Adds an already constructed component (the template loader sets its values before the hooks run).</summary>
    public Component AddComponent(Component c)
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add a component to destroyed '{name}'.");
        if (c.IsAttached) throw new InvalidOperationException("The component is attached elsewhere already.");
        _components.Add(c);
        c.Attach(this);
        c.OnAttached();
        World.OnComponentAdded(this, c);
        return c;
    }

    internal void RemoveComponentInternal(Component c) => _components.Remove(c);

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i].IsDestroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        for (int i = 0; i < _components.Count; i++)
            if (type.IsInstanceOfType(_components[i]) && !_components[i].IsDestroyed) return _components[i];
        return null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components) if (c is T t && !c.IsDestroyed) list.Add(t);
        return list.ToArray();
    }

    public bool TryGetComponent<T>(out T? component) where T : class
    {
        component = GetComponent<T>();
        return component is not null;
    }

    /// <summary>Depth-first: this object first, then children in sibling order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        var t = transform;
        for (int i = 0; i < t.childCount; i++)
        {
            var found = t.GetChild(i).gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results) where T : class
    {
        results.Clear();
        CollectInChildren(results, includeInactive);
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        foreach (var c in _components) if (c is T t && !c.IsDestroyed) list.Add(t);
        var tr = transform;
        for (int i = 0; i < tr.childCount; i++) tr.GetChild(i).gameObject.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            if (!includeInactive && !t.gameObject.activeInHierarchy) continue;
            var c = t.gameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>Finds an active root-level or nested object by name among the loaded scenes ("a/b" paths allowed).</summary>
    public static GameObject? Find(string nameOrPath) => World.FindByName(nameOrPath);
}
