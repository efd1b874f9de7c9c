using System.Collections;
using Engine.Core;
using Engine.Loop;
using Engine.Physics2D;
using Engine.Platform;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// The controller of the game scene; it owns the life of one run of the game.
/// <list type="number">
/// <item>When created: back to the boot scene if the game scene was opened without it; else the background
/// pictures are found and the saved background is put up, and the screen layout is followed.</item>
/// <item>When started: every game-scene system is initialised in a fixed order (<see cref="InitGame"/>), then the
/// frame dispatcher drives <see cref="UpdateDo"/> and the store starts.</item>
/// <item>Once the board stands: the music starts, and 0.1 s of real time later the delayed checks run (offline
/// gains, pass, day roll-over, tips, starter pack, what's new, expeditions). They run again after every return
/// from the background.</item>
/// <item>On pause and on quit: the leave time is stamped on the device clock and the game is saved.</item>
/// </list>
/// It is also the subject of the speed-up and decoration observers, keeps the decoration bonus and computes the
/// money per second. The boosts, the offline gains and the day roll-over live in the other half of this class.
/// </summary>
public partial class GameSystem : SingletonMono<GameSystem>, ISpeedUpSubject, IDpiObserver, IDecorationSubject, IUpdateMono
{
    /// <summary>The hour of the day roll-over.</summary>
    public const int TargetHour = 8;
    public const float RankN_Percent = 0.005f, RankR_Percent = 0.01f, RankSR_Percent = 0.03f, RankSSR_Percent = 0.05f;
    /// <summary>The best cat level from which the what's-new button shows.</summary>
    public const int SHOW_UPGRAD_CATLEVEL = 8;
    public const float PROFIT_PER_SECOND = 0.25f;
    /// <summary>Real time between the board standing (or a return) and the delayed checks.</summary>
    public const float DELAY_MATH_SECONDS = 0.1f;

    // Set on the scene object.
    public Camera? mainCamera;
    public Physics2DRaycaster? physics2DRaycaster;
    public CanvasMain? canvasMain;
    public Canvas? moneyEarn;

    // Found at creation under the controller's object.
    private SpriteRenderer? backGround;
    private SpriteRenderer? backMask;
    private SpriteRenderer? wood;

    public bool IsRun2X { get; set; }
    public bool IsRunProfit5X { get; set; }
    public bool IsCatDrag { get; set; }
    public bool IsInitWorksDone { get; private set; }

    private readonly List<ISpeedUpObserver> speedUpObservers = new();
    private readonly List<IDecorationObserver> decorationObservers = new();
    private float TempDecorationPorfitPercent;
    private LayerMask orgLayerMask;

    private static readonly eUI[] BackKeyBlocked = { eUI.GachaStart, eUI.GachaShow, eUI.GachaFinal, eUI.MiniGameFinal, eUI.MiniGame1, eUI.MiniGame2 };

    /// <summary>Popups the back key closes, first open one first.</summary>
    private static readonly eUI[] BackKeyOrder =
    {
        eUI.MiniGameSelect, eUI.NoSpace, eUI.NoGem, eUI.IAP_PRO, eUI.Rate, eUI.Option, eUI.Shop, eUI.PopupPowerUpInfo, eUI.State,
        eUI.Share, eUI.PopupDecorationShare, eUI.PopupAdsFree5X, eUI.PopupAdsFreeGem, eUI.Achievement, eUI.Album, eUI.Offline,
        eUI.NewCat, eUI.LevelUp, eUI.Gift, eUI.PopupDailyReward, eUI.Daily, eUI.DailyWheelReward, eUI.DailyWheel, eUI.Quit,
    };

    // ------------------------------------------------------------------ queries

    /// <summary>The build index of the active scene: it picks the stage record of the saved game.</summary>
    public int NowStage => SceneManager.GetActiveScene().buildIndex;

    public float CameraSize => (mainCamera ?? Camera.main)?.orthographicSize ?? DpiRatioSystem.Instance.GetAdjustView().CameraSize;

    /// <summary>The decoration bonus every cat's profit is raised by.</summary>
    public float OverAllBonus => TempDecorationPorfitPercent;

    public float Run2XMultiple => IsRun2X ? 2f : 1f;

    /// <summary>The main screen: set on the scene object, else the one the main screen's holder keeps.</summary>
    private CanvasMain? Main => canvasMain != null ? canvasMain : UISystem.HasInstance ? UISystem.Instance.canvasMain : null;

