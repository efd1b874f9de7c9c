using FontStashSharp;
using FontStashSharp.Interfaces;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;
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

    /// <summary>
    /// A font whose last fallback is read only when a text first needs a character the main face lacks: the
    /// desktop's CJK face is some 20 MB, and the game's own faces cover every text but what a player types.
    /// <paramref name="lastFallback"/> may give null (no such face); it is asked once.
    /// </summary>
    public TextFont(string name, byte[] main, Func<byte[]?> lastFallback)
    {
        Name = name;
        var settings = new FontSystemSettings { PremultiplyAlpha = true, TextureWidth = 1024, TextureHeight = 1024 };
        // The loader the font system would make for itself, with the same settings; kept to ask the main face what it has.
        var loader = new KeepingLoader(settings.FontLoader ?? new StbTrueTypeSharpLoader(new StbTrueTypeSharpSettings
        {
            KernelWidth = settings.KernelWidth, KernelHeight = settings.KernelHeight, UseOldRasterizer = settings.StbTrueTypeUseOldRasterizer,
        }));
        settings.FontLoader = loader;
        _system = new FontSystem(settings);
        _system.AddFont(main);
        _mainFace = loader.Last;
        _pendingFallback = lastFallback;
    }

    private readonly IFontSource? _mainFace;
    private Func<byte[]?>? _pendingFallback;
    // Characters of the basic plane already looked up in the main face: asked, and found.
    private readonly ulong[] _asked = new ulong[1024], _found = new ulong[1024];

    /// <summary>True once a fallback given as a reader has been read (false: not needed yet, or none given).</summary>
    public bool LastFallbackLoaded { get; private set; }

    /// <summary>Reads the pending fallback if <paramref name="text"/> has a character the main face lacks. It must be in
    /// the font system before the system first looks such a character up: it remembers what it did not find.</summary>
    private void Cover(string text)
    {
        if (_pendingFallback is null || _mainFace is null) return;
        for (int i = 0; i < text.Length; i++)
        {
            int cp = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) cp = char.ConvertToUtf32(text[i], text[++i]);
            if (cp < 0x10000)
            {
                ulong bit = 1UL << (cp & 63);
                int word = cp >> 6;
                if ((_asked[word] & bit) != 0)
                {
                    if ((_found[word] & bit) != 0) continue;
                }
                else
                {
                    _asked[word] |= bit;
                    if (_mainFace.GetGlyphId(cp) is not null) { _found[word] |= bit; continue; }
                }
            }
            else if (_mainFace.GetGlyphId(cp) is not null) continue;
            if (char.IsWhiteSpace((char)Math.Min(cp, 0xFFFF)) || char.IsControl((char)Math.Min(cp, 0xFFFF))) continue;
            ReadFallback();
            return;
        }
    }

    private void ReadFallback()
    {
        var read = _pendingFallback!;
        _pendingFallback = null;
        try
        {
            if (read() is not { } bytes) return;
            _system.AddFont(bytes);
            LastFallbackLoaded = true;
        }
        catch (Exception e) { Engine.Core.Log.Warning($"The fallback face of font '{Name}' cannot be read ({e.Message}); characters its main face lacks are not drawn"); }
    }

    /// <summary>Passes every face the font system loads to the real loader and keeps the last one.</summary>
    private sealed class KeepingLoader : IFontLoader
    {
        private readonly IFontLoader _inner;
        public KeepingLoader(IFontLoader inner) => _inner = inner;
        public IFontSource? Last { get; private set; }
        public IFontSource Load(byte[] data) => Last = _inner.Load(data);
    }

    public static TextFont FromAsset(FontAsset main, params FontAsset[] fallbacks) =>
        new(main.Name, main.Data, fallbacks.Select(f => f.Data).ToArray());

    /// <summary>Width and height in pixels of <paramref name="text"/> at <paramref name="size"/> pixels (several lines allowed).</summary>
    public Vector2 Measure(string text, float size) => string.IsNullOrEmpty(text) ? Vector2.Zero : Get(size, text).MeasureString(text);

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

    /// <summary>The glyph source at one size for <paramref name="text"/>. Each size has glyphs of its own, made on first
    /// use and kept.</summary>
    internal DynamicSpriteFont Get(float size, string text)
    {
        Cover(text);
        return Get(size);
    }

    private DynamicSpriteFont Get(float size)
    {
        if (size == _lastSize && _lastFont is not null) return _lastFont;
        _lastSize = size;
        return _lastFont = _system.GetFont(Math.Max(size, 1f));
    }

    public override string ToString() => Name;
}
