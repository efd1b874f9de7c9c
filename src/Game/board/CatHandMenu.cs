/*
 * Runs the side menu's sliding, its item taps and its dots. Wire attaches the tap handlers once,
 * from whichever of Start and Initialize comes first. SwitchButton reads the tutorial tips and
 * from them sets the visible items, the open width and whether the panel is on screen. A tap on an
 * item passes through ItemTapped and DoMenu to SlideOut before its own screen opens. IsMenuShow
 * tells which way the menu was last sent, not where it is now.
 */
using System.Collections;
using Engine.Core;
using Engine.Loop;
using Engine.Tweening;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// The side menu on the left edge of the main screen, opened by the cat's paw: options and share, then the
/// achievements (level-4 tip), then the wheel, the daily calendar and the editor (level-5 tip); it grows wider
/// with each. It closes by itself ten seconds after it opened. The items' red dots add up to a dot on the paw.
/// An item tapped while the menu is already sliding shut opens its screen and leaves the menu shut.
/// </summary>
public class CatHandMenu : Behaviour
{
    public GameObject? buttonPaw;
    public RectTransform? thisRectTransform;

    public GameObject? Option;
    public GameObject? Achievement;
    public GameObject? Share;
    public GameObject? DailyWheel;
    public GameObject? Place;
    public GameObject? Daily;
    public GameObject? Offerwall;

    public Image? Tip_HandMenu;
    public Image? Tip_Achievement;
    public Image? Tip_DailyWheel;
    public Image? Tip_Place;
    public Image? Tip_Daily;

    public bool IsMenuShow;
    /// <summary>
    /// The x that SlideIn moves to. SwitchButton overwrites it according to the tips reached, so
    /// this starting value counts only until then.
    /// </summary>
    public float MENU_TARGET_X = 795;
    public const float MENU_TARGET_X3 = 795, MENU_TARGET_X3_iOS = 795, MENU_TARGET_X2 = 400, MENU_TARGET_X1 = 270;
    public const float HIDDEN_X = -200;
    public Coroutine? MenuStayCoroutine;

    public const float MENU_SHOW_TIME = 0.25f, MENU_STAY_TIME = 10f, MOVING_DURATION = 0.8f, OVER_OFFSET = 30f, BACK_DURATION = 0.2f;

    /// <summary>
    /// TipHaveGet adds these colours together, so Off has to be zero in all four channels or unlit
    /// dots would tint the paw's dot.
    /// </summary>
    private static readonly Color Shown = new(255, 255, 255, 255), Off = new(0, 0, 0, 0);
    private bool wired;

    protected override void Start() => Wire();

    private void Wire()
    {
        // Hook adds handlers with +=, so a second pass would make one tap run its handler twice.
        if (wired) return;
        wired = true;
        if (buttonPaw != null)
        {
            var paw = PointerClickListener.Get(buttonPaw);
            paw.onClick = DoMenu;
        }
        Hook(Option, DoOption);
        Hook(Achievement, DoAchievement);
        Hook(Share, DoShare);
        Hook(DailyWheel, DoDailyWheel);
        Hook(Place, DoPlace);
        Hook(Daily, DoDaily);
        Hook(Offerwall, DoOfferwall);
    }

    private void Hook(GameObject? item, PointerClickListener.VoidDelegate handler)
    {
        if (item == null) return;
        PointerClickListener.Get(item, GetColorBlock()).onClick += handler;
    }

    public void Initialize()
    {
        Wire();
        SetTip(Tip_Achievement, false);
        SetTip(Tip_DailyWheel, false);
        SetTip(Tip_Place, false);
        SetTip(Tip_Daily, false);
        // The four item dots have just been switched off, so this sum turns the paw's dot off too.
        TipHaveGet();
        AchievementManager.Instance.JoinObserver(TipAchievementFinish);
    }

    public static ColorBlock GetColorBlock() => new()
    {
        normalColor = UsefullMethod.HexToColor("44BBD5FF"),
        highlightedColor = UsefullMethod.HexToColor("44BBD5FF"),
        pressedColor = UsefullMethod.HexToColor("E17896FF"),
        selectedColor = new Color(0, 0, 0, 0),
        disabledColor = UsefullMethod.HexToColor("1289A3FF"),
        colorMultiplier = 1,
        fadeDuration = 0,
    };

    // ------------------------------------------------------------------ dots

