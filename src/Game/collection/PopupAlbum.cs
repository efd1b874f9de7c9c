namespace CatTarvo;

/// <summary>Popup "PopupAlbum". Its screen is filled in with the feature it belongs to.</summary>
public class PopupAlbum : GUIBase
{
}
