namespace CatTarvo;

/// <summary>Popup "PopupAdsUpgrade". Its screen is filled in with the feature it belongs to.</summary>
public class PopupAdsUpgrade : GUIBase
{
}
