namespace CatTarvo;

/// <summary>Popup "PopupShare". Its screen is filled in with the feature it belongs to.</summary>
public class PopupShare : GUIBase
{
}
