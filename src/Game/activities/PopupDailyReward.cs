/*
 * Displays a gem count in a scaling popup and closes on the X button or the escape key, both
 * through DoClose. Nothing here pays the gems: the number passed to Show is only written to the
 * label.
 */
using Engine.Core;
using Engine.UI;

namespace CatTarvo;

/// <summary>A small notice of gems received. Nothing in the game opens it.</summary>
public class PopupDailyReward : GUIBase
{
    public RectTransform? RectTransformPopupGroup;
    public Text? TextRewardCount;
    public GameObject? GameObjectButtonX;

    private bool started;

    protected override void Start() => SetUp();

    private void SetUp()
    {
        if (started) return;
        started = true;
        if (GameObjectButtonX is not null) EventTriggerListener.Get(GameObjectButtonX).onClick += _ => DoClose();
    }

    public void Show(int count)
    {
        // Show can come before Start, so the listener is attached from either one; the started
        // flag stops a second closing handler.
        SetUp();
        base.Show();
        if (RectTransformPopupGroup is not null) UIStation.Instance.ShowPopupScale(RectTransformPopupGroup);
        if (TextRewardCount is not null) TextRewardCount.text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void DoClose()
    {
        MusicSystem.Instance.PlaySound(SoundName.ButtonNo);
        Hide();
    }

    public override void EscapeDo() => DoClose();

    public override void Hide()
    {
        base.Hide();
        if (GameSystem.HasInstance) GameSystem.Instance.ClosePopupCheck();
    }
}
