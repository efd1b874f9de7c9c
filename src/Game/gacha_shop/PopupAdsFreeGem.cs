namespace CatTarvo;

/// <summary>Popup "PopupAdsFreeGem". Its screen is filled in with the feature it belongs to.</summary>
public class PopupAdsFreeGem : GUIBase
{
}
