using System.Collections;
using Engine.Core;
using Engine.Loop;
using Engine.Platform;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// The lucky wheel: one free spin a game day, then one more for a rewarded video, then a countdown to the next
/// game day. The prize is chosen before the wheel turns and the turn is a small state machine stepped once a
/// frame, which stops on it. The spin and its prize are recorded together the moment the wheel stops, so a quit
/// during the prize's announcement keeps both; a prize not taken is offered again when the wheel next opens.
/// </summary>
public class PopupDailyWheel : GUIBase, IUpdateMono
{
    public static readonly Vector2 ButtonSpinShowPos = new(0, -1125);
    public static readonly Vector2 ButtonSpinShowPos_9_18 = new(0, -1200);
    public static readonly Vector2 ButtonXShowPos = new(540, 775);

    public const float DropStartY = 3000, DropY1 = 0, DropY2 = 300, DropY3 = 50;
    public const float MaskBlinkTime = 0.25f;
    public const int MaskBlinkLoops = 4;
    public const int CatLevelBelowBest = 4;

    public RectTransform? RectTransformButtonSpin;
    public GameObject? GameObjectButtonSpin;
    public Button? ButtonSpin;
    public Text? TextSpin;
    public RectTransform? RectTransformButtonSpinAgain;
    public GameObject? GameObjectButtonSpinAgain;
    public Image? ImageAds;
    public Sprite[] SpritesAds = Array.Empty<Sprite>();
    public RectTransform? RectTransformButtonX;
    public GameObject? GameObjectButtonX;
    public RectTransform? RectTransformWheelGroup;
    public AnimationCurve AnimationCurveWheelGroupDrop1 = new(new Keyframe(0f, 0f, 0f, 0f), new Keyframe(1f, 1f, 2.5f, 0f));
    public AnimationCurve AnimationCurveWheelGroupDrop2 = new(new Keyframe(0f, 0f, 0f, 2f), new Keyframe(1f, 1f, 0f, 0f));
    public Image? ImageItem4;
    public RectTransform? RectTransformWheel;
    public Image[] ImagesMask = Array.Empty<Image>();

    public eLuckyWheelState LuckyWheelStateNow;
    public readonly LuckyWheelStateContext LuckyWheelStateContext = new();
    public float TargetEulerAngleZ;
    public string RewardCatID = "";

    /// <summary>The wheel's angle in [0, 360); the turning states step it.</summary>
    public float WheelAngle;

    private Coroutine? RunTimeCoroutine;
    private bool started;
    private bool isDropping;
    private int shownSeconds = -1;
    private string spinText = "";

    private static PlayerDataSystem Data => PlayerDataSystem.Instance;

    /// <summary>The group is still dropping in.</summary>
    public bool IsDropping => isDropping;

    protected override void Start() => SetUp();

    private void SetUp()
    {
        if (started) return;
        started = true;
        UpdateSystem.Instance.AddToList(this);
        if (GameObjectButtonSpin is not null) EventTriggerListener.Get(GameObjectButtonSpin).onClick += _ => DoSpin();
        if (GameObjectButtonSpinAgain is not null)
        {
            var again = EventTriggerListener.Get(GameObjectButtonSpinAgain);
            again.onDown += _ => DoOnDownSpinAgain();
            again.onUp += _ => DoOnUpSpinAgain();
        }
        if (GameObjectButtonX is not null) EventTriggerListener.Get(GameObjectButtonX).onClick += _ => DoClose();
        if (TextSpin is not null) TextSpin.font = ResourceStation.LoadAsset<FontAsset>(eBundle.font, Texts.FontName()) ?? TextSpin.font;
    }

    private static LocalizationTable Texts => ResourceStation.LoadJson<LocalizationTable>();

