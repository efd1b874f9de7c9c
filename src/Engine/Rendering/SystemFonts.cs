using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Fonts installed on the desktop, used as fallbacks (free text in scripts the game's own fonts lack) and by the
/// developer scenes before the game's fonts are loaded. Looks in the usual Debian font folders.
/// </summary>
public static class SystemFonts
{
    private static readonly string[] LatinCandidates =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
    };

    private static readonly string[] CjkCandidates =
    {
        "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc",
        "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc",
        "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf",
    };

    /// <summary>The bytes of the first Latin font found, or null.</summary>
    public static byte[]? FindLatin() => ReadFirst(LatinCandidates);

    /// <summary>The bytes of one face of the first CJK font found (collections are unpacked), or null.</summary>
    public static byte[]? FindCjk()
    {
        var data = ReadFirst(CjkCandidates);
        return data is null ? null : TrueTypeCollection.ExtractFaceInPlace(data, 0);
    }

    /// <summary>A Latin font with a CJK fallback from the system, or null (logged) when there is no font at all.</summary>
    public static TextFont? LoadDefault()
    {
        var latin = FindLatin();
        var cjk = FindCjk();
        if (latin is null && cjk is null) { Log.Warning("No system font found; text will not be drawn."); return null; }
        if (latin is null) return new TextFont("system", cjk!);
        return cjk is null ? new TextFont("system", latin) : new TextFont("system", latin, cjk);
    }

    private static byte[]? ReadFirst(string[] paths)
    {
        foreach (var p in paths)
        {
            try { if (File.Exists(p)) return File.ReadAllBytes(p); }
            catch (IOException e) { Log.Warning($"Cannot read font {p}: {e.Message}"); }
        }
        return null;
    }
}
