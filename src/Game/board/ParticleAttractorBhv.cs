/*
 * Pulls ageing particles onto this object's transform by rewriting them each LateUpdate. Awake
 * fixes the coordinate space, the on/off flag and the age scale once; LateUpdate then copies the
 * live particles into a shared buffer, edits them in place and writes them back. A threshold
 * changed after Awake moves the starting age but refreshes neither flag nor scale.
 */
using Engine.Core;
using Engine.Rendering;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// Past <see cref="ActivationTreshold"/> of their lives the particles stop and are pulled to this object, ever
/// harder toward the end. A threshold of 1 or more would divide by zero, so steering is off then (logged once);
/// particles born with no lifetime are left alone.
/// </summary>
public class ParticleAttractorBhv : Behaviour
{
    public ParticleSystem? AffectedParticles;
    public float ActivationTreshold = 1f;

    private Transform? m_rTransform;
    private Particle[] m_rParticlesArray = Array.Empty<Particle>();
    private bool m_bWorldPosition;
    private float m_fCursorMultiplier = 1f;
    private int m_iNumActiveParticles;
    private Vector3 m_vParticlesTarget = Vector3.Zero;
    private float m_fCursor;
    private bool steering;

    protected override void Awake()
    {
        m_rTransform = transform;
        if (AffectedParticles == null) return;
        m_rParticlesArray = new Particle[AffectedParticles.main.maxParticles];
        m_bWorldPosition = AffectedParticles.main.simulationSpace == ParticleSystemSimulationSpace.World;
        steering = ActivationTreshold < 1f;
        // Stretches the ages from threshold to death onto 0 to 1: a threshold of 0.6 gives 2.5, so
        // a particle at age 0.8 reaches 0.5.
        if (steering) m_fCursorMultiplier = 1f / (1f - ActivationTreshold);
        else Log.Warning($"ParticleAttractorBhv on {name}: activation threshold {ActivationTreshold} is not below 1; particles are not steered");
    }

    protected override void LateUpdate()
    {
        if (AffectedParticles == null || !steering || m_rTransform == null) return;
        if (m_rParticlesArray.Length < AffectedParticles.main.maxParticles) m_rParticlesArray = new Particle[AffectedParticles.main.maxParticles];
        m_iNumActiveParticles = AffectedParticles.GetParticles(m_rParticlesArray);
        m_vParticlesTarget = m_bWorldPosition ? m_rTransform.position : m_rTransform.position - AffectedParticles.transform.position;
        for (int i = 0; i < m_iNumActiveParticles; i++)
        {
            ref var p = ref m_rParticlesArray[i];
            // Written as a negation so that a NaN lifetime is skipped along with zero and negative
            // ones.
            if (!(p.startLifetime > 0f)) continue;
            m_fCursor = 1f - p.remainingLifetime / p.startLifetime;
            if (m_fCursor < ActivationTreshold) continue;
            m_fCursor = (m_fCursor - ActivationTreshold) * m_fCursorMultiplier;
            p.velocity = Vector3.Zero;
            // The squared age is the share of the remaining gap closed this frame: 0.5 closes a
            // quarter, 1 lands on the target.
            p.position += (m_vParticlesTarget - p.position) * Math.Min(m_fCursor * m_fCursor, 1f);
        }
        AffectedParticles.SetParticles(m_rParticlesArray, m_iNumActiveParticles);
    }
}
