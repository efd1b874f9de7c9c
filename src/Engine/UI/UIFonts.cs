using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// The drawable font behind each font asset a text names, made once and kept. A text with no font uses
/// <see cref="TextFont.Default"/>. Each font gets the desktop's CJK face as its fallback (when there is one) so
/// free text in any script still draws; the face is read when a text first needs it.
/// </summary>
public static class UIFonts
{
    private static readonly Dictionary<FontAsset, TextFont> Fonts = new();

    /// <summary>Uses <paramref name="font"/> for texts that name <paramref name="asset"/>.</summary>
    public static void Register(FontAsset asset, TextFont font) => Fonts[asset] = font;

    public static TextFont? For(FontAsset? asset)
    {
        if (asset is null) return TextFont.Default;
        if (Fonts.TryGetValue(asset, out var f)) return f;
        try
        {
            // The desktop's CJK face is read only once a text needs a character the asset lacks.
            f = ReferenceEquals(SystemFonts.FindCjkIfRead(), asset.Data) ? new TextFont(asset.Name, asset.Data) : new TextFont(asset.Name, asset.Data, SystemFonts.FindCjk);
        }
        catch (Exception e)
        {
            Log.Error($"Font '{asset.Name}' cannot be read ({e.Message}); the default font is used instead");
            f = TextFont.Default;
            if (f is null) return null;
        }
        Fonts[asset] = f;
        return f;
    }

}
