/*
 * Holds the named colours that the drawing code shares, and the helpers that derive shades from
 * them. The colours are parsed once by Hex when the type is initialised. Static fields are set in
 * the order they are written, so ButtonColours must stay below the colours it copies.
 */
using SkiaSharp;

namespace Content.Art;

/// <summary>The one palette of the game: a warm dark outline, creams, and soft saturated colours.</summary>
public static class Palette
{
    public static readonly SKColor Outline = Hex("#4A3441");
    public static readonly SKColor Cream = Hex("#FFF4E0");
    public static readonly SKColor Paper = Hex("#FFFAF2");
    public static readonly SKColor White = Hex("#FFFFFF");
    public static readonly SKColor Pink = Hex("#FF9EBB");
    public static readonly SKColor Rose = Hex("#F76F8E");
    public static readonly SKColor Red = Hex("#EF5B5B");
    public static readonly SKColor Orange = Hex("#FFA94D");
    public static readonly SKColor Yellow = Hex("#FFD75E");
    public static readonly SKColor Gold = Hex("#FFC23D");
    public static readonly SKColor Green = Hex("#7DD181");
    public static readonly SKColor Mint = Hex("#8FE3CF");
    public static readonly SKColor Teal = Hex("#3FBFB4");
    public static readonly SKColor Sky = Hex("#8ACBF5");
    public static readonly SKColor Blue = Hex("#4F9DEB");
    public static readonly SKColor Navy = Hex("#3C5A9A");
    public static readonly SKColor Purple = Hex("#A68AEA");
    public static readonly SKColor Violet = Hex("#7A5CD6");
    public static readonly SKColor Brown = Hex("#B07A55");
    public static readonly SKColor Wood = Hex("#D9A066");
    public static readonly SKColor Grey = Hex("#A3A9BA");
    public static readonly SKColor Charcoal = Hex("#5A5566");
    /// <summary>
    /// The Outline colour at alpha 0x40, about a quarter opaque.
    /// </summary>
    public static readonly SKColor Shadow = new(0x4A, 0x34, 0x41, 0x40);

    /// <summary>
    /// Takes six digits as RGB or eight as RGBA, alpha last, with or without the #. Three-digit
    /// short forms are not expanded, and non-hex characters throw.
    /// </summary>
    public static SKColor Hex(string hex)
    {
        var s = hex.TrimStart('#');
        uint v = Convert.ToUInt32(s, 16);
        return s.Length == 8 ? new SKColor((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v) : new SKColor((byte)(v >> 16), (byte)(v >> 8), (byte)v);
    }

    /// <summary>
    /// Moves each channel the fraction f of its way to 255 and keeps alpha: 61 with f 0.2 becomes
    /// 99. Keep f within 0 to 1, as the byte casts do not clamp.
    /// </summary>
    public static SKColor Lighten(SKColor c, float f) =>
        new((byte)(c.Red + (255 - c.Red) * f), (byte)(c.Green + (255 - c.Green) * f), (byte)(c.Blue + (255 - c.Blue) * f), c.Alpha);

    /// <summary>
    /// Scales the channels towards black: 217 with f 0.35 becomes 141.
    /// </summary>
    public static SKColor Darken(SKColor c, float f) =>
        new((byte)(c.Red * (1 - f)), (byte)(c.Green * (1 - f)), (byte)(c.Blue * (1 - f)), c.Alpha);

    /// <summary>
    /// Blends alpha as well; t = 0 gives a and t = 1 gives b.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) =>
        new((byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t), (byte)(a.Blue + (b.Blue - a.Blue) * t), (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));

    /// <summary>
    /// Replaces the colour's alpha instead of multiplying it; 0.72 becomes 183.
    /// </summary>
    public static SKColor WithAlpha(SKColor c, float a) => c.WithAlpha((byte)Math.Clamp(a * 255f, 0, 255));

    /// <summary>The button and accent colours by name (used in template and sprite names).</summary>
    public static readonly (string Name, SKColor Color)[] ButtonColours =
    {
        ("green", Green), ("blue", Blue), ("yellow", Yellow), ("red", Red), ("purple", Purple), ("pink", Pink), ("grey", Grey),
    };
}
