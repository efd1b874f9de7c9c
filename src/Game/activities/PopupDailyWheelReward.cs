namespace CatTarvo;

/// <summary>Popup "PopupDailyWheelReward". Its screen is filled in with the feature it belongs to.</summary>
public class PopupDailyWheelReward : GUIBase
{
}
