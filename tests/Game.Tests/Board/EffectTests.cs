/*
 * Checks the timing of pooled effects, the pull of the particle attractor and the scaling of
 * effects with the camera. The pool tests let the host run and watch when an object turns
 * inactive, while the attractor is called once by hand so that its arithmetic can be compared
 * exactly. A fresh cat board supplies the host and the camera for each test.
 */
using CatTarvo;
using Engine.Assets;
using Engine.Core;
using Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Game.Tests.Board;

/// <summary>The flying gem and the particle helpers.</summary>
public class EffectTests : IDisposable
{
    private readonly CatBoard _b = new();

    public void Dispose() => _b.Dispose();

    [Fact]
    public void AFlyingGemTakesASecondEvenGoingNowhereThenGoesBackToItsPool()
    {
        var gem = ResourceStation.PoolSpawn<FlyGem>(eBundle.particle, "ParticleFlyGem", null)!;
        var at = new Vector3(1, 2, 0);
        gem.TargetMove(at, at);
        // Looks on both sides of one second: still flying at 0.9, gone at 1.1. Start and target
        // are equal, so the duration cannot depend on the distance.
        _b.Host.RunFor(0.9f);
        Assert.True(gem.gameObject.activeSelf);
        _b.Host.RunFor(0.2f);
        Assert.False(gem.gameObject.activeSelf);
        Assert.Equal(at, gem.transform.position);
    }

    [Fact]
    public void AOneShotEffectReturnsToItsPoolOnceItHasStopped()
    {
        var star = ResourceStation.PoolSpawn(eBundle.particle, "ParticleFuseStar", null)!;
        var system = star.GetComponent<ParticleSystem>()!;
        _b.Host.Step(3);
        Assert.True(star.activeSelf);
        Assert.True(system.particleCount > 0);
        // The 200 bounds the wait, so an effect that never stops fails here and does not hang the
        // run.
        Assert.True(_b.Host.RunUntil(() => !star.activeSelf, 200));
        Assert.True(system.isStopped);
        Assert.NotNull(ObjectPool.PoolOf(star));
    }

    /// <summary>One particle halfway through its life (or born with no lifetime), target at the origin.</summary>
    [Theory]
    [InlineData(0.5f, 1f, 10f, 10f)]     // at the threshold: cursor 0, stays
    [InlineData(0.5f, 0.25f, 10f, 7.5f)] // three quarters through: remapped 0.5, pulled a quarter of the way
    [InlineData(1f, 0.5f, 10f, 10f)]     // a threshold of 1 steers nothing (no division by zero)
    [InlineData(2f, 0.5f, 10f, 10f)]
    [InlineData(0.5f, 0f, 10f, 10f, 0f)] // no lifetime: left alone
    public void TheAttractorPullsLateParticles(float threshold, float remaining, float x, float expectedX, float start = 2f)
    {
        var go = new GameObject("Attractor");
        var system = go.AddComponent(new ParticleSystem());
        system.main.maxParticles = 4;
        system.main.simulationSpace = ParticleSystemSimulationSpace.World;
        var attractor = new ParticleAttractorBhv { AffectedParticles = system, ActivationTreshold = threshold };
        go.AddComponent(attractor);
        // The rows give the remaining life as a share of the whole: 0.25 of 2 seconds is 0.5 left,
        // so 0.75 has passed. Over a threshold of 0.5 that is (0.75 - 0.5) / 0.5 = 0.5, and the
        // expected pull of a quarter takes x from 10 to 7.5.
        system.SetParticles(new[] { new Particle { position = new Vector3(x, 0, 0), velocity = Vector3.One, remainingLifetime = remaining * start, startLifetime = start } }, 1);

        // The method is not public, hence the reflection. Calling it without stepping the host
        // also keeps the particle's own velocity from moving it.
        attractor.GetType().GetMethod("LateUpdate", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!.Invoke(attractor, null);
        var back = new Particle[4];
        Assert.Equal(1, system.GetParticles(back));
        Assert.Equal(expectedX, back[0].position.X, 4);
        Assert.False(float.IsNaN(back[0].position.X));
    }

    [Fact]
    public void AnEffectKeepsItsApparentSizeWhenTheCameraZoomsOut()
    {
        var go = new GameObject("Effect");
        // Kept inactive until the camera size is set, so that the component first wakes with the
        // camera already zoomed out.
        go.SetActive(false);
        go.transform.localScale = new Vector3(2, 2, 1);
        go.AddComponent<ParticleCheckCamera>();
        Camera.main!.orthographicSize = 1.5f * DpiRatioSystem.Instance.InitialCameraSize();
        go.SetActive(true);
        // A camera 1.5 times its initial size scales all three axes by 1.5: 2 becomes 3 and 1
        // becomes 1.5.
        Assert.Equal(new Vector3(3, 3, 1.5f), go.transform.localScale);
    }
}
