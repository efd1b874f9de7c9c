using CatTarvo;
using Engine.Core;
using Engine.Hosting;
using Engine.Platform;
using Engine.Rendering;
using Game.Tests.Framework;
using Microsoft.Xna.Framework;

namespace Game.Tests.Board;

/// <summary>The board built behind the loading screen of a real start, with the shipped tables and bundles.</summary>
public class BoardStartUpTests : IDisposable
{
    private readonly BootedGame _game = new("board-startup-");

    public void Dispose() => _game.Dispose();

    private void Boot() => _game.Boot();

    private static PlatformManager Board => PlatformManager.Instance;

    [Fact]
    public void ANewPlayerGetsTheFirstLevelsPlatformsJoinedAndSortedByFloor()
    {
        Boot();
        var rows = ResourceStation.LoadJson<PlatformGenerateTable>().PlatformDatas(1);
        Assert.Equal(rows.Select(r => new Vector2(r.LocX, r.LocY)), Board.Platforms.Keys);
        Assert.Equal(rows.Count, PlayerDataSystem.Instance.CopyPlatformSaveStates().Count);
        Assert.False(EngineObject.FindObjectOfType<SceneLoader>(true)!.gameObject.activeSelf);
        Assert.Equal(SceneLoader.FullBar, EngineObject.FindObjectOfType<SceneLoader>(true)!.slider!.value, 3);

        // Pillars between floors and down to the invisible ground; the square plate on (4, 4) takes stairs down both sides.
        Assert.Equal(eConnector.Pillar_1, Board.Connectors[new Vector2(6, 3)].Type);
        Assert.Equal(eConnector.Pillar_2, Board.Connectors[new Vector2(4, 3)].Type);
        Assert.Equal(eConnector.Pillar_16, Board.Connectors[new Vector2(2, 1)].Type);
        Assert.Equal(eConnector.StairL, Board.Connectors[new Vector2(3, 3)].Type);
        Assert.Equal(eConnector.StairR, Board.Connectors[new Vector2(5, 3)].Type);

        // Upper floors draw over lower ones, and a connector under its lower floor's plates.
        var draws = _game.Host.Render().ToList();
        int IndexOf(Func<SpriteRenderer, bool> match) => draws.FindIndex(d => d.Source is SpriteRenderer r && match(r));
        int Plate(string name) => IndexOf(r => r.gameObject.name == "0" && r.transform.parent?.parent?.gameObject.name == name);
        int pillar = IndexOf(r => r.gameObject.name == "Connector 4, 3");
        Assert.True(pillar >= 0 && Plate("4_2") > pillar && Plate("4_4") > Plate("4_2"), $"draw order: pillar {pillar}, 4_2 {Plate("4_2")}, 4_4 {Plate("4_4")}");
    }

    // As the game writes them: "" where no cat stands.
    private static readonly (string Key, PlatformSaveState State)[] SavedBoard =
    {
        ("2_0", new() { PlateID = 0, LayerY = 0, CatID = "" }),
        ("4_0", new() { PlateID = 0, LayerY = 0, CatID = "" }),
        ("2_2", new() { PlateID = 1, LayerY = 2, CatID = "Cat1_3", EarnTimer = 1.25f }),
        ("4_2", new() { PlateID = 2, LayerY = 2, CatID = "", ColorCode = "C8EBD5FF", BoxType = eBoxType.Common }),
        ("2_4", new() { PlateID = 13, LayerY = 4, CatID = "", ColorCode = "FFD3B6FF", BoxType = eBoxType.Gift }),
        ("4_4", new() { PlateID = 5, LayerY = 4, CatID = "" }),
        ("not a place", new() { PlateID = 1, LayerY = 2, CatID = "" }),
        ("6_2", new() { PlateID = 99, LayerY = 2, CatID = "Cat1_1" }),
        ("6_4", new() { PlateID = 1, LayerY = 4, CatID = "", ColorCode = "123456FF" }),
        ("4_6", new() { PlateID = 1, LayerY = 6, CatID = "NoSuchCat", BoxType = eBoxType.None }),
    };

    [Fact]
    public void ARestoredBoardIsTheSavedOneAndSavesBackFieldByFieldWithOnlyTheUnknownDropped()
    {
        var game = new RootMaster().NewData();
        game.FeatureTip = eFeatureTip.Finished_T1;
        var stage = new StageData { Level = 9 };
        foreach (var (key, state) in SavedBoard) stage.PlatformSaveState[key] = state;
        game.StageDatas[1] = stage;
        var text = SLMaster.ToJson(game);
        Prefs.Store.SetString(RootMaster.SaveKey1, text);
        Prefs.Store.SetString(RootMaster.SaveKey2, text);

        // A machine that writes numbers its own way (a comma for the decimal point, U+2212 for minus) reads the same board.
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        System.Globalization.CultureInfo.CurrentCulture = System.Globalization.CultureInfo.GetCultureInfo("sv-SE");
        try { Boot(); }
        finally { System.Globalization.CultureInfo.CurrentCulture = culture; }

        // Every placeable record and nothing from the generation table, whatever the level.
        Assert.Equal(SavedBoard.Where(s => s.Key != "not a place").Select(s => PlayerDataSystem.StringKeyToVector2(s.Key)), Board.Platforms.Keys);
        Assert.Equal("Cat1_3", Board.GetPlatform(new Vector2(2, 2))!.Cat!.ID);
        Assert.Equal(eCatNowState.Idle, Board.GetPlatform(new Vector2(2, 2))!.Cat!.CatNowState);
        Assert.Equal(eBoxType.Gift, Board.GetPlatform(new Vector2(2, 4))!.Box!.BoxType);
        Assert.Equal("FFD3B6FF", Board.GetPlatform(new Vector2(2, 4))!.ColorCode.HexPlate);
        Assert.True(_game.Log.Contains(LogLevel.Error, "unknown plate 99"));
        Assert.True(_game.Log.Contains(LogLevel.Error, "123456FF is not in Key"));
        Assert.True(_game.Log.Contains(LogLevel.Error, "unknown cat \"NoSuchCat\""));
        Assert.True(_game.Log.Contains(LogLevel.Error, "\"not a place\" has no board location"));

        PlayerDataSystem.Instance.Save();
        var saved = SLMaster.FromJson(Prefs.Store.GetString(RootMaster.SaveKey1))!.StageDatas[1].PlatformSaveState;
        Assert.Equal(SavedBoard.Select(s => s.Key), saved.Keys);
        foreach (var (key, want) in SavedBoard)
        {
            var got = saved[key];
            var expected = key switch
            {
                "6_2" => (1, want.ColorCode, want.LayerY, want.CatID, want.BoxType),          // plate replaced, cat kept
                "6_4" => (want.PlateID, "FFFFFFFF", want.LayerY, want.CatID, want.BoxType), // colour replaced
                "4_6" => (want.PlateID, want.ColorCode, want.LayerY, "", want.BoxType),          // cat dropped
                _ => (want.PlateID, want.ColorCode, want.LayerY, want.CatID, want.BoxType),
            };
            Assert.Equal(expected, (got.PlateID, got.ColorCode, got.LayerY, got.CatID, got.BoxType));
            // A restored cat starts a fresh earning timer; a record without a cat keeps its own.
            if (string.IsNullOrEmpty(got.CatID)) Assert.Equal(want.EarnTimer, got.EarnTimer);
        }
    }
}
