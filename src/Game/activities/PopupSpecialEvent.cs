namespace CatTarvo;

/// <summary>Popup "PopupSpecialEvent". Its screen is filled in with the feature it belongs to.</summary>
public class PopupSpecialEvent : GUIBase
{
}
