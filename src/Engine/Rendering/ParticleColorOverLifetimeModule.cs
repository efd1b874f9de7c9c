using Microsoft.Xna.Framework;

namespace Engine.Rendering;

/// <summary>Multiplies each particle's start colour by a gradient over its life.</summary>
public sealed class ParticleColorOverLifetimeModule
{
    public bool enabled;
    public Gradient color = Gradient.FromTo(Color.White, Color.White);
}
