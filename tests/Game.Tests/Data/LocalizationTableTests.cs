/*
 * Checks how the localization table chooses its language, turns [r] into line breaks and feeds a
 * label in a running scene. Most tests pass the language to the constructor; the preference test
 * goes through the static ReadNowLanguage delegate, and the label test registers a table and a
 * font in ResourceStation and steps a headless host. The delegate and the registry are static
 * state, so those two tests put them back or clear them in a finally block.
 */
using CatTarvo;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;

namespace Game.Tests.Data;

public class LocalizationTableTests
{
    private const string Texts = @"{
        'Two':{'EN':'Hello[r]World[r]','ZH_TW':'你好[r]','ZH_CH':'你好','JA':'こんにちは'},
        'OnlyEN':{'EN':'Cat'}}";

    /// <summary>
    /// The value 9 is no member of eLanguage and must fall back to the English text and font.
    /// </summary>
    [Theory]
    [InlineData(eLanguage.EN, "Hello\nWorld\n", "sjis_sp_kavufont")]
    [InlineData(eLanguage.ZH_TW, "你好\n", "sjis_sp_kavufont")]
    [InlineData(eLanguage.ZH_CH, "你好", "ZCOOLKuaiLe-Regular")]
    [InlineData(eLanguage.JA, "こんにちは", "sjis_sp_kavufont")]
    [InlineData((eLanguage)9, "Hello\nWorld\n", "sjis_sp_kavufont")]
    public void Texts_come_in_the_table_language_with_line_breaks(eLanguage language, string expected, string font)
    {
        var table = new LocalizationTable(Texts.Replace('\'', '"'), language);
        Assert.Equal(expected, table.LocalizationText("Two"));
        Assert.Equal(font, table.FontName());
        // TextEN gives the English entry whatever the table's language is, and leaves the [r]
        // marks in place.
        Assert.Equal("Hello[r]World[r]", table.TextEN("Two"));
    }

    [Fact]
    public void Missing_keys_and_missing_languages_give_the_empty_text_without_a_log_line()
    {
        using var log = TableFixture.Capture();
        var table = new LocalizationTable(Texts.Replace('\'', '"'), eLanguage.JA);
        Assert.Equal("", table.LocalizationText("Nope"));
        // A key that exists but has no Japanese text is not filled in from English.
        Assert.Equal("", table.LocalizationText("OnlyEN"));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void The_language_preference_is_read_once_when_the_table_is_built()
    {
        var saved = LocalizationTable.ReadNowLanguage;
        try
        {
            var preference = "JA";
            LocalizationTable.ReadNowLanguage = () => preference;
            var table = new LocalizationTable(Texts.Replace('\'', '"'));
            // The first table must keep Japanese after this change, while a table built afterwards
            // reads the new value.
            preference = "ZH_CH";
            Assert.Equal("こんにちは", table.LocalizationText("Two"));
            Assert.Equal(eLanguage.ZH_CH, new LocalizationTable(Texts.Replace('\'', '"')).language);

            // Only an exact name counts. "3" is the number of JA, so a plain enum parse would
            // accept it, yet it must give EN like the wrong case, the empty text and null.
            foreach (var junk in new[] { "ja", "3", "", null })
            {
                preference = junk!;
                Assert.Equal(eLanguage.EN, new LocalizationTable("{}").language);
            }
        }
        finally
        {
            LocalizationTable.ReadNowLanguage = saved;
        }
    }
    [Fact]
    public void A_keyed_text_takes_the_language_font_and_text_once_when_it_starts()
    {
        ResourceStation.ResetAll();
        try
        {
            using var host = new HeadlessHost(1f / 60f);
            // The table and the font have to be registered before the first step, because the
            // label takes both when it starts.
            ResourceStation.SetTable(new LocalizationTable(Texts.Replace('\'', '"'), eLanguage.ZH_CH));
            var font = new FontAsset(LocalizationTable.FONT_ZH_CH, Array.Empty<byte>());
            ResourceStation.AddAsset(ResourceStation.Key(eBundle.font, LocalizationTable.FONT_ZH_CH), font);

            var label = (TextLocalization)new GameObject("Label").AddComponent(new TextLocalization { LocalizationID = "Two", text = "key" });
            host.Step();
            Assert.Equal("你好", label.text);
            Assert.Same(font, label.font);

            // OnlyEN has no Chinese text, so a label that looked its key up again would turn empty
            // during these steps.
            label.LocalizationID = "OnlyEN";
            host.Step(3);
            Assert.Equal("你好", label.text);
        }
        finally
        {
            ResourceStation.ResetAll();
        }
    }
}
