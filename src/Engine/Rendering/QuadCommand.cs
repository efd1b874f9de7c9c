using Microsoft.Xna.Framework;

namespace Engine.Rendering;

/// <summary>
/// One textured quad in window pixels (origin top-left, y down). The corners go round the quad:
/// P0 top-left, P1 top-right, P2 bottom-right, P3 bottom-left of the image as it should appear, so any
/// rotation, skew or mirror is just a different placement of the four points. UVs are normalised texture
/// coordinates (0,0 top-left of the texture) of the same four corners. <see cref="Color"/> is straight
/// (not premultiplied) and multiplies the texture.
/// </summary>
public struct QuadCommand
{
    /// <summary>The image, or null for a plain filled quad.</summary>
    public Texture? Texture;
    public Vector2 P0, P1, P2, P3;
    public Vector2 Uv0, Uv1, Uv2, Uv3;
    public Color Color;
    /// <summary>The sprite drawn (for the draw list of tests), if any.</summary>
    public Sprite? Sprite;
    /// <summary>Who asked for it (a renderer, an interface element), if anyone.</summary>
    public object? Source;
}
