namespace CatTarvo;

/// <summary>Popup "PopupMonthPass". Its screen is filled in with the feature it belongs to.</summary>
public class PopupMonthPass : GUIBase
{
}
