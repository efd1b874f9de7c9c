using System.Collections;
using Engine.Animation;
using Engine.Core;
using Engine.Loop;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// The first-run tutorial's step, the feature tips reached (the game's unlock gates) and the one pointing finger
/// every hint uses. Filled from the saved game at start-up; lives until the application ends.
/// <para>
/// The first tutorial drops two boxes under the finger, then the finger drags from one cat to the other until
/// they merge; every step up to <see cref="eTutorialStep.Finished_T1"/> is saved as it is reached, so a restart
/// resumes where the player left. The editor tutorial's two middle steps live in memory only.
/// </para>
/// </summary>
public class TutorialSystem : Singleton<TutorialSystem>
{
    public static readonly Vector2 Loc_Box1st = new(4, 4);
    public static readonly Vector2 Loc_Box2nd = new(6, 4);
    public static readonly Vector2 Loc_7thPlatform = new(4, 6);
    public static readonly Vector2 Loc_Box3rd = new(6, 2);

    /// <summary>Seconds before a finger or a scripted step appears.</summary>
    public const float DELAY_SHOW = 0.5f;

    /// <summary>The drag hint's speed, in world units per fixed step, per rendered frame.</summary>
    public const float MOVE_SPEED = 7f;

    private eTutorialStep tiroStep;
    private eFeatureTip featureTip;

    private GameObject? finger;
    private Figure? fingerAnimator;

    /// <summary>The pending delayed show of the finger.</summary>
    private IDisposable? disposable;

    /// <summary>The running drag hint.</summary>
    private IDisposable? fingerMoving;

    /// <summary>The pending start of a box-dropping step.</summary>
    private IDisposable? stepDelay;

    public eTutorialStep TiroStep => tiroStep;
    public eFeatureTip FeatureTip => featureTip;

    public void Initialize(PlayerData playerData)
    {
        Log.Error($"TiroStep = {playerData.TiroStep}");
        Log.Error($"FeatureTip = {playerData.FeatureTip}");
        tiroStep = playerData.TiroStep;
        featureTip = playerData.FeatureTip;
    }

    /// <summary>The current step; writing it saves it with the game.</summary>
    public eTutorialStep CurrStep
    {
        get => tiroStep;
        set
        {
            tiroStep = value;
            PlayerDataSystem.Instance.SetStep(value);
        }
    }

    // ------------------------------------------------------------------ tips

    /// <summary>True when every bit of <paramref name="tip"/> has been reached (<see cref="eFeatureTip.None"/> always is).</summary>
    public bool HadTip(eFeatureTip tip) => UsefullMethod.IsFlagTrue((int)featureTip, (int)tip);

    public bool Finished_T1 => HadTip(eFeatureTip.Finished_T1);
    public bool CanIAP => HadTip(eFeatureTip.CatLv4);
    public bool HasOffline => HadTip(eFeatureTip.ClickBoxCloner);
    public bool CanCountDown => tiroStep == eTutorialStep.s3_CloneBox;

    public bool CanTipDaily
    {
        get
        {
            var data = PlayerDataSystem.Instance;
            bool taken = SpecialEventSystem.Instance.IsInHolidaySpecial ? data.GetIsTodayGetDailyHoliday() : data.GetIsTodayGetDaily();
            return !taken && HadTip(eFeatureTip.CatLv5);
        }
    }

    public bool CanSpine => PlayerDataSystem.Instance.GetTodayUseWheelTimes() == 0 && HadTip(eFeatureTip.CatLv5);

    public bool CanEditor => HadTip(eFeatureTip.CatLv5) && !HadTip(eFeatureTip.Editor);

