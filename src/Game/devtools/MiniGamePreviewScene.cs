using Engine.Core;

namespace CatTarvo;

/// <summary>
/// The mini-games reached without the main screen: "minigames" opens the launcher over the backdrop for a player
/// who owns the first eight cats and earns 1,200 coins a second, and opens it again whenever the result closes,
/// so both games can be played in turn with the mouse (later plays ask for the simulated video). It stands in
/// for the game scene (the same build index) so the stage's cats are the player's. Nothing is saved.
/// </summary>
public static class MiniGamePreviewScene
{
    public const string Name = "minigames";
    public const int BuildIndex = AwakeSystem.MainSceneBuildIndex;
    public static readonly DevScene Entry = DevScene.One(Name, BuildIndex, Build);
    public const ulong MoneyPerSecond = 1200;
    public const int OwnedCats = 8;

    public static void Build(Scene scene)
    {
        SceneLoader.Initializing = true; // keeps the player's saved game untouched
        ResourceStation.LoadTablesNow();
        PreviewBackdrop.Build();
        new GameObject("MiniGamePreviewDriver").AddComponent<MiniGamePreviewDriver>();
    }

    /// <summary>The player and the music, once the scene's objects are awake.</summary>
    public static void SetUpPlayer()
    {
        var data = PlayerDataSystem.Instance;
        data.Initialize();
        var cats = ResourceStation.LoadJson<CatTable>();
        for (uint level = 1; level <= OwnedCats; level++)
            if (cats.LevelToID(data.StageNow, level) is { } id) { data.AddCatHave(id); data.SetMaxCat(id); }
        ValueSystem.Instance.InitValue();
        ValueSystem.Instance.MoneyPer = MoneyPerSecond;

        Engine.Loop.RoutineHost.Run(AdsSystem.Instance.Init()); // later plays ask for the simulated video
        MusicSystem.Instance.SetMusicSystem();
        MusicSystem.Instance.PlayBGM(eBundle.bgm_stage1, BGMName.Stage1, true);
    }
}

/// <summary>Queues the launcher whenever nothing is open or waiting.</summary>
public class MiniGamePreviewDriver : Behaviour
{
    private static readonly eUI[] Round = { eUI.MiniGameSelect, eUI.MiniGame1, eUI.MiniGame2, eUI.MiniGameFinal };

    protected override void Start() => MiniGamePreviewScene.SetUpPlayer();

    protected override void Update()
    {
        if (!UIStation.HasInstance || UIStation.HaveAnyPopupOpen()) return;
        var station = UIStation.Instance;
        foreach (var id in Round)
            if (station.IsLiningUp(id)) return;
        station.AddToLine(eUI.MiniGameSelect, (PopupMiniGameSelect.Show, Array.Empty<object>()));
    }
}
