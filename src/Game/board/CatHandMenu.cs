using Engine.Core;

namespace CatTarvo;

/// <summary>The paw side menu. Stand-in until the side menu is built: it takes the calls the main screen forwards.</summary>
public class CatHandMenu : Behaviour
{
    public void Initialize() { }
    public void SwitchButton() { }
    public void ShowTipsDailyWheel(bool show) { }
    public void ShowTipDaily(bool show) { }
    public void ShowTipsNewPlateItem(bool show) { }
}
