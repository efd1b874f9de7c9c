/*
 * Draws the player's values and the state of boosts, seasons and features on the main screen, and
 * turns its button taps into popups or a rewarded video. Awake notes the resting places of the
 * counters and registers for expedition and season news; Start wires the buttons. Each counter
 * keeps the value last written apart from the value drawn, and a tween carries the second to the
 * first. Buttons drop in and the ball rolls in through coroutines. Both season looks share the
 * gacha button, whose default look returns only when neither season is on.
 */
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
/// The main screen drawn over the board: level and experience, money and money per second, gems with the store
/// button, the speed-up ball and 2X button with its countdown, the feature buttons that drop in as the feature
/// tips unlock them, and the red dots. The player values write the counters; the controller and the tips drive
/// the buttons and the boost looks.
/// <para>
/// Every field is set on the template; a screen without one of them (a bare test object) just skips that part.
/// </para>
/// </summary>
public class CanvasMain : Behaviour, IDespatchObserver, ISpecialEventObserver, IHolidaySpecialObserver
{
    // ------------------------------------------------------------------ counters
    public CanvasScaler? CanvasScaler_;
    public Text? TextLevel;
    public Slider? SliderExp;
    public Text? TextMoney;
    public RectTransform? RectTransformTextMoney;
    public Text? TextMoneyPer;
    public RectTransform? RectTransformTextMoneyPer;
    public Text? TextGem;
    public RectTransform? RectTransformTextGem;
    /// <summary>
    /// Resting places read once in Awake; amounts are placed relative to them.
    /// </summary>
    public Vector2 DefaultTextMoneyPos, DefaultTextMoneyPerPos, DefaultTextGemPos;

    private int level;
    /// <summary>
    /// The ui_ values are what is drawn at this moment, the plain ones what was last written; they
    /// differ while a count runs.
    /// </summary>
    private float ui_exp, exp;
    private ulong ui_money, ui_gem, moneyPer, money, gem;

    // A count-up that is still running (or waiting) when a newer value comes would later overwrite it with a
    // stale one; every write kills the last count first.
    private Tween? expTween, moneyTween, gemTween;
    // Made once: money changes on every payout, and fresh delegates for each count were garbage.
    private Func<ulong>? moneyShown, gemShown;
    private Action<ulong>? showMoney, showGem;

    // ------------------------------------------------------------------ speed-up and profit boost
    public GameObject? Button2X;
    public RectTransform? Rect2XGroup;
    public RectTransform? HairBall;
    public UIAnimator? AnimatorBallAnimateGroup;
    public UIAnimator? Animator2XGroup;
    public UIAnimator? AnimatorLaternGroup;
    public Text? TextSpeedUpTime;
    public ParticleSystem? ParticleTipsSpeedUp;
    public ParticleSystem? ParticleProfit5X;
    public ParticleSystem? ParticleProfit5XXmas;
    public GameObject? Image5XTips;
    /// <summary>
    /// The running roll of the ball, null when none runs; Roll2X uses it to refuse a second start
    /// and to stop the first.
    /// </summary>
    private Coroutine? disposable;
    /// <summary>
    /// The lantern clip last played, so that asking for the same clip again does not restart it.
    /// </summary>
    private string lastLaternClip = "";
    /// <summary>
    /// The whole seconds now on the countdown; -1 stands for no text, which no remaining time
    /// equals, so the next boost writes its first text.
    /// </summary>
    private int shownSpeedUpSeconds = -1;

    // ------------------------------------------------------------------ top bar
    public RectTransform? OnTop;
    public const float MOVING_DURATION = 1f;
    public const float ORGI_ONTOP_POS_Y = 0f;
    public const float HIDE_ONTOP_POS_Y = 200f;
    /// <summary>
    /// Left and right insets of the top bar for each screen ratio; RatioFixOnTop picks one.
    /// </summary>
    public const float OnTop_X_Offset_4_3 = 600f;
    public const float OnTop_X_Offset_16_10 = 550f;
    public const float OnTop_X_Offset_16_9 = 500f;
    public const float OnTop_X_Offset_18_9 = 520f;
    public const float OnTop_X_Offset_195_90 = 510f;
    public const float OnTop_X_Offset_21_9 = 550f;

    // ------------------------------------------------------------------ drop-in buttons
    /// <summary>Fades the whole main screen out and lets no touch reach it (the decoration editor is open), or
    /// brings it back.</summary>
    public void FadeForEditor(bool aside, float duration)
    {
        var group = GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();
        // Touch is cut off or given back at once, while the fade itself may still take the whole
        // duration.
        group.blocksRaycasts = group.interactable = !aside;
        // Without this an earlier fade would keep writing the alpha against the new one.
        Tween.KillTweensOf(group);
        if (duration > 0) group.FadeTo(aside ? 0f : 1f, duration);
        else group.alpha = aside ? 0f : 1f;
    }
    /// <summary>
    /// The buttons that drop in. For each, the ORGL height is its place on the screen and the HIDE
    /// height lies about 400 units above it, such as 140 and 540 for the map.
    /// </summary>
    public RectTransform? RectAlbum, RectGacha, RectShop, RectMap;
    public float ORGL_ALBUM_POS_Y = -25.26135f, HIDE_ALBUM_POS_Y = 375f;
    public float ORGL_GACHA_POS_Y = 19.73865f, HIDE_GACHA_POS_Y = 420f;
    public float ORGl_SHOP_POS_Y = -185.26f, HIDE_SHOP_POS_Y = 215f;
    public float ORGL_Map_POS_Y = 140f, HIDE_Map_POS_Y = 540f;
    public const float BALL_HIDE_X = -300f, BALL_SHOW_X = 110f;

