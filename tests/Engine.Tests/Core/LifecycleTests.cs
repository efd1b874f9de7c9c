/*
 * Pins down the order in which the engine calls component hooks, and how destruction, scene
 * changes and transforms behave. Probe components write each hook to one static list; a test
 * builds objects, clears the list, acts, runs frames with Step and compares what was recorded.
 * Because that list and the engine world are shared, the list is cleared before each test and the
 * host disposed after it.
 */
using Engine.Core;
using Engine.Hosting;

namespace Engine.Tests.Core;

/// <summary>Records every hook in the order the engine calls it.</summary>
internal sealed class Probe : Behaviour
{
    /// <summary>
    /// Static, so all probes write to one list and their order relative to each other can be seen.
    /// Entries look like "a.Awake", with the probe's id in front.
    /// </summary>
    public static readonly List<string> Calls = new();
    public string Id = "";
    protected override void Awake() { Calls.Add(Id + ".Awake"); }
    protected override void OnEnable() => Calls.Add(Id + ".OnEnable");
    protected override void Start() => Calls.Add(Id + ".Start");
    protected override void Update() => Calls.Add(Id + ".Update");
    protected override void LateUpdate() => Calls.Add(Id + ".LateUpdate");
    protected override void FixedUpdate() => Calls.Add(Id + ".FixedUpdate");
    protected override void OnDisable() => Calls.Add(Id + ".OnDisable");
    protected override void OnDestroy() => Calls.Add(Id + ".OnDestroy");
}

public class LifecycleTests : IDisposable
{
    /// <summary>
    /// The expected lists rely on one fixed update per step, which this step length of 0.02 seconds
    /// gives.
    /// </summary>
    private readonly HeadlessHost _host = new(0.02f);

    public LifecycleTests() => Probe.Calls.Clear();
    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Takes a ready-made probe rather than letting AddComponent create one. With the id set later,
    /// Awake would be recorded as ".Awake".
    /// </summary>
    private static Probe Add(GameObject go, string id)
    {
        // The id is set in the object initialiser, which runs before AddComponent's hooks.
        var p = new Probe { Id = id };
        go.AddComponent(p);
        return p;
    }

