namespace CatTarvo;

/// <summary>Popup "PopupDecorationShare". Its screen is filled in with the feature it belongs to.</summary>
public class PopupDecorationShare : GUIBase
{
}
