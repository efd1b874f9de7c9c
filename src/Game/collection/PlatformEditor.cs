namespace CatTarvo;

/// <summary>Popup "PlatformEditor". Its screen is filled in with the feature it belongs to.</summary>
public class PlatformEditor : GUIBase
{
    // Stand-ins until the decoration editor is built: the board tells it about its selection.
    public void CountSelected(bool isSelected, Platform platform) { }
    public void ClearSelected() { }

    /// <summary>Switches the editor between its tutorial and normal modes. Stand-in until the editor is built.</summary>
    public void SetMode() { }

    /// <summary>Points the tutorial finger at the square plate. Stand-in until the editor is built.</summary>
    public void SetSquareBtnTutorial() { }
}
