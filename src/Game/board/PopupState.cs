namespace CatTarvo;

/// <summary>Popup "PopupState". Its screen is filled in with the feature it belongs to.</summary>
public class PopupState : GUIBase
{
}
