namespace Engine.Rendering;

/// <summary>Where particles start and which way they go: from a point in every direction, from inside a circle
/// outwards, or from a cone around the local up axis.</summary>
public enum ParticleShapeType { Point = 0, Circle = 1, Cone = 2 }
