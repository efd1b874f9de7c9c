/*
 * Keeps the scene world's books and decides when each lifecycle hook runs. New objects enter
 * through RegisterNewObject and new components through OnComponentAdded; Awake and OnEnable run at
 * once, or when the outermost construction scope ends, or on activation. OnEnable leads to the
 * start queue, and the update passes serve a behaviour only after RunStarts has started it.
 * Activation and reparenting both go through OnActiveChanged, which updates the cached active
 * state of a subtree before it runs hooks. Destroy requests wait in a queue that
 * ProcessDestroyQueue empties, while DestroyNow acts immediately. All of this is static state
 * shared by every scene, so Reset must clear it between worlds.
 */
using Engine.Loop;

namespace Engine.Core;

/// <summary>
/// The process-wide registry of scene objects and the keeper of the lifecycle rules.
/// Everything here runs on the main thread. Lists are never changed under iteration: behaviours created
/// during a pass wait for the next one, and destruction asked during a frame happens at its end.
/// </summary>
public static class World
{
    private static readonly List<Behaviour> Behaviours = new();   // every attached behaviour, in creation order
    private static readonly List<Behaviour> StartQueue = new();
    /// <summary>
    /// At is a moment in Time.time, not a remaining delay.
    /// </summary>
    private static readonly List<(EngineObject Obj, float At)> DestroyQueue = new();
    /// <summary>
    /// Behaviours that became active inside a construction scope. One may be listed twice, for
    /// example when switched off and on again while building; the flags tested in Dispose sort that
    /// out.
    /// </summary>
    private static readonly List<Behaviour> DeferredAwake = new();
    /// <summary>
    /// Number of open construction scopes. Hooks are deferred while it is above zero.
    /// </summary>
    private static int _constructionDepth;
    /// <summary>
    /// Set when a behaviour is destroyed, so that the end of the frame scans Behaviours only when
    /// there is something to remove.
    /// </summary>
    private static bool _behavioursDirty;

    /// <summary>Raised by <see cref="Reset"/> so engine systems (tweens, pools, input) forget their state too.</summary>
    public static event Action? Resetting;

    /// <summary>Number of live behaviours (figures and tests).</summary>
    public static int BehaviourCount => Behaviours.Count;

    // ------------------------------------------------------------------ construction batches

    /// <summary>Defers Awake and OnEnable until the returned scope ends, so that a whole tree is built
    /// before any of its hooks run. Scopes nest; the outermost one runs the hooks.</summary>
    public static IDisposable BeginConstruction()
    {
        _constructionDepth++;
        return new ConstructionScope();
    }

    private sealed class ConstructionScope : IDisposable
    {
        /// <summary>
        /// Makes a second Dispose harmless; otherwise it would lower the depth twice and end an
        /// outer scope early.
        /// </summary>
        private bool _done;
        public void Dispose()
        {
            if (_done) return;
            _done = true;
            // With two nested scopes the inner Dispose takes the depth from 2 to 1 and returns;
            // the outer one takes it to 0 and goes on to the hooks.
            if (--_constructionDepth > 0) return;
            // The batch is copied and the list emptied before any hook runs, because a hook may
            // open a scope of its own and fill the list again.
            var batch = DeferredAwake.ToArray();
            DeferredAwake.Clear();
            foreach (var b in batch)
                if (!b.IsDestroyed && !b.AwakeCalled && b.gameObject.activeInHierarchy) b.InvokeAwake();
            // A second loop, so that every Awake of the batch comes before its first OnEnable. The
            // conditions are tested afresh because an Awake may have destroyed, disabled or
            // deactivated any of them.
            foreach (var b in batch)
                if (!b.IsDestroyed && b.AwakeCalled && b.enabled && !b.EnabledCalled && b.gameObject.activeInHierarchy)
                {
                    b.InvokeOnEnable();
                    QueueStart(b);
                }
        }
    }

    // ------------------------------------------------------------------ objects and components

    internal static void RegisterNewObject(GameObject go, Transform? parent)
    {
        // A destroyed parent counts as no parent: the object becomes a root of the active scene.
        if (parent is not null && !parent.IsDestroyed)
        {
            go.transform.AttachToParentList(parent);
            go.ActiveInHierarchyCache = go.activeSelf && parent.gameObject.activeInHierarchy;
        }
        else
        {
            var scene = SceneManager.GetActiveScene();
            scene.Roots.Add(go);
            go.SceneCache = scene;
            go.ActiveInHierarchyCache = go.activeSelf;
        }
    }

