namespace CatTarvo;

/// <summary>Popup "PopupLevelUp". Its screen is filled in with the feature it belongs to.</summary>
public class PopupLevelUp : GUIBase
{
    /// <summary>The level the popup announces.</summary>
    public int Level { get; private set; }

    /// <summary>The queue action: the first parameter is the new level.</summary>
    public static void ShowLevel(object[] parameters)
    {
        var popup = UIStation.Canvas<PopupLevelUp>();
        if (popup is null) return; // logged; the station released the queue entry
        popup.Level = (int)parameters[0];
        popup.Show();
    }
}
