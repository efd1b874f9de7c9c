using System.Collections;
using Engine.Animation;
using Engine.Core;
using Engine.Loop;
using Engine.Platform;
using Engine.Rendering;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// The box dispenser of the main screen: a machine figure with a countdown plate that drops a box onto a random
/// free platform whenever its countdown runs out, twice as fast during the speed-up boost; each tap takes a second
/// off. On a full board it stops and says so; during the first tutorial it is hidden; right after it, it runs the
/// tip phase. Its modes are states held by <see cref="BoxClonerStateContext"/>. Once the board is ready the frame
/// dispatcher drives it, from the frame after.
/// </summary>
public class BoxCloner : Behaviour, IUpdateMono, IHolidaySpecialObserver
{
    /// <summary>The base period in seconds; the faster-boxes power-up takes one second off per level.</summary>
    public const float BASE_TIMER = 10f;

    /// <summary>Seconds a tap takes off the countdown.</summary>
    public const float TAP_SECONDS = 1f;

    public eBoxClonerNowState BoxClonerNowState;
    public GameObject? root;
    public GameObject? GameObjectCloneBox;
    public GameObject? GameObjectCloneBoxXmas;
    public RectTransform? RectTransformCloneBox;
    public RectTransform? RectTransformCloneBoxEye;
    public RectTransform? RectTransformCloneBoxXmas;
    public GameObject? GameObjectCloneBoxEye;
    public Figure? ArmatureCloneBox;
    public Figure? ArmatureCloneBoxEye;
    public Figure? ArmatureCloneBoxXmas;
    public CustomFillAmount? FillAmountCloneBox;
    public CustomFillAmount? FillAmountCloneBoxEye;
    public CustomFillAmount? FillAmountCloneBoxXmas;
    public RectTransform? RectTransformTimerBack;
    public Text? TextTimer;
    public Text? TextFull;
    public float max_timer = BASE_TIMER;
    private float clonetimer;
    public readonly BoxClonerStateContext BoxClonerStateContext = new();
    public static readonly Vector2 TIMERBACK_HIDE = new(10000, 0);
    public static readonly Vector2 TIMERBACK_SHOW = new(0, 180);
    public string CloneBoxAnimateName = "";
    public string CloneBoxEyeAnimateName = "";
    private TimingSubscription? HolidaySpecialCoroutine;

    /// <summary>The period: the base period less the faster-boxes power-up's level (10 s down to 5 s).</summary>
    public static float Period(int boxTimeLevel) => BASE_TIMER - boxTimeLevel;

    public float MAX_TIMER => max_timer - PlayerDataSystem.Instance.GetBoxTimeLevel();

    public bool IsRun2X => GameSystem.HasInstance && GameSystem.Instance.IsRun2X;

    public float CloneTimer
    {
        get => clonetimer;
        set
        {
            clonetimer = Math.Max(value, 0f);
            if (TextTimer is not null) TextTimer.text = CountdownText(clonetimer);
            float max = MAX_TIMER;
            float fill = max > 0 ? (max - clonetimer) / max : 1f;
            if (FillAmountCloneBox is not null) FillAmountCloneBox.NowValue = fill;
            if (FillAmountCloneBoxEye is not null) FillAmountCloneBoxEye.NowValue = fill;
            if (FillAmountCloneBoxXmas is not null) FillAmountCloneBoxXmas.NowValue = fill;
        }
    }

    // Whole seconds rounded up; the texts of 0 to 10 are made once so the countdown allocates nothing.
    private static readonly string[] SecondTexts = Enumerable.Range(0, 11).Select(i => i.ToString()).ToArray();

    public static string CountdownText(float seconds)
    {
        int whole = (int)Math.Ceiling(seconds);
        return whole >= 0 && whole < SecondTexts.Length ? SecondTexts[whole] : whole.ToString();
    }

    protected override void Start()
    {
        CloneTimer = MAX_TIMER;
        StartCoroutine(WaitForBoard());
        if (GameObjectCloneBox is not null) Listen(GameObjectCloneBox);
        if (GameObjectCloneBoxXmas is not null) Listen(GameObjectCloneBoxXmas);
        SpecialEventSystem.Instance.RegisterHolidaySpecial(this);
        CheckIsHolidaySpecial();
    }

    protected override void OnDestroy() => HolidaySpecialCoroutine?.Dispose();

    private void Listen(GameObject target)
    {
        var listener = EventTriggerListener.Get(target);
        listener.onDown += OnBoxClonerDown;
        listener.onUp += OnBoxClonerUp;
    }