    internal static void OnComponentAdded(GameObject go, Component c)
    {
        if (c is not Behaviour b) return;
        // Listed even when inactive or deferred. The passes skip it until its Start has run.
        Behaviours.Add(b);
        if (!go.activeInHierarchy) return; // Awake waits for activation
        if (_constructionDepth > 0) { DeferredAwake.Add(b); return; }
        b.InvokeAwake();
        // Awake is game code and may have destroyed, disabled or deactivated this very behaviour,
        // so its state is read again.
        if (!b.IsDestroyed && b.enabled && go.activeInHierarchy)
        {
            b.InvokeOnEnable();
            QueueStart(b);
        }
    }

    internal static void OnActiveChanged(GameObject go)
    {
        // A root has no parent to hold it back, hence true.
        bool parentActive = go.transform.parent?.gameObject.activeInHierarchy ?? true;
        bool nowActive = go.activeSelf && parentActive;
        // Switching a child on under an inactive parent ends here: its own flag changed, but its
        // effective state is still inactive.
        if (nowActive == go.ActiveInHierarchyCache) return;
        // Lists are kept for the next change: pooled objects come and go many times a second. A hook may change
        // another object's activation meanwhile, which takes lists of its own.
        var changed = ChangedLists.Count > 0 ? ChangedLists.Pop() : new List<GameObject>();
        try
        {
            SetHierarchyActive(go, nowActive, changed);
            ApplyActivation(changed, nowActive);
        }
        finally
        {
            // Runs even when a hook throws, so the list goes back empty and holds on to no
            // objects.
            changed.Clear();
            ChangedLists.Push(changed);
        }
    }

    private static readonly Stack<List<GameObject>> ChangedLists = new();
    /// <summary>
    /// Spare lists for ApplyActivation. A stack is needed because a hook can activate something
    /// else and re-enter while the outer call still uses its list.
    /// </summary>
    private static readonly Stack<List<Behaviour>> BehaviourLists = new();

    private static void SetHierarchyActive(GameObject go, bool active, List<GameObject> changed)
    {
        bool target = active && go.activeSelf;
        // An unchanged object ends the descent, since its subtree is unchanged too. With A on top,
        // B below it switched off and C below B, activating A changes A only.
        if (target == go.ActiveInHierarchyCache) return;
        go.ActiveInHierarchyCache = target;
        changed.Add(go);
        var t = go.transform;
        for (int i = 0; i < t.childCount; i++) SetHierarchyActive(t.GetChild(i).gameObject, target, changed);
    }

    private static void ApplyActivation(List<GameObject> changed, bool active)
    {
        if (active)
        {
            var behaviours = BehaviourLists.Count > 0 ? BehaviourLists.Pop() : new List<Behaviour>();
            try
            {
                // Collects the behaviours of the whole subtree first, so that hooks run only after
                // every component has been told of the new state.
                foreach (var go in changed)
                {
                    var comps = go.Components;
                    for (int i = 0; i < comps.Count; i++)
                    {
                        var c = comps[i];
                        c.OnHierarchyActiveChanged(true);
                        if (c is Behaviour b && !b.IsDestroyed) behaviours.Add(b);
                    }
                }
                if (_constructionDepth > 0)
                {
                    // The hooks are left to the end of the outermost scope; the finally block
                    // still gives the list back.
                    foreach (var b in behaviours) if (!b.AwakeCalled || b.enabled) DeferredAwake.Add(b);
                    return;
                }
                // All Awakes of the subtree come first and the OnEnables follow in a separate
                // loop. Each test is repeated at the moment of the call because earlier hooks may
                // have changed the state.
                foreach (var b in behaviours) if (!b.AwakeCalled && !b.IsDestroyed && b.gameObject.activeInHierarchy) b.InvokeAwake();
                foreach (var b in behaviours)
                    if (!b.IsDestroyed && b.enabled && !b.EnabledCalled && b.gameObject.activeInHierarchy)
                    {
                        b.InvokeOnEnable();
                        QueueStart(b);
                    }
            }
            finally
            {
                behaviours.Clear();
                BehaviourLists.Push(behaviours);
            }
        }
        else
        {
            foreach (var go in changed)
            {
                var comps = go.Components;
                for (int i = 0; i < comps.Count; i++)
                {
                    var c = comps[i];
                    c.OnHierarchyActiveChanged(false);
                    if (c is Behaviour b && !b.IsDestroyed)
                    {
                        Routines.StopAll(b);
                        // EnabledCalled keeps the pair matched: a behaviour that never had
                        // OnEnable gets no OnDisable.
                        if (b.EnabledCalled) b.InvokeOnDisable();
                    }
                }
            }
        }
    }

