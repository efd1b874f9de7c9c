namespace CatTarvo;

/// <summary>Popup "PopupNoobPack". Its screen is filled in with the feature it belongs to.</summary>
public class PopupNoobPack : GUIBase
{
    /// <summary>The offer's remaining time. Stand-in until the offer popup is built.</summary>
    public void UpdateTextTime(string time) { }

    /// <summary>The queued opening. Stand-in until the offer packs are built: opens the popup.</summary>
    public static void PopShow(object[] args) => UIStation.Canvas<PopupNoobPack>()?.Show();

    /// <summary>The offer is due: not yet shown or bought, and its time not over (or never set).
    /// Stand-in until the offer packs are built.</summary>
    public static bool CanBuyNoobPack()
    {
        var data = PlayerDataSystem.Instance;
        var end = data.GetNoobPackEndTime();
        return data.GetBuyNoobPackState() < 2 && (end == default || Engine.Platform.Clocks.Device.Now <= end);
    }
}
