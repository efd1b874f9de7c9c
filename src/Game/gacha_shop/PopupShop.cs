namespace CatTarvo;

/// <summary>Popup "PopupShop". Its screen is filled in with the feature it belongs to.</summary>
public class PopupShop : GUIBase
{
}
