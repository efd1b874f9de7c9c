namespace CatTarvo;

/// <summary>Popup "PopupDespatch". Its screen is filled in with the feature it belongs to.</summary>
public class PopupDespatch : GUIBase
{
}
