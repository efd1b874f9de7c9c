namespace CatTarvo;

/// <summary>Popup "PopupDailyReward". Its screen is filled in with the feature it belongs to.</summary>
public class PopupDailyReward : GUIBase
{
}
