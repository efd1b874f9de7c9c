namespace CatTarvo;

/// <summary>Popup "PopupNoGem". Its screen is filled in with the feature it belongs to.</summary>
public class PopupNoGem : GUIBase
{
}
