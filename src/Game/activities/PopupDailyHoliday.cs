namespace CatTarvo;

/// <summary>Popup "PopupDailyHoliday". Its screen is filled in with the feature it belongs to.</summary>
public class PopupDailyHoliday : GUIBase
{
    /// <summary>The queue action. Stand-in until the calendar is built: opens the placeholder screen.</summary>
    public static void Show(object[] parameters) => UIStation.Canvas<PopupDailyHoliday>()?.Show();
}
