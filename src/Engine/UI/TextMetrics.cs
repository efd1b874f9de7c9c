using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// The glyph sizes texts are laid out with: the real font's once a font system is installed
/// (<see cref="Provider"/>), otherwise an estimate (Latin half a size wide, CJK a full size) so layout
/// still works where no font can be read.
/// </summary>
public static class TextMetrics
{
    private static ITextMetrics? _provider;

    public static ITextMetrics Provider
    {
        get => _provider ?? Estimate.Instance;
        set { _provider = value; Version++; }
    }

    /// <summary>Changes when the provider changes, so cached layouts are redone.</summary>
    public static int Version { get; private set; }

    private sealed class Estimate : ITextMetrics
    {
        public static readonly Estimate Instance = new();
        public float Advance(FontAsset? font, float size, int cp) =>
            cp == ' ' ? size * 0.3f : TextLayout.IsWide(cp) ? size : size * 0.55f;
        public float LineHeight(FontAsset? font, float size) => size * 1.2f;
    }
}
