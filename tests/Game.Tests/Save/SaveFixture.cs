using Engine.Platform;
using CatTarvo;
using Engine.Core;
using Engine.Hosting;
using Game.Tests.Framework;

namespace Game.Tests.Save;

/// <summary>
/// A fresh game world on the headless host with the game scene (build index 1) active, an empty preferences
/// store, a fixed clock, start-up finished, small tables, and a quiet log capture.
/// </summary>
internal sealed class SaveFixture : IDisposable
{
    public static readonly DateTime Now = new DateTime(2024, 11, 24, 21, 3, 17, DateTimeKind.Local).AddTicks(5320144);

    public readonly HeadlessHost Host;
    public readonly CaptureLogSink Log;
    public readonly string DataDir;
    public readonly MemoryPreferenceStore Store = new();
    public readonly ManualClock Clock = new(Now);

    public SaveFixture(string tables = DefaultTables)
    {
        DataDir = Directory.CreateTempSubdirectory("save-tests-").FullName;
        Host = new HeadlessHost(0.02f, DataDir);
        Engine.Core.Log.SetStdErr(false);
        Log = new CaptureLogSink();
        EnterGameScene(Store, Clock);
        ResourceStation.ClearTables();
        foreach (var (type, json) in ParseTables(tables))
            ResourceStation.SetTable(TableLoader.FromText(type, json));
    }

    /// <summary>The game scene (build index 1, empty) active with start-up finished, the given preferences store and
    /// clock, and no saved game, tutorial or achievements read yet.</summary>
    public static void EnterGameScene(IPreferenceStore store, IClock clock)
    {
        SceneManager.Register(1, "Game", _ => { });
        SceneManager.LoadSceneNow(1);
        PopupStage.ResetGame(store);
        Clocks.Local = clock;
        Clocks.Device = clock;
    }

    /// <summary>Value limits, a short experience table, one "only" item, two cats and two first-tier achievements.</summary>
    public const string DefaultTables = """
        ValueTable={"Common":{"MaxMoney":1000,"SpeedUpLimitSecond":3600}}
        ExpTable={"1":{"Exp":100},"2":{"Exp":100},"3":{"Exp":100},"4":{"Exp":200},"35":{"Exp":100},"36":{"Exp":100}}
        ItemTable={"12010":{"Only":1},"11011":{"Only":0,"Feature":"CatParts"},"12099":{"Only":2}}
        CatTable={"Cat1_1":{"Stage":1,"Level":1,"Cost":100,"LocalName":"Cat_1"},"Cat1_4":{"Stage":1,"Level":4,"Cost":100,"LocalName":"Cat_4"}}
        LocalizationTable={"Cat_1":{"EN":"Tabby","ZH_TW":"Tabby"},"Cat_4":{"EN":"Ginger","ZH_TW":"Ginger"}}
        AchievementTable={"Merge_1":{"Type":11,"Rank":1,"Times":10},"Merge_2":{"Type":11,"Rank":2,"Times":50},"Box_1":{"Type":10,"Rank":1,"Times":5}}
        """;

    private static IEnumerable<(Type, string)> ParseTables(string text)
    {
        foreach (var line in text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            int eq = line.IndexOf('=');
            yield return (TableLoader.TableTypes.Single(t => t.Name == line[..eq]), line[(eq + 1)..]);
        }
    }

    /// <summary>The current local offset in the saved form, e.g. "+08:00".</summary>
    public static string Offset(DateTime local)
    {
        var o = TimeZoneInfo.Local.GetUtcOffset(local);
        return (o < TimeSpan.Zero ? "-" : "+") + o.ToString(@"hh\:mm");
    }

    public void Dispose()
    {
        Log.Dispose();
        Host.Dispose();
        SceneLoader.Initializing = false;
        PlayerPrefsSystem.IsDelete = false;
        Clocks.Reset();
        Prefs.Use(new MemoryPreferenceStore());
        ResourceStation.ClearTables();
        try { Directory.Delete(DataDir, true); } catch (IOException) { }
    }
}
