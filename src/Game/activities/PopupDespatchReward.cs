namespace CatTarvo;

/// <summary>Popup "PopupDespatchReward". Its screen is filled in with the feature it belongs to.</summary>
public class PopupDespatchReward : GUIBase
{
}
