using Engine.Rendering;

namespace Engine.UI;

/// <summary>Glyph sizes the text layout needs, at a size in interface units (they scale with the size).</summary>
public interface ITextMetrics
{
    /// <summary>How far the pen moves after <paramref name="codepoint"/>.</summary>
    float Advance(FontAsset? font, float size, int codepoint);

    /// <summary>Distance from one line's top to the next at line spacing 1.</summary>
    float LineHeight(FontAsset? font, float size);
}
