namespace CatTarvo;

/// <summary>Popup "PopupPowerUpInfo". Its screen is filled in with the feature it belongs to.</summary>
public class PopupPowerUpInfo : GUIBase
{
}
