using Engine.Core;

namespace Engine.Loop;

/// <summary>Points of the frame where engine systems hook in (see <see cref="FrameLoop"/>).</summary>
public enum FramePhase
{
    /// <summary>Input: pointer and key events are dispatched.</summary>
    Input,
    /// <summary>After each fixed step's behaviours (physics queries, routines waiting for a fixed step).</summary>
    FixedStep,
    /// <summary>After the update pass and its routines: tweens advance here.</summary>
    Tweens,
    /// <summary>After the late update pass (animation poses, camera follow).</summary>
    AfterLateUpdate,
    /// <summary>End of the frame, after destruction and scene loads, before drawing.</summary>
    EndOfFrame,
}

/// <summary>
/// One frame, always in this order:
/// <list type="number">
/// <item>time advances (<see cref="Time"/>);</item>
/// <item>pending Starts run;</item>
/// <item>input: pointer and key events (hook <see cref="FramePhase.Input"/>);</item>
/// <item>fixed steps: for every 0.02 s of accumulated scaled time, FixedUpdate, then routines waiting for a
/// fixed step, then the <see cref="FramePhase.FixedStep"/> hooks;</item>
/// <item>pending Starts (objects made by input or fixed steps), then the update pass: every Update in creation order,
/// then routines resumed "next frame", after a time or on a condition;</item>
/// <item>tweens (hook <see cref="FramePhase.Tweens"/>);</item>
/// <item>late update pass, then <see cref="FramePhase.AfterLateUpdate"/> hooks and routines waiting for the end of the frame;</item>
/// <item>destruction asked during the frame, then a pending scene load, then <see cref="FramePhase.EndOfFrame"/> hooks;</item>
/// <item>the host draws.</item>
/// </list>
/// Objects created during a pass get their Start at the next Start point and their first Update in the next update pass.
/// </summary>
public static class FrameLoop
{
    private static readonly List<(int Order, Action Action)>[] Hooks =
        Enumerable.Range(0, Enum.GetValues<FramePhase>().Length).Select(_ => new List<(int, Action)>()).ToArray();

    private static float _fixedAccumulator;

    /// <summary>Upper bound of fixed steps per frame, so a stall cannot spiral.</summary>
    public const int MaxFixedStepsPerFrame = 8;

    /// <summary>Adds an engine system's hook to a phase; lower orders run first. Hooks survive <see cref="World.Reset"/>
    /// only if added again (systems add theirs when the world resets).</summary>
    public static void AddHook(FramePhase phase, int order, Action action)
    {
        var list = Hooks[(int)phase];
        list.Add((order, action));
        list.Sort((a, b) => a.Order.CompareTo(b.Order));
    }

    public static void RemoveHook(FramePhase phase, Action action) => Hooks[(int)phase].RemoveAll(h => h.Action == action);

    private static void RunHooks(FramePhase phase)
    {
        var list = Hooks[(int)phase];
        for (int i = 0; i < list.Count; i++)
        {
            try { list[i].Action(); }
            catch (Exception e) { Log.Exception(e, $"Frame hook {phase}"); }
        }
    }

    /// <summary>Runs one frame that took <paramref name="realDelta"/> seconds of real time.</summary>
    public static void Tick(float realDelta)
    {
        Time.BeginFrame(realDelta);
        World.RunStarts();
        RunHooks(FramePhase.Input);

        _fixedAccumulator += Time.deltaTime;
        float step = Time.fixedDeltaTime * Math.Max(Time.timeScale, 0f);
        int steps = 0;
        if (step > 0)
        {
            while (_fixedAccumulator >= step - 1e-6f && steps < MaxFixedStepsPerFrame)
            {
                _fixedAccumulator -= step;
                steps++;
                Time.EnterFixed();
                World.RunFixedUpdate();
                Routines.ResumeFixed();
                RunHooks(FramePhase.FixedStep);
                Time.ExitFixed();
            }
            if (steps == MaxFixedStepsPerFrame) _fixedAccumulator = 0;
        }

        World.RunStarts();
        World.RunUpdate();
        Routines.ResumeFrame();
        RunHooks(FramePhase.Tweens);
        World.RunLateUpdate();
        RunHooks(FramePhase.AfterLateUpdate);
        Routines.ResumeEndOfFrame();
        World.ProcessDestroyQueue();
        SceneManager.ProcessPendingLoad();
        RunHooks(FramePhase.EndOfFrame);
    }

    internal static void Reset()
    {
        _fixedAccumulator = 0;
        foreach (var l in Hooks) l.Clear();
    }
}