    public void TipsAchievement(bool show) { SetTip(Tip_Achievement, show); TipHaveGet(); }
    public void TipsDailyWheel(bool show) { SetTip(Tip_DailyWheel, show); TipHaveGet(); }
    public void TipsPlace(bool show) { SetTip(Tip_Place, show); TipHaveGet(); }
    public void TipsDaily(bool show) { SetTip(Tip_Daily, show); TipHaveGet(); }

    /// <summary>The paw's dot: the four item dots added channel by channel, so it shows when any of them does.</summary>
    public void TipHaveGet()
    {
        if (Tip_HandMenu == null) return;
        int r = 0, g = 0, b = 0, a = 0;
        // One lit dot and three unlit ones give 255 per channel; two lit dots give 510, cut to
        // 255; none lit gives 0, which is transparent. A missing dot adds nothing.
        foreach (var tip in new[] { Tip_Achievement, Tip_DailyWheel, Tip_Place, Tip_Daily })
        {
            if (tip == null) continue;
            var c = tip.color;
            r += c.R; g += c.G; b += c.B; a += c.A;
        }
        Tip_HandMenu.color = new Color(Math.Min(r, 255), Math.Min(g, 255), Math.Min(b, 255), Math.Min(a, 255));
    }

    public void ClearPawTip() => SetTip(Tip_HandMenu, false);

    // The main screen's badge calls.
    public void ShowTipsDailyWheel(bool show) => TipsDailyWheel(show);
    public void ShowTipDaily(bool show) => TipsDaily(show);
    public void ShowTipsNewPlateItem(bool show) => TipsPlace(show);

    public void TipAchievementFinish()
    {
        // When either condition fails the dot stays as it was; it is not switched off here.
        if (TutorialSystem.Instance.HadTip(eFeatureTip.CatLv4) && !UIStation.IsOpen(eUI.Achievement)) TipsAchievement(true);
    }

    private static void SetTip(Image? tip, bool show)
    {
        if (tip != null) tip.color = show ? Shown : Off;
    }

    // ------------------------------------------------------------------ paw and items

    public void DoMenu(GameObject? _)
    {
        MusicSystem.Instance.PlaySound(SoundName.Touch);
        // Ends a slide still under way, so that two tweens don't pull x towards different targets.
        thisRectTransform?.KillTweens();
        if (IsMenuShow)
        {
            SlideOut();
            // Opening hid the paw's dot without touching the item dots, so closing works it out
            // again from them.
            TipHaveGet();
        }
        else
        {
            SlideIn();
            SetTip(Tip_HandMenu, false);
        }
    }

    /// <summary>What every item does first: the sound, and the menu shuts if it is open (never reopens).</summary>
    private void ItemTapped()
    {
        MusicSystem.Instance.PlaySound(SoundName.ButtonYes);
        if (IsMenuShow) DoMenu(null);
    }

    public void DoOption(GameObject? _)
    {
        ItemTapped();
        UIStation.Canvas<PopupOption>()?.Show();
    }

    public void DoAchievement(GameObject? _)
    {
        ItemTapped();
        // Comes after ItemTapped, whose closing summed the dots while this one could still be lit;
        // TipsAchievement clears it and sums again.
        TipsAchievement(false);
        UIStation.Canvas<PopupAchievement>()?.Show();
    }

    public void DoShare(GameObject? _)
    {
        // Has to run first, since it starts the closing slide that the kill below brings to its
        // end. If the menu was already sliding shut, the kill ends that earlier slide instead.
        ItemTapped();
        // The capture is taken two frames on: the menu is closed at once, not caught half way in its slide.
        thisRectTransform?.KillTweens(true);
        AnalyticsSystem.CatHandShare();
        ShareControl.MainShare();
    }

    public void DoDailyWheel(GameObject? _)
    {
        ItemTapped();
        TipsDailyWheel(false);
        UIStation.Canvas<PopupDailyWheel>()?.Show();
    }

    public void DoDaily(GameObject? _)
    {
        ItemTapped();
        TipsDaily(false);
        if (SpecialEventSystem.Instance.IsInHolidaySpecial) UIStation.Canvas<PopupDailyHoliday>()?.Show();
        else UIStation.Canvas<PopupDaily>()?.Show();
    }

    public void DoPlace(GameObject? _)
    {
        ItemTapped();
        TipsPlace(false);
        UIStation.Canvas<PlatformEditor>()?.Show();
    }

    /// <summary>
    /// Opens no screen: a tap only plays the sound and shuts the menu. SwitchButton keeps this item
    /// inactive.
    /// </summary>
    public void DoOfferwall(GameObject? _) => ItemTapped();

    // ------------------------------------------------------------------ sliding

