using System.Collections;
using Engine.Core;
using Engine.Rendering;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// The game-scene controller. For now the part of its start that the framework needs: back to the boot scene when
/// the scene was opened without it, the saved background, the game-scene preloading and the popup templates, the
/// board (which ends the loading once it stands and this start-up is done), and the music as the preferences say once
/// the board stands. It also keeps its pause and quit
/// duty (stamp the leave time, save) and routes the back key to the open popup, or to the quit dialog.
/// </summary>
public class GameSystem : SingletonMono<GameSystem>
{
    public SpriteRenderer? Background;

    // Stand-in members the cats use, until the controller is built.
    public bool IsRun2X;
    public bool IsRunProfit5X;
    public bool IsCatDrag;
    private readonly List<ISpeedUpObserver> speedUpObservers = new();
    private readonly List<IDecorationObserver> decorationObservers = new();
    public float OverAllBonus => 0f;

    public void RegisterSpeedUp(ISpeedUpObserver o) { if (!speedUpObservers.Contains(o)) speedUpObservers.Add(o); }
    public void UnRegisterSpeedUp(ISpeedUpObserver o) => speedUpObservers.Remove(o);
    public void RegisterDecoration(IDecorationObserver o) { if (!decorationObservers.Contains(o)) decorationObservers.Add(o); }
    public void UnRegisterDecoration(IDecorationObserver o) => decorationObservers.Remove(o);

    public void ShowPlatformBrigt(string id, string platormName)
    {
        foreach (var o in speedUpObservers)
            if (o is Cat cat && cat.ID == id && cat.Platform != null && cat.Platform.name != platormName) cat.Platform.EnableBright(true);
    }

    public void HidePlatformBright()
    {
        foreach (var o in speedUpObservers)
            if (o is Cat cat && cat.Platform != null) cat.Platform.EnableBright(false);
    }

    public void RefreshMoneyPerSec() { }

    public float CameraSize => Camera.main != null ? Camera.main.orthographicSize : 0f;

    /// <summary>Set when the controller's own initialisation is done; the board waits for it before it hides the loading screen.</summary>
    public bool IsInitWorksDone { get; private set; }

    protected override void Awake()
    {
        if (!PlayerPrefsSystem.IsLoading)
        {
            SceneManager.LoadScene(0);
            return;
        }
        SetBackground(PlayerPrefsSystem.BackGround);
    }

    protected override void Start()
    {
        if (!PlayerPrefsSystem.IsLoading) return;
        PreLoadSystem.PreLoad();
        UIStation.PreloadAssets();
        CatEarnMoney.InitCoroutine();
        PlatformManager.Instance.Initialize();
        IsInitWorksDone = true;
        StartCoroutine(WaitToInitialized());
    }

    /// <summary>What the scene does when a popup closes. Nothing yet: the board's reactions come with the board.</summary>
    public void ClosePopupCheck() { }

    /// <summary>Hides the main screen's what's-new button. The main screen is not built yet, so there is none.</summary>
    public void HideWhatNewButton() { }

    /// <summary>Popups that ignore the back key while they are open (their play must not be cut short).</summary>
    private static readonly eUI[] BackKeyBlocked = { eUI.GachaStart, eUI.GachaShow, eUI.GachaFinal, eUI.MiniGameFinal, eUI.MiniGame1, eUI.MiniGame2 };

    /// <summary>Popups the back key closes, first open one first.</summary>
    private static readonly eUI[] BackKeyOrder =
    {
        eUI.MiniGameSelect, eUI.NoSpace, eUI.NoGem, eUI.IAP_PRO, eUI.Rate, eUI.Option, eUI.Shop, eUI.PopupPowerUpInfo, eUI.State,
        eUI.Share, eUI.PopupDecorationShare, eUI.PopupAdsFree5X, eUI.PopupAdsFreeGem, eUI.Achievement, eUI.Album, eUI.Offline,
        eUI.NewCat, eUI.LevelUp, eUI.Gift, eUI.PopupDailyReward, eUI.Daily, eUI.DailyWheelReward, eUI.DailyWheel, eUI.Quit,
    };

    protected override void Update()
    {
        if (PlayerPrefsSystem.IsLoading && Engine.Hosting.Input.GetKeyDown(Microsoft.Xna.Framework.Input.Keys.Escape)) EscapeDo();
    }

    /// <summary>The back key: nothing while a blocking popup is open, else the first open popup's own back action, else the quit dialog.</summary>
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

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) StampAndSave();
    }

    protected override void OnApplicationQuit() => StampAndSave();

    /// <summary>The leave time (the offline gains measure the absence from it) and a save; saving waits while loading.</summary>
    private void StampAndSave()
    {
        if (!PlayerPrefsSystem.IsLoading) return;
        PlayerDataSystem.Instance.SetLeaveStageTime(Engine.Platform.Clocks.Device.Now);
        PlayerDataSystem.Instance.Save();
    }

    public void SetBackground(int number)
    {
        if (Background == null) return;
        var sprite = ResourceStation.LoadAsset<Sprite>(eBundle.background, $"background_{number}")
                     ?? ResourceStation.LoadAsset<Sprite>(eBundle.background, "background_1");
        Background.sprite = sprite;
        if (sprite is null) return;
        var size = DpiRatioSystem.Instance.GetAdjustView().BackSize;
        var b = sprite.bounds;
        Background.transform.localScale = new Vector3(size.X / b.X, size.Y / b.Y, 1);
    }

    private IEnumerator WaitToInitialized()
    {
        while (SceneLoader.Initializing) yield return null;
        MusicSystem.Instance.SetMusicSystem();
        MusicSystem.Instance.PlayBGM(eBundle.bgm_stage1, BGMName.Stage1, true);
    }
}
