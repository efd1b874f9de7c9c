using Engine.Core;
using Engine.Loop;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// The map: its expedition button opens the expedition popup (the map stays open beneath it), its badge and
/// remaining time say whether an expedition is under way. Closing it turns the main screen's map dot on unless
/// an expedition is running.
/// </summary>
public class PopupMap : GUIBase, IDespatchObserver, IDespatchTimeObserver
{
    public RectTransform? RectTransformPopupGroup;
    public RectTransform? RectTransformTitle;
    public GameObject? ButtonDespatch;
    public GameObject? ButtonHome;
    public GameObject? ButtonClose;
    public Image? ImageTipsDespatch;
    public Text? TextTime;

    private bool started;
    private int shownSeconds = -1;

    protected override void Start() => SetUp();

    private void SetUp()
    {
        if (started) return;
        started = true;
        if (ButtonDespatch is not null) EventTriggerListener.Get(ButtonDespatch).onClick += _ => DoDespatch();
        if (ButtonHome is not null) EventTriggerListener.Get(ButtonHome).onClick += _ => DoClose();
        if (ButtonClose is not null) EventTriggerListener.Get(ButtonClose).onClick += _ => DoClose();
        DespatchSystem.Instance.RegisterDespatch(this);
        DespatchSystem.Instance.RegisterDespatchTime(this);
    }

    public override void Show()
    {
        base.Show();
        SetUp();
        if (RectTransformPopupGroup is not null) UIStation.Instance.ShowPopupScale(RectTransformPopupGroup);
        ShowTip();
    }

    /// <summary>The finger points at the expedition button until the first expedition is sent.</summary>
    public void ShowTip()
    {
        if (ButtonDespatch is null) return;
        var p = ButtonDespatch.transform.position;
        TutorialSystem.Instance.ShowTip(eFeatureTip.Despatch, new Vector2(p.X + 3, p.Y), CheckBeforeShow, true);
    }

    /// <summary>The finger's show is delayed; if the map has closed meanwhile it is hidden again.</summary>
    public void CheckBeforeShow()
    {
        if (!gameObject.activeInHierarchy) TutorialSystem.Instance.SetFinger(false, null!, true);
    }

    public void CheckTip() => TutorialSystem.Instance.TouchTip(eFeatureTip.Despatch);

    public void DoDespatch()
    {
        CheckTip();
        TutorialSystem.Instance.SetFinger(false, null!, true);
        MusicSystem.Instance.PlaySound(SoundName.ButtonYes);
        UIStation.Canvas<PopupDespatch>()?.Show();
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
        if (UISystem.HasInstance) UISystem.Instance.ShowTipsMap(DespatchSystem.Instance.StateNow != eDespatchStateNow.Despatch);
        TutorialSystem.Instance.SetFinger(false, null!, true);
        if (GameSystem.HasInstance) GameSystem.Instance.ClosePopupCheck();
    }

    public void OnDespatch(eDespatchStateNow stateNow)
    {
        bool running = stateNow == eDespatchStateNow.Despatch;
        if (ImageTipsDespatch is not null) ImageTipsDespatch.color = running ? new Color(0, 0, 0, 0) : Color.White;
        TextTime?.gameObject.SetActive(running);
    }

    public void OnDespatchTime(double second)
    {
        if (TextTime is null) return;
        int whole = second <= 0 ? 0 : second >= int.MaxValue ? int.MaxValue : (int)second;
        // The text changes once a second; rebuilding it every frame would allocate every frame.
        if (whole == shownSeconds) return;
        shownSeconds = whole;
        TextTime.text = UsefullMethod.TimeStringHMS_MS_S(whole);
    }
}
