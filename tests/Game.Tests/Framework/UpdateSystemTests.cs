/*
 * Checks the order in which UpdateSystem calls its registered objects, and that its singleton
 * component is replaced when the scene changes. Mono objects write their id with U or L to a
 * shared list, which then shows the update pass and the late pass in order. UpdateSystem.Instance
 * creates the component on first use, so no test sets it up.
 */
using CatTarvo;
using Engine.Core;
using Engine.Hosting;

namespace Game.Tests.Framework;

public class UpdateSystemTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    public void Dispose() => _host.Dispose();

    private sealed class Mono : IUpdateMono
    {
        public readonly List<string> Log;
        public readonly string Id;
        public bool Active = true, Enabled = true;
        public int EnableAsked;
        public Action? OnUpdate;
        public Mono(List<string> log, string id) { Log = log; Id = id; }
        /// <summary>
        /// Logs before the callback runs, so whatever the callback registers appears later in the
        /// list.
        /// </summary>
        public void UpdateDo() { Log.Add(Id + ".U"); OnUpdate?.Invoke(); }
        public void LateUpdateDo() => Log.Add(Id + ".L");
        public bool IsEnable() { EnableAsked++; return Enabled; }
        public bool IsActive() => Active;
    }

    [Fact]
    public void PassesFollowRegistrationAndSkipInactive()
    {
        var log = new List<string>();
        var a = new Mono(log, "a");
        var b = new Mono(log, "b") { Active = false };
        var late = new Mono(log, "late");
        // Registers late in the middle of the update pass; it must still get its update in that
        // same pass.
        a.OnUpdate = () => UpdateSystem.Instance.AddToList(late);
        UpdateSystem.Instance.AddToList(a);
        UpdateSystem.Instance.AddToList(a);
        UpdateSystem.Instance.AddToList(b);
        _host.Step(2); // the dispatcher's first passes come the frame after it was made
        Assert.Equal(new[] { "a.U", "late.U", "a.L", "late.L" }, log.Take(4));
        // IsActive is asked first, and an inactive object is never asked for IsEnable.
        Assert.Equal(0, b.EnableAsked);
        // These are a, b and late: adding a twice, or late again on a later frame, makes no second
        // entry.
        Assert.Equal(3, UpdateSystem.Instance.UpdateMonos.Count);
    }

    [Fact]
    public void SingletonComponentIsFoundOrCreatedAndReplacedAfterSceneChange()
    {
        SceneManager.Register(0, "a", _ => { });
        SceneManager.Register(1, "b", _ => { });
        SceneManager.LoadSceneNow(0);
        var first = UpdateSystem.Instance;
        Assert.Equal("UpdateSystem", first.gameObject.name);
        Assert.Same(first, UpdateSystem.Instance);
        SceneManager.LoadScene(1);
        _host.Step();
        var second = UpdateSystem.Instance;
        Assert.NotSame(first, second);
        // The variable still holds a reference; the engine's own == reports a destroyed object as
        // null, which is why Assert.Null is not used.
        Assert.True(first == null);
        Assert.Empty(second.UpdateMonos);
    }
}
