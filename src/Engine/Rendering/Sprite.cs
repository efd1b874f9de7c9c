using Microsoft.Xna.Framework;

namespace Engine.Rendering;

/// <summary>
/// A region of a texture with a pivot, a pixels-per-unit scale and optional 9-slice borders.
/// Coordinates: <see cref="Rect"/> is in texture pixels with (0,0) at the texture's top-left (as PNG rows run);
/// <see cref="Pivot"/> is normalised with (0,0) at the sprite's bottom-left and (0.5,0.5) its centre;
/// <see cref="Border"/> is left, bottom, right, top in pixels.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, Texture texture, Rectangle rect, Vector2 pivot, float pixelsPerUnit = 100f, Vector4 border = default)
    {
        this.name = name;
        this.texture = texture;
        this.rect = rect;
        this.pivot = pivot;
        this.pixelsPerUnit = pixelsPerUnit <= 0 ? 100f : pixelsPerUnit;
        this.border = border;
    }

    public string name { get; }
    public Texture texture { get; }
    public Rectangle rect { get; }
    public Vector2 pivot { get; }
    public float pixelsPerUnit { get; }
    public Vector4 border { get; }

    /// <summary>Size in world units (pixels / pixels per unit).</summary>
    public Vector2 bounds => new(rect.Width / pixelsPerUnit, rect.Height / pixelsPerUnit);

    public bool HasBorder => border != Vector4.Zero;

    public override string ToString() => name;
}
