using CatTarvo;
using Engine.Core;
using Engine.Hosting;
using Engine.Platform;
using Game.Tests.Data;
using Game.Tests.Framework;
using Game.Tests.Save;
using Microsoft.Xna.Framework;

namespace Game.Tests.Board;

/// <summary>
/// A small board on the headless host for cat tests: the shipped tables and bundles, a new saved game, the popup
/// station, a board camera (orthographic size 18, the normal touch mask) and platforms of the shipped template
/// at the grid spots asked for (row 0 is ground: no collider). The controller is present but not started.
/// Saves are counted by the store.
/// </summary>
internal sealed class CatBoard : IDisposable
{
    public static readonly (int X, int Y)[] DefaultSpots = { (2, 2), (4, 2), (6, 2), (2, 4), (4, 4), (6, 4), (4, 0) };

    public readonly HeadlessHost Host;
    public readonly CaptureLogSink Log;
    public readonly CountingStore Store = new();
    public readonly GameSystem Game;
    public readonly PlatformManager Board;
    public readonly Dictionary<(int X, int Y), Platform> At = new();
    private readonly string _dataDir;

    public CatBoard(float frameDelta = 1f / 60f, (int X, int Y)[]? spots = null)
    {
        _dataDir = Directory.CreateTempSubdirectory("cat-tests-").FullName;
        Host = new HeadlessHost(frameDelta, _dataDir);
        Engine.Core.Log.SetStdErr(false);
        Log = new CaptureLogSink();
        ResourceStation.ResetAll();
        SaveFixture.EnterGameScene(Store, new ManualClock(new DateTime(2025, 3, 1, 12, 0, 0, DateTimeKind.Local)));
        foreach (var type in TableLoader.TableTypes) ResourceStation.SetTable(RepositoryTables.Get(type));
        PlayerDataSystem.Instance.Initialize();
        CatEarnMoney.Cats.Clear();
        CatEarnMoney.IsInit = false;

        PopupStage.Build(18f, UsefullMethod.Normal_EventLayer);
        var gameGo = new GameObject("GameSystem");
        gameGo.SetActive(false);   // its start-up belongs to the controller; the cats only read its flags
        Game = gameGo.AddComponent<GameSystem>();
        GameSystem.Instance = Game;
        ValueSystem.Instance.InitValue();

        Board = new GameObject("PlatformManager").AddComponent<PlatformManager>();
        PlatformManager.Instance = Board;
        foreach (var (x, y) in spots ?? DefaultSpots)
        {
            var p = ResourceStation.Load<Platform>(eBundle.platform, "Platform", Board.transform)!;
            p.transform.localPosition = PlatformManager.ConvertToPosition(x, y);
            p.Initialize(new PlatformData { PlateID = y == 0 ? 0 : 1 }, new Vector2(x, y), ResourceStation.LoadJson<ColorCodeTable>().Default);
            Board.Platforms[p.location] = p;
            At[(x, y)] = p;
            p.SetPlatformSaveState(false);
        }
        Host.Step();
    }

    /// <summary>A new cat on a platform (saved), after its first frame and its pop-in.</summary>
    public Cat Place(int x, int y, string id)
    {
        At[(x, y)].CloneCat(id, 0f, true);
        var cat = At[(x, y)].Cat!;
        Host.RunFor(0.3f);
        return cat;
    }

    /// <summary>A common box standing on a platform (saved without a write).</summary>
    public Box PlaceBox(int x, int y)
    {
        var p = At[(x, y)];
        var box = ResourceStation.PoolSpawn<Box>(eBundle.box, "Box", p.transform)!;
        box.BoxType = eBoxType.Common;
        box.SetState(eBoxNowState.Idle);
        p.SetBox(box);
        box.Platform = p;
        box.transform.localPosition = Vector3.Zero;
        p.SetPlatformSaveState(false);
        return box;
    }

    /// <summary>The world point a finger over the platform's drop area has (the platform plus the drag offset up).</summary>
    public Vector3 Over(int x, int y) => At[(x, y)].transform.position + new Vector3(0, 5.5f, 0);

    /// <summary>Where a cat is pressed: the middle of its body.</summary>
    public static Vector3 Body(Cat cat) => cat.transform.position + new Vector3(0, 1.8f, 0);

    /// <summary>Press the cat, drag the finger to a world point, release there, and let the glide end.</summary>
    public void Drag(Cat cat, Vector3 toWorld)
    {
        Host.Drag(Host.ScreenPointOf(Body(cat)), Host.ScreenPointOf(toWorld), 6);
        Host.RunFor(0.3f);
    }

    /// <summary>What stands on a spot: the cat's id, "box", or "".</summary>
    public string On(int x, int y) => At[(x, y)] is var p && p.Cat != null ? p.Cat.ID : p.Box != null ? "box" : "";

    /// <summary>The same from the saved record.</summary>
    public string Saved(int x, int y)
    {
        var s = PlayerDataSystem.Instance.GetPlatformSaveState(new Vector2(x, y))!;
        return !string.IsNullOrEmpty(s.CatID) ? s.CatID : s.BoxType != eBoxType.None ? "box" : "";
    }

    public int Saves => Store.GameSaves;

    public void Dispose()
    {
        Log.Dispose();
        Host.Dispose();
        CatEarnMoney.Cats.Clear();
        CatEarnMoney.IsInit = false;
        Clocks.Reset();
        Prefs.Use(new MemoryPreferenceStore());
        ResourceStation.ResetAll();
        try { Directory.Delete(_dataDir, true); } catch (IOException) { }
    }
}
