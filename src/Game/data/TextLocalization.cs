using Engine.Rendering;
using Engine.UI;

namespace CatTarvo;

/// <summary>
/// A text that shows one fixed entry of the localization table, so screens can be laid out with keys instead
/// of texts. When it starts it takes the font of the run's language and the text of <see cref="LocalizationID"/>,
/// once; it does not follow later changes.
/// </summary>
public class TextLocalization : Text
{
    /// <summary>The key of the text to show.</summary>
    public string LocalizationID = "";

    /// <summary>Kept with the screen's layout; the shown language is always the table's.</summary>
    public eLanguage Language;

    protected override void Start()
    {
        base.Start();
        var table = ResourceStation.LoadJson<LocalizationTable>();
        font = ResourceStation.LoadAsset<FontAsset>(eBundle.font, table.FontName()) ?? font;
        text = table.LocalizationText(LocalizationID);
    }
}
