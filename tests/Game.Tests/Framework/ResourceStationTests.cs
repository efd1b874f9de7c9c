/*
 * Checks how ResourceStation caches assets, templates, pooled objects and tables, using the real
 * bundle files. Most tests compare object identity to prove that a cached entry was reused, and
 * the change in FileOpens to prove whether the disk was touched. The station's state is static, so
 * it is reset before and after each test. Loads written as coroutines go through Run, which drives
 * the host until they finish.
 */
using CatTarvo;
using Engine.Assets;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;

namespace Game.Tests.Framework;

/// <summary>The asset-cache rules, over the shipped bundle files.</summary>
public class ResourceStationTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// The test class is built anew for each test, so this gives each one empty caches; the exact
    /// open count of 1 below depends on it.
    /// </summary>
    public ResourceStationTests() => ResourceStation.ResetAll();

    public void Dispose()
    {
        _host.Dispose();
        ResourceStation.ResetAll();
    }

    /// <summary>
    /// Drives a loading coroutine to its end, and fails the test if it has not finished within the
    /// host's limit.
    /// </summary>
    private void Run(System.Collections.IEnumerator routine)
    {
        var done = false;
        Engine.Loop.RoutineHost.Run(Wrap(routine, () => done = true));
        Assert.True(_host.RunUntil(() => done, 100));
    }

    private static System.Collections.IEnumerator Wrap(System.Collections.IEnumerator r, Action onDone)
    {
        // Yielding the inner routine makes the host complete it first, so onDone fires only after
        // the whole load.
        yield return r;
        onDone();
    }

    [Fact]
    public void SingleLoadsAreCachedAndTheFirstEntryWins()
    {
        var a = ResourceStation.LoadAsset<Sprite>(eBundle.catsprite, "Cat1_1");
        var b = ResourceStation.LoadAsset<Sprite>(eBundle.catsprite, "Cat1_1");
        Assert.NotNull(a);
        Assert.Same(a, b);
        Assert.Equal(1, ResourceStation.FileOpens);
        // Adding under a key already in use leaves the first entry in place; were it replaced, the
        // next load could not return the same sprite.
        ResourceStation.AddAsset(ResourceStation.Key(eBundle.catsprite, "Cat1_1"), new object());
        Assert.Same(a, ResourceStation.LoadAsset<Sprite>(eBundle.catsprite, "Cat1_1"));
        Assert.Equal("sound_ButtonYes", ResourceStation.Key(eBundle.sound, "ButtonYes"));
    }

    [Fact]
    public void BulkLoadClosesTheFileButLaterLookupsNeedNoDisk()
    {
        Run(ResourceStation.PreLoadAllAsset(eBundle.catsprite));
        // Read after the bulk load, so that only opens caused by the later lookups are counted.
        int opens = ResourceStation.FileOpens;
        Assert.NotNull(ResourceStation.LoadAsset<Sprite>(eBundle.catsprite, "Cat1_24"));
        Assert.Equal(opens, ResourceStation.FileOpens);
        // a name the bulk load did not have reopens the file, and yields nothing
        Assert.Null(ResourceStation.LoadAsset<Sprite>(eBundle.catsprite, "NoSuchCat"));
        Assert.Equal(opens + 1, ResourceStation.FileOpens);
    }

    [Fact]
    public void TemplatesReadWholeByThePopupStationAreLoadedAgainAndKeptApartFromAssets()
    {
        UIStation.PreloadAssets();
        Assert.True(UIStation.elements.ContainsKey("NinjaCatAnchor"));
        int opens = ResourceStation.FileOpens;
        var template = ResourceStation.Load(eBundle.element, "NinjaCatAnchor");
        Assert.NotNull(template);
        Assert.Equal(opens + 1, ResourceStation.FileOpens); // the bulk read closed the file
        // Load also registers the template under its bundle-and-name key, which is where
        // instantiation finds it.
        Assert.Same(template, ResourceStation.GetFromReference(ResourceStation.Key(eBundle.element, "NinjaCatAnchor")));
        Assert.NotNull(ResourceStation.LoadGameObject(eBundle.element, "NinjaCatAnchor", null));
        Assert.Equal(opens + 1, ResourceStation.FileOpens); // instantiating again uses the registered template
        // a template registered for instantiation is never handed out as a plain asset
        Assert.NotSame(template, ResourceStation.LoadAsset<Template>(eBundle.element, "NinjaCatAnchor"));
    }

    [Fact]
    public void PoolWarmUpRegistersTemplatesAndLaterSpawnsReuseThem()
    {
        Run(ResourceStation.PrePoolSpawn(eBundle.particle, null));
        var key = ResourceStation.Key(eBundle.particle, "ParticleFuseStar");
        var template = ResourceStation.GetFromReference(key);
        Assert.NotNull(template);
        var go = ResourceStation.PoolSpawn(eBundle.particle, "ParticleFuseStar", null);
        Assert.NotNull(go);
        // The spawned object belongs to the pool of the template registered by the warm-up, so
        // spawning did not create a second template with its own pool.
        Assert.Same(ObjectPool.GetPool(template!), ObjectPool.PoolOf(go!));
        Assert.Equal(0.2f, SceneLoader.Instance.endValue, 3);
    }

    [Fact]
    public void TablesAreBuiltOnceAndNeverCrashBeforeTheirBundleIsOpen()
    {
        using var log = new CaptureLogSink();
        Log.SetStdErr(false);
        // Asked for too early, a table comes back empty with an error logged, rather than as null
        // or an exception.
        var early = ResourceStation.LoadJson<CatTable>();
        Log.SetStdErr(true);
        Assert.Empty(early.TableData);
        Assert.True(log.Contains(LogLevel.Error, "before the table bundle is open"));

        Run(ResourceStation.LoadTableBundle());
        var cats = ResourceStation.LoadJson<CatTable>();
        Assert.NotSame(early, cats); // the early empty table was not kept
        // Tied to the shipped cat table: adding or removing a row there means changing this count.
        Assert.Equal(24, cats.TableData.Count);
        Assert.Same(cats, ResourceStation.LoadJson<CatTable>());
    }

    [Fact]
    public void MissingBundleOrNameYieldsNothing()
    {
        // Three cases: no bundle at all, a real bundle without that name, and the same bundle with
        // a valid name, which shows that the null before it came from the name.
        Assert.Null(ResourceStation.LoadAsset<Sprite>(eBundle.None, "x"));
        Assert.Null(ResourceStation.LoadGameObject(eBundle.platform, "NoSuchTemplate", null));
        Assert.NotNull(ResourceStation.LoadGameObject(eBundle.platform, "Platform", null));
    }
}
