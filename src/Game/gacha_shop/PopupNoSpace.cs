namespace CatTarvo;

/// <summary>Popup "PopupNoSpace". Its screen is filled in with the feature it belongs to.</summary>
public class PopupNoSpace : GUIBase
{
}
