using Engine.Core;
using Engine.UI;

namespace CatTarvo;

/// <summary>
/// A popup with one way out: the panel scales in; the close button and the back key play the "no" sound and hide
/// it, and hiding lets the game scene show what it held back while the notice was open.
/// </summary>
public abstract class NoticePopup : GUIBase
{
    public RectTransform? RectTransformPopupGroup;
    public GameObject? GameObjectButtonX;

    private bool setUp;

    protected override void Start() => SetUp();

    protected virtual void SetUp()
    {
        if (setUp) return;
        setUp = true;
        if (GameObjectButtonX is not null) EventTriggerListener.Get(GameObjectButtonX).onClick += _ => ButtonNo();
    }

    public override void Show()
    {
        SetUp();
        base.Show();
        if (RectTransformPopupGroup is not null) UIStation.Instance.ShowPopupScale(RectTransformPopupGroup);
    }

    public void ButtonNo()
    {
        MusicSystem.Instance.PlaySound(SoundName.ButtonNo);
        Hide();
    }

    public override void Hide()
    {
        base.Hide();
        if (GameSystem.HasInstance) GameSystem.Instance.ClosePopupCheck();
    }

    public override void EscapeDo() => ButtonNo();
}
