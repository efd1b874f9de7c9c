/*
 * Pins down the order rules of the popup queue and the bookkeeping of an object pool. Queue
 * entries write their tag to _shown and open no UI, so that list is the order in which actions
 * ran. A first add is served on the next frame step, lowest eUI value first, while RemoveAction
 * runs the next entry at once; an entry that has been shown keeps its place until it is removed,
 * and one that throws is dropped.
 */
using CatTarvo;
using Engine.Core;
using Engine.Hosting;

namespace Game.Tests.Framework;

public class UiLineUpTests : IDisposable
{
    private readonly HeadlessHost _host = new(0.02f);
    private readonly UiLineUp _queue;
    private readonly List<string> _shown = new();

    /// <summary>
    /// An empty component that gives UiLineUp something on a game object to be built with.
    /// </summary>
    private sealed class Host : Behaviour { }

    public UiLineUpTests() { _queue = new UiLineUp(new GameObject("station").AddComponent<Host>()); }
    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The tag is both captured and passed as the argument, so "Rate:Rate" shows that the action
    /// ran with the arguments it was queued with.
    /// </summary>
    private (Action<object[]>, object[]) Entry(string tag) => (args => _shown.Add(tag + ":" + string.Join(",", args)), new object[] { tag });

    /// <summary>Each step is "+Id" (add), "-Id" (remove) or "~" (one frame); the expected text lists what showed, in order.</summary>
    [Theory]
    [InlineData("+LevelUp +NewCat ~", "NewCat:NewCat")]                                          // lowest id first after one physics step
    [InlineData("+LevelUp +NewCat ~ -NewCat", "NewCat:NewCat LevelUp:LevelUp")]                   // removing runs the next at once
    [InlineData("+Rate ~ +LevelUp ~", "Rate:Rate")]                                              // a request while one shows waits
    [InlineData("+Rate ~ +LevelUp +NewCat ~ -Rate", "Rate:Rate NewCat:NewCat")]                  // lower ids added meanwhile jump ahead
    [InlineData("+Daily ~ -Daily ~ +Rate", "Daily:Daily")]                                       // idle again: the next add waits a step
    [InlineData("+Daily ~ -Daily +Rate ~", "Daily:Daily Rate:Rate")]
    [InlineData("+Daily +Rate ~ -State", "Daily:Daily Daily:Daily")]                              // removing an absent id re-runs the lowest
    public void QueueOrderAndRerunRules(string script, string expected)
    {
        // For "+LevelUp +NewCat ~ -NewCat" nothing runs on the two adds, the step shows NewCat as
        // the lower id, and the removal shows LevelUp without another step.
        foreach (var step in script.Split(' '))
        {
            // Handled before the id is parsed, because "~" has no name after its first character
            // and Enum.Parse would throw on it.
            if (step == "~") { _host.Step(); continue; }
            var id = Enum.Parse<eUI>(step[1..]);
            if (step[0] == '+') _queue.AddToLine(id, Entry(step[1..]));
            else _queue.RemoveAction(id);
        }
        Assert.Equal(expected, string.Join(" ", _shown));
    }

    [Fact]
    public void SecondAddKeepsTheFirstArguments()
    {
        _queue.AddToLine(eUI.NewCat, (a => _shown.Add((string)a[0]), new object[] { "first" }));
        _queue.AddToLine(eUI.NewCat, (a => _shown.Add((string)a[0]), new object[] { "second" }));
        _host.Step();
        Assert.Equal(new[] { "first" }, _shown);
        // The entry still counts after it was shown, since only a removal or a failure takes it
        // out; the second add did not make another.
        Assert.Equal(1, _queue.Count);
    }

    [Fact]
    public void EntryWhosePopupFailsIsReleasedSoLaterPopupsRun()
    {
        using var log = new CaptureLogSink();
        Log.SetStdErr(false);
        _queue.AddToLine(eUI.NewCat, (_ => throw new InvalidOperationException("no template"), Array.Empty<object>()));
        _queue.AddToLine(eUI.LevelUp, Entry("LevelUp"));
        // A single step must cover both the failure of NewCat, which has the lower id, and the run
        // of LevelUp after it.
        _host.Step();
        Log.SetStdErr(true);
        Assert.Equal(new[] { "LevelUp:LevelUp" }, _shown);
        Assert.False(_queue.IsLiningUp(eUI.NewCat));
        Assert.True(log.Contains(LogLevel.Error, "NewCat"));
    }
}

public class UIObjectPoolTests
{
    [Fact]
    public void CountsAndDoubleReleaseIsRefused()
    {
        var pool = new UIObjectPool<List<int>>(null, l => l.Clear());
        var a = pool.Get();
        var b = pool.Get();
        a.Add(1);
        pool.Release(a);
        // Two lists were made and one came back, hence 2 in all, 1 inactive and 1 active.
        Assert.Equal((2, 1, 1), (pool.countAll, pool.countInactive, pool.countActive));
        using var log = new CaptureLogSink();
        Log.SetStdErr(false);
        pool.Release(a);
        Log.SetStdErr(true);
        Assert.True(log.Contains(LogLevel.Error, "already released"));
        // Had the second release been accepted, the pool would hold this list twice and the two
        // Get calls here would return the same object.
        Assert.Same(a, pool.Get());
        // The 1 added earlier must be gone, so the Clear callback has run before the list is
        // handed out again.
        Assert.Empty(a);
        Assert.NotSame(a, pool.Get()); // a was not handed out twice
    }
}
