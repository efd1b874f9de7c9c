using Microsoft.Xna.Framework;

namespace Engine.Rendering;

/// <summary>One live particle. Positions and velocities are in the system's space (local or world, see
/// <see cref="ParticleMainModule.simulationSpace"/>).</summary>
public struct Particle
{
    public Vector3 position;
    public Vector3 velocity;
    /// <summary>Seconds left; the particle dies at 0.</summary>
    public float remainingLifetime;
    public float startLifetime;
    public float startSize;
    public Color startColor;

    /// <summary>0 when born, 1 when it dies.</summary>
    public float normalizedAge => startLifetime <= 0 ? 1f : Math.Clamp(1f - remainingLifetime / startLifetime, 0f, 1f);
}
