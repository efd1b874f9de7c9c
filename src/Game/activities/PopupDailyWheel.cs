namespace CatTarvo;

/// <summary>Popup "PopupDailyWheel". Its screen is filled in with the feature it belongs to.</summary>
public class PopupDailyWheel : GUIBase
{
}
