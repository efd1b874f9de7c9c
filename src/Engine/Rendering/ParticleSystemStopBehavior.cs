namespace Engine.Rendering;

/// <summary>What <see cref="ParticleSystem.Stop"/> does to the particles already out.</summary>
public enum ParticleSystemStopBehavior { StopEmittingAndClear = 0, StopEmitting = 1 }
