namespace CatTarvo;

/// <summary>Popup "PopupNewCat". Its screen is filled in with the feature it belongs to.</summary>
public class PopupNewCat : GUIBase
{
    /// <summary>The cat id the reveal starts from (the merged, lower cat).</summary>
    public string CatID { get; private set; } = "";

    /// <summary>The queue action: the first parameter is the id of the cat that was merged. Stand-in until the reveal is built.</summary>
    public static void ShowCat(object[] parameters)
    {
        var popup = UIStation.Canvas<PopupNewCat>();
        if (popup is null) return; // logged; the station released the queue entry
        popup.CatID = parameters.Length > 0 ? parameters[0] as string ?? "" : "";
        popup.Show();
    }
}