    /// <summary>The earning per payout of every cat on the board.</summary>
    public ulong TotalProfit()
    {
        ulong sum = 0;
        for (int i = 0; i < speedUpObservers.Count; i++)
            if (speedUpObservers[i] is Cat cat) sum = SaturatingAdd(sum, cat.MathEarn());
        return sum;
    }

    // ------------------------------------------------------------------ life

    protected override void Awake()
    {
        if (!PlayerPrefsSystem.IsLoading)
        {
            SceneManager.LoadScene(0);
            return;
        }
        backGround = UIStation.Find<SpriteRenderer>(transform, "BackGround");
        backMask = UIStation.Find<SpriteRenderer>(transform, "BackMask");
        wood = UIStation.Find<SpriteRenderer>(transform, "Wood");
        SetBackground($"background_{PlayerPrefsSystem.BackGround}");
        DpiRatioSystem.Instance.Register(this);
        UpdateValue(DpiRatioSystem.Instance.GetAdjustView());
    }

    protected override void Start()
    {
        InitGame();
        UpdateSystem.Instance.AddToList(this);
        IAPSystem.Instance.InitializePurchasing(null);
    }

    /// <summary>Initialises every game-scene system; the order matters (later steps read what earlier ones set).</summary>
    public void InitGame()
    {
        if (!PlayerPrefsSystem.IsLoading) return;
        PreLoadSystem.PreLoad();
        UIStation.PreloadAssets();
        OfferPackGoods.Register();
        IAPSystem.Instance.Initialize();
        RefreshOverAllBonus();
        CatEarnMoney.InitCoroutine();
        ValueSystem.Instance.InitValue();
        AchievementManager.Instance.Initialize();
        UISystem.Instance.Initialize();
        PlatformManager.Instance.Initialize();
        DespatchSystem.Instance.Init();
        CheckSpeedUp();
        CheckProfit5X();
        CheckNoobPack();
        CheckMiniGame();
        SpecialEventSystem.Instance.NotifyEarly();
        IsInitWorksDone = true;
        SpecialEventSystem.Instance.Init();
        StartDelayMath();
        StartCoroutine(WaitToInitialized());
    }

    /// <summary>The audio stays muted until the board stands.</summary>
    private IEnumerator WaitToInitialized()
    {
        while (SceneLoader.Initializing) yield return null;
        MusicSystem.Instance.SetMusicSystem();
        SwitchMusic();
    }

    // NOTE: one run of the delayed checks at a time. A pause stops a pending run, and a new start replaces it:
    // two runs waiting together would both read the same leave time and pay the same absence twice.
    private Coroutine? delayMathRoutine;

    private void StartDelayMath()
    {
        StopCoroutine(delayMathRoutine);
        delayMathRoutine = StartCoroutine(DelayMath());
    }

    private IEnumerator DelayMath()
    {
        if (!PlayerPrefsSystem.IsLoading) yield break;
        while (SceneLoader.Initializing) yield return null;
        yield return new WaitForSecondsRealtime(DELAY_MATH_SECONDS);
        delayMathRoutine = null;
        AchievementManager.Instance.SaveIfNeeded();
        MathOfflineMoney();
        MathOfflineBox();
        MathPass();
        MathNextDay();
        CheckTutorialCat();
        CheckBuyNoobPack();
        CheckUpgrade();
        DespatchSystem.Instance.UpdateDespatch();
    }

    public void UpdateDo()
    {
        if (PlayerPrefsSystem.IsLoading && Engine.Hosting.Input.GetKeyDown(Microsoft.Xna.Framework.Input.Keys.Escape)) EscapeDo();
    }

    public void LateUpdateDo() { }

    public bool IsActive() => gameObject.activeSelf;

