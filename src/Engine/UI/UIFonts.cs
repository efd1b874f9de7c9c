using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// The drawable font behind each font asset a text names, made once and kept. A text with no font uses
/// <see cref="TextFont.Default"/>. Each font gets the desktop's CJK face as its fallback (when there is one) so
/// free text in any script still draws.
/// </summary>
public static class UIFonts
{
    private static readonly Dictionary<FontAsset, TextFont> Fonts = new();
    private static byte[]? _fallback;
    private static bool _fallbackLooked;

    /// <summary>Uses <paramref name="font"/> for texts that name <paramref name="asset"/>.</summary>
    public static void Register(FontAsset asset, TextFont font) => Fonts[asset] = font;

    public static TextFont? For(FontAsset? asset)
    {
        if (asset is null) return TextFont.Default;
        if (Fonts.TryGetValue(asset, out var f)) return f;
        try
        {
            var fallback = Fallback();
            f = fallback is null || ReferenceEquals(fallback, asset.Data) ? new TextFont(asset.Name, asset.Data) : new TextFont(asset.Name, asset.Data, fallback);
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

    private static byte[]? Fallback()
    {
        if (_fallbackLooked) return _fallback;
        _fallbackLooked = true;
        _fallback = SystemFonts.FindCjk();
        return _fallback;
    }
}
