namespace CatTarvo;

/// <summary>Popup "PopupOfferwallReward". Its screen is filled in with the feature it belongs to.</summary>
public class PopupOfferwallReward : GUIBase
{
}
