namespace CatTarvo;

/// <summary>Popup "PopupGift". Its screen is filled in with the feature it belongs to.</summary>
public class PopupGift : GUIBase
{
}
