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

    private static readonly object CjkLock = new();
    private static byte[]? _cjk;
    private static bool _cjkRead;

    /// <summary>The bytes of one face of the first CJK font found (collections are unpacked), or null. Read once and
    /// shared: it is some 20 MB.</summary>
    public static byte[]? FindCjk()
    {
        lock (CjkLock)
        {
            if (_cjkRead) return _cjk;
            _cjkRead = true;
            var data = ReadFirst(CjkCandidates);
            return _cjk = data is null ? null : TrueTypeCollection.ExtractFaceInPlace(data, 0);
        }
    }

    /// <summary>The CJK face if it has been read already, else null (without reading it).</summary>
    public static byte[]? FindCjkIfRead()
    {
        lock (CjkLock) return _cjk;
    }

    /// <summary>True when a CJK font is installed (without reading it).</summary>
    public static bool HasCjk => Array.Exists(CjkCandidates, File.Exists);

    /// <summary>A Latin font with a CJK fallback from the system read when first needed, or null (logged) when there
    /// is no font at all.</summary>
    public static TextFont? LoadDefault()
    {
        var latin = FindLatin();
        if (latin is null && !HasCjk) { Log.Warning("No system font found; text will not be drawn."); return null; }
        if (latin is null) return new TextFont("system", FindCjk()!);
        return new TextFont("system", latin, FindCjk);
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
