namespace CatTarvo;

/// <summary>Popup "PopupMonthPass". Its screen is filled in with the feature it belongs to.</summary>
public class PopupMonthPass : GUIBase
{
    // Stand-ins until the pass is built: no pass is ever active.
    public static bool IsMonthPass => false;
    public static bool IsLastDay => false;
    public static bool IsGet => false;

    public static void Show(object[] parameters) => UIStation.Canvas<PopupMonthPass>()?.Show();
}
