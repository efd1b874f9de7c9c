namespace CatTarvo;

/// <summary>Popup "PopupAdsFree5X". Its screen is filled in with the feature it belongs to.</summary>
public class PopupAdsFree5X : GUIBase
{
}
