namespace CatTarvo;

/// <summary>Popup "PopupNoobPack". Its screen is filled in with the feature it belongs to.</summary>
public class PopupNoobPack : GUIBase
{
    /// <summary>The offer's remaining time. Stand-in until the offer popup is built.</summary>
    public void UpdateTextTime(string time) { }
}
