namespace CatTarvo;

/// <summary>Popup "PopupOffline". Its screen is filled in with the feature it belongs to.</summary>
public class PopupOffline : GUIBase
{
}
