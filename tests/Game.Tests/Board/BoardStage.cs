using CatTarvo;
using Engine.Core;
using Engine.Hosting;
using Engine.Platform;
using Engine.Platform.Services;
using Game.Tests.Framework;
using Microsoft.Xna.Framework;

namespace Game.Tests.Board;

/// <summary>
/// A game scene on the headless host with the shipped bundles and tables, a fresh saved game, a small board of
/// platforms on one floor above the ground (and one ground platform), the popup station, the controller, the box
/// dispenser on its shipped group, a scripted ad service and clocks fixed at <see cref="Summer"/> unless a date is given.
/// </summary>
internal sealed class BoardStage : IDisposable
{
    public static readonly DateTime Summer = new(2026, 6, 10, 12, 0, 0, DateTimeKind.Local);

    public const float Frame = 1f / 60f;

    public readonly HeadlessHost Host;
    public readonly CaptureLogSink Log = new();
    public readonly ManualClock Clock;
    public readonly FakeAdService Ads = new();
    public readonly UIStation Station;
    public readonly GameSystem Controller;
    public readonly BoxCloner Cloner;
    public readonly List<Vector2> Spots = new();
    private readonly string _dataDir = Directory.CreateTempSubdirectory("board-tests-").FullName;

    public BoardStage(int platforms = 3, eFeatureTip tips = eFeatureTip.Finished_T1 | eFeatureTip.ClickBoxCloner, DateTime? now = null)
    {
        Engine.Core.Log.SetStdErr(false);
        Host = new HeadlessHost(Frame, _dataDir);
        SceneManager.Register(AwakeSystem.MainSceneBuildIndex, "Game", _ => { });
        SceneManager.LoadSceneNow(AwakeSystem.MainSceneBuildIndex);
        PopupStage.ResetGame();
        Clock = new ManualClock(now ?? Summer);
        Clocks.Local = Clock;
        Clocks.Device = Clock;
        GameRandom.InitState(7);
        PopupStage.LoadShippedTables();
        PlayerDataSystem.Instance.Initialize();
        TutorialSystem.Instance.Initialize(new PlayerData { FeatureTip = tips });
        PlatformServices.Ads = Ads;

        // The controller's own start is the game's start-up; here it only carries the boost flag and observers.
        PlayerPrefsSystem.IsLoading = true;
        Controller = new GameObject("GameSystem").AddComponent<GameSystem>();
        PlayerPrefsSystem.IsLoading = false;

        Station = PopupStage.Build();
        Engine.Rendering.Camera.main!.orthographicSize = 18f; // the board's view at the first levels
        var board = new GameObject("Board");
        AddPlatform(board.transform, new Vector2(4, 0));
        for (int i = 0; i < platforms; i++) Spots.Add(AddPlatform(board.transform, new Vector2(2 + 2 * i, 2)));
        Cloner = GameScenes.BuildBoxCloner(Controller.gameObject);
        Host.Step();
        Host.Step();
    }

    private static Vector2 AddPlatform(Transform board, Vector2 loc)
    {
        var platform = ResourceStation.Load<Platform>(eBundle.platform, "Platform", board)!;
        platform.transform.localPosition = new Vector3((loc.X - 4) * 3.2f, (loc.Y - 4) * 3.2f, 0);
        platform.Initialize(new PlatformData(1), loc, new sColorCode { HexPlate = "FFFFFFFF", HexPillar = "FFFFFFFF" });
        PlatformManager.Instance.Platforms[loc] = platform;
        return loc;
    }

    public Platform PlatformAt(Vector2 loc) => PlatformManager.Instance.GetPlatform(loc)!;

    public PlatformSaveState? Saved(Vector2 loc) => PlayerDataSystem.Instance.GetPlatformSaveState(loc);

    public int BoxesOnBoard => Spots.Count(s => PlatformAt(s).HasBox());

    public long Record(eAchievementType type) => PlayerDataSystem.Instance.AchievementRecords.TryGetValue(type, out var n) ? n : 0;

    /// <summary>Steps frames until <paramref name="until"/> holds (or the time runs out); the game time it took.</summary>
    public float RunUntil(Func<bool> until, float maxSeconds = 30f)
    {
        float t = 0;
        while (!until() && t < maxSeconds)
        {
            Host.Step();
            t += Frame;
        }
        return t;
    }

    public void Dispose()
    {
        Log.Dispose();
        Engine.Core.Log.SetStdErr(true);
        Host.Dispose();
        SceneLoader.Initializing = false;
        PlayerPrefsSystem.IsLoading = false;
        Clocks.Reset();
        PlatformServices.Ads = new FakeAdService();
        Prefs.Use(new MemoryPreferenceStore());
        ResourceStation.ResetAll();
        PopupStage.ResetSingletons();
        try { Directory.Delete(_dataDir, true); } catch (IOException) { }
    }
}
