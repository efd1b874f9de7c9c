using System.Globalization;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace CatTarvo;

/// <summary>
/// The announcement of a special event: the window's dates and a button to the store's gacha section. Opened by
/// the queue it shows once per window (the saved game remembers the window as shown) and otherwise closes at once,
/// releasing the queue. Special events stay off while nothing opens a window.
/// </summary>
public class PopupSpecialEvent : GUIBase
{
    public RectTransform? RectTransformPopupGroup;
    public GameObject? GameObjectIAPButton;
    public Image? ImageIAPButton;

    /// <summary>The store button's picture per language: English, Japanese, traditional Chinese, simplified Chinese.</summary>
    public Sprite[] SpritesIAPButton = new Sprite[4];

    public Text? TextTime;
    public GameObject? GameObjectButtonX;
    public bool IsOpenFromIAP;

    private bool started;

    protected virtual eUI PopupID => eUI.SpecialEvent;

    /// <summary>The queued opening.</summary>
    public static void Show(object[] parameters) => UIStation.Canvas<PopupSpecialEvent>()?.Show();

    /// <summary>The store button's picture of a language (not the languages' own order).</summary>
    public static int SpriteIndex(eLanguage language) => language switch
    {
        eLanguage.EN => 0,
        eLanguage.JA => 1,
        eLanguage.ZH_TW => 2,
        _ => 3,
    };

    protected override void Start() => StartUp();

    protected virtual void StartUp()
    {
        if (started) return;
        started = true;
        if (GameObjectIAPButton is not null) EventTriggerListener.Get(GameObjectIAPButton).onClick += DoOpenIAP;
        if (GameObjectButtonX is not null) EventTriggerListener.Get(GameObjectButtonX).onClick += DoClose;
        int i = SpriteIndex(PlayerPrefsSystem.NowLanguage);
        if (ImageIAPButton is not null && i < SpritesIAPButton.Length && SpritesIAPButton[i] is not null) ImageIAPButton.sprite = SpritesIAPButton[i];
    }

    public override void Show()
    {
        StartUp();
        IsOpenFromIAP = false;
        if (SetEventState())
        {
            Hide();
            return;
        }
        Open();
    }

    protected void Open()
    {
        ResetText();
        MusicSystem.Instance.PlaySound(SoundName.SpecialEvent);
        base.Show();
        if (RectTransformPopupGroup is not null) UIStation.Instance.ShowPopupScale(RectTransformPopupGroup);
    }

    public virtual void ShowFromIAP()
    {
        StartUp();
        IsOpenFromIAP = true;
        Open();
        SetEventState();
    }

    public virtual void ResetText()
        => SetTime(PlayerPrefsSystem.SpecialEventStartTime, PlayerPrefsSystem.SpecialEventEndTime);

    protected void SetTime(DateTime start, DateTime end)
    {
        if (TextTime is null) return;
        TextTime.text = string.Format("{0} ~ {1}", start.ToString("MM/dd", CultureInfo.InvariantCulture), end.ToString("MM/dd", CultureInfo.InvariantCulture));
    }

    /// <summary>Marks the window's announcement as shown; returns whether it was already.</summary>
    public virtual bool SetEventState()
    {
        var id = SpecialEventSystem.Instance.TimeAreaID;
        var state = PlayerDataSystem.Instance.GetSpecialEventState(id);
        bool shown = state.IsShowTips;
        state.IsShowTips = true;
        PlayerDataSystem.Instance.SetSpecialEventState(id, state);
        return shown;
    }

    public override void Hide()
    {
        base.Hide();
        UIStation.Instance.RemoveAction(PopupID);
        if (GameSystem.HasInstance) GameSystem.Instance.ClosePopupCheck();
    }

    public void DoClose(GameObject? clicked)
    {
        MusicSystem.Instance.PlaySound(SoundName.ButtonNo);
        Hide();
    }

    public void DoOpenIAP(GameObject? clicked)
    {
        MusicSystem.Instance.PlaySound(SoundName.ButtonYes);
        UIStation.Canvas<PopupIAP_PRO>()?.Show(null, eIAPContent.Gacha);
        Hide();
    }

    public override void EscapeDo()
    {
        base.EscapeDo();
        DoClose(null);
    }

    public void baseShow() => base.Show();

    public void baseHide() => base.Hide();
}
