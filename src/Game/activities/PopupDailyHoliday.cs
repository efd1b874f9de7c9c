namespace CatTarvo;

/// <summary>Popup "PopupDailyHoliday". Its screen is filled in with the feature it belongs to.</summary>
public class PopupDailyHoliday : GUIBase
{
}
