namespace CatTarvo;

/// <summary>Popup "LogoShare". Its screen is filled in with the feature it belongs to.</summary>
public class LogoShare : GUIBase
{
}
