namespace CatTarvo;

/// <summary>Popup "PopupLevelUp". Its screen is filled in with the feature it belongs to.</summary>
public class PopupLevelUp : GUIBase
{
}
