namespace Engine.Rendering;

/// <summary>Where particles start and where they head.</summary>
public sealed class ParticleShapeModule
{
    public bool enabled = true;
    public ParticleShapeType shapeType = ParticleShapeType.Cone;
    /// <summary>World units: the circle's radius, or the cone's base radius.</summary>
    public float radius = 1f;
    /// <summary>Degrees between the cone's axis (local up) and its side.</summary>
    public float angle = 25f;
}
