namespace CatTarvo;

/// <summary>Popup "PopupGachaFinal". Its screen is filled in with the feature it belongs to.</summary>
public class PopupGachaFinal : GUIBase
{
}
