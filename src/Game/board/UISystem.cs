using Engine.UI;

namespace CatTarvo;

/// <summary>The main screen's holder. Stand-in until the main screen is built: the rectangle the floating money labels go under.</summary>
public class UISystem : SingletonMono<UISystem>
{
    public RectTransform? rectTransformCanvasMoneyShow;
}
