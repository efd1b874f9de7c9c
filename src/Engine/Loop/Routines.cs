using System.Collections;
using Engine.Core;

namespace Engine.Loop;

/// <summary>
/// The routine scheduler. A routine runs at once up to its first yield, then resumes according to what it yielded:
/// <list type="bullet">
/// <item><c>null</c>: the next frame, after the update pass;</item>
/// <item><see cref="WaitForSeconds"/> / <see cref="WaitForSecondsRealtime"/>: after the update pass of the first frame at or past the time;</item>
/// <item><see cref="WaitForFixedUpdate"/>: after the next fixed step;</item>
/// <item><see cref="WaitForEndOfFrame"/>: after the late update pass;</item>
/// <item>an <see cref="IYieldInstruction"/> (<see cref="WaitUntil"/>, <see cref="WaitWhile"/>, a <see cref="Coroutine"/>, a scene load):
/// after the update pass of the first frame in which it no longer keeps waiting;</item>
/// <item>an <see cref="IEnumerator"/>: runs it as a nested routine at once and continues when it ends.</item>
/// </list>
/// Anything else is an error: the routine is logged and stopped. Routines die with their owner's deactivation
/// or destruction; use <see cref="RoutineHost"/> for work that must outlive a popup.
/// </summary>
public static class Routines
{
    private static readonly List<Coroutine> Running = new();
    private static readonly List<Coroutine> Snapshot = new();
    private static bool _dirty;

    public static int Count => Running.Count;

    internal static Coroutine? Start(Behaviour? owner, IEnumerator? body)
    {
        if (body is null) { Log.Error("StartCoroutine called with a null routine."); return null; }
        if (owner is not null && (owner.IsDestroyed || !owner.gameObject.activeInHierarchy))
        {
            Log.Warning($"Routine couldn't be started because the game object '{owner.name}' is inactive.");
            return null;
        }
        var co = new Coroutine(owner, body);
        Running.Add(co);
        Step(co);
        return co;
    }

    internal static void Stop(Coroutine? co)
    {
        if (co is null || !co.IsRunning) return;
        co.IsRunning = false;
        co.Stack.Clear();
        _dirty = true;
    }

    internal static void StopAll(Behaviour owner)
    {
        for (int i = 0; i < Running.Count; i++)
            if (ReferenceEquals(Running[i].Owner, owner)) Stop(Running[i]);
    }

    /// <summary>Advances the routine until it yields a wait or ends.</summary>
    private static void Step(Coroutine co)
    {
        co.Wait = Coroutine.WaitKind.None;
        while (co.IsRunning && co.Stack.Count > 0)
        {
            var top = co.Stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                Log.Exception(e, $"Routine of '{co.Owner?.name ?? "host"}'");
                Stop(co);
                return;
            }
            if (!co.IsRunning) return; // stopped itself (StopAllCoroutines inside the body)
            if (!moved) { co.Stack.Pop(); continue; }

            switch (top.Current)
            {
                case null:
                    co.Wait = Coroutine.WaitKind.NextFrame;
                    co.ResumeFrame = Time.frameCount + 1;
                    return;
                case WaitForSeconds w:
                    co.Wait = Coroutine.WaitKind.Scaled;
                    co.WaitUntilTime = Time.time + w.Seconds;
                    co.ResumeFrame = Time.frameCount + 1;
                    return;
                case WaitForSecondsRealtime r:
                    co.Wait = Coroutine.WaitKind.Realtime;
                    co.WaitUntilTime = Time.realtimeSinceStartup + r.Seconds;
                    co.ResumeFrame = Time.frameCount + 1;
                    return;
                case WaitForFixedUpdate:
                    co.Wait = Coroutine.WaitKind.Fixed;
                    return;
                case WaitForEndOfFrame:
                    co.Wait = Coroutine.WaitKind.EndOfFrame;
                    return;
                case IEnumerator nested:
                    co.Stack.Push(nested);
                    continue;
                case IYieldInstruction instruction:
                    if (!instruction.KeepWaiting) continue;
                    co.Wait = Coroutine.WaitKind.Instruction;
                    co.WaitInstruction = instruction;
                    co.ResumeFrame = Time.frameCount + 1;
                    return;
                default:
                    Log.Error($"Routine of '{co.Owner?.name ?? "host"}' yielded an unknown wait ({top.Current.GetType().Name}); it is stopped.");
                    Stop(co);
                    return;
            }
        }
        if (co.IsRunning) { co.IsRunning = false; _dirty = true; }
    }

    private static void ResumeWhere(Func<Coroutine, bool> ready)
    {
        if (Running.Count == 0) return;
        Snapshot.Clear();
        Snapshot.AddRange(Running);
        for (int i = 0; i < Snapshot.Count; i++)
        {
            var co = Snapshot[i];
            if (co.IsRunning && ready(co)) Step(co);
        }
        Snapshot.Clear();
        if (_dirty) { Running.RemoveAll(c => !c.IsRunning); _dirty = false; }
    }

    private static readonly Func<Coroutine, bool> FrameReady = co => co.Wait switch
    {
        Coroutine.WaitKind.NextFrame => Time.frameCount >= co.ResumeFrame,
        Coroutine.WaitKind.Scaled => Time.frameCount >= co.ResumeFrame && Time.time >= co.WaitUntilTime - 1e-6f,
        Coroutine.WaitKind.Realtime => Time.frameCount >= co.ResumeFrame && Time.realtimeSinceStartup >= co.WaitUntilTime - 1e-6f,
        Coroutine.WaitKind.Instruction => Time.frameCount >= co.ResumeFrame && !co.WaitInstruction!.KeepWaiting,
        _ => false,
    };

    private static readonly Func<Coroutine, bool> FixedReady = co => co.Wait == Coroutine.WaitKind.Fixed;
    private static readonly Func<Coroutine, bool> EndReady = co => co.Wait == Coroutine.WaitKind.EndOfFrame;

    internal static void ResumeFrame() => ResumeWhere(FrameReady);
    internal static void ResumeFixed() => ResumeWhere(FixedReady);
    internal static void ResumeEndOfFrame() => ResumeWhere(EndReady);

    internal static void Reset() { Running.Clear(); Snapshot.Clear(); _dirty = false; }
}
