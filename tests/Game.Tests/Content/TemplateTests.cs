/*
 * Checks shipped content in two ways: a sweep that instantiates the buildable entries of each
 * bundle and gathers complaints from the captured log, and a run of three particle effects through
 * their pools. Both need a running host and a freshly initialized resource cache, which the
 * constructor provides. Dispose closes the host first and then empties the cache.
 */
using CatTarvo;
using Engine.Assets;
using Engine.Core;
using Engine.Hosting;
using Engine.Platform;
using Engine.Rendering;

namespace Game.Tests.Content;

/// <summary>The shipped templates against the game's real components: a member or type name that does not
/// match is only logged when the template is built, so every template is built here and any complaint fails.</summary>
public class TemplateTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public TemplateTests()
    {
        // The resource cache is static, so anything left by an earlier test is dropped before it
        // is initialized.
        ResourceStation.ResetAll();
        ResourceStation.Instance.Initialize(); // templates resolve their assets through the game's cache
    }

    public void Dispose()
    {
        _host.Dispose();
        ResourceStation.ResetAll();
    }

    /// <summary>
    /// Entries of other kinds are skipped. Each kind listed here must load as a Template, or the
    /// sweep reports its entries as problems.
    /// </summary>
    private static readonly AssetKind[] Buildable = { AssetKind.Template, AssetKind.Particle, AssetKind.Figure };

    [Fact]
    public void Every_template_and_figure_of_every_bundle_builds_and_runs_without_a_complaint()
    {
        // Problems are collected instead of asserted one by one, so a single run names each entry
        // that fails.
        var problems = new List<string>();
        int built = 0;
        using var log = new CaptureLogSink();
        // This setting is static too, so the finally block turns it back on even when the sweep
        // throws.
        Log.SetStdErr(false);
        try
        {
            foreach (var path in Directory.GetFiles(Application.streamingAssetsPath).OrderBy(p => p, StringComparer.Ordinal))
            {
                using var file = BundleFile.Open(path);
                if (file is null) { problems.Add($"{Path.GetFileName(path)}: cannot be opened"); continue; }
                foreach (var entry in file.Entries.Where(e => Buildable.Contains(e.Kind)))
                {
                    // Cleared for each entry, so that a complaint is put down to the template that
                    // caused it.
                    log.Clear();
                    var where = $"{file.Name}/{entry.Name} ({entry.Kind})";
                    if (file.LoadAsset(entry.Name, entry.Kind) is not Template template) { problems.Add($"{where}: does not load as a template"); continue; }
                    var go = template.Instantiate();
                    _host.Step(2); // Awake, OnEnable, Start and a first update of every component
                    problems.AddRange(log.Lines.Where(l => l.Level >= LogLevel.Warning).Select(l => $"{where}: {l.Message}"));
                    EngineObject.Destroy(go);
                    // One more frame lets the destroyed object go before the next template is
                    // built.
                    _host.Step();
                    built++;
                }
            }
        }
        finally { Log.SetStdErr(true); }
        // Guards against a sweep that passes only because it found nothing to build.
        Assert.True(built > 0, "no template was found in the bundle folder");
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [InlineData("ParticleFuseStar")]
    [InlineData("ParticleRing")]
    [InlineData("ParticleMergeSmoke")]
    public void A_pooled_one_shot_effect_bursts_then_goes_back_to_its_pool(string name)
    {
        var template = ResourceStation.LoadAsset<Template>(eBundle.particle, name)!;
        Assert.NotNull(template);
        var pool = ObjectPool.GetPool(template);
        var go = pool.Spawn(Microsoft.Xna.Framework.Vector3.Zero, Microsoft.Xna.Framework.Vector3.Zero, null);
        var ps = go.GetComponent<ParticleSystem>()!;
        _host.Step();
        Assert.True(ps.particleCount > 0, "the burst fires when the effect is spawned");
        Assert.True(_host.RunUntil(() => !pool.IsSpawned(go), 200), "the effect never went back to its pool");
        Assert.Equal(1, pool.ParkedCount);

        // spawned again it replays from the start
        Assert.Same(go, pool.Spawn(Microsoft.Xna.Framework.Vector3.Zero, Microsoft.Xna.Framework.Vector3.Zero, null));
        // The pool returned the same object, so ps still refers to its particle system, and
        // particles now mean that the burst fired a second time.
        _host.Step();
        Assert.True(ps.particleCount > 0);
    }
}
