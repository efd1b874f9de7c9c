using Engine.Rendering;
using Engine.UI;

namespace CatTarvo;

/// <summary>The game's logo laid over the main screen while it is captured for sharing; the holiday logo in season.</summary>
public class LogoShare : GUIBase
{
    public Image? ImageLogo;
    /// <summary>Normal, holiday.</summary>
    public Sprite[] SpritesImageLogo = Array.Empty<Sprite>();

    public void Show(bool active)
    {
        int index = SpecialEventSystem.Instance.IsInHolidaySpecial ? 1 : 0;
        if (ImageLogo is not null && index < SpritesImageLogo.Length) ImageLogo.sprite = SpritesImageLogo[index];
        if (active) Show();
        else Hide();
    }
}
