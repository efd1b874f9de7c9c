using System.Diagnostics;
using Engine.Assets;
using Engine.Core;

namespace CatTarvo;

/// <summary>
/// The core loop under the most load the game allows, for the board benchmark: a saved game at the last level
/// that adds platforms, the board grown to its cap with a cat earning on every platform above the ground, the
/// tutorial finished and every feature tip reached. The game then starts as it always does, so the figures
/// include the real start-up, the dispenser, the payouts with their floating labels, the effects and the main
/// screen.
/// </summary>
public static class BoardBench
{
    public const string Name = "board";

    /// <summary>The last level whose generation rows add platforms.</summary>
    public const int TopBoardLevel = 35;

    private static double? _startToInteractive;

    /// <summary>Seconds from the process start until the first frame after the loading screen hid was on the screen.</summary>
    public static double StartToInteractive => _startToInteractive ?? double.NaN;

    /// <summary>True from the first frame the game scene is interactive (the board stands, loading is hidden).</summary>
    public static bool Interactive()
    {
        if (_startToInteractive is not null) return true;
        if (SceneManager.GetActiveScene().buildIndex != AwakeSystem.MainSceneBuildIndex || SceneLoader.Initializing) return false;
        _startToInteractive = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
        return true;
    }

    /// <summary>Writes the benchmark's saved game into the open preferences store, replacing any there.</summary>
    public static void Seed()
    {
        using var tables = BundleFile.Open(ResourceStation.BundleFullPath(eBundle.table))
            ?? throw new InvalidOperationException("The board benchmark needs the table bundle; build the game first");
        // The game would read the same tables again; it takes these instead, so the benchmark adds nothing to the start.
        T Table<T>() where T : ITableBase
        {
            var table = TableLoader.FromText<T>(tables.LoadAsset<TextAsset>(typeof(T).Name)?.text ?? "{}");
            ResourceStation.SetTable(table);
            return table;
        }
        var generate = Table<PlatformGenerateTable>();
        var platforms = Table<PlatformTable>();
        var colour = Table<ColorCodeTable>().Default.HexPlate;
        var cats = Table<CatTable>();

        var data = SLMaster.GetSLMaster().NewData();
        data.TiroStep = eTutorialStep.Finished_T2;
        // Today's calendars are taken and the starter pack bought, so no popup covers the board while it is measured.
        data.BuyNoobPackState = 3;
        data.IsTodayGetDaily = data.IsTodayGetDailyHoliday = true;
        data.Tommorow = Engine.Platform.Clocks.Device.Now.Date.AddDays(1).AddHours(8);
        // The holiday season's notice counts as seen, its window stored as the game stores it, for a run in the season.
        var window = SpecialEventSystem.HolidayWindow(Engine.Platform.Clocks.Local.Now);
        SpecialEventSystem.Instance.SaveHolidaySpecial(window);
        data.HolidaySpecialStates[SpecialEventSystem.HolidayID] = new()
        {
            [SpecialEventSystem.WindowID(window.StartTime, window.EndTime)] = new SpecialEventState { IsShowTips = true },
        };
        foreach (eFeatureTip tip in Enum.GetValues<eFeatureTip>()) data.FeatureTip |= tip;
        var stage = new StageData { Level = TopBoardLevel };
        data.StageDatas[AwakeSystem.MainSceneBuildIndex] = stage;

        // Cats of many levels, so payouts differ and the labels show every kind of amount.
        var catIds = cats.TableData.Keys.Where(id => id.StartsWith("Cat1_", StringComparison.Ordinal)).Take(20).ToList();
        int n = 0;
        for (int level = 1; level <= TopBoardLevel; level++)
        {
            // The board takes a level's whole batch while it holds fewer than its cap, as a level-up does.
            if (stage.PlatformSaveState.Count >= PlatformManager.MAX_COUNT) break;
            foreach (var row in generate.PlatformDatas(level))
            {
                var key = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{row.LocX}_{row.LocY}");
                if (stage.PlatformSaveState.ContainsKey(key)) continue;
                var cat = row.LocY > 0 && catIds.Count > 0 ? catIds[n++ % catIds.Count] : "";
                stage.PlatformSaveState[key] = new PlatformSaveState
                {
                    PlateID = platforms.GetData(row.PlatformID).PlateID,
                    ColorCode = colour,
                    LayerY = row.LocY,
                    CatID = cat,
                };
                if (cat != "" && !stage.CatHave.Contains(cat)) stage.CatHave.Add(cat);
            }
        }
        stage.MaxCat = catIds.LastOrDefault() ?? "";
        SLMaster.GetSLMaster().Save(data);
        Engine.Platform.Prefs.Save();
        Log.Info($"Board benchmark: {stage.PlatformSaveState.Count} platforms, {n} cats");
    }
}