    public override void Show()
    {
        SetUp();
        base.Show();
        SetState(eLuckyWheelState.Idle);
        ShowSpinButton(false);
        ShowXButton(false);
        foreach (var mask in ImagesMask) if (mask != null) mask.color = new Color(255, 255, 255, 0);
        if (!SceneManager.GetActiveScene().name.Contains("Test", StringComparison.Ordinal)) SetRewardCat();
        bool atOnce = Data.GetDailyWheelSaveGift() != DailyWheelSaveGift.None || Data.GetTodayUseWheelTimes() > 0;
        Drop(atOnce);
    }

    private void Drop(bool atOnce)
    {
        var group = RectTransformWheelGroup;
        if (group is null || atOnce)
        {
            if (group is not null)
            {
                group.KillTweens();
                group.anchoredPosition = new Vector2(group.anchoredPosition.X, DropY3);
            }
            isDropping = false;
            DropEnd();
            return;
        }
        isDropping = true;
        group.KillTweens();
        group.anchoredPosition = new Vector2(0, DropStartY);
        DropTo(group, DropY1, 0.5f, AnimationCurveWheelGroupDrop1, () =>
            DropTo(group, DropY2, 0.25f, AnimationCurveWheelGroupDrop2, () =>
                DropTo(group, DropY3, 0.125f, AnimationCurveWheelGroupDrop2, () =>
                {
                    isDropping = false;
                    DropEnd();
                })));
    }

    private static void DropTo(RectTransform group, float y, float time, AnimationCurve curve, Action done)
        => Tween.To(() => group.anchoredPosition.Y, v => group.anchoredPosition = new Vector2(group.anchoredPosition.X, v), y, time)
            .SetEase(curve).SetTarget(group).OnComplete(done);

    private void DropEnd()
    {
        // A turn under way keeps its buttons hidden until it has paid.
        if (LuckyWheelStateNow is not (eLuckyWheelState.Idle or eLuckyWheelState.Reward)) return;
        ShowSpinButton(true);
        ShowXButton(true);
        var pending = Data.GetDailyWheelSaveGift();
        if (pending != DailyWheelSaveGift.None) UIStation.Canvas<PopupDailyWheelReward>()?.Show(IndexOf(pending), RewardCatID);
    }

    /// <summary>The prize index of a saved pending prize.</summary>
    public static int IndexOf(DailyWheelSaveGift gift) => gift switch
    {
        DailyWheelSaveGift.Gem50 => 0,
        DailyWheelSaveGift.SpeedUp => 1,
        DailyWheelSaveGift.Gem20 => 2,
        DailyWheelSaveGift.Cat => 3,
        DailyWheelSaveGift.Gem10 => 4,
        _ => 5,
    };

    /// <summary>The saved form of a prize index.</summary>
    public static DailyWheelSaveGift GiftOf(int index) => index switch
    {
        0 => DailyWheelSaveGift.Gem50,
        1 => DailyWheelSaveGift.SpeedUp,
        2 => DailyWheelSaveGift.Gem20,
        3 => DailyWheelSaveGift.Cat,
        4 => DailyWheelSaveGift.Gem10,
        5 => DailyWheelSaveGift.GiftBox,
        _ => DailyWheelSaveGift.None,
    };

    // NOTE: signed arithmetic. The level was taken 4 below the best cat as an unsigned number, which wrapped for a
    // best cat under level 4 and named no cat; a missing cat now keeps the cat slice out of the draw.
    public static uint RewardCatLevel(uint bestLevel, int boxLevel) => (uint)Math.Max((long)bestLevel - CatLevelBelowBest, boxLevel + 1L);

    public void SetRewardCat()
    {
        var cats = ResourceStation.LoadJson<CatTable>();
        uint level = RewardCatLevel(Data.GetMaxCatLv(), Data.GetBoxLevelLevel());
        RewardCatID = cats.LevelToID(Data.StageNow, level) ?? "";
        if (ImageItem4 is null) return;
        var sprite = RewardCatID.Length > 0 ? ResourceStation.LoadAsset<Sprite>(eBundle.catsprite, cats.Asset(RewardCatID)) : null;
        ImageItem4.sprite = sprite;
        ImageItem4.color = new Color(255, 255, 255, sprite is null ? 0 : 255);
    }