    private IEnumerator WaitForBoard()
    {
        while (SceneLoader.Initializing) yield return null;
        SetNowState();
        UpdateSystem.Instance.AddToList(this);
    }

    public void SetNowState()
    {
        var tutorial = TutorialSystem.Instance;
        if (!tutorial.Finished_T1) SetState(eBoxClonerNowState.Tutorial);
        else if (tutorial.HadTip(eFeatureTip.ClickBoxCloner))
        {
            if (GameSystem.HasInstance) GameSystem.Instance.ActiveButtons();
            SetState(eBoxClonerNowState.Idle);
        }
        else
        {
            SetState(eBoxClonerNowState.Tip);
            tutorial.SetFinger(true, Finger_Position, true);
        }
    }

    public void SetState(eBoxClonerNowState state)
    {
        IBoxClonerState? next = state switch
        {
            eBoxClonerNowState.Idle => new BoxClonerStateIdle(this),
            eBoxClonerNowState.SpeedUp => new BoxClonerStateSpeedUp(this),
            eBoxClonerNowState.Full => new BoxClonerStateFull(this),
            eBoxClonerNowState.Clone => new BoxClonerStateClone(this),
            eBoxClonerNowState.Tutorial => new BoxClonerTutorial(this),
            eBoxClonerNowState.Tip => new BoxClonerTip(this),
            _ => null,
        };
        if (next is not null) BoxClonerStateContext.SetState(next);
    }

    /// <summary>
    /// Drops a box of <paramref name="boxType"/> onto a random empty platform above the ground; false when there
    /// is none (the board filled since the last check), and nothing is dropped.
    /// </summary>
    public bool CloneBox(eBoxType boxType)
    {
        var empty = PlatformManager.Instance.EmptyLoc();
        if (empty.Count == 0) return false;
        int index = UsefullMethod.CheckValid(GameRandom.Range(0, empty.Count), 0, empty.Count - 1);
        PlatformManager.Instance.CloneBox(empty[index], boxType);
        return true;
    }

    public void UpdateDo() => BoxClonerStateContext.BoxClonerState?.StateUpdate();
    public void LateUpdateDo() { }
    public bool IsActive() => root is null || root.activeSelf;
    public bool IsEnable() => enabled;

    public void OnBoxClonerDown(GameObject gameObjectDown) => BoxClonerStateContext.BoxClonerState?.StateOnDown(gameObjectDown);
    public void OnBoxClonerUp(GameObject gameObjectUp) => BoxClonerStateContext.BoxClonerState?.StateOnUp(gameObjectUp);

    public void StateOnDown(Vector2 scaleEndValue)
    {
        SetFigureScale(scaleEndValue);
        MusicSystem.Instance.PlaySound(SoundName.TapBox);
    }

    public void StateOnUp(Vector2 scaleEndValue)
    {
        SetFigureScale(scaleEndValue);
        CloneTimer -= TAP_SECONDS;
        PlayClick();
        AchievementManager.Instance.AddRecordValue(eAchievementType.ClickCloneBox);
    }

    private void SetFigureScale(Vector2 scale)
    {
        foreach (var t in new[] { RectTransformCloneBox, RectTransformCloneBoxXmas })
            if (t is not null) t.localScale = new Vector3(scale.X, scale.Y, t.localScale.Z);
    }

    public void ShowFull(bool isFull)
    {
        if (FillAmountCloneBox is not null) FillAmountCloneBox.NowValue = 0;
        if (FillAmountCloneBoxEye is not null) FillAmountCloneBoxEye.NowValue = 0;
        if (FillAmountCloneBoxXmas is not null) FillAmountCloneBoxXmas.NowValue = 0;
        if (RectTransformTimerBack is not null) RectTransformTimerBack.anchoredPosition = isFull ? TIMERBACK_HIDE : TIMERBACK_SHOW;
        if (TextTimer is not null) TextTimer.text = "";
        if (TextFull is not null)
        {
            var table = ResourceStation.LoadJson<LocalizationTable>();
            TextFull.text = isFull ? table.LocalizationText("Platform_Full") : "";
            TextFull.font = ResourceStation.LoadAsset<FontAsset>(eBundle.font, table.FontName()) ?? TextFull.font;
        }
        if (!isFull) return;
        PlayAnimateBox("Click");
        PlayAnimateBoxEye("Idle");
        foreach (var t in new[] { RectTransformCloneBox, RectTransformCloneBoxEye, RectTransformCloneBoxXmas })
            if (t is not null) t.localScale = BoxClonerTapState.UpSize;
    }

