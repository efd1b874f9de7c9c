using Engine.Core;
using Engine.Loop;
using Engine.Platform;
using Engine.UI;

namespace CatTarvo;

/// <summary>
/// The game loop's screens on the board's backdrop, over a fresh saved game (nothing is saved): "levelup" (level 12:
/// platforms and gems), "levelup-36" (the gem alone), "speedup" (the boost banner), "offline" (an absence of 2.5
/// hours), "offline-cap" (an absence that reached the cap, in red), "state" (the power-ups at levels 0, 2 and 5),
/// "powerup" (the card of the longer offline time at level 2), "menu" (the side menu with every item, opened),
/// "balloon" and "balloon-holiday" (the balloon cat taking off at once; the holiday one in December).
/// </summary>
public static class GameLoopPreviewScene
{
    public const int BuildIndex = 106;
    public const string LevelUp = "levelup", LevelUp36 = "levelup-36", SpeedUp = "speedup", Offline = "offline", OfflineCap = "offline-cap",
        State = "state", PowerUp = "powerup", Menu = "menu", Balloon = "balloon", BalloonHoliday = "balloon-holiday";

    public static readonly string[] Names = { LevelUp, LevelUp36, SpeedUp, Offline, OfflineCap, State, PowerUp, Menu, Balloon, BalloonHoliday };
    public static readonly DevScene Entry = DevScene.Each(Names, BuildIndex, Build);

    public static void Build(Scene scene, string which)
    {
        // The holiday look runs from late November to early January on the local clock.
        if (which == BalloonHoliday) Clocks.Local = new ManualClock(new DateTime(DateTime.Now.Year, 12, 20, 12, 0, 0, DateTimeKind.Local));
        else if (which == Balloon) Clocks.Local = new ManualClock(new DateTime(DateTime.Now.Year, 3, 20, 12, 0, 0, DateTimeKind.Local));
        var station = PreviewBackdrop.Build(out var backdrop);
        SceneLoader.Initializing = false;
        GameScenes.LoadingOverlay();
        Timing.Timer(0.1f, () =>
        {
            var data = PlayerDataSystem.Instance;
            data.Initialize();
            ValueSystem.Instance.InitValue();
            data.Data.FeatureTip |= eFeatureTip.Finished_T1 | eFeatureTip.ClickBoxCloner | eFeatureTip.CatLv3 | eFeatureTip.CatLv4
                | eFeatureTip.CatLv5 | eFeatureTip.CatLv8;
            TutorialSystem.Instance.Initialize(data.Data);
            RoutineHost.Run(AdsSystem.Instance.Init());
            switch (which)
            {
                case LevelUp: station.AddToLine(eUI.LevelUp, (PopupLevelUp.ShowLevel, new object[] { 12 })); break;
                case LevelUp36: station.AddToLine(eUI.LevelUp, (PopupLevelUp.ShowLevel, new object[] { 36 })); break;
                case SpeedUp: UIStation.Canvas<PopupSpeedUp>()?.Show(); break;
                case Offline: station.AddToLine(eUI.Offline, (PopupOffline.PopShow, new object[] { 123_456UL, 150u })); break;
                case OfflineCap: station.AddToLine(eUI.Offline, (PopupOffline.PopShow, new object[] { 98_765_432UL, 480u })); break;
                case State:
                    data.SetItemCount(PlayerDataSystem.BoxLevelItemID, 5);
                    data.SetItemCount(PlayerDataSystem.MaxAwayItemID, 140);
                    UIStation.Canvas<PopupState>()?.Show();
                    break;
                case PowerUp:
                    data.SetItemCount(PlayerDataSystem.MaxAwayItemID, 5);
                    UIStation.Canvas<PopupPowerUpInfo>()?.Show(PlayerDataSystem.MaxAwayItemID);
                    break;
                case Menu:
                    var menu = UIStation.LoadElement<CatHandMenu>("CatHandMenu", backdrop);
                    if (menu is null) return;
                    menu.Initialize();
                    menu.SwitchButton();
                    menu.TipsDailyWheel(true);
                    Timing.Timer(1.5f, () => menu.DoMenu(null));
                    break;
                case Balloon or BalloonHoliday:
                    WorldBackground(backdrop);
                    var cat = UIStation.LoadElement<NinjaCat>("NinjaCatAnchor", backdrop);
                    if (cat != null) cat.ShowTimer = 1000f; // take off at once
                    break;
            }
        });
    }

    /// <summary>
    /// The balloon cat is a figure drawn with the world, under every canvas: the backdrop's picture moves into the
    /// world behind it, as the game's background is, and the canvas keeps only the money labels' rectangle.
    /// </summary>
    private static void WorldBackground(Engine.UI.RectTransform backdrop)
    {
        var image = backdrop.Find("Background")?.GetComponent<Image>();
        if (image is null) return;
        image.enabled = false;
        var back = new GameObject("BackGround").AddComponent(new Engine.Rendering.SpriteRenderer
        {
            sortingLayerName = UsefullMethod.SORTINGLAYER_BackGround, sprite = image.sprite,
        });
        if (back.sprite is { } s) back.transform.localScale = new Microsoft.Xna.Framework.Vector3(10.8f / s.bounds.X, 19.2f / s.bounds.Y, 1);
        UISystem.Instance.rectTransformCanvasMoneyShow = backdrop;
    }
}