    /// <summary>Records a tip (saved at once) and runs what that exact tip sets off. Recording a tip again saves,
    /// logs and runs its side effect again.</summary>
    public void TouchTip(eFeatureTip tip)
    {
        featureTip |= tip;
        Log.Info($"TouchTip({tip}) : {featureTip}");
        PlayerDataSystem.Instance.SetTip(featureTip);
        switch (tip)
        {
            case eFeatureTip.Finished_T1:
                AnalyticsSystem.FinishStep(tip);
                break;
            case eFeatureTip.Editor:
                UIStation.Canvas<PlatformEditor>()?.SetMode();
                AnalyticsSystem.FinishStep(tip);
                PlatformManager.Instance.SetAllNormalLayer();
                SetFinger(false, null, true);
                break;
            case eFeatureTip.ClickBoxCloner:
            case eFeatureTip.Gacha:
            case eFeatureTip.DailyReward:
            case eFeatureTip.DailyWheel:
            case eFeatureTip.OpenShop:
            case eFeatureTip.ShopGift:
                SetFinger(false, null, true);
                break;
            case eFeatureTip.Achievement:
                if (UIStation.IsExist<PopupAchievement>()) UIStation.Canvas<PopupAchievement>()?.SetMode();
                break;
            case eFeatureTip.RatePop:
                if (GameSystem.HasInstance) GameSystem.Instance.CheckMiniGame();
                break;
        }
    }

    /// <summary>Acts on the highest tip reached: turns the main-screen features on and queues the popup that
    /// introduces the newest one.</summary>
    public void CheckTip()
    {
        var game = GameSystem.Instance;
        if (HadTip(eFeatureTip.CatLv8))
        {
            game.ActiveButtons();
            if (PopupNoobPack.CanBuyNoobPack())
            {
                game.CheckNoobPack();
                UIStation.Instance?.AddToLine(eUI.NoobPack, (PopupNoobPack.PopShow, Array.Empty<object>()));
            }
            if (SpecialEventSystem.Instance.IsInSpecialEvent) SpecialEventSystem.Instance.NotifySpecailEvent(!SpecialEventSystem.Instance.IsInHolidaySpecial);
            if (SpecialEventSystem.Instance.IsInHolidaySpecial) SpecialEventSystem.Instance.NotifyHolidaySpecial(true);
        }
        else if (HadTip(eFeatureTip.CatLv7))
        {
            if (!HadTip(eFeatureTip.RatePop)) UIStation.Instance?.AddToLine(eUI.Rate, (PopupRate.PopShow, Array.Empty<object>()));
        }
        else if (HadTip(eFeatureTip.CatLv6))
        {
            game.ActiveButtons();
            if (PlayerDataSystem.Instance.GetBuyNoobPackState() == 0) game.StartNoobPack();
        }
        else if (HadTip(eFeatureTip.CatLv5))
        {
            if (!HadTip(eFeatureTip.DailyReward))
            {
                game.ActiveButtons();
                UIStation.Instance?.AddToLine(eUI.Daily, (PopupDaily.ShowDailyDrop, Array.Empty<object>()));
            }
        }
        else if (HadTip(eFeatureTip.CatLv4) || HadTip(eFeatureTip.CatLv3))
        {
            game.ActiveButtons();
        }
        else if (HadTip(eFeatureTip.Finished_T1))
        {
            game.ActiveButtons();
            game.SetBoxClonerSetNowState();
            game.NotifyCatFinishedT1();
        }
    }

    // ------------------------------------------------------------------ steps

    /// <summary>Ends <paramref name="step"/> when it is the current one (saved) and starts the next; any other
    /// step is ignored, so callers may finish several candidates in a row.</summary>
    public void FinishStep(eTutorialStep step)
    {
        if (step != tiroStep) return;
        CurrStep = step + 1;
        Log.Info($"FinishStep = {step}, CurrStep = {tiroStep}");
        if (step is eTutorialStep.s2_OpenBox1st or eTutorialStep.s4_OpenBox2nd or eTutorialStep.s5_FingerMove or eTutorialStep.e_2_ClickSquare)
            SetFinger(false, null, true);
        PerformCurrStep();
    }

    /// <summary>Moves to <paramref name="step"/> in memory only and starts it.</summary>
    public void AppointNextStep(eTutorialStep step)
    {
        tiroStep = step;
        Log.Info($"Appoint NextStep( {step} )");
        PerformCurrStep();
    }

    public void OnToNextStep() => AppointNextStep(tiroStep + 1);

    /// <summary>Saves the step after <paramref name="step"/> without starting it.</summary>
    public void OnToNextStep(eTutorialStep step) => CurrStep = step + 1;

