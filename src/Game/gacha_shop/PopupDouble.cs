namespace CatTarvo;

/// <summary>Popup "PopupDouble". Its screen is filled in with the feature it belongs to.</summary>
public class PopupDouble : GUIBase
{
}
