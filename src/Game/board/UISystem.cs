using Engine.Core;
using Engine.UI;

namespace CatTarvo;

/// <summary>The main screen's holder. Stand-in until the main screen is built: its commands change nothing yet; the
/// rectangle the floating money labels go under.</summary>
public class UISystem : SingletonMono<UISystem>
{
    public RectTransform? rectTransformCanvasMoneyShow;

    public CanvasMain? canvasMain;

    public void Initialize() { }

    /// <summary>The side menu's buttons by feature tip.</summary>
    public void SwitchButton() { }

    /// <summary>The lucky wheel's red dot of the side menu.</summary>
    public void NextDayTip(bool show) { }

    /// <summary>Where flying gems travel. Stand-in until the main screen is built: near the top-right corner of the view.</summary>
    public Microsoft.Xna.Framework.Vector2 GemGroupPosition()
    {
        var cam = Engine.Rendering.Camera.main;
        if (cam is null) return Microsoft.Xna.Framework.Vector2.Zero;
        var p = cam.ViewportToWorldPoint(new Microsoft.Xna.Framework.Vector3(0.85f, 0.93f, 0));
        return new Microsoft.Xna.Framework.Vector2(p.X, p.Y);
    }

    /// <summary>Draws the gem group above the popups, or not. Stand-in until the main screen is built.</summary>
    public void OverrideCanvasGemGroup(bool isOverride) { }

    // Stand-ins the collection's popups call, until the main screen is built.
    public void OverrideCanvasLevelGroup(bool isOverride) { }
    public void OverrideCanvasMoneyGroup(bool isOverride) { }
    public void ShowTipsNewCat(bool show) { }

    // Stand-ins the gacha reveal calls, until the main screen is built.
    public void ShowTipsNewPlateItem(bool show) { }
    public void ShowTipsNewDecoration(bool show) { }
    public void ShowTipsLevelUpPowerUpItem(bool show) { }
    public void ShowTipsLimitedItem(bool show) { }
}
