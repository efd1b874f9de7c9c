using Microsoft.Xna.Framework;

namespace Engine.Rendering;

/// <summary>The main settings of a particle system: cycle, start values, gravity, space and capacity.</summary>
public sealed class ParticleMainModule
{
    /// <summary>Seconds of one emission cycle.</summary>
    public float duration = 5f;
    public bool loop = true;
    public bool playOnAwake = true;
    public MinMaxCurve startDelay = 0f;
    public MinMaxCurve startLifetime = 5f;
    /// <summary>World units per second along the shape's direction.</summary>
    public MinMaxCurve startSpeed = 5f;
    /// <summary>World units.</summary>
    public MinMaxCurve startSize = 1f;
    public Color startColor = Color.White;
    /// <summary>Multiplies a gravity of 9.81 units per second squared, pulling down the world y axis.</summary>
    public float gravityModifier;
    public ParticleSystemSimulationSpace simulationSpace = ParticleSystemSimulationSpace.Local;
    public float simulationSpeed = 1f;
    public bool useUnscaledTime;
    public int maxParticles = 1000;
}
