/*
 * Builds a PlatformManager on small inline tables so that board generation, connectors and saving
 * can be tested against known rows. The constructor turns the caller's lines into a generation
 * table, opens a SaveFixture with it, loads a new game into a counting store and steps one frame.
 * Tests then add rows with Level and compare the live board, through At, with the saved one,
 * through Record. Several statics are replaced on the way, so Dispose must run before another test
 * uses them.
 */
using CatTarvo;
using Engine.Core;
using Engine.Platform;
using Game.Tests.Save;
using Microsoft.Xna.Framework;

namespace Game.Tests.Board;

/// <summary>
/// The game-scene world of the save fixture with a small board's tables, a loaded new game whose saves are
/// counted, the shipped platform bundles and a board object. Rows are added with <see cref="Level"/>.
/// </summary>
internal sealed class BoardFixture : IDisposable
{
    public readonly SaveFixture Save;
    public readonly CountingStore Store = new();
    public readonly PlatformManager Board;

    /// <summary>
    /// One table per line, written as name, equals sign and JSON. Plate IDs in PlatformTable must
    /// exist in PlateTable. The pillar from Square to Pipe is the text abc where the other entries
    /// are numbers, so a reader of this table meets a value it cannot parse.
    /// </summary>
    public const string Tables = """
        ValueTable={"Common":{"MaxMoney":1000,"SpeedUpLimitSecond":3600}}
        CatTable={"Cat1_1":{"Asset":"Cat1_1","Stage":1,"Level":1,"Next":"Cat1_2"},"Cat1_2":{"Asset":"Cat1_2","Stage":1,"Level":2,"Next":"Max"}}
        PlateTable={"0":{"Name":"Air","Configuration":"0"},"1":{"Name":"Circle","Configuration":"1+2"},"2":{"Name":"Square","Configuration":"1+2+4"},"7":{"Name":"Pipe","Configuration":"1"}}
        PlatformTable={"Ground":{"PlateID":0,"Adornment":"0"},"Circle":{"PlateID":1,"Adornment":"0"},"Square":{"PlateID":2,"Adornment":"0"},"Pipe":{"PlateID":7,"Adornment":"0"}}
        ColorCodeTable={"default":{"HexPlate":"FFFFFFFF","HexPillar":"E9E2D6FF"},"mint":{"HexPlate":"C8EBD5FF","HexPillar":"8FC4A6FF"}}
        PillarDownTable={"Air":{"Air":"0","Circle":"0","Square":"0","Pipe":"0"},"Circle":{"Air":"16","Circle":"1","Square":"1","Pipe":"15"},"Square":{"Air":"16","Circle":"2","Square":"2","Pipe":"abc"},"Pipe":{"Air":"16","Circle":"7","Square":"7","Pipe":"17"}}
        StairLTable={"Air":{"Air":"0","Circle":"0","Square":"0","Pipe":"0"},"Circle":{"Air":"0","Circle":"0","Square":"0","Pipe":"0"},"Square":{"Air":"0","Circle":"21","Square":"21","Pipe":"0"},"Pipe":{"Air":"0","Circle":"0","Square":"0","Pipe":"0"}}
        StairRTable={"Air":{"Air":"0","Circle":"0","Square":"0","Pipe":"0"},"Circle":{"Air":"0","Circle":"0","Square":"0","Pipe":"0"},"Square":{"Air":"0","Circle":"22","Square":"0","Pipe":"0"},"Pipe":{"Air":"0","Circle":"22","Square":"0","Pipe":"0"}}
        """;

    /// <param name="generation">The generation table's rows as "level x y kind" lines.</param>
    public BoardFixture(params string[] generation)
    {
        // The line "1 4 2 Circle" becomes row r0 with Level 1, LocX 4, LocY 2 and PlatformID
        // Circle. Parts are split at single spaces and the numbers go in unquoted, so a missing
        // part throws and a doubled space shifts the rest. No lines give an empty table.
        var rows = string.Join(",", generation.Select((g, i) =>
        {
            var p = g.Split(' ');
            return $"\"r{i}\":{{\"Level\":{p[0]},\"LocX\":{p[1]},\"LocY\":{p[2]},\"PlatformID\":\"{p[3]}\"}}";
        }));
        // The leading line break is needed because the raw string above ends without one.
        Save = new SaveFixture(Tables + "\nPlatformGenerateTable={" + rows + "}");
        // Must precede Initialize, so that the game is loaded from and saved to the counting
        // store.
        Prefs.Use(Store);
        PlayerDataSystem.Instance.Initialize();
        Singleton<DpiRatioSystem>.ResetInstance();
        // Fixes the level this system sees at 1, whatever level the test's game reaches; Dispose
        // puts the real lookup back.
        DpiRatioSystem.PlayerLevel = () => 1;
        TutorialSystem.Instance.TouchTip(eFeatureTip.Finished_T1);
        Board = new GameObject("PlatformManager").AddComponent<PlatformManager>();
        Save.Host.Step();
        // Saves made while the board was set up are discarded, so a test counts from zero.
        Store.GameSaves = 0;
    }

    public void Level(int level) => Board.AddNewPlatforms(level);

    /// <summary>
    /// Throws with the location when nothing stands there, so a wrong coordinate fails at once and
    /// not as a later null reference.
    /// </summary>
    public Platform At(int x, int y) => Board.GetPlatform(new Vector2(x, y)) ?? throw new InvalidOperationException($"no platform at ({x}, {y})");

    public PlatformSaveState? Record(int x, int y) => PlayerDataSystem.Instance.GetPlatformSaveState(new Vector2(x, y));

    public void Dispose()
    {
        // The delegate is static and would otherwise keep level 1 for later tests.
        DpiRatioSystem.PlayerLevel = () => PlayerDataSystem.Instance.GetLevel();
        Singleton<DpiRatioSystem>.ResetInstance();
        PlatformTriggerListener.pEventData = null;
        Save.Dispose();
        ResourceStation.ResetAll();
    }
}

/// <summary>A memory preference store that counts the saved game's writes (each save writes both slots).</summary>
internal sealed class CountingStore : IPreferenceStore
{
    private readonly MemoryPreferenceStore _inner = new();
    private int _slotWrites;

    /// <summary>
    /// Two slot writes make one save. A lone write to one slot rounds down and does not show until
    /// its partner follows. The setter doubles its value so that reading it back gives the same
    /// number.
    /// </summary>
    public int GameSaves { get => _slotWrites / 2; set => _slotWrites = value * 2; }

    public int GetInt(string key, int defaultValue = 0) => _inner.GetInt(key, defaultValue);
    public void SetInt(string key, int value) => _inner.SetInt(key, value);
    public string GetString(string key, string defaultValue = "") => _inner.GetString(key, defaultValue);

    public void SetString(string key, string value)
    {
        // Only the two save slots count; other preferences pass through unnoticed.
        if (key == RootMaster.SaveKey1 || key == RootMaster.SaveKey2) _slotWrites++;
        _inner.SetString(key, value);
    }

    public bool HasKey(string key) => _inner.HasKey(key);
    public void DeleteKey(string key) => _inner.DeleteKey(key);
    public void DeleteAll() => _inner.DeleteAll();
    public void Save() => _inner.Save();

    /// <summary>
    /// Subscribers attach to the inner store, which is the one whose Save does the work.
    /// </summary>
    public event Action? Saving { add => _inner.Saving += value; remove => _inner.Saving -= value; }
}
