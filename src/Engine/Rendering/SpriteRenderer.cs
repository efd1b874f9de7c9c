using Engine.Core;
using Engine.Tweening;
using Microsoft.Xna.Framework;

namespace Engine.Rendering;

/// <summary>How a sprite fills its renderer: at its own size, or stretched to <see cref="SpriteRenderer.size"/> (sliced keeps the borders).</summary>
public enum SpriteDrawMode { Simple = 0, Sliced = 1, Tiled = 2 }

/// <summary>
/// Draws a sprite in the world at its object's transform. Draw order: sorting layer, then sorting order,
/// then (within a <see cref="SortingGroup"/>) the group's place; ties keep scene order.
/// </summary>
public class SpriteRenderer : Component, IAlphaTarget, IColorTarget
{
    public Sprite? sprite;
    public Color color = Color.White;
    public bool flipX;
    public bool flipY;
    public string sortingLayerName = "Default";
    public int sortingOrder;
    public SpriteDrawMode drawMode = SpriteDrawMode.Simple;
    /// <summary>World size used by the sliced and tiled draw modes.</summary>
    public Vector2 size = Vector2.One;
    /// <summary>A renderer that is not enabled draws nothing.</summary>
    public bool enabled = true;

    public int sortingLayerID => SortingLayers.IndexOf(sortingLayerName);

    public float Alpha { get => color.A / 255f; set => color = new Color(color.R, color.G, color.B, (byte)Math.Clamp((int)MathF.Round(value * 255f), 0, 255)); }
    public Color TintColor { get => color; set => color = value; }
}
