namespace CatTarvo;

/// <summary>Popup "PopupMiniGameFinal". Its screen is filled in with the feature it belongs to.</summary>
public class PopupMiniGameFinal : GUIBase
{
}
