using System.Collections;
using System.Reflection;
using Engine.Loop;

namespace Engine.Core;

/// <summary>
/// A scripted component. Hooks run in this order, as the game expects:
/// <list type="number">
/// <item><c>Awake</c> once, when its object is first active in the hierarchy. For a tree built in one go
/// (a template instantiated, a scene built) every Awake of the tree runs before any OnEnable and Start of it.</item>
/// <item><c>OnEnable</c> each time it becomes enabled and active in the hierarchy (right after Awake the first time).</item>
/// <item><c>Start</c> once, before its first <c>Update</c>, at the start of the next update pass.</item>
/// <item><c>FixedUpdate</c> per fixed step (0.02 s), <c>Update</c> per frame, <c>LateUpdate</c> per frame after tweens.</item>
/// <item><c>OnDisable</c> when disabled or deactivated through the hierarchy, and before destruction.</item>
/// <item><c>OnDestroy</c> once, when destroyed (only if Awake ran).</item>
/// </list>
/// Routines started here stop when the object is deactivated or destroyed; disabling the behaviour alone does not stop them.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    internal bool AwakeCalled;
    internal bool StartCalled;
    internal bool StartQueued;
    internal bool EnabledCalled; // OnEnable has run and OnDisable has not yet
    internal readonly BehaviourKind Kind;

    protected Behaviour() { Kind = BehaviourKind.Of(GetType()); }

    /// <summary>Enabled behaviours receive updates; toggling calls OnEnable / OnDisable when the object is active.</summary>
    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (IsAttached && !IsDestroyed) World.OnBehaviourEnabledChanged(this);
        }
    }

    public bool isActiveAndEnabled => _enabled && IsAttached && !IsDestroyed && gameObject.activeInHierarchy;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void FixedUpdate() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    /// <summary>The application was paused (minimised) or resumed.</summary>
    protected virtual void OnApplicationPause(bool paused) { }
    /// <summary>The application is quitting (window closed).</summary>
    protected virtual void OnApplicationQuit() { }

    internal void InvokeAwake() { AwakeCalled = true; Safe(Awake, nameof(Awake)); }
    // The hooks are called directly: passing them as delegates would allocate one per call (pooled objects are
    // enabled and disabled many times a second).
    internal void InvokeOnEnable() { EnabledCalled = true; try { OnEnable(); } catch (Exception e) { LogHookFailure(e, nameof(OnEnable)); } }
    internal void InvokeOnDisable() { EnabledCalled = false; try { OnDisable(); } catch (Exception e) { LogHookFailure(e, nameof(OnDisable)); } }
    internal void InvokeStart() { StartCalled = true; try { Start(); } catch (Exception e) { LogHookFailure(e, nameof(Start)); } }
    internal void InvokeUpdate() { try { Update(); } catch (Exception e) { LogHookFailure(e, nameof(Update)); } }
    internal void InvokeFixedUpdate() { try { FixedUpdate(); } catch (Exception e) { LogHookFailure(e, nameof(FixedUpdate)); } }
    internal void InvokeLateUpdate() { try { LateUpdate(); } catch (Exception e) { LogHookFailure(e, nameof(LateUpdate)); } }
    internal void InvokeOnDestroy() => Safe(OnDestroy, nameof(OnDestroy));
    internal void InvokePause(bool paused) { try { OnApplicationPause(paused); } catch (Exception e) { Log.Exception(e, $"{GetType().Name}.OnApplicationPause"); } }
    internal void InvokeQuit() { try { OnApplicationQuit(); } catch (Exception e) { Log.Exception(e, $"{GetType().Name}.OnApplicationQuit"); } }

    private void Safe(Action a, string hook)
    {
        // An exception in one behaviour's hook is logged and the frame goes on, as an engine would.
        try { a(); }
        catch (Exception e) { LogHookFailure(e, hook); }
    }

    private void LogHookFailure(Exception e, string hook) => Log.Exception(e, $"{GetType().Name}.{hook} on '{name}'");

    /// <summary>Starts a routine owned by this behaviour. It runs at once up to its first yield.
    /// Returns null (and logs) when the object is inactive, as routines cannot run there.</summary>
    public Coroutine? StartCoroutine(IEnumerator routine) => Routines.Start(this, routine);

    public void StopCoroutine(Coroutine? routine) => Routines.Stop(routine);

    public void StopAllCoroutines() => Routines.StopAll(this);

    /// <summary>Calls a method by name after a delay (scaled seconds).</summary>
    public void Invoke(Action action, float delay) => StartCoroutine(InvokeAfter(action, delay));

    private static IEnumerator InvokeAfter(Action action, float delay)
    {
        yield return new WaitForSeconds(delay);
        action();
    }
}

/// <summary>Which per-frame hooks a behaviour type overrides, so the loop only calls those that do something.</summary>
internal sealed class BehaviourKind
{
    private static readonly Dictionary<Type, BehaviourKind> Cache = new();
    public readonly bool HasUpdate, HasFixedUpdate, HasLateUpdate, HasPause, HasQuit;

    private BehaviourKind(Type t)
    {
        HasUpdate = Overrides(t, "Update");
        HasFixedUpdate = Overrides(t, "FixedUpdate");
        HasLateUpdate = Overrides(t, "LateUpdate");
        HasPause = Overrides(t, "OnApplicationPause");
        HasQuit = Overrides(t, "OnApplicationQuit");
    }

    private static bool Overrides(Type t, string method)
    {
        for (var c = t; c is not null && c != typeof(Behaviour); c = c.BaseType)
        {
            var m = c.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public | BindingFlags.DeclaredOnly);
            if (m is not null) return true;
        }
        return false;
    }

    public static BehaviourKind Of(Type t)
    {
        lock (Cache)
        {
            if (!Cache.TryGetValue(t, out var k)) Cache[t] = k = new BehaviourKind(t);
            return k;
        }
    }
}
