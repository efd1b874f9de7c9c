/*
 * Drives particle systems through a headless host with a fixed frame of 0.05 s and checks particle
 * counts, play state, positions and drawn quads. All but the rate test build their effect with
 * OneShot, override some settings before the first step, then advance time with the host or with
 * Simulate. The drawing tests also create a camera, call Render and measure the quads that the
 * host recorded.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Microsoft.Xna.Framework;
using static Engine.Tests.Rendering.RenderFixture;

namespace Engine.Tests.Rendering;

public class ParticleSystemTests : IDisposable
{
    private readonly HeadlessHost _host = new(0.05f);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Builds a non-looping effect whose only source is one burst at time 0. The rate is zero, so
    /// particleCount stays equal to the burst until the lifetime runs out. Zero angle and radius
    /// make the particles leave a single point in a single direction.
    /// </summary>
    private static ParticleSystem OneShot(int burst, float life, Transform? parent = null)
    {
        var go = new GameObject("fx", null, parent);
        var ps = go.AddComponent<ParticleSystem>();
        ps.main.loop = false;
        ps.main.duration = 0.5f;
        ps.main.startLifetime = life;
        ps.main.startSpeed = 2f;
        ps.shape.shapeType = ParticleShapeType.Cone;
        ps.shape.angle = 0;
        ps.shape.radius = 0;
        ps.emission.rateOverTime = 0;
        ps.emission.SetBursts(new ParticleBurst(0, burst));
        return ps;
    }

    [Fact]
    public void OneShotBurstsLivesItsLifetimeAndStops()
    {
        var ps = OneShot(burst: 12, life: 1f);
        _host.Step();
        Assert.Equal(12, ps.particleCount);
        Assert.True(ps.isPlaying);
        _host.RunFor(0.6f);                     // the cycle ended: no longer emitting, particles still alive
        Assert.False(ps.isEmitting);
        Assert.True(ps.IsAlive());
        Assert.Equal(12, ps.particleCount);     // a burst fires once per cycle
        // Brings the total to about 1.15 s, past the 1 s lifetime, so the system has neither
        // particles nor a running cycle left.
        _host.RunFor(0.5f);
        Assert.Equal(0, ps.particleCount);
        Assert.False(ps.IsAlive());
        Assert.True(ps.isStopped);
    }

    [Fact]
    public void RateEmitsPerSecondUpToTheCapacityAndLoops()
    {
        var ps = new GameObject("fx").AddComponent<ParticleSystem>();
        ps.main.startLifetime = 100f;
        ps.main.duration = 1f;
        ps.emission.rateOverTime = 20f;
        _host.RunFor(2f);
        // 20 per second for 2 s gives 40, with one either way for frame rounding. The 100 s
        // lifetime keeps deaths out of the count, and running past the 1 s duration shows that
        // looping is the default.
        Assert.InRange(ps.particleCount, 39, 41);
        ps.main.maxParticles = 30;
        _host.Step();
        // Lowering the cap below the live count removes the surplus at the next step, here from
        // about 40 down to 30.
        Assert.Equal(30, ps.particleCount);
        ps.Stop(true, ParticleSystemStopBehavior.StopEmittingAndClear);
        Assert.Equal(0, ps.particleCount);
        Assert.False(ps.IsAlive());
    }

    [Fact]
    public void LocalParticlesMoveWithTheirObjectWorldOnesStayBehind()
    {
        Camera();
        var parent = new GameObject("parent");
        var local = OneShot(1, 10f, parent.transform);
        local.main.startSpeed = 0;
        var world = OneShot(1, 10f, parent.transform);
        world.main.startSpeed = 0;
        world.main.simulationSpace = ParticleSystemSimulationSpace.World;
        _host.Step();
        parent.transform.position = new Vector3(2, 0, 0);
        _host.Render();
        var xs = _host.Recorder.Quads.Select(q => q.Center.X).ToList();
        // The screen is 720 px wide at 100 px per unit, so x = 0 lands on 360 and x = 2 on 560.
        Assert.Equal(new[] { 560f, 360f }, xs); // local follows the parent 2 units right; world stays at the origin
    }

    [Fact]
    public void ParticlesCanBeReadChangedAndWrittenBack()
    {
        var ps = OneShot(3, 2f);
        ps.main.gravityModifier = 1f;
        _host.Step();
        var buf = new Particle[10];
        int n = ps.GetParticles(buf);
        Assert.Equal(3, n);
        Assert.All(buf.Take(n), p => Assert.True(p.remainingLifetime < p.startLifetime));
        buf[0].remainingLifetime = 0.01f;               // dies at the next step
        // The untouched particle stays near the origin, so X > 4 picks out this one. With zero
        // velocity, gravity is the only thing that can lower its Y.
        buf[1].position = new Vector3(5, 5, 0);
        buf[1].velocity = Vector3.Zero;
        ps.SetParticles(buf, n);
        ps.Simulate(0.05f);
        n = ps.GetParticles(buf);
        Assert.Equal(2, n);
        var moved = buf.Take(n).Single(p => p.position.X > 4);
        Assert.True(moved.position.Y < 5, "gravity pulls it down");
    }

    [Fact]
    public void PooledEffectReplaysWhenItsObjectIsActivatedAgain()
    {
        var ps = OneShot(5, 0.2f);
        _host.RunFor(1f);
        Assert.False(ps.IsAlive());
        // Toggling the object is all that restarts the effect: there is no Play call, yet the
        // burst of 5 fires again at the next step.
        ps.gameObject.SetActive(false);
        ps.gameObject.SetActive(true);
        _host.Step();
        Assert.Equal(5, ps.particleCount);
    }

    [Fact]
    public void ColourAndSizeChangeOverLifetime()
    {
        Camera();
        var ps = OneShot(1, 1f);
        ps.main.startSpeed = 0;
        ps.main.startSize = 1f;
        ps.colorOverLifetime.enabled = true;
        ps.colorOverLifetime.color = Gradient.FromTo(Color.White, new Color(0, 0, 0, 0));
        ps.sizeOverLifetime.enabled = true;
        ps.sizeOverLifetime.end = 0f;
        _host.Step();                        // born and advanced one frame
        ps.Simulate(0.45f);                  // half its life: ~half size, ~half alpha
        _host.Render();
        var q = _host.Recorder.Quads.Single();
        // The 0.05 s step plus 0.45 s is half of the 1 s life, so the 100 px sprite shrinks to
        // about 50 px and alpha falls from 255 to about 128.
        Assert.InRange(q.Bounds.Max.X - q.Bounds.Min.X, 45f, 55f);
        Assert.InRange(q.Color.A, 115, 140);
    }
}
