using System.Diagnostics.CodeAnalysis;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// The glyph sizes texts are laid out with: by default the real fonts' (each text's font, else the default
/// font), and an estimate (Latin about half a size wide, CJK a full size) where there is no font at all.
/// Tests may install their own <see cref="Provider"/>.
/// </summary>
public static class TextMetrics
{
    private static ITextMetrics? _provider;

    /// <summary>The metrics in use; setting null goes back to the real fonts.</summary>
    [AllowNull]
    public static ITextMetrics Provider
    {
        get => _provider ?? FontTextMetrics.Instance;
        set { _provider = value; Version++; }
    }

    /// <summary>Changes when the provider changes, so cached layouts are redone.</summary>
    public static int Version { get; private set; }

    /// <summary>The estimate used where no font can be read.</summary>
    public static ITextMetrics Estimate => EstimateMetrics.Instance;

    private sealed class EstimateMetrics : ITextMetrics
    {
        public static readonly EstimateMetrics Instance = new();
        public float Advance(FontAsset? font, float size, int cp) =>
            cp == ' ' ? size * 0.3f : TextLayout.IsWide(cp) ? size : size * 0.55f;
        public float LineHeight(FontAsset? font, float size) => size * 1.2f;
    }
}