    public void PlayIdle()
    {
        PlayAnimateBox("Click");
        PlayAnimateBoxEye("Idle");
        ShowFull(false);
    }

    public void PlaySpeedUp()
    {
        PlayAnimateBox("Speedup_2");
        PlayAnimateBoxEye("Speedup_1");
        ShowFull(false);
    }

    public void PlayAnimateBox(string name)
    {
        if (CloneBoxAnimateName == name) return;
        CloneBoxAnimateName = name;
        ArmatureCloneBox?.Play(name);
        ArmatureCloneBoxXmas?.Play(name);
    }

    public void PlayAnimateBoxEye(string name)
    {
        if (CloneBoxEyeAnimateName == name) return;
        CloneBoxEyeAnimateName = name;
        ArmatureCloneBoxEye?.Play(name);
    }

    public void PlayClick()
    {
        if (GameObjectCloneBoxEye is null || !GameObjectCloneBoxEye.activeSelf) return;
        StartCoroutine(Blink(GameObjectCloneBoxEye));
    }

    private static IEnumerator Blink(GameObject eye)
    {
        eye.SetActive(false);
        yield return new WaitForSeconds(0.35f);
        eye.SetActive(true);
    }

    public void OnHolidaySpecial(bool isInHolidaySpecial) => CheckIsHolidaySpecial();

    public void CheckIsHolidaySpecial()
    {
        HolidaySpecialCoroutine?.Dispose();
        HolidaySpecialCoroutine = null;
        bool holiday = SpecialEventSystem.Instance.IsInHolidaySpecial;
        GameObjectCloneBox?.SetActive(!holiday);
        GameObjectCloneBoxXmas?.SetActive(holiday);
        if (!holiday) return;
        HolidaySpecialCoroutine = Timing.EveryUpdate(() =>
        {
            if (SpecialEventSystem.Instance.IsInHolidaySpecial) return;
            CheckIsHolidaySpecial();
        });
    }

    /// <summary>Where the tip finger points: the top right of the dispenser's dome, so the glove leaning onto it from
    /// above and to the right stays clear of the dispenser, which the main screen draws over the board.</summary>
    public Vector3 Finger_Position
    {
        get
        {
            // The offset is in the group's own units: the group lives on a scaled camera canvas, so its
            // transform carries it into the world the finger is placed in.
            var rect = root?.transform as RectTransform;
            if (rect is null) return transform.position;
            return rect.TransformPoint(new Vector3(100f, 100f, 0));
        }
    }

    /// <summary>Takes the dispenser's parts from its group on the main screen (the "BoxClonerGroup" element).</summary>
    public void Bind(Transform group)
    {
        T? Part<T>(string path) where T : Component => group.Find(path)?.gameObject.GetComponent<T>();
        root = group.gameObject;
        GameObjectCloneBox = group.Find("CloneBox")?.gameObject;
        GameObjectCloneBoxXmas = group.Find("CloneBoxXmas")?.gameObject;
        RectTransformCloneBox = Part<RectTransform>("CloneBox/Figure");
        RectTransformCloneBoxXmas = Part<RectTransform>("CloneBoxXmas/Figure");
        RectTransformCloneBoxEye = Part<RectTransform>("CloneBoxEye");
        GameObjectCloneBoxEye = group.Find("CloneBoxEye")?.gameObject;
        ArmatureCloneBox = Part<Figure>("CloneBox/Figure");
        ArmatureCloneBoxXmas = Part<Figure>("CloneBoxXmas/Figure");
        ArmatureCloneBoxEye = Part<Figure>("CloneBoxEye");
        FillAmountCloneBox = Part<CustomFillAmount>("CloneBox/FillArea/Fill");
        FillAmountCloneBoxXmas = Part<CustomFillAmount>("CloneBoxXmas/FillArea/Fill");
        FillAmountCloneBoxEye = Part<CustomFillAmount>("EyeFillArea/EyeFill");
        RectTransformTimerBack = Part<RectTransform>("TimerBack");
        TextTimer = Part<Text>("TimerBack/TextTimer");
        TextFull = Part<Text>("TextFull");
    }

    public void SetActive(bool active) => root?.SetActive(active);

    public void SetCloneBoxLayer(int layer)
    {
        if (GameObjectCloneBox is not null) GameObjectCloneBox.layer = layer;
    }
}
