using Microsoft.Xna.Framework;

namespace Engine.Rendering;

/// <summary>One command of a recorded frame, as the headless host saw it (window pixels, origin top-left).</summary>
public sealed class DrawRecord
{
    public DrawRecordKind Kind { get; init; }
    public Color Color { get; init; }
    /// <summary>Quads: the four corners (top-left, top-right, bottom-right, bottom-left of the image).</summary>
    public Vector2 P0 { get; init; }
    public Vector2 P1 { get; init; }
    public Vector2 P2 { get; init; }
    public Vector2 P3 { get; init; }
    public Vector2 Uv0 { get; init; }
    public Vector2 Uv2 { get; init; }
    public Texture? Texture { get; init; }
    public Sprite? Sprite { get; init; }
    public object? Source { get; init; }
    /// <summary>Text: the string, font and pixel size; the position is <see cref="P0"/>.</summary>
    public string? Text { get; init; }
    public TextFont? Font { get; init; }
    public float Size { get; init; }
    /// <summary>Text: the stretch applied to glyphs of <see cref="Size"/> (1, 1 when drawn at their own size).</summary>
    public Vector2 Scale { get; init; } = Vector2.One;
    /// <summary>Clip: the rectangle, or null when clipping ended.</summary>
    public Rectangle? Clip { get; init; }

    /// <summary>Centre of a quad.</summary>
    public Vector2 Center => (P0 + P1 + P2 + P3) * 0.25f;

    /// <summary>Axis-aligned bounds of a quad, in pixels.</summary>
    public (Vector2 Min, Vector2 Max) Bounds =>
        (Vector2.Min(Vector2.Min(P0, P1), Vector2.Min(P2, P3)), Vector2.Max(Vector2.Max(P0, P1), Vector2.Max(P2, P3)));

    /// <summary>The sprite's name, the text, or the kind.</summary>
    public string Label => Sprite?.name ?? Text ?? Kind.ToString();

    public override string ToString() => Kind switch
    {
        DrawRecordKind.Quad => $"Quad {Label} at {Center} {Color}",
        DrawRecordKind.Text => $"Text \"{Text}\" at {P0} size {Size}",
        DrawRecordKind.Clip => $"Clip {Clip?.ToString() ?? "off"}",
        _ => $"Clear {Color}",
    };
}
