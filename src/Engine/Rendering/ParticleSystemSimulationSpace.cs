namespace Engine.Rendering;

/// <summary>Local: particles move with the system's object. World: once emitted they stay where they are in the world.</summary>
public enum ParticleSystemSimulationSpace { Local = 0, World = 1 }
