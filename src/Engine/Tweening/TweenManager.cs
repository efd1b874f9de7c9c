using Engine.Core;
using Engine.Loop;

namespace Engine.Tweening;

/// <summary>
/// Plays every top-level tween once a frame, in the tween phase (after the update pass and its routines, before
/// the late update). Tweens created during the phase (by a callback) join in the next frame. Ended tweens are
/// dropped after the pass; the list is compacted in place, so a steady set of tweens allocates nothing.
/// </summary>
internal static class TweenManager
{
    /// <summary>Order of the tween hook inside its phase; the every-update streams run before it.</summary>
    public const int HookOrder = 0;

    private static readonly List<Tween> Active = new(256);
    private static readonly Action UpdateHook = Update;

    static TweenManager()
    {
        World.Resetting += OnWorldReset;
        FrameLoop.AddHook(FramePhase.Tweens, HookOrder, UpdateHook);
    }

    public static void Add(Tween tween) => Active.Add(tween);

    private static void Update()
    {
        float dt = Time.deltaTime;
        float unscaled = Time.unscaledDeltaTime;
        int n = Active.Count;
        bool prune = false;
        for (int i = 0; i < n; i++)
        {
            var t = Active[i];
            if (t.Parent is null && t.IsActive) t.Advance(t.Unscaled ? unscaled : dt);
            if (t.Parent is not null || !t.IsActive) prune = true;
        }
        if (prune) Prune();
    }

    private static void Prune()
    {
        int w = 0;
        for (int r = 0; r < Active.Count; r++)
        {
            var t = Active[r];
            if (t.Parent is null && t.IsActive) Active[w++] = t;
        }
        Active.RemoveRange(w, Active.Count - w);
    }

    public static bool IsTweening(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        for (int i = 0; i < Active.Count; i++)
        {
            var t = Active[i];
            if (t.Parent is null && t.IsActive && t.Targets(target)) return true;
        }
        return false;
    }

    public static int Kill(object target, bool complete)
    {
        ArgumentNullException.ThrowIfNull(target);
        int n = Active.Count, killed = 0; // tweens started by completion callbacks are left alone
        for (int i = 0; i < n; i++)
        {
            var t = Active[i];
            if (t.Parent is null && t.IsActive && t.Targets(target)) { t.Kill(complete); killed++; }
        }
        return killed;
    }

    public static int KillAll(bool complete)
    {
        int n = Active.Count, killed = 0;
        for (int i = 0; i < n; i++)
        {
            var t = Active[i];
            if (t.Parent is null && t.IsActive) { t.Kill(complete); killed++; }
        }
        return killed;
    }

    public static int ActiveCount
    {
        get
        {
            int c = 0;
            for (int i = 0; i < Active.Count; i++) if (Active[i].Parent is null && Active[i].IsActive) c++;
            return c;
        }
    }

    private static void OnWorldReset()
    {
        // Handles from the old world report ended; nothing of theirs runs again.
        for (int i = 0; i < Active.Count; i++) Active[i].Stop();
        Active.Clear();
        FrameLoop.AddHook(FramePhase.Tweens, HookOrder, UpdateHook);
    }
}