    // ------------------------------------------------------------------ gacha button and its looks
    public GameObject? GameObjectButtonGacha;
    public Button? ButtonGacha;
    /// <summary>
    /// Event sprites in pairs of normal and pressed: 0 and 1 for the special event, 2 and 3 for the
    /// holiday.
    /// </summary>
    public Sprite?[] SpritesButtonGachaEX = Array.Empty<Sprite?>();
    /// <summary>
    /// The button's own normal and pressed sprites, null until CaptureDefaults has run.
    /// </summary>
    public Sprite?[]? SpritesDefaultButtonGacha;
    public RectTransform? RectTransformTipsFreeGacha;
    /// <summary>
    /// The running season looks, null when that season's look is not running; each is stopped
    /// before a new one starts.
    /// </summary>
    private Coroutine? SpecialEventTimeCouroutine, HolidaySpecialTimeCouroutine;

    // ------------------------------------------------------------------ other buttons
    public GameObject? GameObjectState;
    public GameObject? OpenIAP;
    public GameObject? GameObjectNoobPackGroup, GameObjectNoobPack;
    public Text? TextNoobPackTimeNum, TextNoobPackTime;
    public GameObject? GameObjectWhatNew;
    public GameObject? GameObjectButtonMiniGame;
    public UIAnimator? AnimatorButtonMiniGame;
    public GameObject? GameObjectHolidayEvent;
    public GameObject? GameObjectHolidayDisplay;

    // ------------------------------------------------------------------ red dots
    public Image? ImageTipsNewCat, ImageTipsFreeGacha, ImageTipsAlbum, ImageTipsMap, ImageTipsPowerUp, ImageTipsMiniGame, ImageHolidayTip;

    public GameObject? NinjaCat;

    private static readonly Color DotOn = new(1f, 1f, 1f, 1f);
    /// <summary>
    /// A hidden dot stays active and is only made transparent; Drop reads the alpha to learn
    /// whether a dot was on.
    /// </summary>
    private static readonly Color DotOff = new(0f, 0f, 0f, 0f);

    protected override void Awake()
    {
        // These must be read before any amount is drawn, because ShowAmount and MoneyPer shift the
        // texts away from their resting places.
        if (RectTransformTextMoney != null) DefaultTextMoneyPos = RectTransformTextMoney.anchoredPosition;
        if (RectTransformTextMoneyPer != null) DefaultTextMoneyPerPos = RectTransformTextMoneyPer.anchoredPosition;
        if (RectTransformTextGem != null) DefaultTextGemPos = RectTransformTextGem.anchoredPosition;
        // The map's dot follows the expedition from the start (the registration tells the current state at once).
        DespatchSystem.Instance.RegisterDespatch(this);
        // The gacha button's event looks, the holiday decoration and the holiday event button follow the seasons.
        SpecialEventSystem.Instance.RegisterSpecailEvent(this);
        SpecialEventSystem.Instance.RegisterHolidaySpecial(this);
    }

    protected override void Start()
    {
        if (CanvasScaler_ != null) CanvasScaler_.referenceResolution = DpiRatioSystem.Resolution;
        Listen(Button2X, Do2X);
        Listen(RectShop?.gameObject, DoShop);
        Listen(RectAlbum?.gameObject, DoAlbum);
        Listen(RectMap?.gameObject, DoMap);
        Listen(GameObjectButtonGacha, DoGacha);
        Listen(OpenIAP, JumpToGems);
        Listen(GameObjectState, DoState);
        Listen(GameObjectNoobPack, DoNoobPack);
        Listen(GameObjectWhatNew, DoWhatnew);
        Listen(GameObjectHolidayEvent, DoHolidayEvent);
        Listen(GameObjectButtonMiniGame, DoSelectMiniGame);
        RatioFixOnTop();
    }

    /// <summary>
    /// Gives an object a click that plays the button sound and then runs the action. The handler is
    /// assigned, not added, so a second call replaces the first; a missing object is skipped.
    /// </summary>
    private static void Listen(GameObject? go, Action action)
    {
        if (go == null) return;
        EventTriggerListener.Get(go).onClick = _ =>
        {
            MusicSystem.Instance.PlaySound(SoundName.ButtonYes);
            action();
        };
    }

    /// <summary>The dots that depend on saved times; the others start off.</summary>
    public void Initialize()
    {
        ShowTipsAlbum(false);
        ShowTipsPowerUp(false);
        ShowTipsLimitedItem(false);
        ShowTipsFreeGacha(isFreeGachaTargetTime);
        ShowTipsNewCat(isFreeGiftTargetTime);
    }

    protected override void OnApplicationPause(bool paused)
    {
        // Only a return to the game goes on. The device clock has moved meanwhile, so a free gacha
        // or gift may have come due.
        if (paused || !PlayerPrefsSystem.IsLoading) return;
        ShowTipsFreeGacha(isFreeGachaTargetTime);
        ShowTipsNewCat(isFreeGiftTargetTime);
    }

