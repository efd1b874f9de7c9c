using Microsoft.Xna.Framework;

namespace Engine.UI;

/// <summary>A corner of a drawn triangle in a graphic's local space, with its texture coordinate
/// (0..1 across the texture, origin top-left) and colour.</summary>
public struct UIVertex
{
    public Vector2 position;
    public Vector2 uv;
    public Color color;

    public UIVertex(Vector2 position, Vector2 uv, Color color) { this.position = position; this.uv = uv; this.color = color; }
}
