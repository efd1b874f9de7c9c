namespace CatTarvo;

/// <summary>Popup "PopupOption". Its screen is filled in with the feature it belongs to.</summary>
public class PopupOption : GUIBase
{
}
