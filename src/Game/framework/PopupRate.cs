namespace CatTarvo;

/// <summary>Popup "PopupRate". Its screen is filled in with the feature it belongs to.</summary>
public class PopupRate : GUIBase
{
}
