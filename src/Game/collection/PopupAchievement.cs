namespace CatTarvo;

/// <summary>Popup "PopupAchievement". Its screen is filled in with the feature it belongs to.</summary>
public class PopupAchievement : GUIBase
{
}
