namespace CatTarvo;

/// <summary>Popup "PopupGachaStart". Its screen is filled in with the feature it belongs to.</summary>
public class PopupGachaStart : GUIBase
{
}
