namespace CatTarvo;

/// <summary>
/// Every text the player reads, in four languages. The language is read from the preference "NowLanguage"
/// once, when the table is built (its first use in a run), and kept for the whole run: a change of the device
/// language takes effect at the next start. A missing key gives the empty text without a log line.
/// </summary>
public class LocalizationTable : TableBase<LocalizationData>
{
    public const string RETURN = "[r]";
    public const string NEWLINE = "\n";

    /// <summary>Font asset (bundle "font") for simplified Chinese, and for every other language.</summary>
    public const string FONT_ZH_CH = "ZCOOLKuaiLe-Regular";
    public const string FONT_DEFAULT = "sjis_sp_kavufont";

    /// <summary>
    /// Reads the preference "NowLanguage" (the name of an <see cref="eLanguage"/> value). The preferences
    /// service installs its reader here; until then, and for a name that is no language, English is used.
    /// </summary>
    public static Func<string?> ReadNowLanguage { get; set; } = () => null;

    /// <summary>A language every table takes whatever the preference holds (the developer option --language).</summary>
    public static eLanguage? Pinned { get; set; }

    public readonly eLanguage language;

    public LocalizationTable() => language = LanguageFromPreference();

    public LocalizationTable(string text) : base(text) => language = LanguageFromPreference();

    /// <summary>A table in a given language, whatever the preference holds.</summary>
    public LocalizationTable(string text, eLanguage language) : base(text) => this.language = language;

    /// <summary>The text of <paramref name="id"/> in the table's language with every "[r]" made a line feed.</summary>
    public string LocalizationText(string id)
    {
        var row = Row(id);
        var text = language switch
        {
            eLanguage.ZH_TW => row.ZH_TW,
            eLanguage.ZH_CH => row.ZH_CH,
            eLanguage.JA => row.JA,
            _ => row.EN,
        };
        return string.IsNullOrEmpty(text) ? "" : text.Replace(RETURN, NEWLINE, StringComparison.Ordinal);
    }

    /// <summary>The raw texts of one language, "[r]" kept.</summary>
    public string TextEN(string id) => Row(id).EN ?? "";
    public string TextZH_TW(string id) => Row(id).ZH_TW ?? "";
    public string TextZH_CH(string id) => Row(id).ZH_CH ?? "";
    public string TextJA(string id) => Row(id).JA ?? "";

    /// <summary>The font asset that suits the table's language.</summary>
    public string FontName() => language == eLanguage.ZH_CH ? FONT_ZH_CH : FONT_DEFAULT;

    private static eLanguage LanguageFromPreference()
    {
        if (Pinned is { } pinned) return pinned;
        var name = ReadNowLanguage();
        return name != null && Array.IndexOf(Enum.GetNames<eLanguage>(), name) >= 0 ? Enum.Parse<eLanguage>(name) : eLanguage.EN;
    }
}
