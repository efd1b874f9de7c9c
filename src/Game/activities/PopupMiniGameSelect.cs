using Engine.Core;
using Engine.UI;

namespace CatTarvo;

/// <summary>
/// The mini-game launcher: one card per game (see <see cref="MiniGameSelectElement"/>). While it is open the main
/// screen's mini-game badge is off. The back key closes it.
/// </summary>
public class PopupMiniGameSelect : GUIBase
{
    public RectTransform? RectTransformPopupGroup;
    public GameObject? GameObjectButtonX;

    private bool setUp;

    /// <summary>The queue's action for this popup (the main screen's mini-game button queues it).</summary>
    public static void Show(object[] args) => UIStation.Canvas<PopupMiniGameSelect>()?.Show();

    public override void Show()
    {
        if (!setUp)
        {
            setUp = true;
            if (GameObjectButtonX is not null) EventTriggerListener.Get(GameObjectButtonX).onClick += _ => DoClose();
        }
        base.Show();
        if (RectTransformPopupGroup is not null) UIStation.Instance.ShowPopupScale(RectTransformPopupGroup);
        if (GameSystem.HasInstance) GameSystem.Instance.ShowFreeMiniGame();
    }

    public void DoClose()
    {
        MusicSystem.Instance.PlaySound(SoundName.ButtonNo);
        Hide();
    }

    public override void Hide()
    {
        base.Hide();
        UIStation.Instance.RemoveAction(eUI.MiniGameSelect);
        if (GameSystem.HasInstance)
        {
            GameSystem.Instance.ShowFreeMiniGame();
            GameSystem.Instance.ClosePopupCheck();
        }
    }

    public override void EscapeDo() => DoClose();
}
