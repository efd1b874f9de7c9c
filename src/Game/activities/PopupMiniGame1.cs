namespace CatTarvo;

/// <summary>Popup "PopupMiniGame1". Its screen is filled in with the feature it belongs to.</summary>
public class PopupMiniGame1 : GUIBase
{
}
