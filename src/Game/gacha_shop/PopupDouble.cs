using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace CatTarvo;

/// <summary>The notice that the double-profit pack is owned: a title and a close button.</summary>
public class PopupDouble : NoticePopup
{
    public Text? TextTitle;

    public override void Show()
    {
        base.Show();
        if (TextTitle is null) return;
        var texts = ResourceStation.LoadJson<LocalizationTable>();
        if (ResourceStation.LoadAsset<FontAsset>(eBundle.font, texts.FontName()) is { } font) TextTitle.font = font;
        TextTitle.text = texts.LocalizationText("Title_Double");
    }
}
