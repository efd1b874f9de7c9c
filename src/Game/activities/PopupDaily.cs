namespace CatTarvo;

/// <summary>Popup "PopupDaily". Its screen is filled in with the feature it belongs to.</summary>
public class PopupDaily : GUIBase
{
    /// <summary>The queue action. Stand-in until the calendar is built: opens the placeholder screen.</summary>
    public static void Show(object[] parameters) => UIStation.Canvas<PopupDaily>()?.Show();

    /// <summary>The queued opening with the drop-in entrance. Stand-in until the calendars are built: opens the popup.</summary>
    public static void ShowDailyDrop(object[] args) => UIStation.Canvas<PopupDaily>()?.Show();
}
