namespace CatTarvo;

/// <summary>Popup "PopupMap". Its screen is filled in with the feature it belongs to.</summary>
public class PopupMap : GUIBase
{
}
