namespace Engine.Rendering;

/// <summary>Multiplies each particle's start size over its life (0 at birth, 1 at death).</summary>
public sealed class ParticleSizeOverLifetimeModule
{
    public bool enabled;
    public float start = 1f;
    public float end = 1f;
    /// <summary>Replaces the straight line from <see cref="start"/> to <see cref="end"/> when set.</summary>
    public Func<float, float>? curve;

    public float Evaluate(float t) => curve?.Invoke(t) ?? start + (end - start) * t;
}
