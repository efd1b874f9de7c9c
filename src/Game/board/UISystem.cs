using Engine.Core;

namespace CatTarvo;

/// <summary>The main screen's holder. Stand-in until the main screen is built: its commands change nothing yet.</summary>
public class UISystem : SingletonMono<UISystem>
{
    public CanvasMain? canvasMain;

    public void Initialize() { }

    /// <summary>The side menu's buttons by feature tip.</summary>
    public void SwitchButton() { }

    /// <summary>The lucky wheel's red dot of the side menu.</summary>
    public void NextDayTip(bool show) { }
}