    public void SetState(eLuckyWheelState state)
    {
        ILuckyWheelState? next = state switch
        {
            eLuckyWheelState.Idle => new LuckWheelState_Idle(this),
            eLuckyWheelState.RotateSpeedUp => new LuckWheelState_RotateSpeedUp(this),
            eLuckyWheelState.RotateLoop => new LuckWheelState_RotateLoop(this),
            eLuckyWheelState.RotateToTarget => new LuckWheelState_RotateToTarget(this),
            eLuckyWheelState.Reward => new LuckWheelState_Reward(this),
            _ => null,
        };
        if (next is not null) LuckyWheelStateContext.SetState(next);
    }

    /// <summary>The spin is possible: no spin used today, and no turn under way.</summary>
    private bool CanSpinNow => Data.CanSpine && LuckyWheelStateNow is eLuckyWheelState.Idle or eLuckyWheelState.Reward;

    public void DoSpin()
    {
        if (!CanSpinNow) return;
        MusicSystem.Instance.PlaySound(SoundName.ButtonYes);
        StartSpin();
        RestartSpinTime();
    }

    public void StartSpin()
    {
        AnalyticsSystem.PlayDailyWheel();
        TargetEulerAngleZ = WheelProbability.MathProbability();
        // With no cat to give (a best cat too low for the table) the cat slice is drawn again.
        for (int i = 0; i < 32 && RewardCatID.Length == 0 && LuckWheelState_Reward.Decode(TargetEulerAngleZ) == 3; i++)
            TargetEulerAngleZ = WheelProbability.MathProbability();
        SetState(eLuckyWheelState.RotateSpeedUp);
    }

    public void DoOnDownSpinAgain()
    {
        if (ImageAds is not null && SpritesAds.Length > 1) ImageAds.sprite = SpritesAds[1];
    }

    public void DoOnUpSpinAgain()
    {
        if (ImageAds is not null && SpritesAds.Length > 0) ImageAds.sprite = SpritesAds[0];
        MusicSystem.Instance.PlaySound(SoundName.ButtonYes);
        AnalyticsSystem.WatchAds_WheelSpinAgain();
        AdsSystem.Instance.ShowRewardVideo(new AdsCallBack { RewardedEvent = AdsCallBackSpinAgain });
    }

    /// <summary>The video's reward: the second spin of the day, once.</summary>
    public void AdsCallBackSpinAgain()
    {
        if (!isOpen || Data.GetTodayUseWheelTimes() != 1 || LuckyWheelStateNow is not (eLuckyWheelState.Idle or eLuckyWheelState.Reward)) return;
        MusicSystem.Instance.PlaySound(SoundName.WheelReward);
        AnalyticsSystem.FinishAds_WheelSpinAgain();
        StartSpin();
    }

    /// <summary>The wheel stopped on prize <paramref name="index"/>: the spin and the prize are recorded together.</summary>
    internal void OnStopped(int index)
    {
        // NOTE: the prize is recorded with the spin, not when its popup opens a second later: a save in between
        // (a pause, a quit, a cat's payout) kept the used spin and lost the prize.
        if (!SceneManager.GetActiveScene().name.Contains("Test", StringComparison.Ordinal)) Data.AddTodayUseWheelTimes();
        Data.SetDailyWheelSaveGift(GiftOf(index));
        Data.Save();
        MusicSystem.Instance.PlaySound(SoundName.WheelReward);
        var mask = index >= 0 && index < ImagesMask.Length ? ImagesMask[index] : null;
        if (mask is null)
        {
            Announce(index);
            return;
        }
        mask.color = new Color(255, 255, 255, 0);
        mask.FadeTo(1f, MaskBlinkTime).SetLoops(MaskBlinkLoops, LoopType.Yoyo).OnComplete(() => Announce(index));
    }

