/*
 * Asks for confirmation before quitting. Show wires both buttons on its first run, then opens the
 * dialog and scales its group in. Yes quits directly, while the other button and EscapeDo go
 * through Close to Hide, which runs GameSystem.ClosePopupCheck.
 */
using Engine.Core;
using Engine.UI;

namespace CatTarvo;

/// <summary>The back key's question whether to leave the game: yes quits at once, × closes.</summary>
public class PopupQuit : GUIBase
{
    public RectTransform? RectTransformPopupGroup;
    public GameObject? GameObjectButtonYes;
    public GameObject? GameObjectButtonX;

    private bool setUp;

    private void SetUp()
    {
        // Without this guard a second Show would add the handlers again, and one click would run
        // Close twice.
        if (setUp) return;
        setUp = true;
        if (GameObjectButtonYes is not null) EventTriggerListener.Get(GameObjectButtonYes).onClick += _ => Engine.Platform.Application.Quit();
        if (GameObjectButtonX is not null) EventTriggerListener.Get(GameObjectButtonX).onClick += _ => Close();
    }

    public override void Show()
    {
        SetUp();
        base.Show();
        if (RectTransformPopupGroup is not null) UIStation.Instance.ShowPopupScale(RectTransformPopupGroup);
    }

    public void Close()
    {
        MusicSystem.Instance.PlaySound(SoundName.ButtonNo);
        Hide();
    }

    public override void Hide()
    {
        base.Hide();
        if (GameSystem.HasInstance) GameSystem.Instance.ClosePopupCheck();
    }

    public override void EscapeDo() => Close();
}
