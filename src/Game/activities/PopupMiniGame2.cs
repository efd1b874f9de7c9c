namespace CatTarvo;

/// <summary>Popup "PopupMiniGame2". Its screen is filled in with the feature it belongs to.</summary>
public class PopupMiniGame2 : GUIBase
{
}
