namespace CatTarvo;

/// <summary>Popup "PopupDaily". Its screen is filled in with the feature it belongs to.</summary>
public class PopupDaily : GUIBase
{
}
