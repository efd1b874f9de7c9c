/*
 * Checks line breaking, colour tags, best fit, truncation and alignment in TextLayout. Each test
 * passes text, settings and a box size to Build and reads the resulting lines, runs, sizes and
 * flags. The constructor installs fixed estimate metrics, so expected widths can be worked out by
 * hand without a real font. A layout can be built again with other input, and the new results
 * replace the old ones.
 */
using Engine.Rendering;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace Engine.Tests.UI;

/// <summary>Layout rules, with the estimate metrics at size 10: Latin 5.5 wide, a space 3, CJK 10, lines 12 high.</summary>
public class TextLayoutTests : IDisposable
{
    /// <summary>
    /// The provider is static and shared by the whole process, so it is set before each test and
    /// cleared again in Dispose.
    /// </summary>
    public TextLayoutTests() => TextMetrics.Provider = TextMetrics.Estimate;
    public void Dispose() => TextMetrics.Provider = null;

    /// <summary>
    /// Vertical overflow is allowed by default, so no lines go missing unless a test asks for
    /// truncation.
    /// </summary>
    private static TextSettings Settings(HorizontalWrapMode wrap = HorizontalWrapMode.Wrap, TextAnchor align = TextAnchor.UpperLeft) => new()
    {
        fontSize = 10, lineSpacing = 1, alignment = align, horizontalOverflow = wrap, verticalOverflow = VerticalWrapMode.Overflow, richText = true,
    };

    /// <summary>
    /// Trailing spaces and line feeds are trimmed so that the expected values hold only the visible
    /// text of each line.
    /// </summary>
    private static string[] Lines(TextLayout l) => l.lines.Select(x => l.plainText.Substring(x.start, x.length).TrimEnd(' ', '\n')).ToArray();

    public static TheoryData<string, float, string[]> Wraps => new()
    {
        { "aaa bbb ccc", 40, new[] { "aaa bbb", "ccc" } },
        { "中文字幕測試", 35, new[] { "中文字", "幕測試" } },
        { "中文。字幕", 25, new[] { "中", "文。", "字幕" } },        // no line starts with a full stop
        { "「中文」字", 25, new[] { "「中", "文」", "字" } },       // no line ends with an opening bracket
        { "abcdefghij", 20, new[] { "abc", "def", "ghi", "j" } }, // a word longer than the line breaks where it must
        { "Hi 你好 there", 200, new[] { "Hi 你好 there" } },
        { "a\nb\n", 200, new[] { "a", "b", "" } },
        { "ひらがなカタカナ", 45, new[] { "ひらがな", "カタカナ" } },
        { "价格 100 金币", 50, new[] { "价格 100", "金币" } },
    };

    [Theory, MemberData(nameof(Wraps))]
    public void LinesBreakAtWordsAndBetweenCjkCharacters(string text, float width, string[] expected)
    {
        var l = new TextLayout();
        l.Build(text, Settings(), new Vector2(width, 1000));
        Assert.Equal(expected, Lines(l));
        // A line with a single character may be too wide, since it cannot be broken further.
        Assert.All(l.lines, line => Assert.True(line.width <= width + 0.01f || line.length == 1, $"line wider than {width}"));
    }

    [Fact]
    public void TransparentColourSpansKeepTheirWidthAndOnlyTagsAreStripped()
    {
        var plain = new TextLayout();
        plain.Build("12:34", Settings(HorizontalWrapMode.Overflow), new Vector2(500, 100));
        var tagged = new TextLayout();
        tagged.Build("12<color=#ffffff00>:</color>34", Settings(HorizontalWrapMode.Overflow), new Vector2(500, 100));
        Assert.Equal("12:34", tagged.plainText);
        Assert.Equal(plain.width, tagged.width, 3);
        // The tags split the text into "12", ":" and "34", each a run with its own colour and x
        // position.
        Assert.Equal(3, tagged.runs.Count);
        Assert.Equal((byte)0, tagged.runs[1].color!.Value.A);
        Assert.Equal(plain.width - 5.5f * 2, tagged.runs[2].x, 3); // "34" starts where it would without tags

        tagged.Build("<color=#9250CA>x<color=#00FF00FF>y</color>z</color> <color=nope>w", Settings(HorizontalWrapMode.Overflow), new Vector2(500, 100));
        // The closing tag brings back the outer colour for z. A tag whose colour can't be read
        // stays in the text as plain characters, and six-digit colours get full alpha.
        Assert.Equal("xyz <color=nope>w", tagged.plainText);
        Assert.Equal(new Color(0x92, 0x50, 0xCA, 255), tagged.runs[0].color);
        Assert.Equal(new Color(0, 255, 0, 255), tagged.runs[1].color);
        Assert.Equal(new Color(0x92, 0x50, 0xCA, 255), tagged.runs[2].color);
        Assert.Null(tagged.runs[3].color);
    }

    [Fact]
    public void BestFitPicksTheLargestSizeThatFits()
    {
        var s = Settings();
        // These bounds replace the fontSize of 10 from Settings.
        s.bestFit = true; s.bestFitMin = 4; s.bestFitMax = 40;
        var l = new TextLayout();
        l.Build("aaaa aaaa", s, new Vector2(60, 30));
        // One line "aaaa aaaa" is 8*0.55+0.3 = 4.7 sizes wide: 12 fits in 60 (56.4), 13 does not (61.1) ...
        // ... but two lines of "aaaa" (2.2 sizes) fit up to a height of 2*1.2 sizes = 30 -> size 12 as well.
        Assert.Equal(12, l.fontSize);
        l.Build("aaaa aaaa", s, new Vector2(600, 300));
        // At size 40 the single line is 4.7 * 40 = 188 wide, so there is room to spare and the
        // upper bound decides.
        Assert.Equal(40, l.fontSize);
    }

    [Fact]
    public void TruncationDropsLinesBelowTheRectangleAndAlignmentPlacesWhatIsLeft()
    {
        var s = Settings(align: TextAnchor.MiddleCenter);
        s.verticalOverflow = VerticalWrapMode.Truncate;
        var l = new TextLayout();
        l.Build("a\nbb\nc\nd\ne", s, new Vector2(100, 30));
        // Two lines take 24 of the 30 available; a third would end at 36, so it is dropped whole.
        Assert.Equal(new[] { "a", "bb" }, Lines(l));
        Assert.True(l.truncated);
        Assert.Equal((100 - 11) / 2f, l.lines[1].x, 3);
        // Centring uses the height of the two kept lines, not of all five, which puts the first
        // one at 3.
        Assert.Equal((30 - 24) / 2f, l.lines[0].y, 3);

        s.lineSpacing = 2;
        s.alignment = TextAnchor.LowerRight;
        l.Build("a\nbb", s, new Vector2(100, 100));
        // Line spacing widens the step to the second line but not the first line's own height.
        Assert.Equal(100 - 36, l.lines[0].y, 3); // 12 + 24 tall, bottom-aligned
        Assert.Equal(100 - 11, l.lines[1].x, 3);
    }
}
