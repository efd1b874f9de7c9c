namespace CatTarvo;

/// <summary>Popup "PopupQuit". Its screen is filled in with the feature it belongs to.</summary>
public class PopupQuit : GUIBase
{
}
