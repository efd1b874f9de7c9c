/*
 * Runs sequences on a headless host with a fixed frame time and compares _x and _y after every
 * frame with a table worked out by hand. X and Y build linear tweens on those two fields, and
 * Record steps the host and collects the pairs. A tween reads its start value when it begins, so
 * what earlier steps left in the fields matters to later ones.
 */
using Engine.Hosting;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class SequenceTests : IDisposable
{
    /// <summary>
    /// An eighth of a second is exact in binary, so the sums of frame times and the compared values
    /// carry no rounding error.
    /// </summary>
    private const float Frame = 0.125f;
    private readonly HeadlessHost _host = new(Frame);
    public void Dispose() => _host.Dispose();

    private float _x, _y;
    private ValueTween<float> X(float end, float duration) => Tween.To(() => _x, v => _x = v, end, duration).SetEase(Ease.Linear);
    private ValueTween<float> Y(float end, float duration) => Tween.To(() => _y, v => _y = v, end, duration).SetEase(Ease.Linear);

    private List<(float X, float Y)> Record(int frames)
    {
        var seen = new List<(float, float)>();
        for (int i = 0; i < frames; i++) { _host.Step(); seen.Add((_x, _y)); }
        return seen;
    }

    [Fact]
    public void AppendJoinInsertIntervalAndCallbacksShareOneTimeline()
    {
        var log = new List<string>();
        var seq = new Sequence()
            .AppendCallback(() => log.Add($"begin {_x}"))
            .Append(X(1f, 0.25f))                        // 0 .. 0.25
            .Join(Y(2f, 0.5f))                           // 0 .. 0.5, alongside
            .AppendInterval(0.25f)                       // nothing until 0.75
            .Append(X(0f, 0.25f).OnStart(() => log.Add($"back from {_x}")))  // 0.75 .. 1, starts from where the first left x
            .InsertCallback(0.5f, () => log.Add($"half y={_y}"))
            .OnComplete(() => log.Add("done"));
        // Append continues after the longest item so far: y ends at 0.5, the interval runs to
        // 0.75, and the last tween to 1. InsertCallback takes an absolute time and adds no length.
        Assert.Equal(1f, seq.Duration);

        var seen = Record(9);
        Assert.Equal(new (float, float)[]
        {
            (0.5f, 0.5f), (1f, 1f), (1f, 1.5f), (1f, 2f), (1f, 2f), (1f, 2f), (0.5f, 2f), (0f, 2f), (0f, 2f),
        }, seen);
        // The callback at 0.5 sees y = 2, so the tween ending at that moment has to be updated
        // before the callback runs.
        Assert.Equal(new[] { "begin 0", "half y=2", "back from 1", "done" }, log);
    }

    [Fact]
    public void LoopsRewindOrSwingBack()
    {
        // Two tweens of x one after the other, and y alongside the first: every loop replays exactly the same.
        var restart = new Sequence().Append(X(1f, 0.5f)).Join(Y(1f, 0.25f)).Append(X(0f, 0.25f)).SetLoops(2);
        // One loop lasts 0.75 s, or six frames. It ends with y at 1, yet the next must start with
        // y = 0.5 after one frame, so a restart has to put the start values back.
        var loop = new (float, float)[] { (0.25f, 0.5f), (0.5f, 1f), (0.75f, 1f), (1f, 1f), (0.5f, 1f), (0f, 1f) };
        Assert.Equal(loop, Record(6));
        Assert.Equal(loop, Record(6));
        Assert.True(restart.IsComplete);

        // The first half left y at 1, and the new tweens would take that as their start.
        _x = _y = 0;
        int calls = 0;
        List<(float X, float Y)> seen;
        var yoyo = new Sequence().Append(X(1f, 0.25f)).AppendCallback(() => calls++).Append(Y(1f, 0.25f)).SetLoops(2, LoopType.Yoyo);
        seen = Record(8);
        Assert.Equal(new (float, float)[] { (0.5f, 0f), (1f, 0f), (1f, 0.5f), (1f, 1f), (1f, 0.5f), (1f, 0f), (0.5f, 0f), (0f, 0f) }, seen);
        Assert.True(yoyo.IsComplete);
        Assert.Equal(1, calls); // callbacks run going forward only
    }

    [Fact]
    public void CompleteAndKillActOnTheWholeSequence()
    {
        var log = new List<string>();
        var seq = new Sequence().Append(X(1f, 1f)).AppendCallback(() => log.Add("mid")).Append(Y(3f, 1f)).OnComplete(() => log.Add("done"));
        _host.Step(2);
        seq.Complete();
        Assert.Equal((1f, 3f), (_x, _y));
        // Complete still runs the callbacks that had not been reached, in timeline order, before
        // OnComplete.
        Assert.Equal(new[] { "mid", "done" }, log);

        var first = X(5f, 1f);
        var killed = new Sequence().Append(first).Append(Y(9f, 1f));
        _host.Step(2);
        killed.Kill();
        // Twenty frames are 2.5 s, longer than the 2 s sequence, so any part that survived the
        // kill would show in x.
        _host.Step(20);
        Assert.Equal(2f, _x, 5); // from 1 towards 5, a quarter of the way
        Assert.False(first.IsActive);
    }

    [Fact]
    public void MisuseFailsWithAMessage()
    {
        // A tween can join a sequence only before it has started, with a finite number of loops,
        // and if no other sequence holds it. Breaking this is an argument error; extending a
        // sequence that already plays is an invalid operation on the sequence.
        var started = X(1f, 1f);
        _host.Step();
        Assert.Throws<ArgumentException>(() => new Sequence().Append(started));
        Assert.Throws<ArgumentException>(() => new Sequence().Append(X(1f, 1f).SetLoops(-1)));
        var taken = X(1f, 1f);
        new Sequence().Append(taken);
        Assert.Throws<ArgumentException>(() => new Sequence().Join(taken));
        var playing = new Sequence().AppendInterval(1f);
        _host.Step();
        var e = Assert.Throws<InvalidOperationException>(() => playing.Append(X(1f, 1f)));
        Assert.Contains("build it", e.Message);
    }
}
