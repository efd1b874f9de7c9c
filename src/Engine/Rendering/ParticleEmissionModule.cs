namespace Engine.Rendering;

/// <summary>How many particles come out: a steady rate and timed bursts.</summary>
public sealed class ParticleEmissionModule
{
    internal ParticleBurst[] Bursts = Array.Empty<ParticleBurst>();

    public bool enabled = true;
    /// <summary>Particles per second while emitting.</summary>
    public MinMaxCurve rateOverTime = 10f;

    public int burstCount => Bursts.Length;
    public void SetBursts(params ParticleBurst[] bursts) => Bursts = (ParticleBurst[])bursts.Clone();
    public ParticleBurst GetBurst(int index) => Bursts[index];
}
