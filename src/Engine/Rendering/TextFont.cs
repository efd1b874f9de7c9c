using FontStashSharp;
using Microsoft.Xna.Framework;

namespace Engine.Rendering;

/// <summary>
/// A font ready for drawing and measuring text at any pixel size: a main face plus fallback faces that supply
/// the characters the main face lacks (CJK for free text). Glyphs are rasterised on first use into atlas
/// textures; measuring needs no graphics device, so layout works in the headless host too.
/// </summary>
public sealed class TextFont
{
    private readonly FontSystem _system;
    private DynamicSpriteFont? _lastFont;
    private float _lastSize = -1;

    /// <summary>The font used where none is given (screen overlays, the demo). The hosts set it at start when a font is found.</summary>
    public static TextFont? Default { get; set; }

    public string Name { get; }

    public TextFont(string name, byte[] main, params byte[][] fallbacks)
    {
        Name = name;
        _system = new FontSystem(new FontSystemSettings { PremultiplyAlpha = true, TextureWidth = 1024, TextureHeight = 1024 });
        _system.AddFont(main);
        foreach (var f in fallbacks) _system.AddFont(f);
    }

    public static TextFont FromAsset(FontAsset main, params FontAsset[] fallbacks) =>
        new(main.Name, main.Data, fallbacks.Select(f => f.Data).ToArray());

    /// <summary>Width and height in pixels of <paramref name="text"/> at <paramref name="size"/> pixels (several lines allowed).</summary>
    public Vector2 Measure(string text, float size) => string.IsNullOrEmpty(text) ? Vector2.Zero : Get(size).MeasureString(text);

    /// <summary>Distance between two lines' baselines, in pixels.</summary>
    public float LineHeight(float size) => Get(size).LineHeight;

    /// <summary>Steps of the size ladder per doubling of the size: neighbouring steps differ by about 3%.</summary>
    public const int LadderStepsPerOctave = 24;

    /// <summary>
    /// The nearest step of a fixed ladder of sizes (a geometric series through 1 px). Text whose size is in motion is
    /// drawn from glyphs made at these sizes, so however long the game runs, a size in motion adds at most one
    /// glyph set per step.
    /// </summary>
    public static float LadderSize(float size)
    {
        if (!(size > 1f)) return 1f;
        float steps = MathF.Round(MathF.Log2(size) * LadderStepsPerOctave);
        return MathF.Pow(2f, steps / LadderStepsPerOctave);
    }

    /// <summary>The glyph source at one size. Each size has glyphs of its own, made on first use and kept.</summary>
    internal DynamicSpriteFont Get(float size)
    {
        if (size == _lastSize && _lastFont is not null) return _lastFont;
        _lastSize = size;
        return _lastFont = _system.GetFont(Math.Max(size, 1f));
    }

    public override string ToString() => Name;
}