    /// <summary>Starts the current step.</summary>
    public void PerformCurrStep()
    {
        switch (tiroStep)
        {
            case eTutorialStep.None:
                FinishStep(eTutorialStep.None);
                break;
            case eTutorialStep.s1_CloneBox:
            case eTutorialStep.s3_CloneBox:
                var step = tiroStep;
                stepDelay?.Dispose();
                stepDelay = Timing.Timer(DELAY_SHOW, () => ShowTutorial(step, false, null));
                break;
            case eTutorialStep.s2_OpenBox1st:
                Show_s1_OpenBox1st();
                break;
            case eTutorialStep.s4_OpenBox2nd:
                Show_s4_OpenBox2nd();
                break;
            case eTutorialStep.s5_FingerMove:
                FingerMove(eTutorialStep.s5_FingerMove);
                break;
            case eTutorialStep.Finished_T1:
                if (GameSystem.HasInstance) GameSystem.Instance.Set_P2D_Raycaster_EventMask(UsefullMethod.Normal_EventLayer);
                TouchTip(eFeatureTip.Finished_T1);
                TouchTip(eFeatureTip.CatLv2);
                break;
            case eTutorialStep.e_1_7thPlatform:
                PlatformManager.Instance.ShowTutorialOnPlatform(tiroStep, Loc_7thPlatform);
                break;
            case eTutorialStep.e_2_ClickSquare:
                UIStation.Canvas<PlatformEditor>()?.SetSquareBtnTutorial();
                if (GameSystem.HasInstance) GameSystem.Instance.Set_P2D_Raycaster_EventMask(UsefullMethod.LAYER_EDITOR_MODE);
                break;
            case eTutorialStep.Finished_T2:
                TouchTip(eFeatureTip.Editor);
                break;
        }
    }

    /// <summary>Shows <paramref name="step"/> when it is current: the finger, and for the box steps the tutorial box.</summary>
    public void ShowTutorial(eTutorialStep step, bool showFinger, object? fingerPos)
    {
        if (step != tiroStep) return;
        if (step == eTutorialStep.e_2_ClickSquare)
        {
            disposable?.Dispose();
            disposable = null;
            SetFinger(showFinger, fingerPos, false);
        }
        else SetFinger(showFinger, fingerPos, true);

        if (step == eTutorialStep.s1_CloneBox)
        {
            PlatformManager.Instance.TutorialCloneBox(Loc_Box1st, eBoxType.CommonTutorial);
            FinishStep(step);
        }
        else if (step == eTutorialStep.s3_CloneBox)
        {
            PlatformManager.Instance.TutorialCloneBox(Loc_Box2nd, eBoxType.CommonTutorial);
            FinishStep(step);
        }
    }

    public void Show_s1_OpenBox1st() => ShowTutorial(eTutorialStep.s2_OpenBox1st, true, BoxFingerPoint(Loc_Box1st));

    public void Show_s4_OpenBox2nd() => ShowTutorial(eTutorialStep.s4_OpenBox2nd, true, BoxFingerPoint(Loc_Box2nd));

    private static object? BoxFingerPoint(Vector2 loc)
    {
        var box = PlatformManager.Instance.GetPlatform(loc)?.Box;
        if (box == null) return null;
        var p = box.Finger_Position;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Starts the drag hint between the first two cats of the board.</summary>
    public void FingerMove(eTutorialStep step)
    {
        var cats = PlatformManager.Instance.GetCats(2);
        if (cats.Count < 2)
        {
            Log.Warning($"FingerMove({step}) needs two cats on the board, found {cats.Count}");
            return;
        }
        var a = cats[0].Finger_Position;
        var b = cats[1].Finger_Position;
        // A hint started again (a popup re-performing the step) replaces the running one rather than racing it.
        fingerMoving?.Dispose();
        fingerMoving = Timing.Run(FingerMoving(new Vector3(a.X - 1, a.Y, 0), new Vector3(b.X, b.Y, 0), step));
    }

