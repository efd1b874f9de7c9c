namespace CatTarvo;

/// <summary>Popup "PopupNewCat". Its screen is filled in with the feature it belongs to.</summary>
public class PopupNewCat : GUIBase
{
}
