/*
 * Checks the life of pooled instances: ObjectPool.Spawn takes a parked instance or builds one from
 * the template, and Despawn switches it off and parks it under the pool's holder. The tests follow
 * one template through reuse, wrong despawns and a scene change. PoolProbe sits on the template
 * and records the pool's callbacks, so a test can read from its log how often the same instance
 * went out and came back. The headless host is created before any object is spawned and disposed
 * after each test.
 */
using Content.Templates;
using Engine.Assets;
using Engine.Core;
using Engine.Hosting;
using Microsoft.Xna.Framework;

namespace Content.Tests.Assets;

public class ObjectPoolTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly CaptureLogSink _log = new();
    /// <summary>
    /// The scale of 1.5 is deliberately not 1, so that a reuse which reset the scale to one would
    /// be noticed.
    /// </summary>
    private readonly TreeTemplate _box = TreeTemplate.FromJson("Box", new Node("Box").Scale(1.5f).With("PoolProbe").Child("Figure", f => f.At(0, 1)).ToJson());

    public ObjectPoolTests() { Log.SetStdErr(false); }

    public void Dispose() { _log.Dispose(); _host.Dispose(); }

    [Fact]
    public void Despawned_instances_are_parked_and_reused_at_the_new_place()
    {
        var board = new GameObject("board");
        var a = ObjectPool.Spawn(_box, new Vector3(1, 2, 0), Quaternion.Identity, board.transform);
        var pool = ObjectPool.PoolOf(a)!;
        Assert.Same(ObjectPool.GetPool(_box), pool);
        Assert.Equal(new Vector3(1, 2, 0), a.transform.position);
        Assert.Equal("spawned 1", a.GetComponent<PoolProbe>()!.Log);

        a.transform.localScale = new Vector3(9, 9, 9); // callers scale instances; a reuse starts from the template's scale
        Assert.True(pool.Despawn(a));
        Assert.False(a.activeSelf);
        Assert.Same(pool.Holder.transform, a.transform.parent);
        // One instance moves from the spawned count to the parked count; it is in one of them at a
        // time.
        Assert.Equal((0, 1), (pool.SpawnedCount, pool.ParkedCount));

        var b = ObjectPool.Spawn(_box, new Vector3(5, 0, 0), Quaternion.Identity, board.transform);
        Assert.Same(a, b);
        Assert.True(b.activeSelf);
        Assert.Same(board.transform, b.transform.parent);
        Assert.Equal(new Vector3(5, 0, 0), b.transform.position);
        Assert.Equal(new Vector3(1.5f, 1.5f, 1), b.transform.localScale);
        // The count reaches 2 because the component is kept with its fields: a reused instance is
        // not reset to a new one's state.
        Assert.Equal("spawned 1, despawned 1, spawned 2", b.GetComponent<PoolProbe>()!.Log);
        Assert.NotSame(a, ObjectPool.Spawn(_box)); // none parked: a new one
    }

    [Fact]
    public void Double_despawn_and_foreign_objects_are_logged_and_ignored()
    {
        var a = ObjectPool.Spawn(_box);
        Assert.True(ObjectPool.Despawn(a));
        Assert.False(ObjectPool.Despawn(a));
        Assert.True(_log.Contains(LogLevel.Error, "despawned twice"));
        // Still 1 after the second despawn. Parked twice, the same object could be handed to two
        // callers.
        Assert.Equal(1, ObjectPool.PoolOf(a)!.ParkedCount);

        // Made without a pool, so there is nowhere to park it: Despawn returns false and leaves it
        // active.
        var stranger = new GameObject("stranger");
        Assert.Null(ObjectPool.PoolOf(stranger));
        Assert.False(ObjectPool.Despawn(stranger));
        Assert.True(stranger.activeSelf);
    }

    [Fact]
    public void A_kept_holder_survives_a_scene_change_with_its_parked_instances()
    {
        SceneManager.Register(0, "Boot", _ => { });
        SceneManager.Register(1, "Game", _ => { });
        SceneManager.LoadSceneNow(0);
        var kept = ObjectPool.GetPool(_box);
        var other = ObjectPool.GetPool(TreeTemplate.FromJson("Ring", new Node("Ring").ToJson()));
        var parkedBox = ObjectPool.Spawn(_box);
        // From the same pool as parkedBox, so the different fates below come from being parked or
        // not, not from the pool's setting.
        var liveBox = ObjectPool.Spawn(_box); // out in the scene: goes with it
        kept.KeepHolderAcrossScenes();
        kept.Despawn(parkedBox);
        // The second pool does not ask to keep its holder and serves as the contrast: its parked
        // instance goes with the old scene.
        var parkedRing = other.Spawn(Vector3.Zero, Vector3.Zero, null);
        other.Despawn(parkedRing);

        SceneManager.LoadSceneNow(1);
        _host.Step();

        Assert.False(parkedBox.IsDestroyed);
        Assert.Same(parkedBox, ObjectPool.Spawn(_box));
        Assert.True(liveBox.IsDestroyed);
        Assert.True(parkedRing.IsDestroyed);
        // The destroyed instance must leave the parked count too, or the next spawn could hand out
        // a dead object.
        Assert.Equal(0, other.ParkedCount);
        Assert.NotNull(other.Spawn(Vector3.Zero, Vector3.Zero, null)); // the pool carries on with a new holder
    }
}

/// <summary>
/// Records the pool's callbacks in order. The counters are raised before they are written, so the
/// first entry reads "spawned 1".
/// </summary>
public class PoolProbe : Behaviour, IPoolable
{
    private readonly List<string> _log = new();
    private int _spawns, _despawns;
    public string Log => string.Join(", ", _log);
    public void OnSpawned() => _log.Add($"spawned {++_spawns}");
    public void OnDespawned() => _log.Add($"despawned {++_despawns}");
}
