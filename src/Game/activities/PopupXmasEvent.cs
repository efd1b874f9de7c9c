namespace CatTarvo;

/// <summary>Popup "PopupXmasEvent". Its screen is filled in with the feature it belongs to.</summary>
public class PopupXmasEvent : GUIBase
{
    /// <summary>The queued notice. Stand-in until the event popups are built: opens the popup.</summary>
    public static void Show(object[] args) => UIStation.Canvas<PopupXmasEvent>()?.Show();

    /// <summary>Opens the popup whatever was shown before. Stand-in until the event popups are built.</summary>
    public void ShowAnyway() => Show();
}
