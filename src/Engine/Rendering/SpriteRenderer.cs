using Engine.Tweening;
using Microsoft.Xna.Framework;

namespace Engine.Rendering;

/// <summary>How a sprite fills its renderer: at its own size, or stretched to <see cref="SpriteRenderer.size"/> (sliced keeps the borders).</summary>
public enum SpriteDrawMode { Simple = 0, Sliced = 1, Tiled = 2 }

/// <summary>
/// Draws a sprite in the world at its object's transform, with the sprite's pivot at the object's position.
/// Draw order: sorting layer, then sorting order, then (within a <see cref="SortingGroup"/>) the group's place;
/// ties keep scene order. Flips mirror the sprite about its pivot. The tiled mode draws like the sliced one.
/// </summary>
public class SpriteRenderer : Renderer, IAlphaTarget, IColorTarget
{
    public Sprite? sprite;
    public Color color = Color.White;
    public bool flipX;
    public bool flipY;
    public SpriteDrawMode drawMode = SpriteDrawMode.Simple;
    /// <summary>World size used by the sliced and tiled draw modes.</summary>
    public Vector2 size = Vector2.One;

    public float Alpha { get => color.A / 255f; set => color = new Color(color.R, color.G, color.B, (byte)Math.Clamp((int)MathF.Round(value * 255f), 0, 255)); }
    public Color TintColor { get => color; set => color = value; }

    /// <summary>World-space size the sprite covers (its own bounds in the simple mode, <see cref="size"/> otherwise).</summary>
    public Vector2 drawSize => sprite is null ? Vector2.Zero : drawMode == SpriteDrawMode.Simple ? sprite.bounds : size;

    protected internal override void Render(DrawContext ctx)
    {
        if (sprite is null || color.A == 0) return;
        var world = transform.localToWorldMatrix;
        if (drawMode == SpriteDrawMode.Simple || !sprite.HasBorder)
        {
            if (drawMode == SpriteDrawMode.Simple) ctx.DrawSpriteWorld(sprite, world, color, flipX, flipY, this);
            else ctx.DrawSpriteWorld(sprite, world, size, color, flipX, flipY, this);
        }
        else ctx.DrawSlicedWorld(sprite, world, size, color, flipX, flipY, this);
    }
}
