using Engine.Core;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// The holder of the main screen: the main-screen canvas, the side menu, the rectangle the floating money labels
/// go under, and the three counter groups that popups raise above themselves while they are open. It forwards
/// badge requests to whichever screen shows the dot.
/// </summary>
public class UISystem : SingletonMono<UISystem>
{
    public CanvasMain? canvasMain;
    public CatHandMenu? catHandMenu;
    public RectTransform? rectTransformCanvasMoneyShow;
    public Canvas? CanvasLevelGroup, CanvasMoneyGroup, CanvasGemGroup;
    public GraphicRaycaster? GraphicRaycasterGemGroup;
    public object? materialSingleColorGray, materialSingleColorBlack;

    public RectTransform? RectTransformCanvasMoneyShow => rectTransformCanvasMoneyShow;
    public object? MaterialSingleColorGray => materialSingleColorGray;
    public object? MaterialSingleColorBlack => materialSingleColorBlack;

    public void Initialize()
    {
        OverrideCanvasLevelGroup(false);
        OverrideCanvasMoneyGroup(false);
        OverrideCanvasGemGroup(false);
        canvasMain?.Initialize();
        catHandMenu?.Initialize();
    }

    public void OverrideCanvasLevelGroup(bool on) => Override(CanvasLevelGroup, on);
    public void OverrideCanvasMoneyGroup(bool on) => Override(CanvasMoneyGroup, on);

    /// <summary>Raised above a popup the gem counter cannot be tapped (its store button would open under the popup).</summary>
    public void OverrideCanvasGemGroup(bool on)
    {
        Override(CanvasGemGroup, on);
        if (GraphicRaycasterGemGroup != null) GraphicRaycasterGemGroup.enabled = !on;
    }

    public void OverrideCanvasGroup(bool on)
    {
        OverrideCanvasLevelGroup(on);
        OverrideCanvasMoneyGroup(on);
        OverrideCanvasGemGroup(on);
    }

    private static void Override(Canvas? canvas, bool on)
    {
        if (canvas == null) return;
        canvas.overrideSorting = on;
        if (on) { canvas.sortingLayerName = UsefullMethod.SORTINGLAYER_MainUI; canvas.sortingOrder = 500; }
    }

    /// <summary>Where flying gems go: the gem group's icon.</summary>
    public Vector2 GemGroupPosition()
    {
        if (CanvasGemGroup == null || CanvasGemGroup.transform.childCount < 3) return Vector2.Zero;
        var p = CanvasGemGroup.transform.GetChild(2).position;
        return new Vector2(p.X, p.Y);
    }

    public string TextGemText => canvasMain?.TextGemText ?? "";

    public void SwitchButton() => catHandMenu?.SwitchButton();

    public void NextDayTip(bool show) => catHandMenu?.ShowTipsDailyWheel(show);
    public void ShowTipsDailyWheel(bool show) => catHandMenu?.ShowTipsDailyWheel(show);
    public void ShowTipDaily(bool show) => catHandMenu?.ShowTipDaily(show);
    public void ShowTipsNewPlateItem(bool show) => catHandMenu?.ShowTipsNewPlateItem(show);
    public void ShowTipsNewCat(bool show) => canvasMain?.ShowTipsNewCat(show);
    public void ShowHaveFreeGift(bool show) => canvasMain?.ShowTipsNewCat(show);
    public void ShowTipsFreeGacha(bool show) => canvasMain?.ShowTipsFreeGacha(show);
    public void ShowTipsNewDecoration(bool show) => canvasMain?.ShowTipsAlbum(show);
    public void ShowTipsLevelUpPowerUpItem(bool show) => canvasMain?.ShowTipsPowerUp(show);
    public void ShowTipsLimitedItem(bool show) => canvasMain?.ShowTipsLimitedItem(show);
    public void ShowTipsMap(bool show) => canvasMain?.ShowTipsMap(show);
}