    [Fact]
    public void TreeBuiltInOneBatchAwakesEverythingBeforeAnyStart()
    {
        // The hooks are held back until this scope is disposed. Then every Awake runs before the
        // first OnEnable, so a component can rely on the whole tree having awakened.
        using (World.BeginConstruction())
        {
            var root = new GameObject("root");
            Add(root, "a");
            var child = new GameObject("child", null, root.transform);
            Add(child, "b");
        }
        Assert.Equal(new[] { "a.Awake", "b.Awake", "a.OnEnable", "b.OnEnable" }, Probe.Calls);
        // Cleared so that the next comparison holds only what the single frame adds: Start for
        // both, then fixed, normal and late updates, each phase finishing for all objects before
        // the next begins.
        Probe.Calls.Clear();
        _host.Step();
        Assert.Equal(new[] { "a.Start", "b.Start", "a.FixedUpdate", "b.FixedUpdate", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate" }, Probe.Calls);
    }

    /// <summary>
    /// Each row names an action for the switch in the test and the hooks it must cause. Acting on
    /// the parent must give the same calls as acting on the object itself, and an object kept
    /// across a scene change must get none.
    /// </summary>
    public static TheoryData<string, string[]> Cases => new()
    {
        // case, expected calls after the action (object starts active, started)
        { "deactivate", new[] { "p.OnDisable" } },
        { "reactivate", new[] { "p.OnDisable", "p.OnEnable" } },
        { "disable", new[] { "p.OnDisable" } },
        { "destroy", new[] { "p.OnDisable", "p.OnDestroy" } },
        { "deactivate parent", new[] { "p.OnDisable" } },
        { "destroy parent", new[] { "p.OnDisable", "p.OnDestroy" } },
        { "scene change", new[] { "p.OnDisable", "p.OnDestroy" } },
        { "scene change kept", Array.Empty<string>() },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void HooksFollowActivationAndDestruction(string action, string[] expected)
    {
        SceneManager.Register(0, "a", _ => { });
        SceneManager.Register(1, "b", _ => { });
        // Loaded before the objects are made, so that they belong to scene 0 and the later change
        // to scene 1 takes them with it.
        SceneManager.LoadSceneNow(0);
        var parent = new GameObject("parent");
        var go = new GameObject("go", null, parent.transform);
        var p = Add(go, "p");
        // Runs Start and the first updates; clearing the list afterwards leaves only the effects
        // of the action.
        _host.Step();
        Probe.Calls.Clear();
        switch (action)
        {
            case "deactivate": go.SetActive(false); break;
            case "reactivate": go.SetActive(false); go.SetActive(true); break;
            case "disable": p.enabled = false; break;
            // Destruction waits for the end of the frame, so a step is needed before OnDestroy can
            // be seen.
            case "destroy": EngineObject.Destroy(go); _host.Step(); break;
            case "deactivate parent": parent.SetActive(false); break;
            case "destroy parent": EngineObject.Destroy(parent); _host.Step(); break;
            case "scene change": SceneManager.LoadScene(1); _host.Step(); break;
            // Only the parent is marked, and the probe sits on its child, so the mark has to
            // protect the whole subtree.
            case "scene change kept": EngineObject.DontDestroyOnLoad(parent); SceneManager.LoadScene(1); _host.Step(); break;
        }
        // Actions that step the host also record frame updates. The suffix matches Update,
        // LateUpdate and FixedUpdate alike, leaving only the hooks under test.
        Probe.Calls.RemoveAll(c => c.EndsWith("Update"));
        Assert.Equal(expected, Probe.Calls);
    }

    /// <summary>
    /// Adding a component to an inactive object must not even call Awake, and neither must a frame.
    /// Activation then brings Awake, OnEnable and Start in that order.
    /// </summary>
    [Fact]
    public void InactiveObjectWaitsForActivationBeforeAwake()
    {
        var go = new GameObject("go");
        go.SetActive(false);
        Add(go, "p");
        _host.Step();
        Assert.Empty(Probe.Calls);
        go.SetActive(true);
        _host.Step();
        // Only the first three calls are compared, since the same step goes on to record updates.
        Assert.Equal(new[] { "p.Awake", "p.OnEnable", "p.Start" }, Probe.Calls.Take(3));
    }

    /// <summary>
    /// The variables still hold references; it is the engine's == that reports a destroyed object
    /// as null. The component must compare as null along with its object.
    /// </summary>
    [Fact]
    public void DestroyedObjectComparesEqualToNullAfterTheFrame()
    {
        var go = new GameObject("go");
        var p = Add(go, "p");
        EngineObject.Destroy(go);
        Assert.False(go == null); // still there until the end of the frame
        _host.Step();
        Assert.True(go == null);
        Assert.True(p == null);
        Assert.Empty(SceneManager.GetActiveScene().GetRootGameObjects());
    }

    /// <summary>
    /// Awake is the first entry, ahead of anything the step records, so it ran when the component
    /// was added. Start comes in the following step and before that object's first Update.
    /// </summary>
    [Fact]
    public void ObjectCreatedDuringUpdateStartsNextFrame()
    {
        Add(new GameObject("first"), "first");
        _host.Step();
        Probe.Calls.Clear();
        Add(new GameObject("late"), "late");
        _host.Step();
        // An index of 0 means that not even the older object's updates came before it.
        Assert.Equal("late.Awake", Probe.Calls[0]);
        Assert.Contains("late.Start", Probe.Calls);
        Assert.True(Probe.Calls.IndexOf("late.Start") < Probe.Calls.IndexOf("late.Update"));
    }

    [Fact]
    public void SceneEventsFireInOrderAndFindLocatesComponents()
    {
        // The handlers are attached before the first load so that its events are recorded as well.
        var events = new List<string>();
        SceneManager.Register(0, "boot", _ => Add(new GameObject("boot"), "boot"));
        SceneManager.Register(1, "game", _ => Add(new GameObject("game"), "game"));
        SceneManager.sceneUnloaded += s => events.Add("unloaded " + s.name);
        SceneManager.activeSceneChanged += (a, b) => events.Add($"active {a.name}->{b.name}");
        SceneManager.sceneLoaded += (s, _) => events.Add("loaded " + s.name);
        SceneManager.LoadSceneNow(0);
        SceneManager.LoadScene(1);
        _host.Step();
        // The first load starts from a scene with an empty name, hence "active ->boot", and no
        // unload is reported for it. On the second, the old scene unloads before the active scene
        // changes, and "loaded" comes last.
        Assert.Equal(new[] { "active ->boot", "loaded boot", "unloaded boot", "active boot->game", "loaded game" }, events);
        // Finding "game" shows that the probe of the unloaded scene is no longer returned.
        Assert.Equal("game", EngineObject.FindObjectOfType<Probe>()!.Id);
        Assert.Equal(1, SceneManager.GetActiveScene().buildIndex);
    }

    [Fact]
    public void TransformsComposeAndKeepWorldPlacementOnReparent()
    {
        var a = new GameObject("a");
        a.transform.localPosition = new(10, 0, 0);
        a.transform.localScale = new(2, 2, 1);
        var b = new GameObject("b");
        b.transform.position = new(12, 4, 0);
        // Keeping the world position means solving for the local one: (12 - 10) / 2 = 1 and 4 / 2
        // = 2, from the parent's position and scale.
        b.transform.SetParent(a.transform, true);
        Assert.Equal(new Microsoft.Xna.Framework.Vector3(1, 2, 0), b.transform.localPosition);
        Assert.Equal(new Microsoft.Xna.Framework.Vector3(12, 4, 0), b.transform.position);
        // The local point (1, 2) scales to (2, 4), turns by 90 degrees to (-4, 2), and the
        // parent's position of 10 moves it to (6, 2).
        a.transform.localEulerAngles = new(0, 0, 90);
        var p = b.transform.position;
        Assert.Equal(6f, p.X, 3);
        Assert.Equal(2f, p.Y, 3);
        Assert.Same(b.transform, a.transform.Find("b"));
        // The path asks for a child "c" below "b", which has no children.
        Assert.Null(a.transform.Find("b/c"));
        var c = new GameObject("c", null, a.transform);
        Assert.Same(c.transform, a.transform.Find("c"));
        // Object b was attached first and c second, so b moves from index 0 to 1.
        b.transform.SetAsLastSibling();
        Assert.Equal(1, b.transform.GetSiblingIndex());
    }
}