    private void Announce(int index)
    {
        MusicSystem.Instance.PlaySound(SoundName.NewCat);
        UIStation.Canvas<PopupDailyWheelReward>()?.Show(index, RewardCatID);
        ShowXButton(true);
        ShowSpinButton(true);
    }

    public void ShowSpinButton(bool show)
    {
        if (RectTransformButtonSpin is not null) RectTransformButtonSpin.anchoredPosition = HIDE_POS;
        if (RectTransformButtonSpinAgain is not null) RectTransformButtonSpinAgain.anchoredPosition = HIDE_POS;
        if (!show) return;
        var at = DpiRatioSystem.NowDPI == eDPI.DPI_18_9 ? ButtonSpinShowPos_9_18 : ButtonSpinShowPos;
        if (RectTransformButtonSpin is not null) RectTransformButtonSpin.anchoredPosition = at;
        int used = Data.GetTodayUseWheelTimes();
        if (used > 0) RestartSpinTime();
        else
        {
            StopSpinTime();
            SetSpinReady(true);
        }
        if (used == 1 && RectTransformButtonSpinAgain is not null) RectTransformButtonSpinAgain.anchoredPosition = at;
    }

    public void ShowXButton(bool show)
    {
        if (RectTransformButtonX is not null) RectTransformButtonX.anchoredPosition = show ? ButtonXShowPos : HIDE_POS;
    }

    private void SetSpinReady(bool ready)
    {
        if (ButtonSpin is not null) ButtonSpin.interactable = ready;
        if (!ready || TextSpin is null) return;
        if (spinText.Length == 0) spinText = Texts.LocalizationText("Button_Spin");
        TextSpin.text = spinText;
    }

    private void RestartSpinTime()
    {
        StopSpinTime();
        RunTimeCoroutine = StartCoroutine(RunSpinTime());
    }

    private void StopSpinTime()
    {
        if (RunTimeCoroutine is not null) StopCoroutine(RunTimeCoroutine);
        RunTimeCoroutine = null;
    }

    /// <summary>The countdown to the next game day on the spin button; the text changes once a second.</summary>
    public IEnumerator RunSpinTime()
    {
        if (ButtonSpin is not null) ButtonSpin.interactable = false;
        shownSeconds = -1;
        while (Clocks.Device.Now < Data.GetTommorow())
        {
            int seconds = (int)Math.Min(int.MaxValue, (long)(Data.GetTommorow() - Clocks.Device.Now).TotalSeconds);
            if (seconds != shownSeconds && TextSpin is not null)
            {
                shownSeconds = seconds;
                TextSpin.text = UsefullMethod.TimeString(seconds);
            }
            yield return null;
        }
        RunTimeCoroutine = null;
        // NOTE: the new game day has to be rolled over before a spin is possible; the button turned pressable at
        // the deadline while a press still did nothing until the roll-over ran elsewhere. With this popup open the
        // roll-over queues nothing.
        if (GameSystem.HasInstance) GameSystem.Instance.MathNextDay();
        bool spinnable = Data.GetTodayUseWheelTimes() == 0;
        if (spinnable && isOpen && LuckyWheelStateNow is eLuckyWheelState.Idle or eLuckyWheelState.Reward) ShowSpinButton(true);
        else SetSpinReady(false);
    }

    public void DoClose()
    {
        MusicSystem.Instance.PlaySound(SoundName.ButtonNo);
        Hide();
    }

    public override void EscapeDo()
    {
        if (LuckyWheelStateNow == eLuckyWheelState.Idle && !isDropping) DoClose();
    }

    public override void Hide()
    {
        StopSpinTime();
        if (Data.CanSpine) UISystem.Instance.ShowTipsDailyWheel(true);
        base.Hide();
        if (GameSystem.HasInstance) GameSystem.Instance.ClosePopupCheck();
    }

    public void UpdateDo() => LuckyWheelStateContext.UpDataDo();

    public void LateUpdateDo() { }

    public bool IsActive() => gameObject.activeSelf;

    public bool IsEnable() => enabled;
}