    internal static void OnBehaviourEnabledChanged(Behaviour b)
    {
        // While the object is inactive or not yet awake, only the flag changes; activation reads
        // it later and calls OnEnable if it is set.
        if (!b.gameObject.activeInHierarchy || !b.AwakeCalled) return;
        if (b.enabled && !b.EnabledCalled) { b.InvokeOnEnable(); QueueStart(b); }
        else if (!b.enabled && b.EnabledCalled) b.InvokeOnDisable();
    }

    private static void QueueStart(Behaviour b)
    {
        // Start runs once in a lifetime, and StartQueued keeps a behaviour that is toggled several
        // times before its Start from being queued twice.
        if (b.StartCalled || b.StartQueued) return;
        b.StartQueued = true;
        StartQueue.Add(b);
    }

    internal static void Reparent(Transform t, Transform? newParent)
    {
        var go = t.gameObject;
        // Read before detaching, because the scene is found through the root, and that path is
        // lost once the parent link is cut.
        Scene scene = go.scene;
        if (t.parent is null) { scene.Roots.Remove(go); go.SceneCache = null; }
        else t.DetachFromParentList();

        if (newParent is not null) t.AttachToParentList(newParent);
        else
        {
            // An object taken out of its parent stays in the scene it was in, the persistent one
            // included; if that scene is no longer loaded it joins the active one.
            if (!scene.isLoaded) scene = SceneManager.GetActiveScene();
            scene.Roots.Add(go);
            go.SceneCache = scene;
        }
        // The new parent may be active where the old one was not, or the reverse, so the subtree's
        // state is worked out again and its hooks run.
        OnActiveChanged(go);
    }

    /// <summary>
    /// Null for a child, whose order is kept by its parent, and for a root that has no scene.
    /// </summary>
    internal static List<GameObject>? RootListOf(GameObject go) => go.transform.parent is null ? go.SceneCache?.Roots : null;

    /// <summary>
    /// Changes only the root lists. Activation is untouched and no hooks run.
    /// </summary>
    internal static void MoveRootToScene(GameObject root, Scene scene)
    {
        root.SceneCache?.Roots.Remove(root);
        scene.Roots.Add(root);
        root.SceneCache = scene;
    }

    // ------------------------------------------------------------------ destruction

    internal static void RequestDestroy(EngineObject? obj, float delay)
    {
        // The pattern "is null" tests the bare reference and not the overloaded operator, so the
        // destroyed state needs its own test.
        if (obj is null || obj.IsDestroyed) return;
        if (obj is Transform) { Log.Error("A transform cannot be destroyed; destroy its scene object."); return; }
        obj.DestroyRequested = true;
        // A delay of 2 asked at time 10 gives 12; a negative delay counts as 0. An object asked
        // for twice has two entries, and the later one finds it already destroyed.
        DestroyQueue.Add((obj, Time.time + Math.Max(0f, delay)));
    }

    /// <summary>Destroys at once: OnDisable (if enabled), routines stopped, OnDestroy (if awake), removed from the tree.</summary>
    internal static void DestroyNow(EngineObject? obj)
    {
        if (obj is null || obj.IsDestroyed) return;
        switch (obj)
        {
            case GameObject go:
                // The hooks run while the object is still linked to its parent or scene; unlinking
                // follows.
                DestroyTree(go);
                var t = go.transform;
                if (t.parent is not null) t.DetachFromParentList();
                else go.SceneCache?.Roots.Remove(go);
                break;
            case Transform:
                Log.Error("A transform cannot be destroyed; destroy its scene object.");
                break;
            case Component c:
                DestroyComponent(c);
                // Removed only after its hooks, so OnDisable and OnDestroy can still find the
                // component on its object.
                c.gameObject.RemoveComponentInternal(c);
                break;
        }
    }