    public bool IsEnable() => enabled;

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            StopCoroutine(delayMathRoutine);
            delayMathRoutine = null;
            StampAndSave();
        }
        else StartDelayMath();
    }

    protected override void OnApplicationQuit() => StampAndSave();

    /// <summary>
    /// The leave time (the offline gains measure the absence from it) and a save. A leave time the delayed checks
    /// have not measured yet is kept: the game went away again before it could pay that absence (during loading, or
    /// within the checks' short wait), so the next return pays both absences as one.
    /// </summary>
    private void StampAndSave()
    {
        if (!PlayerPrefsSystem.IsLoading) return;
        if (IsLeaveCounted()) PlayerDataSystem.Instance.SetLeaveStageTime(Clocks.Device.Now);
        PlayerDataSystem.Instance.Save();
    }

    // ------------------------------------------------------------------ back key and close checks

    /// <summary>The back key: nothing while a reveal or mini-game plays, else the first open popup's own back action, else the quit dialog.</summary>
    public void EscapeDo()
    {
        foreach (var id in BackKeyBlocked) if (UIStation.IsOpen(id)) return;
        foreach (var id in BackKeyOrder)
            if (UIStation.IsOpen(id))
            {
                UIStation.collection[id].EscapeDo();
                return;
            }
        UIStation.Canvas<PopupQuit>()?.Show();
    }

    /// <summary>What the scene does when the last popup closes: first the held-back offline money, else the day checks.</summary>
    public void ClosePopupCheck()
    {
        if (UIStation.HaveAnyPopupOpen()) return;
        ulong held = PlayerPrefsSystem.SaveOffline;
        if (held != 0)
        {
            // Already credited when it was counted; only shown now.
            uint minutes = PlayerPrefsSystem.SaveOfflineMin;
            PlayerPrefsSystem.SaveOffline = 0;
            PlayerPrefsSystem.SaveOfflineMin = 0;
            if (minutes == 0) minutes = CappedOfflineMinutes(Clocks.Device.Now, PlayerDataSystem.Instance.GetLeaveStageTime());
            ShowOfflineAmount(held, minutes);
            return;
        }
        ClosePopupCheckOnlyNextDay();
    }

    /// <summary>The close check of the offline popup: the day checks, never the offline money again.</summary>
    public void ClosePopupCheckOnlyNextDay()
    {
        if (UIStation.HaveAnyPopupOpen()) return;
        MathPass();
        MathNextDay();
        CheckShowSpecialEventTips();
    }

    // ------------------------------------------------------------------ bonus and money per second

    public void RefreshOverAllBonus()
    {
        var items = ResourceStation.LoadJson<ItemTable>();
        float sum = 0;
        foreach (var id in items.CatPartsItemList())
        {
            float factor;
            switch (items.Rank(id))
            {
                case 0: factor = RankN_Percent; break;
                case 1: factor = RankR_Percent; break;
                case 2: factor = RankSR_Percent; break;
                case 3: factor = RankSSR_Percent; break;
                default: continue;
            }
            sum += PlayerDataSystem.Instance.CheckStateLevel(id) * factor;
        }
        TempDecorationPorfitPercent = sum;
    }

    /// <summary>A cat pays every 4 s (2 s during the speed-up), so a quarter of the payouts is the rate per second.</summary>
    public void RefreshMoneyPerSec()
    {
        float v = (float)TotalProfit() * PROFIT_PER_SECOND * (IsRun2X ? 2f : 1f);
        ValueSystem.Instance.MoneyPer = v >= ulong.MaxValue ? ulong.MaxValue : (ulong)v;
    }

    // ------------------------------------------------------------------ observers

    public void RegisterSpeedUp(ISpeedUpObserver speedUpObserver)
    {
        if (!speedUpObservers.Contains(speedUpObserver)) speedUpObservers.Add(speedUpObserver);
    }

    public void UnRegisterSpeedUp(ISpeedUpObserver speedUpObserver) => speedUpObservers.Remove(speedUpObserver);

    public void NotifySpeedUp(bool isSpeedUp)
    {
        for (int i = 0; i < speedUpObservers.Count; i++) speedUpObservers[i].ChangeShow(isSpeedUp);
        RefreshMoneyPerSec();
    }

    public void RegisterDecoration(IDecorationObserver decorationObserver)
    {
        if (!decorationObservers.Contains(decorationObserver)) decorationObservers.Add(decorationObserver);
    }

    public void UnRegisterDecoration(IDecorationObserver decorationObserver) => decorationObservers.Remove(decorationObserver);

    public void NotifyDecoration(string itemId)
    {
        for (int i = 0; i < decorationObservers.Count; i++) decorationObservers[i].CheckDecoration(itemId);
        RefreshMoneyPerSec();
    }

    /// <summary>Lights every other platform holding a cat of the dragged kind.</summary>
    public void ShowPlatformBrigt(string id, string platormName)
    {
        for (int i = 0; i < speedUpObservers.Count; i++)
        {
            // A listed cat that stands on no platform has nothing to light.
            if (speedUpObservers[i] is not Cat cat || cat.Platform == null) continue;
            if (cat.ID == id && cat.Platform.gameObject.name != platormName) cat.Platform.EnableBright(true);
        }
    }

    public void HidePlatformBright()
    {
        for (int i = 0; i < speedUpObservers.Count; i++)
            if (speedUpObservers[i] is Cat cat && cat.Platform != null) cat.Platform.EnableBright(false);
    }

    /// <summary>Called by the tip check when only the first tutorial is done; nothing changes.</summary>
    public void NotifyCatFinishedT1() { }

    // ------------------------------------------------------------------ touch, layout, background

    public void Set_P2D_Raycaster_EventMask(LayerMask mask)
    {
        if (physics2DRaycaster == null) return;
        orgLayerMask = physics2DRaycaster.eventMask;
        physics2DRaycaster.eventMask = mask;
    }

    public void RecoverEventMask()
    {
        if (physics2DRaycaster != null) physics2DRaycaster.eventMask = orgLayerMask;
    }

    public void UpdateValue(AdjustValue value)
    {
        AdjustView(value.CameraSize, value.BackSize);
        if (wood == null) return;
        wood.transform.localPosition = new Vector3(value.WoodLocPosition.X, value.WoodLocPosition.Y, 0);
        wood.drawMode = SpriteDrawMode.Sliced;
        wood.size = value.WoodSize;
    }

    public void AdjustView(float cameraSize, Vector2 backgroundSize)
    {
        foreach (var sheet in new[] { backGround, backMask })
        {
            if (sheet == null) continue;
            sheet.drawMode = SpriteDrawMode.Sliced;
            sheet.size = backgroundSize;
        }
        var camera = mainCamera ?? Camera.main;
        if (camera != null) camera.orthographicSize = cameraSize;
    }

    public void SetBackground(string bgName)
    {
        var sprite = ResourceStation.LoadAsset<Sprite>(eBundle.background, bgName);
        if (sprite is null)
        {
            Log.Error("Failed to load background sprite: " + bgName);
            return;
        }
        if (backGround != null) backGround.sprite = sprite;
    }

    public void ShowBackMask(float duration) => backMask?.FadeTo(0.5f, duration);

    public void HideBackMask(float duration) => backMask?.FadeTo(0f, duration);

    /// <summary>Before and after a screenshot for sharing: the main screen goes behind the board.</summary>
    public void ChangeToShareMode(bool change)
    {
        Main?.ChangeToShareMode(change);
        if (moneyEarn != null) moneyEarn.sortingLayerName = change ? "Default" : UsefullMethod.SORTINGLAYER_MainUI;
        // The game's logo is part of the shared picture.
        UIStation.Canvas<LogoShare>()?.Show(change);
    }

    public void SetBoxClonerSetNowState() => GetComponent<BoxCloner>()?.SetNowState();

    /// <summary>Shows or hides the main screen's features by the feature tips reached.</summary>
    public void ActiveButtons()
    {
        var tips = TutorialSystem.Instance;
        var main = Main;
        if (main != null)
        {
            main.SlideOnTop(tips.HadTip(eFeatureTip.Finished_T1));
            main.DropAlbumBtn(tips.HadTip(eFeatureTip.CatLv3));
            main.Roll2X(tips.HadTip(eFeatureTip.CatLv4));
            main.ActiveState(tips.HadTip(eFeatureTip.CatLv5));
            main.DropGacha(tips.HadTip(eFeatureTip.CatLv4));
            main.ActiveIAP(tips.HadTip(eFeatureTip.CatLv4));
            // The balloon cat is only ever started.
            if (tips.HadTip(eFeatureTip.CatLv4)) main.RunNinjaCatLoop(true);
            main.DropShop(tips.HadTip(eFeatureTip.CatLv6));
            main.DropMap(tips.HadTip(eFeatureTip.CatLv8));
        }
        UISystem.Instance.SwitchButton();
    }

    /// <summary>The framework's name for <see cref="CloseWhatNewButton"/> (the what's-new dialog calls it when it opens).</summary>
    public void HideWhatNewButton() => CloseWhatNewButton();

    private static ulong SaturatingAdd(ulong a, ulong b) => a > ulong.MaxValue - b ? ulong.MaxValue : a + b;
}
