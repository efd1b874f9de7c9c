/*
 * Carries the font, size, spacing, alignment, overflow and best-fit choices from a Text to a
 * TextLayout as one value, compared by content so that Text can tell whether a cached layout or
 * preferred size still holds.
 */
using Engine.Rendering;

namespace Engine.UI;

/// <summary>What a text layout depends on besides the string and the rectangle.</summary>
public struct TextSettings : IEquatable<TextSettings>
{
    public FontAsset? font;
    public int fontSize;
    public float lineSpacing;
    public TextAnchor alignment;
    public HorizontalWrapMode horizontalOverflow;
    public VerticalWrapMode verticalOverflow;
    public bool richText;
    public bool bestFit;
    public int bestFitMin;
    public int bestFitMax;

    /// <summary>
    /// Text keeps its cached layout while this returns true, so a field added to the struct must be
    /// compared here and hashed below.
    /// </summary>
    public readonly bool Equals(TextSettings o) =>
        font == o.font && fontSize == o.fontSize && lineSpacing == o.lineSpacing && alignment == o.alignment &&
        horizontalOverflow == o.horizontalOverflow && verticalOverflow == o.verticalOverflow && richText == o.richText &&
        bestFit == o.bestFit && bestFitMin == o.bestFitMin && bestFitMax == o.bestFitMax;

    public override readonly bool Equals(object? obj) => obj is TextSettings s && Equals(s);
    public override readonly int GetHashCode() => HashCode.Combine(font, fontSize, lineSpacing, alignment, horizontalOverflow, verticalOverflow, richText, HashCode.Combine(bestFit, bestFitMin, bestFitMax));
}
