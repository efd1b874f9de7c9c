namespace CatTarvo;

/// <summary>Popup "BackMask". Its screen is filled in with the feature it belongs to.</summary>
public class BackMask : GUIBase
{
}
