namespace CatTarvo;

/// <summary>Popup "PopupNoobPack". Its screen is filled in with the feature it belongs to.</summary>
public class PopupNoobPack : GUIBase
{
}
