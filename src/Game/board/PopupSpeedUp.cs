namespace CatTarvo;

/// <summary>Popup "PopupSpeedUp". Its screen is filled in with the feature it belongs to.</summary>
public class PopupSpeedUp : GUIBase
{
}
