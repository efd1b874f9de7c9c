namespace CatTarvo;

/// <summary>Popup "PlatformEditor". Its screen is filled in with the feature it belongs to.</summary>
public class PlatformEditor : GUIBase
{
}