    private static void DestroyTree(GameObject go)
    {
        // Parent's hooks first, then children in sibling order.
        foreach (var c in go.Components.ToArray()) DestroyComponent(c);
        // Set after the object's own hooks but before those of the children, which therefore see
        // their parent as equal to null.
        go.IsDestroyed = true;
        var children = go.transform.ChildrenList.ToArray();
        foreach (var ch in children) DestroyTree(ch.gameObject);
        // DestroyComponent leaves transforms unmarked, so the transform is marked here, once the
        // children are done.
        go.transform.IsDestroyed = true;
    }

    private static void DestroyComponent(Component c)
    {
        if (c.IsDestroyed) return;
        if (c is Behaviour b)
        {
            Routines.StopAll(b);
            if (b.EnabledCalled) b.InvokeOnDisable();
            if (b.AwakeCalled) b.InvokeOnDestroy();
            _behavioursDirty = true;
        }
        if (c is not Transform) { c.OnDetached(); c.IsDestroyed = true; }
    }

    /// <summary>End of frame: destroys what was asked for (whose delay has passed) and compacts the lists.</summary>
    internal static void ProcessDestroyQueue()
    {
        if (DestroyQueue.Count > 0)
        {
            float now = Time.time;
            // The index moves on only past entries that stay. Count is read each round, so an
            // undelayed Destroy asked by an OnDestroy hook is handled in this same pass.
            for (int i = 0; i < DestroyQueue.Count;)
            {
                var (obj, at) = DestroyQueue[i];
                if (at <= now || obj.IsDestroyed)
                {
                    // Taken out before the hooks run, since they may add entries to the queue.
                    DestroyQueue.RemoveAt(i);
                    DestroyNow(obj);
                }
                else i++;
            }
        }
        if (_behavioursDirty)
        {
            Behaviours.RemoveAll(b => b.IsDestroyed);
            _behavioursDirty = false;
        }
    }

    // ------------------------------------------------------------------ the passes

    internal static void RunStarts()
    {
        if (StartQueue.Count == 0) return;
        // Starts queued by a Start run in the same call (a Start that creates objects): loop until empty.
        int guard = 0;
        // At most 64 rounds, so Starts that keep creating new behaviours cannot hang the frame.
        // What is left stays queued for the next call.
        while (StartQueue.Count > 0 && guard++ < 64)
        {
            var batch = StartQueue.ToArray();
            StartQueue.Clear();
            foreach (var b in batch)
            {
                // Cleared before the checks, so that a behaviour skipped now can be queued again
                // by its next OnEnable.
                b.StartQueued = false;
                if (b.IsDestroyed || b.StartCalled) continue;
                if (!b.enabled || !b.gameObject.activeInHierarchy) continue; // re-queued when enabled again
                b.InvokeStart();
            }
        }
    }

    /// <summary>
    /// StartCalled is what guarantees that no update comes before Start.
    /// </summary>
    private static bool Runs(Behaviour b) => !b.IsDestroyed && b.StartCalled && b.enabled && b.gameObject.activeInHierarchy;

    internal static void RunFixedUpdate()
    {
        // The count is fixed up front: behaviours added during the pass go to the end of the list
        // and wait for the next one. Destroyed ones keep their place until the end of the frame,
        // so indices do not shift.
        int n = Behaviours.Count;
        for (int i = 0; i < n; i++) { var b = Behaviours[i]; if (b.Kind.HasFixedUpdate && Runs(b)) b.InvokeFixedUpdate(); }
    }

    internal static void RunUpdate()
    {
        int n = Behaviours.Count;
        for (int i = 0; i < n; i++) { var b = Behaviours[i]; if (b.Kind.HasUpdate && Runs(b)) b.InvokeUpdate(); }
    }

    internal static void RunLateUpdate()
    {
        int n = Behaviours.Count;
        for (int i = 0; i < n; i++) { var b = Behaviours[i]; if (b.Kind.HasLateUpdate && Runs(b)) b.InvokeLateUpdate(); }
    }

