namespace CatTarvo;

/// <summary>Popup "PopupGachaShow". Its screen is filled in with the feature it belongs to.</summary>
public class PopupGachaShow : GUIBase
{
}
