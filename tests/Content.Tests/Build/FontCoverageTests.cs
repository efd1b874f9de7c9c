/*
 * Looks up the characters of the table texts, printable ASCII and a few sample words in both built
 * fonts. Load parses a font from the "font" bundle, Strings collects texts from the source JSON,
 * and Missing returns the characters without a glyph, so an empty result means full coverage.
 */
using Engine.Rendering;
using Newtonsoft.Json.Linq;
using StbTrueTypeSharp;

namespace Content.Tests.Build;

/// <summary>Every character the game can show must be in the font its language uses, and the fonts must load
/// in the same rasteriser the game draws text with.</summary>
public class FontCoverageTests
{
    /// <summary>
    /// Font bytes that the parser rejects give null, which becomes an error naming the font.
    /// </summary>
    private static StbTrueType.stbtt_fontinfo Load(string name)
    {
        using var b = BuiltContent.Open("font");
        var data = b.LoadAsset<FontAsset>(name)!.Data;
        return StbTrueType.CreateFont(data, 0) ?? throw new InvalidOperationException($"{name} does not load");
    }

    /// <summary>
    /// Takes string values at any depth but not property names. A folder that does not exist yields
    /// nothing.
    /// </summary>
    private static IEnumerable<(string File, string Text)> Strings(string folder)
    {
        var dir = Path.Combine(BuiltContent.ContentDir, folder);
        if (!Directory.Exists(dir)) yield break;
        foreach (var f in Directory.GetFiles(dir, "*.json", SearchOption.AllDirectories))
            foreach (var t in JToken.Parse(File.ReadAllText(f)).SelectTokens("$..*").OfType<JValue>().Where(v => v.Type == JTokenType.String))
                yield return (Path.GetFileName(f), (string)t!);
    }

    /// <summary>
    /// The sorted set reports a character once per file, however often it occurs there.
    /// </summary>
    private static List<string> Missing(StbTrueType.stbtt_fontinfo font, IEnumerable<(string File, string Text)> strings)
    {
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var (file, text) in strings)
            for (int i = 0; i < text.Length; i++)
            {
                // A character outside the basic plane takes two chars, so the second is skipped
                // after the pair is read. A lone surrogate makes the conversion throw.
                int cp = char.ConvertToUtf32(text, i);
                if (char.IsSurrogatePair(text, i)) i++;
                // Capping the code point before the cast stops it wrapping round: U+12000 would
                // turn into U+2000, a space, and go unchecked.
                if (cp < 0x20 || char.IsWhiteSpace((char)Math.Min(cp, 0xFFFF))) continue;
                // Glyph index 0 is the font's "missing glyph" entry.
                if (StbTrueType.stbtt_FindGlyphIndex(font, cp) == 0) missing.Add($"U+{cp:X4} '{char.ConvertFromUtf32(cp)}' in {file}");
            }
        return missing.ToList();
    }

    [Fact]
    public void Both_fonts_cover_ascii_kana_and_the_table_texts()
    {
        // Covers 94 characters, from 0x21 '!' to 0x7E '~'.
        var ascii = new[] { ("ascii", string.Concat(Enumerable.Range(0x21, 0x5E).Select(c => (char)c))) };
        foreach (var name in new[] { "sjis_sp_kavufont", "ZCOOLKuaiLe-Regular" })
        {
            var font = Load(name);
            Assert.Empty(Missing(font, ascii.Concat(Strings("tables"))));
        }
        Assert.Empty(Missing(Load("sjis_sp_kavufont"), new[] { ("kana", "ねこネコ猫貓") }));
        Assert.Empty(Missing(Load("ZCOOLKuaiLe-Regular"), new[] { ("hanzi", "小猫金币") }));
    }
}
