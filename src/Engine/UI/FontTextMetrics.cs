using Engine.Rendering;

namespace Engine.UI;

/// <summary>Glyph advances and line heights read from the real fonts (cached per font, size and character).
/// Texts whose font cannot be had fall back to the estimate.</summary>
internal sealed class FontTextMetrics : ITextMetrics
{
    public static readonly FontTextMetrics Instance = new();

    private readonly Dictionary<(TextFont, float, int), float> _advances = new();
    private readonly Dictionary<(TextFont, float), float> _lineHeights = new();
    private readonly ITextMetrics _estimate;

    private FontTextMetrics() => _estimate = TextMetrics.Estimate;

    public float Advance(FontAsset? font, float size, int codepoint)
    {
        var tf = UIFonts.For(font);
        if (tf is null) return _estimate.Advance(font, size, codepoint);
        var key = (tf, size, codepoint);
        if (_advances.TryGetValue(key, out var w)) return w;
        w = tf.Measure(char.ConvertFromUtf32(codepoint), size).X;
        _advances[key] = w;
        return w;
    }

    public float LineHeight(FontAsset? font, float size)
    {
        var tf = UIFonts.For(font);
        if (tf is null) return _estimate.LineHeight(font, size);
        var key = (tf, size);
        if (_lineHeights.TryGetValue(key, out var h)) return h;
        h = tf.LineHeight(size);
        _lineHeights[key] = h;
        return h;
    }
}
