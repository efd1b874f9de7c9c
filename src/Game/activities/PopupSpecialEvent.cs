namespace CatTarvo;

/// <summary>Popup "PopupSpecialEvent". Its screen is filled in with the feature it belongs to.</summary>
public class PopupSpecialEvent : GUIBase
{
    /// <summary>The queue action. Stand-in until the event popups are built: opens the placeholder screen.</summary>
    public static void Show(object[] parameters) => UIStation.Canvas<PopupSpecialEvent>()?.Show();

    /// <summary>Opens the popup from the store. Stand-in until the event popups are built: shows the placeholder screen.</summary>
    public virtual void ShowFromIAP() => Show();
}
