namespace CatTarvo;

/// <summary>Popup "PopupMiniGameSelect". Its screen is filled in with the feature it belongs to.</summary>
public class PopupMiniGameSelect : GUIBase
{
}
