namespace CatTarvo;

/// <summary>Popup "PopupIAP_PRO". Its screen is filled in with the feature it belongs to.</summary>
public class PopupIAP_PRO : GUIBase
{
    /// <summary>The pass badge. Stand-in until the store is built.</summary>
    public void ActiveIsMonthPass(bool show) { }
}
