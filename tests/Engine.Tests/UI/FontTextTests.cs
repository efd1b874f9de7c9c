/*
 * Tests text measuring and layout with fonts installed on the machine, so widths are compared with
 * what the font itself measures and not with fixed numbers. TextFont is checked for reading its
 * fallback late, TextLayout for wrapping and rich text, and the Text component for the sizes it
 * reports to layout.
 */
using Engine.Rendering;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace Engine.Tests.UI;

/// <summary>Layout with the desktop's CJK font (one face of the Noto collection, which has Latin too).</summary>
public class FontTextTests : IDisposable
{
    /// <summary>
    /// Loaded once for the class. If the font is missing, the static initialiser throws and the
    /// tests fail with the install hint, instead of being skipped.
    /// </summary>
    private static readonly FontAsset Cjk = new("NotoSansCJK", SystemFonts.FindCjk()
        ?? throw new InvalidOperationException("These tests need the fonts-noto-cjk package (tools/install-deps installs it)."));

    private readonly UIFixture _ui = new();
    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Wrapping with vertical overflow makes the width the one limit on a line, so no line is cut
    /// off for lack of height.
    /// </summary>
    private static TextSettings Settings(float size = 20) => new()
    {
        font = Cjk, fontSize = (int)size, lineSpacing = 1, horizontalOverflow = HorizontalWrapMode.Wrap, verticalOverflow = VerticalWrapMode.Overflow, richText = true,
    };

    public static TheoryData<string> Samples => new()
    {
        "Open the gift box",
        "打開禮物盒子領取獎勵",   // Traditional Chinese
        "打开礼物盒子领取奖励",   // Simplified Chinese
        "ギフトボックスを開けて報酬を受け取る",
    };

    [Theory, MemberData(nameof(Samples))]
    public void LaidOutWidthsAgreeWithTheFontAndWrapWithinTheRectangle(string text)
    {
        var font = UIFonts.For(Cjk)!;
        var l = new TextLayout();
        l.Build(text, Settings(), new Vector2(10_000, 100));
        Assert.Single(l.lines);
        Assert.InRange(l.width, font.Measure(text, 20).X - 4, font.Measure(text, 20).X + 4); // kerning aside

        // At 1/2.5 of the full width at least three lines are needed; a fourth allows for room
        // lost where a break falls early.
        float narrow = l.width / 2.5f;
        l.Build(text, Settings(), new Vector2(narrow, 1000));
        Assert.InRange(l.lines.Count, 3, 4);
        Assert.All(l.lines, line => Assert.True(line.width <= narrow + 0.01f));
        // Spaces are removed from both sides because a space at a line break need not belong to
        // either line. Every other character must appear once and in order.
        Assert.Equal(text.Replace(" ", ""), string.Concat(l.lines.Select(x => l.plainText.Substring(x.start, x.length))).Replace(" ", ""));
    }

    [Fact]
    public void ALazyFallbackIsReadOnlyWhenATextNeedsACharacterTheMainFaceLacks()
    {
        var latin = SystemFonts.FindLatin() ?? throw new InvalidOperationException("These tests need a Latin system font (tools/install-deps installs one).");
        int reads = 0;
        // The callback counts how often the fallback is read, which must be none until a missing
        // character turns up.
        var font = new TextFont("latin", latin, () => { reads++; return Cjk.Data; });
        var plain = font.Measure("Tama 1.5K", 20);
        Assert.True(plain.X > 0);
        Assert.Equal(20, font.LineHeight(20), 0);
        Assert.False(font.LastFallbackLoaded);
        Assert.Equal(0, reads);

        // The first character only the fallback has reads it, once; the Latin text measures as before.
        var cat = font.Measure("猫", 20).X;
        Assert.True(font.LastFallbackLoaded);
        Assert.Equal(UIFonts.For(Cjk)!.Measure("猫", 20).X, cat, 0);
        Assert.Equal(plain, font.Measure("Tama 1.5K", 20));
        // Other characters at another size must be served by the data already read.
        font.Measure("貓咪", 30);
        Assert.Equal(1, reads);

        // A fallback that is not there draws nothing for those characters and is not asked again.
        var none = new TextFont("none", latin, () => { reads++; return null; });
        Assert.True(none.Measure("猫 Tama", 20).X > 0);
        none.Measure("猫", 20);
        // The counter is shared with the first font, so 2 means this font asked once: the null
        // answer was remembered.
        Assert.Equal(2, reads);
    }

    [Fact]
    public void InvisibleColonsKeepCountdownsFromJumping()
    {
        var l = new TextLayout();
        l.Build("05:09", Settings(), new Vector2(500, 100));
        float visible = l.width;
        l.Build("05<color=#ffffff00>:</color>09", Settings(), new Vector2(500, 100));
        Assert.Equal(visible, l.width, 3);
        // The runs are "05", the colon and "09", so index 1 is the colon. Zero alpha hides it,
        // while it keeps its width.
        Assert.Equal(0, l.runs[1].color!.Value.A);
    }

    [Fact]
    public void TextComponentReportsPreferredSizesForLayout()
    {
        var go = _ui.Box("label", new Vector2(300, 300), new Vector2(100, 50), image: false);
        var text = new Text { font = Cjk, fontSize = 20, text = "貓咪 Cat" };
        go.AddComponent(text);
        var font = UIFonts.For(Cjk)!;
        Assert.InRange(text.preferredWidth, font.Measure("貓咪 Cat", 20).X - 3, font.Measure("貓咪 Cat", 20).X + 3);
        Assert.Equal(font.LineHeight(20), text.preferredHeight, 2);
        text.rectTransform.sizeDelta = new Vector2(30, 50);
        // Two CJK characters at size 20 are about 40 wide and cannot share a line of 30, so the
        // height must cover at least two lines.
        Assert.True(text.preferredHeight >= 2 * font.LineHeight(20) - 0.01f);
    }
}
