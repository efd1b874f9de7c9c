/*
 * Each LateUpdate copies the live particles into a reusable buffer, edits the old ones and writes
 * them back; the buffer is replaced only when the system's maximum outgrows it.
 */
using Engine.Core;
using Engine.Rendering;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>In the last quarter of their lives the particles stop and are drawn toward a point above the board.</summary>
public class ParticleMoveTarget : Behaviour
{
    public ParticleSystem? ParticleSystem;
    public Particle[] Particles = Array.Empty<Particle>();
    public int ParticleNum;
    public bool IsLog;

    private static readonly Vector3 Target = new(0, 15, 0);

    protected override void Awake()
    {
        if (ParticleSystem != null) Particles = new Particle[ParticleSystem.main.maxParticles];
    }

    protected override void LateUpdate()
    {
        if (ParticleSystem == null) return;
        if (Particles.Length < ParticleSystem.main.maxParticles) Particles = new Particle[ParticleSystem.main.maxParticles];
        ParticleNum = ParticleSystem.GetParticles(Particles);
        // Measured from the system's constant, not each particle's own lifetime: a constant of 2
        // gives the last 0.5 seconds.
        float window = 0.25f * ParticleSystem.main.startLifetime.constant;
        // A 0.02 second frame closes a fifth of the gap; from 0.1 seconds up the clamp keeps the
        // step from overshooting.
        float t = Math.Clamp(Engine.Loop.Time.deltaTime * 10f, 0f, 1f);
        for (int i = 0; i < ParticleNum; i++)
        {
            if (Particles[i].remainingLifetime > window) continue;
            Particles[i].velocity = Vector3.Zero;
            Particles[i].position = Vector3.Lerp(Particles[i].position, Target, t);
        }
        ParticleSystem.SetParticles(Particles, ParticleNum);
    }
}
