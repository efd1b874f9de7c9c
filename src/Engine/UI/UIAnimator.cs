/*
 * Drives the properties of an object and its descendants from keyed clips. Enabled animators
 * register in a shared static list, and AdvanceAll steps through it, giving each one its scaled or
 * unscaled frame time. Entering a clip looks up its track targets once; applying it then evaluates
 * the tracks at the clip's time and writes the values to those targets. Play does both at once, so
 * a new state shows without waiting for the next advance.
 */
using Engine.Core;
using Engine.Loop;
using Microsoft.Xna.Framework;

namespace Engine.UI;

/// <summary>
/// Plays named clips on an interface object and its descendants (moves, scales, turns, fades, colours).
/// <see cref="Play(string)"/> starts a state from its beginning unless it is already the current state;
/// <see cref="Play(string, int, float)"/> always starts it at the given normalised time. Clips advance after
/// the update pass by the frame's time (real time with <see cref="unscaledTime"/>) times <see cref="speed"/>;
/// <see cref="defaultState"/> plays when the object becomes active.
/// </summary>
public class UIAnimator : Behaviour
{
    private static readonly List<UIAnimator> Active = new();

    public List<UIAnimationClip> clips = new();
    public string defaultState = "";
    public float speed = 1f;
    public bool unscaledTime;

    private UIAnimationClip? _current;
    /// <summary>
    /// Not wrapped for loops; Apply wraps a copy, so stateTime goes on growing over the repeats.
    /// </summary>
    private float _time;
    /// <summary>
    /// Slot i belongs to track i of the current clip, so that clip's track list must keep its order
    /// and count while it plays. Null marks a path that was not found.
    /// </summary>
    private Transform?[] _targets = Array.Empty<Transform?>();

    public string currentStateName => _current?.name ?? "";

    /// <summary>Seconds into the current state.</summary>
    public float stateTime => _time;

    public bool HasState(string stateName) => Find(stateName) is not null;

