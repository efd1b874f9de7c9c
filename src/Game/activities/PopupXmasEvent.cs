namespace CatTarvo;

/// <summary>Popup "PopupXmasEvent". Its screen is filled in with the feature it belongs to.</summary>
public class PopupXmasEvent : GUIBase
{
}