    /// <summary>Tells every live behaviour that the application paused or resumed.</summary>
    public static void BroadcastPause(bool paused)
    {
        // Only Awake is required, so disabled and inactive behaviours hear of it too. The copy
        // lets a handler add behaviours.
        foreach (var b in Behaviours.ToArray()) if (b.Kind.HasPause && !b.IsDestroyed && b.AwakeCalled) b.InvokePause(paused);
    }

    /// <summary>Tells every live behaviour that the application is quitting.</summary>
    public static void BroadcastQuit()
    {
        foreach (var b in Behaviours.ToArray()) if (b.Kind.HasQuit && !b.IsDestroyed && b.AwakeCalled) b.InvokeQuit();
    }

    private static void MarkDestroyedSilently(GameObject go)
    {
        go.IsDestroyed = true;
        foreach (var c in go.Components) c.IsDestroyed = true;
        foreach (var ch in go.transform.ChildrenList) MarkDestroyedSilently(ch.gameObject);
    }

    // ------------------------------------------------------------------ queries

    internal static T? FindObjectOfType<T>(bool includeInactive) where T : class
    {
        // Searches the active scene before the persistent one, each root depth-first, so the first
        // match depends on root and sibling order.
        foreach (var scene in SceneManager.LoadedScenes())
            foreach (var root in scene.Roots)
            {
                var found = root.GetComponentInChildren<T>(includeInactive);
                if (found is not null) return found;
            }
        return null;
    }

    internal static List<T> FindObjectsOfType<T>(bool includeInactive) where T : class
    {
        var list = new List<T>();
        foreach (var scene in SceneManager.LoadedScenes())
            foreach (var root in scene.Roots)
                list.AddRange(root.GetComponentsInChildren<T>(includeInactive));
        return list;
    }

    internal static GameObject? FindByName(string nameOrPath)
    {
        if (nameOrPath.Contains('/'))
        {
            // "Canvas/Panel/Button" splits into the root name "Canvas" and the path "Panel/Button"
            // below it. A path must therefore begin at a root.
            var slash = nameOrPath.IndexOf('/');
            var first = nameOrPath[..slash];
            foreach (var scene in SceneManager.LoadedScenes())
                foreach (var root in scene.Roots)
                    if (root.name == first && root.activeInHierarchy)
                    {
                        var t = root.transform.Find(nameOrPath[(slash + 1)..]);
                        // Transform.Find also returns inactive objects, so the result is checked;
                        // if it fails, the next root of that name is tried.
                        if (t is not null && t.gameObject.activeInHierarchy) return t.gameObject;
                    }
            return null;
        }
        foreach (var scene in SceneManager.LoadedScenes())
            foreach (var root in scene.Roots)
            {
                var f = FindActive(root, nameOrPath);
                if (f is not null) return f;
            }
        return null;
    }

    private static GameObject? FindActive(GameObject go, string name)
    {
        // An inactive object hides its whole subtree, as nothing below it can be active.
        if (!go.activeInHierarchy) return null;
        if (go.name == name) return go;
        var t = go.transform;
        for (int i = 0; i < t.childCount; i++)
        {
            var f = FindActive(t.GetChild(i).gameObject, name);
            if (f is not null) return f;
        }
        return null;
    }

    /// <summary>Throws everything away: scenes, objects, routines, time and every engine system's state.
    /// The headless host calls this before each test world.</summary>
    public static void Reset()
    {
        // Objects of the old world count as destroyed (no hooks run), so stale references held in statics compare to null.
        foreach (var scene in SceneManager.LoadedScenes().ToArray())
            foreach (var root in scene.Roots.ToArray()) MarkDestroyedSilently(root);
        // Also covers behaviours that the walk over the loaded scenes did not reach.
        foreach (var b in Behaviours) b.IsDestroyed = true;
        Behaviours.Clear();
        StartQueue.Clear();
        DestroyQueue.Clear();
        DeferredAwake.Clear();
        _constructionDepth = 0;
        _behavioursDirty = false;
        // Must come after the walk above, which needs the scene lists that this call forgets.
        SceneManager.Reset();
        Routines.Reset();
        Time.Reset();
        FrameLoop.Reset();
        // Raised last, so handlers find the world already empty. The subscriptions themselves are
        // kept for later resets.
        Resetting?.Invoke();
    }
}
