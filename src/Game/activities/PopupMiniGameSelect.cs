namespace CatTarvo;

/// <summary>Popup "PopupMiniGameSelect". Its screen is filled in with the feature it belongs to.</summary>
public class PopupMiniGameSelect : GUIBase
{
    /// <summary>The queued opening of the mini-game selection. Stand-in until it is built: opens the popup.</summary>
    public static void Show(object[] args) => UIStation.Canvas<PopupMiniGameSelect>()?.Show();
}
