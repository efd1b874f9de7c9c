using CatTarvo;
using Engine.Core;
using Engine.Hosting;
using Engine.Platform;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.Framework;
using Microsoft.Xna.Framework;

namespace Game.Tests.Gacha;

/// <summary>
/// The first stage's scene on the headless host with the shipped tables and popup screens, an empty saved game in
/// a memory store, a fixed clock outside the holiday season and a seeded draw source. Helpers set the player up.
/// </summary>
internal sealed class GachaFixture : IDisposable
{
    public static readonly DateTime Summer = new(2026, 6, 15, 12, 0, 0, DateTimeKind.Local);

    public readonly HeadlessHost Host;
    public readonly CaptureLogSink Log = new();
    public readonly MemoryPreferenceStore Store = new();
    public readonly ManualClock Clock = new(Summer);
    private readonly string _dataDir = Directory.CreateTempSubdirectory("gacha-tests-").FullName;
    private readonly Func<int, int, int> _oldRandom = GachaSystem.RandomRange;

    public GachaFixture(int seed = 1, bool popups = false)
    {
        Engine.Core.Log.SetStdErr(false);
        Host = new HeadlessHost(1f / 60f, _dataDir);
        SceneManager.Register(1, "Game", _ => { });
        SceneManager.LoadSceneNow(1);
        PopupStage.ResetGame(Store);
        Clocks.Local = Clock;
        Clocks.Device = Clock;
        PopupStage.LoadShippedTables();
        PlayerDataSystem.Instance.Initialize();
        ValueSystem.Instance.InitValue();
        Seed(seed);
        foreach (var list in GachaSystem.NewItems.Values) list.Clear();
        if (popups)
        {
            PopupStage.Build();
            Host.Step();
        }
    }

    public void Seed(int seed)
    {
        var rng = new Random(seed);
        GachaSystem.RandomRange = (min, max) => max <= min ? min : rng.Next(min, max);
    }

    public static PlayerDataSystem Data => PlayerDataSystem.Instance;
    public static ItemTable Items => ResourceStation.LoadJson<ItemTable>();
    public static GachaTable Pools => ResourceStation.LoadJson<GachaTable>();
    public static CatTable Cats => ResourceStation.LoadJson<CatTable>();

    /// <summary>A player who has met the first <paramref name="cats"/> cats of the stage; the best is the last of them.</summary>
    public void Player(int cats, bool freeFlags = true)
    {
        var ids = Cats.GetListID().Where(id => Cats.Stage(id) == 1).Take(cats).ToList();
        foreach (var id in ids) Data.AddCatHave(id);
        Data.SetMaxCat(ids[^1]);
        PlayerPrefsSystem.IsFreeGacha1 = freeFlags;
        PlayerPrefsSystem.IsFreeGacha2 = freeFlags;
    }

    /// <summary>The items of a pool number, in table order.</summary>
    public static List<string> PoolItems(byte pool) => Pools.PoolGacha(pool).Select(Pools.ItemID).ToList();

    /// <summary>The decorations the given cats wear.</summary>
    public static HashSet<string> Worn(IEnumerable<string> cats) =>
        cats.SelectMany(c => new[] { Cats.Decoration1(c), Cats.Decoration2(c), Cats.Decoration3(c), Cats.Decoration4(c) }).ToHashSet();

    /// <summary>The saved game as a fresh start would read it back from the store.</summary>
    public PlayerData Reload()
    {
        Prefs.Save();
        Singleton<PlayerDataSystem>.ResetInstance();
        PlayerDataSystem.Instance.Initialize();
        return PlayerDataSystem.Instance.Data;
    }

    public Vector2 CentreOf(GameObject go)
    {
        var corners = new Vector3[4];
        ((RectTransform)go.transform).GetWorldCorners(corners);
        return RectTransformUtility.WorldToScreenPoint(Camera.main, (corners[0] + corners[2]) / 2);
    }

    public void Click(GameObject go)
    {
        var at = CentreOf(go);
        Host.PointerMove(at);
        Host.Click(at);
    }

    public void Dispose()
    {
        GachaSystem.RandomRange = _oldRandom;
        foreach (var list in GachaSystem.NewItems.Values) list.Clear();
        Log.Dispose();
        Host.Dispose();
        Engine.Core.Log.SetStdErr(true);
        SceneLoader.Initializing = false;
        Clocks.Reset();
        Prefs.Use(new MemoryPreferenceStore());
        ResourceStation.ResetAll();
        Singleton<PlayerDataSystem>.ResetInstance();
        Singleton<TutorialSystem>.ResetInstance();
        Singleton<SpecialEventSystem>.ResetInstance();
        Singleton<AchievementManager>.ResetInstance();
        try { Directory.Delete(_dataDir, true); } catch (IOException) { }
    }
}
