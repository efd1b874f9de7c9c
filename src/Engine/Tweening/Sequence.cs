namespace Engine.Tweening;

/// <summary>
/// Tweens and callbacks on one timeline: <see cref="Append"/> places a tween after everything so far,
/// <see cref="Join"/> alongside the last one placed, <see cref="Insert"/> at a given time. Build the whole sequence
/// in one go, before its first frame; the tweens added must be fresh (not started, not in another sequence) and
/// should be fully configured before they are added, since their length fixes the timeline.
/// The sequence plays like one tween: delay, loops, time scale, kill and complete all apply to it as a whole.
/// Callbacks run when the playhead passes them going forward. Sequences play linearly (an ease set on them is ignored).
/// </summary>
public sealed class Sequence : Tween
{
    private sealed class Entry
    {
        public float At;
        public Tween? Tween;
        public Action? Callback;
        public bool Fired;
    }

    private readonly List<Entry> _entries = new();
    private float _lastPlacedAt;
    private int _renderedLoop = -1;
    private float _renderedTime;

    public Sequence() : base(0f) { }

    public Sequence Append(Tween tween)
    {
        Adopt(tween);
        _lastPlacedAt = LoopDuration;
        Place(LoopDuration, tween);
        return this;
    }

    /// <summary>Plays <paramref name="tween"/> at the same time as the last tween appended or inserted.</summary>
    public Sequence Join(Tween tween)
    {
        Adopt(tween);
        Place(_lastPlacedAt, tween);
        return this;
    }

    public Sequence Insert(float atTime, Tween tween)
    {
        Adopt(tween);
        _lastPlacedAt = Math.Max(0f, atTime);
        Place(_lastPlacedAt, tween);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        EnsureBuildable();
        LoopDuration += Math.Max(0f, seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(LoopDuration, callback);

    public Sequence InsertCallback(float atTime, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        EnsureBuildable();
        atTime = Math.Max(0f, atTime);
        AddSorted(new Entry { At = atTime, Callback = callback });
        LoopDuration = Math.Max(LoopDuration, atTime);
        return this;
    }

    private void EnsureBuildable()
    {
        if (IsStarted || !IsActive)
            throw new InvalidOperationException("A sequence can't change once it has started or ended; build it completely in the frame you create it.");
    }

    private void Adopt(Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        EnsureBuildable();
        if (ReferenceEquals(tween, this)) throw new ArgumentException("A sequence can't contain itself.", nameof(tween));
        if (tween.Parent is not null) throw new ArgumentException("This tween is already in a sequence; a tween can be in one sequence only.", nameof(tween));
        if (tween.IsStarted || !tween.IsActive) throw new ArgumentException("Only a fresh tween can go into a sequence: this one has already started or ended.", nameof(tween));
        if (tween.LoopCount < 0) throw new ArgumentException("A tween that loops for ever can't go into a sequence; give it a loop count.", nameof(tween));
        tween.Parent = this;
    }

    private void Place(float at, Tween tween)
    {
        AddSorted(new Entry { At = at, Tween = tween });
        LoopDuration = Math.Max(LoopDuration, at + (float)tween.FullDuration);
    }

    private void AddSorted(Entry e)
    {
        int i = _entries.Count;
        while (i > 0 && _entries[i - 1].At > e.At) i--;
        _entries.Insert(i, e);
    }

    private protected override void OnBegin() { }

    private protected override void ApplyLoop(int loop, float s, bool backwards)
    {
        float time = (backwards ? 1f - s : s) * LoopDuration;
        if (loop != _renderedLoop)
        {
            if (_renderedLoop >= 0)
            {
                // Close the loop that was playing at its far end, then set up the new one.
                bool wasBackwards = Loop == LoopType.Yoyo && (_renderedLoop & 1) == 1;
                RenderTo(wasBackwards ? 0f : LoopDuration);
                if (Loop == LoopType.Restart) RenderTo(0f); // rewind: every tween back to its start, last first
                for (int i = 0; i < _entries.Count; i++) _entries[i].Fired = false;
            }
            _renderedLoop = loop;
        }
        RenderTo(time);
    }

    private void RenderTo(float time)
    {
        bool forward = time >= _renderedTime;
        _renderedTime = time;
        int n = _entries.Count;
        if (forward) for (int i = 0; i < n; i++) Render(_entries[i], time, true);
        else for (int i = n - 1; i >= 0; i--) Render(_entries[i], time, false);
    }

    private void Render(Entry e, float time, bool forward)
    {
        if (e.Callback is not null)
        {
            if (forward && !e.Fired && time >= e.At)
            {
                e.Fired = true;
                Callback(e.Callback, "Sequence callback");
            }
            return;
        }
        var t = e.Tween!;
        if (time >= e.At || t.IsStarted) t.RenderAt(Math.Clamp(time - e.At, 0.0, t.FullDuration));
    }

    private protected override void OnKilled()
    {
        for (int i = 0; i < _entries.Count; i++) _entries[i].Tween?.Stop();
    }

    internal override bool Targets(object target)
    {
        if (base.Targets(target)) return true;
        for (int i = 0; i < _entries.Count; i++)
        {
            var t = _entries[i].Tween;
            if (t is not null && !t.IsKilled && t.Targets(target)) return true;
        }
        return false;
    }
}