    private IEnumerator FingerMoving(Vector3 start, Vector3 end, eTutorialStep step)
    {
        var t = FingerTransm;
        t.position = start;
        yield return new WaitForSecondsRealtime(DELAY_SHOW);
        if (tiroStep != step) yield break;
        FingerObject.SetActive(true);
        PointAt(false);
        FingerAnimator?.Play("Drag");
        while (tiroStep == step)
        {
            if (Vector3.DistanceSquared(t.position, end) < 1e-10f)
            {
                yield return new WaitForSecondsRealtime(0.1f);
                t.position = start;
                yield return new WaitForSecondsRealtime(0.1f);
            }
            else yield return WaitForEndOfFrame.Instance;
            if (tiroStep != step) yield break;
            t.position = MoveTowards(t.position, end, MOVE_SPEED * Time.fixedDeltaTime);
        }
    }

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var d = to - from;
        float len = d.Length();
        return len <= maxStep || len == 0f ? to : from + d / len * maxStep;
    }

    // ------------------------------------------------------------------ finger

    public bool IsNoFingerExist => finger == null;

    /// <summary>The finger's scene object, made from its figure the first time it is needed and never destroyed.</summary>
    public GameObject FingerObject
    {
        get
        {
            CheckFinger();
            return finger!;
        }
    }

    public Transform FingerTransm => FingerObject.transform;

    public Figure? FingerAnimator
    {
        get
        {
            CheckFinger();
            return fingerAnimator;
        }
    }

    private void CheckFinger()
    {
        if (!IsNoFingerExist) return;
        finger = new GameObject("FingerClick");
        var asset = ResourceStation.LoadAsset<FigureAsset>(eBundle.other, "FingerClick");
        if (asset is null) Log.Error("The finger figure \"FingerClick\" is missing from the \"other\" bundle");
        else
        {
            fingerAnimator = Figure.Build(asset, finger.transform);
            // Above the board, the cats and a dragged cat alike.
            fingerAnimator.SetSorting(UsefullMethod.SORTINGLAYER_ObjectDrag, 1000);
            fingerAnimator.Play("Click");
        }
        finger.SetActive(false);
    }

    /// <summary>
    /// Shows the finger <see cref="DELAY_SHOW"/> seconds from now at <paramref name="fingerPos"/> (a boxed 2D point),
    /// or hides it. NOTE: a new show replaces any pending one and a hide cancels it, so a finger that was hidden
    /// can never pop up again from an older request.
    /// </summary>
    public void SetFinger(bool showFinger, object? fingerPos, bool isNormalScale)
    {
        disposable?.Dispose();
        disposable = null;
        if (showFinger)
        {
            var pos = fingerPos is Vector2 v ? v : fingerPos is Vector3 v3 ? new Vector2(v3.X, v3.Y) : Vector2.Zero;
            disposable = Timing.Timer(DELAY_SHOW, () =>
            {
                disposable = null;
                var t = FingerTransm;
                FingerObject.SetActive(true);
                t.position = new Vector3(pos.X, pos.Y, 0);
                float s = isNormalScale ? 2f : GameSystem.Instance.CameraSize / 9.6f;
                t.localScale = new Vector3(s, s, 0);
                PointAt(true);
                FingerAnimator?.Play("Click");
            });
            return;
        }
        // The drag hint is a pending show as well: it must not bring the finger back after a hide.
        fingerMoving?.Dispose();
        fingerMoving = null;
        if (!IsNoFingerExist) finger!.SetActive(false);
    }

    /// <summary>The glove's tip sits on the finger point. Tapping, it leans down-left onto what it points at (the
    /// finger points lie up and to the right of boxes, platforms and buttons); dragging, it stands upright so its
    /// drag motion runs the way the hint moves.</summary>
    private void PointAt(bool tap)
    {
        if (fingerAnimator != null) fingerAnimator.transform.localEulerAngles = new Vector3(0, 0, tap ? 135f : 0f);
    }

    public void SetFingerPos(Vector2 pos) => FingerTransm.position = new Vector3(pos.X, pos.Y, 0);

    /// <summary>Points the finger at <paramref name="pos"/> for a tip not had yet, and runs <paramref name="action"/> half a second later.</summary>
    public void ShowTip(eFeatureTip tip, Vector2 pos, Action? action, bool isNormalScale)
    {
        if (HadTip(tip)) return;
        SetFinger(true, pos, isNormalScale);
        if (action is not null) Timing.Timer(DELAY_SHOW, action);
    }
}
