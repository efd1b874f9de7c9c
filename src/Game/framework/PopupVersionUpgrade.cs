namespace CatTarvo;

/// <summary>Popup "PopupVersionUpgrade". Its screen is filled in with the feature it belongs to.</summary>
public class PopupVersionUpgrade : GUIBase
{
}
