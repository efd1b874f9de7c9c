namespace Engine.Core;

/// <summary>
/// Scenes by build index. A scene's content is made by a builder registered for its index.
/// Loading a scene is asked during a frame and happens at the end of it: the old scene's objects are
/// destroyed (except those kept with DontDestroyOnLoad), the new scene becomes active and its builder runs,
/// then the events fire in the order: scene unloaded, active scene changed, scene loaded.
/// </summary>
public static class SceneManager
{
    private static readonly Dictionary<int, (string Name, Action<Scene> Build)> Builders = new();
    private static Scene? _active;
    private static Scene? _persistent;
    private static int? _pendingLoad;
    private static Scene? _incoming;

    public static event Action<Scene, LoadSceneMode>? sceneLoaded;
    public static event Action<Scene>? sceneUnloaded;
    public static event Action<Scene, Scene>? activeSceneChanged;

    /// <summary>Registers the builder of a scene. Builders run inside one construction batch, so every
    /// Awake of the scene runs before any Start.</summary>
    public static void Register(int buildIndex, string name, Action<Scene> build) => Builders[buildIndex] = (name, build);

    public static int sceneCountInBuildSettings => Builders.Count;

    /// <summary>The scene that new root objects join.</summary>
    public static Scene GetActiveScene() => _active ??= NewScene(-1, "Untitled");

    /// <summary>The scene of objects that survive scene changes.</summary>
    internal static Scene Persistent => _persistent ??= NewScene(-1, "DontDestroyOnLoad");

    public static bool IsLoadPending => _pendingLoad.HasValue;

    /// <summary>Asks for the scene with this build index; it replaces the current one at the end of the frame.</summary>
    public static void LoadScene(int buildIndex)
    {
        if (!Builders.ContainsKey(buildIndex)) { Log.Error($"Scene {buildIndex} is not registered."); return; }
        _pendingLoad = buildIndex;
    }

    /// <summary>Like <see cref="LoadScene"/>, with an operation a routine can wait on.</summary>
    public static SceneLoadOperation LoadSceneAsync(int buildIndex)
    {
        LoadScene(buildIndex);
        return new SceneLoadOperation(buildIndex);
    }

    /// <summary>Loads at once (tests and the host's first scene).</summary>
    public static void LoadSceneNow(int buildIndex)
    {
        _pendingLoad = buildIndex;
        ProcessPendingLoad();
    }

    public static void MoveGameObjectToScene(GameObject go, Scene scene)
    {
        if (go.IsDestroyed || !scene.isLoaded && scene != Persistent) return;
        var root = go.transform.root.gameObject;
        if (root != go) { Log.Error($"Only root objects can move between scenes ('{go.name}' has a parent)."); return; }
        World.MoveRootToScene(root, scene);
    }

    internal static void MoveToPersistent(GameObject root) => World.MoveRootToScene(root, Persistent);

    internal static void ProcessPendingLoad()
    {
        if (_pendingLoad is not int index) return;
        _pendingLoad = null;
        var (name, build) = Builders[index];

        // The new scene exists (empty) before the old one goes, so handlers of "scene unloaded" can already move
        // objects into it.
        var scene = NewScene(index, name);
        _incoming = scene;
        var old = _active;
        if (old is not null)
        {
            foreach (var root in old.Roots.ToArray()) World.DestroyNow(root);
            old.isLoaded = false;
            sceneUnloaded?.Invoke(old);
        }
        _active = scene;
        _incoming = null;
        activeSceneChanged?.Invoke(old ?? Scene.None, scene);
        using (World.BeginConstruction())
        {
            try { build(scene); }
            catch (Exception e) { Log.Exception(e, $"Building scene {index} '{name}'"); }
        }
        sceneLoaded?.Invoke(scene, LoadSceneMode.Single);
    }

    /// <summary>The loaded (or loading) scene with this build index, or <see cref="Scene.None"/>.</summary>
    public static Scene GetSceneByBuildIndex(int buildIndex)
    {
        if (_incoming is not null && _incoming.buildIndex == buildIndex) return _incoming;
        if (_active is not null && _active.isLoaded && _active.buildIndex == buildIndex) return _active;
        return Scene.None;
    }

    internal static IEnumerable<Scene> LoadedScenes()
    {
        if (_active is not null && _active.isLoaded) yield return _active;
        if (_persistent is not null) yield return _persistent;
    }

    private static Scene NewScene(int index, string name) => new(index, name) { isLoaded = true };

    /// <summary>Forgets every scene, builder and event handler (a fresh world for the next test).</summary>
    internal static void Reset()
    {
        Builders.Clear();
        _active = null;
        _persistent = null;
        _pendingLoad = null;
        _incoming = null;
        sceneLoaded = null;
        sceneUnloaded = null;
        activeSceneChanged = null;
    }
}

/// <summary>A pending scene load that a routine can wait on; done once the scene has been built.</summary>
public sealed class SceneLoadOperation : Loop.IYieldInstruction
{
    private readonly int _index;
    internal SceneLoadOperation(int index) { _index = index; }
    public bool isDone => !SceneManager.IsLoadPending && SceneManager.GetActiveScene().buildIndex == _index;
    public float progress => isDone ? 1f : 0f;
    public bool KeepWaiting => !isDone;
}