    /// <summary>
    /// The normalised time is not clamped: 5 s into a 2 s clip gives 2.5. A clip of zero length
    /// reports 1, which avoids dividing by zero.
    /// </summary>
    public UIAnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex = 0) =>
        _current is null
            ? new UIAnimatorStateInfo("", 0, false, 0)
            : new UIAnimatorStateInfo(_current.name, _current.length, _current.loop, _current.length > 0 ? _time / _current.length : 1);

    /// <summary>True while the current state is <paramref name="stateName"/> and has not reached its end (loops never end).</summary>
    public bool IsPlaying(string stateName) =>
        _current is not null && _current.name == stateName && (_current.loop || _time < _current.length);

    public void Play(string stateName) => Play(stateName, 0, float.NegativeInfinity);

    /// <summary>Starts <paramref name="stateName"/> at <paramref name="normalizedTime"/> (0 = its start;
    /// negative infinity keeps the time if it is already the current state).</summary>
    public void Play(string stateName, int layer, float normalizedTime)
    {
        // An unknown name logs a warning and leaves the current state running.
        var clip = Find(stateName);
        if (clip is null) { Log.Warning($"UIAnimator on '{name}' has no state '{stateName}'"); return; }
        if (float.IsNegativeInfinity(normalizedTime))
        {
            // This holds even when the clip has reached its end, so replaying a finished state
            // takes SetTrigger or an explicit time.
            if (_current == clip) return;
            normalizedTime = 0;
        }
        Enter(clip, normalizedTime * clip.length);
        Apply();
    }

    /// <summary>Same as playing the named state from its start.</summary>
    public void SetTrigger(string stateName) => Play(stateName, 0, 0);

    /// <summary>Moves the current state on by <paramref name="deltaTime"/> seconds (before speed) and applies it.</summary>
    public void Advance(float deltaTime)
    {
        if (_current is null) return;
        _time += deltaTime * speed;
        if (!_current.loop && _time >= _current.length && !string.IsNullOrEmpty(_current.next))
        {
            // The time past the end carries into the next clip, so chains do not drift: a 1 s clip
            // reached at 1.2 s starts its successor at 0.2 s. Speed is already included in it.
            float over = _time - _current.length;
            var next = Find(_current.next!);
            // The end pose is written first because a large step may have skipped it, and
            // properties the next clip does not animate must rest on their final values. If the
            // named clip is missing, the current one stays and holds its end.
            if (next is not null) { Apply(_current.length); Enter(next, over); }
        }
        Apply();
    }

    private void Enter(UIAnimationClip clip, float time)
    {
        _current = clip;
        _time = time;
        // The array grows but is not shrunk; slots beyond the clip's track count may hold old
        // targets, which Apply does not reach.
        if (_targets.Length < clip.tracks.Count) _targets = new Transform?[clip.tracks.Count];
        for (int i = 0; i < clip.tracks.Count; i++)
        {
            var path = clip.tracks[i].path;
            // Looked up on entry rather than per frame, so a child added or renamed later is
            // picked up when a state is next entered.
            _targets[i] = path.Length == 0 ? transform : transform.Find(path);
            if (_targets[i] is null) Log.Warning($"UIAnimator on '{name}': state '{clip.name}' animates '{path}', which is not there");
        }
    }

    private UIAnimationClip? Find(string stateName)
    {
        // With duplicate names the first clip in the list wins.
        for (int i = 0; i < clips.Count; i++) if (clips[i].name == stateName) return clips[i];
        return null;
    }

    private void Apply() => Apply(_time);

    private void Apply(float time)
    {
        var clip = _current;
        if (clip is null) return;
        float t = time;
        // A 2 s loop at 5 s is evaluated at 1 s. The length check keeps a zero-length loop from
        // yielding NaN; it is evaluated at 0 instead.
        if (clip.loop && clip.length > 0) t %= clip.length;
        else t = Math.Min(t, clip.length);
        var tracks = clip.tracks;
        for (int i = 0; i < tracks.Count; i++)
        {
            var tr = tracks[i];
            var target = _targets[i];
            // A target can be destroyed after Enter stored it, so this is checked on each pass.
            if (target is null || target.IsDestroyed) continue;
            SetProperty(target, tr.property, tr.Evaluate(t));
        }
    }

    private static void SetProperty(Transform target, UIAnimationProperty p, float v)
    {
        switch (p)
        {
            // Each track sets one axis and keeps the others as read, so separate X and Y tracks
            // can drive the same object.
            case UIAnimationProperty.PositionX or UIAnimationProperty.PositionY:
                if (target is RectTransform rt)
                {
                    var a = rt.anchoredPosition;
                    rt.anchoredPosition = p == UIAnimationProperty.PositionX ? new Vector2(v, a.Y) : new Vector2(a.X, v);
                }
                else
                {
                    var lp = target.localPosition;
                    target.localPosition = p == UIAnimationProperty.PositionX ? new Vector3(v, lp.Y, lp.Z) : new Vector3(lp.X, v, lp.Z);
                }
                break;
            case UIAnimationProperty.ScaleX: { var s = target.localScale; target.localScale = new Vector3(v, s.Y, s.Z); break; }
            case UIAnimationProperty.ScaleY: { var s = target.localScale; target.localScale = new Vector3(s.X, v, s.Z); break; }
            case UIAnimationProperty.ScaleZ: { var s = target.localScale; target.localScale = new Vector3(s.X, s.Y, v); break; }
            case UIAnimationProperty.RotationZ: { var e = target.localEulerAngles; target.localEulerAngles = new Vector3(e.X, e.Y, v); break; }
            case UIAnimationProperty.RotationY: { var e = target.localEulerAngles; target.localEulerAngles = new Vector3(e.X, v, e.Z); break; }
            case UIAnimationProperty.RotationX: { var e = target.localEulerAngles; target.localEulerAngles = new Vector3(v, e.Y, e.Z); break; }
            case UIAnimationProperty.Alpha:
            {
                // The group takes precedence; with one present, the graphic's own alpha is left
                // alone.
                var g = target.gameObject.GetComponent<CanvasGroup>();
                if (g is not null) g.alpha = v;
                else if (target.gameObject.GetComponent<Graphic>() is { } gr) gr.Alpha = v;
                break;
            }
            case UIAnimationProperty.ColorR or UIAnimationProperty.ColorG or UIAnimationProperty.ColorB or UIAnimationProperty.ColorA:
            {
                if (target.gameObject.GetComponent<Graphic>() is not { } gr) break;
                var c = gr.color.ToVector4();
                // Colour keys run from 0 to 1, not 0 to 255; a key of 2 acts as 1.
                float x = Math.Clamp(v, 0, 1);
                if (p == UIAnimationProperty.ColorR) c.X = x; else if (p == UIAnimationProperty.ColorG) c.Y = x; else if (p == UIAnimationProperty.ColorB) c.Z = x; else c.W = x;
                gr.color = new Color(c);
                break;
            }
            case UIAnimationProperty.Active:
                // This can enable or disable animators and so change the Active list in the middle
                // of AdvanceAll.
                target.gameObject.SetActive(v >= 0.5f);
                break;
            case UIAnimationProperty.SizeX or UIAnimationProperty.SizeY:
                if (target is RectTransform r)
                {
                    var sd = r.sizeDelta;
                    r.sizeDelta = p == UIAnimationProperty.SizeX ? new Vector2(v, sd.Y) : new Vector2(sd.X, v);
                }
                break;
        }
    }

    protected override void OnEnable()
    {
        UIRuntime.EnsureInstalled();
        // A second entry would advance this animator twice per frame.
        if (!Active.Contains(this)) Active.Add(this);
        // Calls Enter directly, so the default state restarts from 0 even if it was already
        // current, which Play(string) would not do. Without a matching default, an earlier state
        // resumes where it stopped.
        if (defaultState.Length > 0 && Find(defaultState) is { } clip) { Enter(clip, 0); Apply(); }
    }

    protected override void OnDisable() => Active.Remove(this);

    internal static void ResetAll() => Active.Clear();

    internal static void AdvanceAll()
    {
        // Runs backwards so that removing entry i does not skip an unvisited one.
        for (int i = Active.Count - 1; i >= 0; i--)
        {
            // Advancing one animator may remove several: if entry 2 of 3 empties the list, i is 1
            // while Count is 0.
            if (i >= Active.Count) continue;
            var a = Active[i];
            if (a.IsDestroyed) { Active.RemoveAt(i); continue; }
            // Caught per animator, so one that throws is logged and the others still advance.
            try { a.Advance(a.unscaledTime ? Time.unscaledDeltaTime : Time.deltaTime); }
            catch (Exception e) { Log.Exception(e, $"UIAnimator on '{a.name}'"); }
        }
    }
}