    public void SlideIn()
    {
        IsMenuShow = true;
        MoveX(MENU_TARGET_X, MENU_SHOW_TIME, Ease.OutQuad);
        // An older countdown left running would shut the menu before its full stay had passed.
        if (MenuStayCoroutine != null) StopCoroutine(MenuStayCoroutine);
        MenuStayCoroutine = StartCoroutine(CheckMenuStay());
    }

    public void SlideOut()
    {
        IsMenuShow = false;
        // 0 is the closed resting place, the same x at which PlaySlide settles; HIDDEN_X is where
        // the whole panel waits before it first appears.
        MoveX(0, MENU_SHOW_TIME, Ease.OutQuad);
        if (MenuStayCoroutine != null) { StopCoroutine(MenuStayCoroutine); MenuStayCoroutine = null; }
    }

    public IEnumerator CheckMenuStay()
    {
        yield return new WaitForSeconds(MENU_STAY_TIME);
        // Forgotten before SlideOut, which would otherwise stop the very coroutine that is calling
        // it.
        MenuStayCoroutine = null;
        SlideOut();
        TipHaveGet();
    }

    public void SwitchButton()
    {
        var tips = TutorialSystem.Instance;
        bool lv4 = tips.HadTip(eFeatureTip.CatLv4), lv5 = tips.HadTip(eFeatureTip.CatLv5);
        Achievement?.SetActive(lv4);
        DailyWheel?.SetActive(lv5);
        Daily?.SetActive(lv5);
        Place?.SetActive(lv5);
        Offerwall?.SetActive(false);
        // With the level-4 tip but not the level-5 one the width is 400; with level 5 it is 795;
        // with neither it is 270. A menu already open stays where it is, as the value is read at
        // the next SlideIn.
        MENU_TARGET_X = lv5 ? MENU_TARGET_X3 : lv4 ? MENU_TARGET_X2 : MENU_TARGET_X1;
        Slide(tips.HadTip(eFeatureTip.CatLv3));
        AchievementManager.Instance.Check();
        // Each of these calls also recomputes the paw's dot, so after the last one it matches the
        // current item dots.
        TipsDailyWheel(tips.CanSpine);
        TipsDaily(tips.CanTipDaily);
        TipsPlace(tips.CanEditor);
    }

    public void Slide(bool active)
    {
        if (thisRectTransform == null) return;
        var go = thisRectTransform.gameObject;
        // SwitchButton can be called repeatedly without replaying the entrance, because an
        // unchanged state ends here.
        if (active == go.activeSelf) return;
        var y = thisRectTransform.anchoredPosition.Y;
        if (active)
        {
            go.SetActive(true);
            StartCoroutine(PlaySlide(new Vector2(HIDDEN_X, y), new Vector2(0, y)));
        }
        else
        {
            // A slide left running would go on writing x and carry the panel away from its hidden
            // place.
            thisRectTransform.KillTweens();
            IsMenuShow = false;
            thisRectTransform.anchoredPosition = new Vector2(HIDDEN_X, y);
            go.SetActive(false);
        }
    }

    /// <summary>The first appearance: the menu overshoots a little, squashes, and settles.</summary>
    public IEnumerator PlaySlide(Vector2 start, Vector2 end)
    {
        var rect = thisRectTransform;
        if (rect == null) yield break;
        // With an end of 0 the panel goes from -200 to 30 in 0.8 s, squashes for 0.1 s, then
        // returns to 0 while its scale goes back to one in 0.2 s. Each wait matches the length of
        // the step before it.
        rect.anchoredPosition = start;
        MoveX(end.X + OVER_OFFSET, MOVING_DURATION, Ease.OutQuad);
        yield return new WaitForSeconds(MOVING_DURATION);
        rect.ScaleTo(new Vector3(1.1f, 0.8f, 1f), 0.1f).SetEase(Ease.Linear);
        yield return new WaitForSeconds(0.1f);
        MoveX(end.X, BACK_DURATION, Ease.Linear);
        rect.ScaleTo(Vector3.One, BACK_DURATION).SetEase(Ease.Linear);
    }

    private void MoveX(float x, float duration, Ease ease)
    {
        var rect = thisRectTransform;
        if (rect == null) return;
        // Reads the position afresh at each step and changes only X, so Y is kept. SetTarget ties
        // the tween to the rect, which is how KillTweens on that rect finds it.
        Tween.To(() => rect.anchoredPosition.X, v => { var p = rect.anchoredPosition; p.X = v; rect.anchoredPosition = p; }, x, duration)
            .SetEase(ease).SetTarget(rect);
    }
}
