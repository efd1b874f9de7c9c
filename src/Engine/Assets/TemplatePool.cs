using Engine.Core;
using Microsoft.Xna.Framework;

namespace Engine.Assets;

/// <summary>
/// The pool of one template: spawned instances, parked (inactive) instances and the holder object that parks
/// them. A spawn reuses a parked instance (re-parented, placed, activated) or instantiates a new one.
/// Despawning deactivates the instance and parks it under the holder; despawning one twice is logged and ignored.
/// The holder is a scene root: <see cref="KeepHolderAcrossScenes"/> makes it (and the parked instances) survive
/// scene changes. Instances destroyed with a scene are simply forgotten.
/// </summary>
public sealed class TemplatePool
{
    private readonly List<GameObject> _parked = new();
    private readonly HashSet<GameObject> _spawned = new();
    private GameObject? _holder;
    private bool _keepHolder;
    private Vector3 _templateScale = Vector3.One;
    private bool _scaleKnown;

    internal TemplatePool(Template template) { Template = template; }

    public Template Template { get; }

    public string name => Template.name;

    /// <summary>The object that parks despawned instances (created when first needed).</summary>
    public GameObject Holder
    {
        get
        {
            if (_holder is null || _holder.IsDestroyed)
            {
                _holder = new GameObject($"Pool {Template.name}");
                if (_keepHolder) EngineObject.DontDestroyOnLoad(_holder);
            }
            return _holder;
        }
    }

    public bool HasHolder => _holder is not null && !_holder.IsDestroyed;

    public int SpawnedCount { get { Prune(); return _spawned.Count; } }

    public int ParkedCount { get { Prune(); return _parked.Count; } }

    /// <summary>Marks the holder as surviving scene changes (also a holder made again later).</summary>
    public void KeepHolderAcrossScenes()
    {
        _keepHolder = true;
        EngineObject.DontDestroyOnLoad(Holder);
    }

    public bool IsSpawned(GameObject go) => _spawned.Contains(go) && !go.IsDestroyed;

    public GameObject Spawn(Vector3 position, Vector3 eulerAngles, Transform? parent)
    {
        Prune();
        GameObject go;
        if (_parked.Count > 0)
        {
            go = _parked[^1];
            _parked.RemoveAt(_parked.Count - 1);
            var t = go.transform;
            t.SetParent(parent, false);
            t.localScale = _templateScale;
            t.position = position;
            t.eulerAngles = eulerAngles;
            go.SetActive(true);
        }
        else
        {
            go = Template.Instantiate(parent, position, eulerAngles);
            if (!_scaleKnown) { _templateScale = go.transform.localScale; _scaleKnown = true; }
            ObjectPool.Register(go, this);
        }
        _spawned.Add(go);
        foreach (var p in go.GetComponentsInChildren<IPoolable>(true)) p.OnSpawned();
        return go;
    }

    public GameObject Spawn(Vector3 position, Quaternion rotation, Transform? parent) => Spawn(position, Rotations.ToEuler(rotation), parent);

    /// <summary>Deactivates the instance and parks it. False (and an error in the log) for an instance that is
    /// parked already or not of this pool.</summary>
    public bool Despawn(GameObject go)
    {
        if (go is null || go.IsDestroyed) { Log.Error($"Pool {name}: cannot despawn a destroyed object"); return false; }
        if (!_spawned.Remove(go))
        {
            Log.Error(_parked.Contains(go)
                ? $"Pool {name}: '{go.name}' was despawned twice; the second despawn is ignored"
                : $"Pool {name}: '{go.name}' was not spawned by this pool");
            return false;
        }
        foreach (var p in go.GetComponentsInChildren<IPoolable>(true)) p.OnDespawned();
        go.SetActive(false);
        go.transform.SetParent(Holder.transform, false);
        _parked.Add(go);
        return true;
    }

    private void Prune()
    {
        _parked.RemoveAll(g => g.IsDestroyed);
        _spawned.RemoveWhere(g => g.IsDestroyed);
    }

    internal void Forget()
    {
        _parked.Clear();
        _spawned.Clear();
        _holder = null;
    }
}