    /// <summary>
    /// True from the exact target moment on, by the device clock.
    /// </summary>
    public bool isFreeGachaTargetTime => Clocks.Device.Now >= PlayerDataSystem.Instance.GetFreeGachaTargetTime();
    public bool isFreeGiftTargetTime => Clocks.Device.Now >= PlayerDataSystem.Instance.GetGiftTargetTime();

    // ------------------------------------------------------------------ counters

    public int Level
    {
        // Writing the level also sets the length of the experience bar, looked up in ExpTable
        // under the level as text; Exp then fills that bar.
        get => level;
        set
        {
            level = value;
            if (TextLevel != null) TextLevel.text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (SliderExp != null) SliderExp.maxValue = ResourceStation.LoadJson<ExpTable>().Exp(value.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    /// <summary>The experience last written; the bar follows it over 0.1 s.</summary>
    public float Exp
    {
        get => exp;
        set
        {
            exp = value;
            expTween?.Kill();
            // The tween starts from the experience drawn now, so a new value arriving in mid-move
            // carries on without a jump.
            expTween = Tween.To(() => ui_exp, v => UI_Exp = v, value, 0.1f).SetTarget(this);
        }
    }

    /// <summary>
    /// Moves only the bar; Exp keeps the target. The tween calls this at each step.
    /// </summary>
    public float UI_Exp
    {
        get => ui_exp;
        set
        {
            ui_exp = value;
            if (SliderExp != null) SliderExp.value = value;
        }
    }

    /// <summary>The money last written. The money shown (<see cref="UI_Money"/>) counts up to a higher value and
    /// jumps to a lower one.</summary>
    public ulong Money
    {
        get => money;
        set
        {
            money = value;
            // With 120 drawn, writing 150 counts up over 0.1 s with no delay, while writing 90
            // shows 90 at once. The two delegates are made at the first write and used again.
            moneyTween = CountTo(moneyTween, ui_money, value, 0f, moneyShown ??= () => ui_money, showMoney ??= v => UI_Money = v);
        }
    }

    /// <summary>
    /// The amount on the screen, written by the count at each step; Money itself already holds the
    /// final value.
    /// </summary>
    public ulong UI_Money
    {
        get => ui_money;
        set
        {
            ui_money = value;
            ShowAmount(TextMoney, RectTransformTextMoney, DefaultTextMoneyPos, value);
        }
    }

    public ulong MoneyPer
    {
        get => moneyPer;
        set
        {
            moneyPer = value;
            // An income of zero is shown as "1/s"; moneyPer still keeps the zero.
            if (TextMoneyPer != null) TextMoneyPer.text = value == 0 ? "1/s" : UsefullMethod.MoneyString4Digit(value) + "/s";
            // Below 1000 the text sits 13 units left of its resting place; from 1000 on it sits
            // exactly there.
            if (RectTransformTextMoneyPer != null)
                RectTransformTextMoneyPer.anchoredPosition = DefaultTextMoneyPerPos - new Vector2(value < 1000 ? 13 : 0, 0);
        }
    }

    /// <summary>The gems last written. The gems shown count up after the flying gems have arrived (once the scene
    /// is running), and jump otherwise.</summary>
    public ulong Gem
    {
        get => gem;
        set
        {
            gem = value;
            bool running = GameSystem.HasInstance && GameSystem.Instance.IsInitWorksDone;
            // Before the scene runs there are no flying gems to wait for: the new value shows at once.
            gemTween = CountTo(gemTween, running ? ui_gem : value, value, 0.7f, gemShown ??= () => ui_gem, showGem ??= v => UI_Gem = v);
        }
    }

    /// <summary>
    /// The gems on the screen, behind Gem during the delay and the count.
    /// </summary>
    public ulong UI_Gem
    {
        get => ui_gem;
        set
        {
            ui_gem = value;
            ShowAmount(TextGem, RectTransformTextGem, DefaultTextGemPos, value);
        }
    }

    public string TextGemText => TextGem?.text ?? "";

    /// <summary>Ends the running count first, then counts up from <paramref name="shown"/> to a higher
    /// <paramref name="target"/> after <paramref name="delay"/>, or shows a lower (or equal) one at once.</summary>
    private Tween? CountTo(Tween? running, ulong shown, ulong target, float delay, Func<ulong> getShown, Action<ulong> show)
    {
        running?.Kill();
        // Equal values also end here, so no tween is made and the caller stores null as its
        // running count.
        if (shown >= target)
        {
            show(target);
            return null;
        }
        // The drawn amount stays as it is during the delay. A newer write in that time kills this
        // tween and starts the wait again.
        return Tween.To(getShown, show, target, 0.1f).SetDelay(delay).SetTarget(this);
    }

    private static void ShowAmount(Text? text, RectTransform? rect, Vector2 defaultPos, ulong value)
    {
        if (text != null) text.text = UsefullMethod.MoneyString4Digit(value);
        // The shift is taken from the resting place and not from the present one, so repeated
        // writes do not push the text further left.
        if (rect != null) rect.anchoredPosition = defaultPos - new Vector2(ShiftOf(value), 0);
    }

    /// <summary>Short amounts sit a little left so they stay centred on their icon.</summary>
    public static float ShiftOf(ulong value) => value < 100 ? 10 : value < 1000 ? 5 : 0;

    // ------------------------------------------------------------------ top bar

    public void SlideOnTop(bool isShow)
    {
        // A bar already in the wanted state is left alone, so repeated calls do not restart the
        // slide.
        if (OnTop == null || OnTop.gameObject.activeSelf == isShow) return;
        var bar = OnTop;
        Tween.KillTweensOf(bar);
        if (isShow)
        {
            bar.gameObject.SetActive(true);
            MoveY(bar, ORGI_ONTOP_POS_Y, MOVING_DURATION);
        }
        else
        {
            // The bar disappears at once; the move that follows only takes it up to the height
            // from which a later show slides down.
            bar.gameObject.SetActive(false);
            MoveY(bar, HIDE_ONTOP_POS_Y, MOVING_DURATION);
        }
    }

    /// <summary>
    /// Picks the inset for the screen's ratio; a ratio not in the list gets the 16:9 inset of 500.
    /// </summary>
    public void RatioFixOnTop()
    {
        float x = DpiRatioSystem.dpi switch
        {
            eDPI.DPI_4_3 => OnTop_X_Offset_4_3,
            eDPI.DPI_16_10 => OnTop_X_Offset_16_10,
            eDPI.DPI_16_9 => OnTop_X_Offset_16_9,
            eDPI.DPI_18_9 => OnTop_X_Offset_18_9,
            eDPI.DPI_195_90 => OnTop_X_Offset_195_90,
            eDPI.DPI_21_9 => OnTop_X_Offset_21_9,
            _ => OnTop_X_Offset_16_9,
        };
        ChangeOnTopOffset(x);
    }

    /// <summary>The top bar's left and right insets; its height stays what the layout gave it.</summary>
    public void ChangeOnTopOffset(float x)
    {
        if (OnTop == null) return;
        // Both insets point inward, so the right one is negative: an x of 500 gives -500 here and
        // 500 for offsetMin.
        OnTop.offsetMax = new Vector2(-x, OnTop.offsetMax.Y);
        OnTop.offsetMin = new Vector2(x, OnTop.offsetMin.Y);
    }

    /// <summary>
    /// Tweens the height alone and reads X afresh at each step, so a change to X meanwhile is kept.
    /// Setting the rect as target is what lets KillTweensOf(rect) stop the move.
    /// </summary>
    private static Tween MoveY(RectTransform rect, float y, float duration, Ease ease = Ease.OutQuad) =>
        Tween.To(() => rect.anchoredPosition.Y, v => rect.anchoredPosition = new Vector2(rect.anchoredPosition.X, v), y, duration)
            .SetEase(ease).SetTarget(rect);

    /// <summary>
    /// The same for the horizontal place, used to roll the ball in; Y is read afresh at each step.
    /// </summary>
    private static Tween MoveX(RectTransform rect, float x, float duration, Ease ease) =>
        Tween.To(() => rect.anchoredPosition.X, v => rect.anchoredPosition = new Vector2(v, rect.anchoredPosition.Y), x, duration)
            .SetEase(ease).SetTarget(rect);

    // ------------------------------------------------------------------ drop-in buttons

    public void DropAlbumBtn(bool show) => Drop(RectAlbum, show, ORGL_ALBUM_POS_Y, HIDE_ALBUM_POS_Y, null);
    /// <summary>
    /// The gacha button carries the free-gacha dot and the shop button the new-cat dot, so these
    /// two pass a dot to hide during the fall.
    /// </summary>
    public void DropGacha(bool show) => Drop(RectGacha, show, ORGL_GACHA_POS_Y, HIDE_GACHA_POS_Y, ImageTipsFreeGacha);
    public void DropShop(bool show) => Drop(RectShop, show, ORGl_SHOP_POS_Y, HIDE_SHOP_POS_Y, ImageTipsNewCat);
    public void DropMap(bool show) => Drop(RectMap, show, ORGL_Map_POS_Y, HIDE_Map_POS_Y, null);

    /// <summary>Shows an inactive button with the drop-in, or hides an active one at its hidden height. The
    /// button's dot (if any) waits out of sight until the button has landed, then shows what it showed before.</summary>
    private void Drop(RectTransform? rect, bool show, float shownY, float hiddenY, Image? dot)
    {
        // Compares with the present state first, so a button already on the screen does not drop a
        // second time.
        if (rect == null || rect.gameObject.activeSelf == show) return;
        Tween.KillTweensOf(rect);
        if (!show)
        {
            rect.gameObject.SetActive(false);
            // Hiding has no animation; the button is only put back at its hidden height.
            rect.anchoredPosition = new Vector2(rect.anchoredPosition.X, hiddenY);
            return;
        }
        rect.gameObject.SetActive(true);
        rect.anchoredPosition = new Vector2(rect.anchoredPosition.X, hiddenY);
        // Must be read before the next line makes the dot transparent, or the dot would not come
        // back after landing.
        bool dotShown = dot != null && dot.color.A > 0;
        if (dot != null) dot.color = DotOff;
        StartCoroutine(PlayDrop(rect, shownY, dot, dotShown));
    }

    /// <summary>
    /// Plays the fall in steps: 30 units past the target, a squash with the landing sound, then
    /// back up to the target and to full size. The map button, with a target of 140, goes down to
    /// 110 first. The waits add up to 0.25 s.
    /// </summary>
    private IEnumerator PlayDrop(RectTransform rect, float targetY, Image? dot, bool dotShown)
    {
        MoveY(rect, targetY - 30, 0.1f);
        yield return new WaitForSeconds(0.05f);
        MusicSystem.Instance.PlaySound(SoundName.BoxDrop);
        // Starts at 0.05 s, halfway through the 0.1 s fall, so the squash and the end of the fall
        // overlap.
        rect.ScaleTo(new Vector3(1.1f, 0.8f, 1), 0.1f).SetEase(Ease.Linear);
        yield return new WaitForSeconds(0.1f);
        MoveY(rect, targetY, 0.1f, Ease.Linear);
        rect.ScaleTo(Vector3.One, 0.1f).SetEase(Ease.Linear);
        yield return new WaitForSeconds(0.1f);
        // A dot that was off before the drop is left as it is now, so one switched on during the
        // fall is not cleared.
        if (dot != null && dotShown) dot.color = DotOn;
    }

    // ------------------------------------------------------------------ speed-up

    /// <summary>Rolls the ball in and then shows the 2X group; hiding puts everything back out of sight.</summary>
    public void Roll2X(bool active)
    {
        if (Rect2XGroup == null || HairBall == null) return;
        if (active)
        {
            // Nothing starts when the group is already shown or the ball is still on its way.
            if (Rect2XGroup.gameObject.activeSelf || disposable != null) return;
            disposable = StartCoroutine(PlayRoll());
            return;
        }
        // The roll has to be stopped before the rest is hidden; left running, it would show the 2X
        // group again when it ended.
        if (disposable != null) { StopCoroutine(disposable); disposable = null; }
        Tween.KillTweensOf(HairBall);
        HairBall.gameObject.SetActive(false);
        HairBall.anchoredPosition = new Vector2(BALL_HIDE_X, HairBall.anchoredPosition.Y);
        Rect2XGroup.gameObject.SetActive(false);
    }

    /// <summary>
    /// Started by Roll2X, which has checked that the ball and the group exist. It ends with the 2X
    /// group in the ball's place.
    /// </summary>
    private IEnumerator PlayRoll()
    {
        var ball = HairBall!;
        ball.anchoredPosition = new Vector2(BALL_HIDE_X, ball.anchoredPosition.Y);
        ball.gameObject.SetActive(true);
        yield return null;
        AnimatorBallAnimateGroup?.Play("SpeedUp");
        MoveX(ball, BALL_SHOW_X, 1f, Ease.OutCubic);
        // Waits until the spin has run down, a little over a second, which covers the one-second
        // move started above.
        yield return AnimatorSpeed();
        Rect2XGroup!.gameObject.SetActive(true);
        ball.gameObject.SetActive(false);
        // Marks the roll as finished, so that Roll2X may start another once the group is hidden
        // again.
        disposable = null;
        Tween.KillTweensOf(ball);
    }

    /// <summary>The ball's spin slows as it arrives: 1 at the start, never below a half until it stops dead.</summary>
    private IEnumerator AnimatorSpeed()
    {
        float t = 0;
        // Time is added up frame by frame. The speed is set before each wait, so the first frame
        // gets the full speed of 1.
        while (t <= 1)
        {
            if (AnimatorBallAnimateGroup != null) AnimatorBallAnimateGroup.speed = RollSpeed(t);
            yield return null;
            t += Time.deltaTime;
        }
        yield return null;
    }

    /// <summary>The ball's animation speed at <paramref name="t"/> seconds into the roll.</summary>
    public static float RollSpeed(float t)
    {
        float u = t - 1;
        // Rises from 0 to 1 along an ease-out cubic, rounded to two decimals. At 0.2 s, u is -0.8
        // and e is 0.49, giving a speed of 0.51.
        float e = (float)Math.Round(u * u * u + 1, 2, MidpointRounding.ToEven);
        float speed = 1 - e;
        // At 0.5 s, e is 0.88 and the speed of 0.12 is lifted to 0.5. From about 0.83 s e rounds
        // to 1, and the resulting 0 is let through, so the ball stops.
        if (speed != 0 && speed < 0.5f) speed = 0.5f;
        return speed;
    }

    /// <summary>
    /// Sets the looks of a running boost; the lantern has its own clip during the holiday.
    /// RunSpeedUp writes the countdown.
    /// </summary>
    public void PlaySpeedUp()
    {
        AnimatorBallAnimateGroup?.Play("SpeedUp");
        Animator2XGroup?.Play("Wait");
        PlayLaternAnimate(IsHoliday ? "SpeedUpShow_Holiday" : "SpeedUpShow");
        ParticleTipsSpeedUp?.Play();
    }

    public void PlayIdle()
    {
        AnimatorBallAnimateGroup?.Play("Idle");
        Animator2XGroup?.Play("Idle");
        if (TextSpeedUpTime != null) TextSpeedUpTime.text = "";
        // Goes with the emptied text above: without it, a next boost starting on the same second
        // would leave the text blank until the second changed.
        shownSpeedUpSeconds = -1;
        ParticleTipsSpeedUp?.Stop();
    }

    public void PlayLaternAnimate(string clip)
    {
        // Every lantern clip should go through here, as a clip played directly would leave
        // lastLaternClip out of date.
        if (AnimatorLaternGroup == null || lastLaternClip == clip) return;
        lastLaternClip = clip;
        AnimatorLaternGroup.Play(clip);
    }

    public void PlayBallAnimate(string clip) => AnimatorBallAnimateGroup?.Play(clip);
    public void Play2XGroupAnimate(string clip) => Animator2XGroup?.Play(clip);

    /// <summary>The speed-up countdown; the text is rebuilt only when the whole seconds change.</summary>
    public IEnumerator RunSpeedUp()
    {
        var data = PlayerDataSystem.Instance;
        // The end time is read again each frame, so a boost made longer meanwhile simply keeps the
        // loop going.
        while (Clocks.Device.Now <= data.GetSpeedUpEndTime())
        {
            // The fraction is cut off: with 59.9 s left the countdown shows 59.
            int left = (int)(data.GetSpeedUpEndTime() - Clocks.Device.Now).TotalSeconds;
            if (left != shownSpeedUpSeconds)
            {
                shownSpeedUpSeconds = left;
                TimeString = UsefullMethod.TimeString(left);
            }
            yield return null;
        }
        PlayLaternAnimate(IsHoliday ? "Hide_Holiday" : "Hide");
    }

    public string TimeString
    {
        set { if (TextSpeedUpTime != null) TextSpeedUpTime.text = value; }
    }

    /// <summary>The reward of the speed-up advertisement: starts the boost, or makes a running one longer.</summary>
    public void AdsCallBack2X()
    {
        MusicSystem.Instance.PlaySound(SoundName.WheelReward);
        AnalyticsSystem.FinishAds_2X();
        var data = PlayerDataSystem.Instance;
        int s = ResourceStation.LoadJson<ValueTable>().SpeedUpAddSecond;
        var now = Clocks.Device.Now;
        // Only an end time already past starts a new boost; one equal to now still counts as
        // running and is made longer.
        if (data.GetSpeedUpEndTime() < now)
        {
            // The end time is stored before the boost is started, since RunSpeedUp would finish at
            // once on the old one.
            data.SetSpeedUpEndTime(now.AddSeconds(s));
            UIStation.Canvas<PopupSpeedUp>()?.Show();
            GameSystem.Instance.DoPlaySpeedUp();
        }
        else data.SetSpeedUpEndTime(data.GetSpeedUpEndTime().AddSeconds(s));
        AchievementManager.Instance.AddRecordValue(eAchievementType.SpeedUpTimes);
    }

    public void PlayParticleProfit5X(bool play) => Play(ParticleProfit5X, play);
    public void PlayParticleProfit5XXmas(bool play) => Play(ParticleProfit5XXmas, play);
    public void PlayParticleTipsSpeedUp(bool play) => Play(ParticleTipsSpeedUp, play);
    public void Show5XTips(bool show) => Image5XTips?.SetActive(show);

    private static void Play(ParticleSystem? p, bool play)
    {
        if (p == null) return;
        if (play) p.Play(); else p.Stop();
    }

    /// <summary>
    /// Eases from start to start + dist, fast first and slow at the end; interval must not be zero.
    /// With start 0, dist 10 and interval 2, a time of 1 gives 8.75.
    /// </summary>
    public static float easeOutCubic(float time, float start, float dist, float interval)
    {
        float u = time / interval - 1;
        return (u * u * u + 1) * dist + start;
    }

    // ------------------------------------------------------------------ other buttons

    public void ActiveState(bool active) => GameObjectState?.SetActive(active);
    public void ActiveIAP(bool active) => OpenIAP?.SetActive(active);

    public void RunNinjaCatLoop(bool run)
    {
        // The cat is loaded at most once while NinjaCat holds it; passing false does nothing.
        if (!run || NinjaCat != null) return;
        NinjaCat = UIStation.LoadElement("NinjaCatAnchor", transform);
    }

    public void ShowNoobPackGroup(bool show) => GameObjectNoobPackGroup?.SetActive(show);
    public void UpdateTextNoobPackTimeNum(string text) { if (TextNoobPackTimeNum != null) TextNoobPackTimeNum.text = text; }
    public void UpdateTextNoobPackTime(string text) { if (TextNoobPackTime != null) TextNoobPackTime.text = text; }

    public void ShowWhatNewButton() => SetWhatNew(true);
    public void CloseWhatNewButton() => SetWhatNew(false);

    private void SetWhatNew(bool show)
    {
        if (GameObjectWhatNew == null) return;
        GameObjectWhatNew.SetActive(show);
        // The object two levels up is switched along with the button, so whatever else lies under
        // it appears and disappears too.
        GameObjectWhatNew.transform.parent?.parent?.gameObject.SetActive(show);
    }

    public void ShowButtonMiniGame(bool show)
    {
        // Acts only on a change, so it can be called repeatedly without switching the object
        // again.
        if (GameObjectButtonMiniGame != null && GameObjectButtonMiniGame.activeSelf != show) GameObjectButtonMiniGame.SetActive(show);
    }

    public void PlayMiniGameButtonAnimate(string clip) => AnimatorButtonMiniGame?.Play(clip);

    public void ShowHolidayEventButton() => GameObjectHolidayEvent?.SetActive(true);
    public void CloseHolidayEventButton() => GameObjectHolidayEvent?.SetActive(false);

    // ------------------------------------------------------------------ red dots

    public void ShowTipsNewCat(bool show) => Dot(ImageTipsNewCat, show);
    public void ShowTipsFreeGacha(bool show) => Dot(ImageTipsFreeGacha, show);
    public void ShowTipsAlbum(bool show) => Dot(ImageTipsAlbum, show);
    public void ShowTipsMap(bool show) => Dot(ImageTipsMap, show);
    public void ShowTipsPowerUp(bool show) => Dot(ImageTipsPowerUp, show);
    public void ShowTipsMiniGame(bool show) => Dot(ImageTipsMiniGame, show);
    public void ShowTipsLimitedItem(bool show) => Dot(ImageHolidayTip, show);

    private static void Dot(Image? dot, bool show)
    {
        if (dot != null) dot.color = show ? DotOn : DotOff;
    }

    /// <summary>While a screenshot is taken the main screen is drawn behind the board. NOTE: afterwards it goes back
    /// to the layer it was made on, which keeps it under the popups' canvas (a fixed "MainUI" would lift it above).</summary>
    public void ChangeToShareMode(bool change)
    {
        var canvas = GetComponent<Canvas>();
        if (canvas == null) return;
        // Noted at the first call only; a second call with true would otherwise record the
        // background layer as the one to go back to.
        shareFreeLayer ??= canvas.sortingLayerName;
        canvas.sortingLayerName = change ? UsefullMethod.SORTINGLAYER_BackGround : shareFreeLayer;
    }

    /// <summary>
    /// The sorting layer the canvas had before its first change, null until then.
    /// </summary>
    private string? shareFreeLayer;

    public void SetRResolution(Vector2 resolution)
    {
        if (CanvasScaler_ != null) CanvasScaler_.referenceResolution = resolution;
    }

    // ------------------------------------------------------------------ button handlers

    private void Do2X()
    {
        AnalyticsSystem.WatchAds_2X();
        // The tap only asks for the video; the boost is given in AdsCallBack2X, passed here as the
        // reward event.
        AdsSystem.Instance.ShowRewardVideo(new AdsCallBack { RewardedEvent = AdsCallBack2X });
    }

    private void DoShop()
    {
        ShowTipsNewCat(false);
        UIStation.Canvas<PopupShop>()?.Show();
    }

    private void DoAlbum()
    {
        UIStation.Canvas<PopupAlbum>()?.Show();
        ShowTipsAlbum(false);
    }

    private void DoMap()
    {
        UIStation.Canvas<PopupMap>()?.Show();
        // Turned off after the popup is shown, so a dot set while it opens is cleared as well.
        ShowTipsMap(false);
    }

    private void DoGacha()
    {
        ShowTipsFreeGacha(false);
        UIStation.Canvas<PopupIAP_PRO>()?.Show(null, eIAPContent.Packeage);
    }

    /// <summary>
    /// Opens the same popup as the gacha button but on its gems page, and clears the free-gacha dot
    /// too.
    /// </summary>
    private void JumpToGems()
    {
        AnalyticsSystem.GemIcon_GoIAP();
        ShowTipsFreeGacha(false);
        UIStation.Canvas<PopupIAP_PRO>()?.Show(null, eIAPContent.Gems);
    }

    private void DoState()
    {
        ShowTipsPowerUp(false);
        UIStation.Canvas<PopupState>()?.Show();
    }

    private void DoNoobPack()
    {
        AnalyticsSystem.ClickNoobPack();
        UIStation.Canvas<PopupNoobPack>()?.Show();
    }

    private void DoWhatnew()
    {
        UIStation.Canvas<PopupVersionUpgrade>()?.Show();
        CloseWhatNewButton();
    }

    private void DoHolidayEvent() => UIStation.Canvas<PopupXmasEvent>()?.ShowAnyway();

    /// <summary>
    /// Puts the popup in UIStation's line instead of showing it directly, as the season popups
    /// below do.
    /// </summary>
    private void DoSelectMiniGame() =>
        UIStation.Instance?.AddToLine(eUI.MiniGameSelect, (PopupMiniGameSelect.Show, Array.Empty<object>()));

    // ------------------------------------------------------------------ event looks of the gacha button

    private static bool IsHoliday => SpecialEventSystem.Instance.IsInHolidaySpecial;

    /// <summary>
    /// Notes the button's own sprites once. Both season handlers call it before changing any look;
    /// later the event sprites would be taken for the defaults.
    /// </summary>
    private void CaptureDefaults()
    {
        if (SpritesDefaultButtonGacha != null) return;
        var image = GameObjectButtonGacha?.GetComponent<Image>();
        SpritesDefaultButtonGacha = new[] { image?.sprite, ButtonGacha?.spriteState.pressedSprite };
        // Without a rect set for the dot, the dot image's own is used, so the looks can move it.
        if (RectTransformTipsFreeGacha == null && ImageTipsFreeGacha != null) RectTransformTipsFreeGacha = ImageTipsFreeGacha.rectTransform;
    }

    public void OnSpecialEvent(bool isIn)
    {
        // Saved player data is read further down, so news arriving while IsLoading is false is
        // passed over.
        if (!PlayerPrefsSystem.IsLoading) return;
        CaptureDefaults();
        // The old look is stopped first, so that at most one special-event coroutine watches for
        // the end.
        if (SpecialEventTimeCouroutine != null) { StopCoroutine(SpecialEventTimeCouroutine); SpecialEventTimeCouroutine = null; }
        if (!isIn) { ReturenDefaultButtonGacha(); return; }
        SpecialEventTimeCouroutine = StartCoroutine(SpecialEventLook());
        // The popup is queued only while the saved state of this TimeAreaID does not mark its tips
        // as shown.
        if (!PlayerDataSystem.Instance.GetSpecialEventState(SpecialEventSystem.Instance.TimeAreaID).IsShowTips)
            UIStation.Instance?.AddToLine(eUI.SpecialEvent, (PopupSpecialEvent.Show, Array.Empty<object>()));
    }

    /// <summary>
    /// Works as OnSpecialEvent does, with its own coroutine, saved state and popup, so the two
    /// seasons can be told of separately.
    /// </summary>
    public void OnHolidaySpecial(bool isIn)
    {
        if (!PlayerPrefsSystem.IsLoading) return;
        CaptureDefaults();
        if (HolidaySpecialTimeCouroutine != null) { StopCoroutine(HolidaySpecialTimeCouroutine); HolidaySpecialTimeCouroutine = null; }
        if (!isIn) { ReturenDefaultButtonGacha(); return; }
        HolidaySpecialTimeCouroutine = StartCoroutine(HolidayLook());
        if (!PlayerDataSystem.Instance.GetHolidaySpecialState("Holiday Special", SpecialEventSystem.Instance.TimeAreaID_HolidaySpecial).IsShowTips)
            UIStation.Instance?.AddToLine(eUI.XmasEvent, (PopupXmasEvent.Show, Array.Empty<object>()));
    }

    /// <summary>
    /// Puts the event look on the button, then checks each frame whether the event is over, so the
    /// look ends even if no notice of it comes.
    /// </summary>
    private IEnumerator SpecialEventLook()
    {
        SetGachaLook(0, new Vector2(55, 155));
        while (SpecialEventSystem.Instance.IsInSpecialEvent) yield return null;
        SpecialEventTimeCouroutine = null;
        ReturenDefaultButtonGacha();
    }

    private IEnumerator HolidayLook()
    {
        SetGachaLook(2, new Vector2(50, 105));
        // A boost already running is switched to its holiday looks here, because those are
        // otherwise chosen only when a boost starts.
        if (GameSystem.Instance.IsRun2X) PlayLaternAnimate("SpeedUpLoop_Holiday");
        if (GameSystem.Instance.IsRunProfit5X) { PlayParticleProfit5X(false); PlayParticleProfit5XXmas(true); }
        GameObjectHolidayDisplay?.SetActive(true);
        ShowHolidayEventButton();
        while (SpecialEventSystem.Instance.IsInHolidaySpecial) yield return null;
        // Cleared before the coroutine ends, so a later notice does not try to stop a finished
        // one.
        HolidaySpecialTimeCouroutine = null;
        ReturenDefaultButtonGacha();
    }

    private void SetGachaLook(int first, Vector2 dotPos)
    {
        // Needs both sprites of the pair: with first at 2 the array must hold at least four. A
        // shorter one leaves the sprites alone, but the dot still moves to fit the look.
        if (SpritesButtonGachaEX.Length > first + 1) SetGachaSprites(SpritesButtonGachaEX[first], SpritesButtonGachaEX[first + 1], true);
        if (RectTransformTipsFreeGacha != null) RectTransformTipsFreeGacha.anchoredPosition = dotPos;
    }

    private void SetGachaSprites(Sprite? normal, Sprite? pressed, bool nativeSize)
    {
        var image = GameObjectButtonGacha?.GetComponent<Image>();
        if (image != null)
        {
            image.sprite = normal;
            if (nativeSize) image.SetNativeSize();
        }
        if (ButtonGacha != null)
        {
            // Taken out, changed and written back whole, so the new sprite reaches the button even
            // if the property hands out a copy.
            var state = ButtonGacha.spriteState;
            state.pressedSprite = pressed;
            ButtonGacha.spriteState = state;
        }
    }

    public void ReturenDefaultButtonGacha()
    {
        // When one season ends while the other is on, the button keeps its event look; the
        // defaults wait for a call made when both are over.
        if (SpecialEventSystem.Instance.IsInSpecialEvent || SpecialEventSystem.Instance.IsInHolidaySpecial) return;
        // Also false while no defaults have been noted, in which case the sprites stay as they
        // are.
        if (SpritesDefaultButtonGacha is { Length: >= 2 }) SetGachaSprites(SpritesDefaultButtonGacha[0], SpritesDefaultButtonGacha[1], false);
        if (RectTransformTipsFreeGacha != null) RectTransformTipsFreeGacha.anchoredPosition = new Vector2(40, 100);
        if (GameSystem.Instance.IsRun2X) PlayLaternAnimate("SpeedUpLoop");
        // Swaps the holiday particles back for the plain ones, the reverse of what HolidayLook
        // does.
        if (GameSystem.Instance.IsRunProfit5X) { PlayParticleProfit5XXmas(false); PlayParticleProfit5X(true); }
        GameObjectHolidayDisplay?.SetActive(false);
        CloseHolidayEventButton();
    }

    /// <summary>The map's dot invites the player whenever an expedition can be sent or collected.</summary>
    public void OnDespatch(eDespatchStateNow state)
    {
        // With the map open the dot is left as it is; otherwise it is on in every state but
        // Despatch.
        if (UIStation.IsOpen(eUI.Map)) return;
        ShowTipsMap(state != eDespatchStateNow.Despatch);
    }
}
