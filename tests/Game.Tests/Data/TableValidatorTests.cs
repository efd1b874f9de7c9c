/*
 * Gives the table validator one broken table at a time and looks for the expected report. Each row
 * of Breaks holds a delayed call to ValidateWith, which loads the broken text, lets the validator
 * fetch that one type from it and the other types from RepositoryTables, and returns the list of
 * problems. Breakages that a few rows can show are written inline, and those that need the rest of
 * the shipped data are made by replacing a piece of the shipped text.
 */
using CatTarvo;

namespace Game.Tests.Data;

/// <summary>Broken data is reported by the table check instead of surfacing during play.</summary>
public class TableValidatorTests
{
    /// <summary>The shipped tables with one table replaced by a broken one (exact JSON text).</summary>
    private static List<string> ValidateWith<T>(string json) where T : ITableBase
    {
        // Broken text may log errors while it loads, as a value table without Common does; the
        // capture keeps those lines off standard error.
        using var log = TableFixture.Capture();
        // This calls the loader directly, without the quote swap of TableFixture.Table, because
        // shipped texts may hold apostrophes; inline rows go through Q first.
        var broken = TableLoader.FromText<T>(json);
        return new TableValidator(type => type == typeof(T) ? broken : RepositoryTables.Get(type)).Validate();
    }

    /// <summary>
    /// The Func delays file reading and validation until the test runs. Each Replace pattern must
    /// match the shipped file to the space: if it finds nothing, the table stays intact and the
    /// expected report never comes. Some reports carry numbers from the broken data, so taking
    /// Gacha1PoolPercent from 6000 to 5000 lowers a sum of 10000 to 9000.
    /// </summary>
    public static TheoryData<string, Func<List<string>>, string> Breaks => new()
    {
        { "a stage with no top cat", () => ValidateWith<CatTable>(ShippedText("CatTable").Replace("\"Next\": \"Max\"", "\"Next\": \"Cat1_1\"")), "needs exactly one" },
        { "a holiday item listed twice", () => ValidateWith<LimitedTimeItemTable>(Q("{'a':{'ID':'a','Stage':1,'HolidayID':'Holiday Special','ItemID':'14080'},'b':{'ID':'b','Stage':1,'HolidayID':'Holiday Special','ItemID':'14080'}}")), "holiday item 14080 is listed twice" },
        { "no Common row", () => ValidateWith<ValueTable>(Q("{'Other':{'MaxMoney':5}}")), "no row \"Common\"" },
        { "an experience table that stops early", () => ValidateWith<ExpTable>(Q("{'1':{'Exp':10},'2':{'Exp':20}}")), "ends at level 2" },
        { "a slot row that never leaves the bag", () => ValidateWith<SlotRareTable>(Q("{'a':{'TaskID':3,'Parameter':5,'CNumber':0}}")), "has no row to draw" },
        { "gacha weights short of 10000", () => ValidateWith<GachaMachineTable>(ShippedText("GachaMachineTable").Replace("\"Gacha1PoolPercent\": 6000", "\"Gacha1PoolPercent\": 5000")), "add up to 9000" },
        { "a colour table without default first", () => ValidateWith<ColorCodeTable>(Q("{'mint':{'HexPlate':'C8EBD5FF','HexPillar':'8FC4A6FF'},'default':{'HexPlate':'FFFFFFFF','HexPillar':'E9E2D6FF'}}")), "\"default\" first" },
        { "a missing tutorial platform", () => ValidateWith<PlatformGenerateTable>(ShippedText("PlatformGenerateTable").Replace("\"LocX\": 6, \"LocY\": 4", "\"LocX\": 6, \"LocY\": 20")), "tutorial platform (6, 4)" },
        { "a colour item whose id is no number", () => ValidateWith<ItemTable>(ShippedText("ItemTable").Replace("\"13020\": {", "\"Peach\": {")), "colour item Peach has no colour row" },
        { "a connector chart with a hole", () => ValidateWith<StairLTable>(Q("{'Circle':{'Circle':'0'}}")), "StairLTable lacks the pair [Air, Air]" },
        { "an achievement kind without a first tier", () => ValidateWith<AchievementTable>(ShippedText("AchievementTable").Replace("\"Type\": 12, \"Rank\": 1", "\"Type\": 12, \"Rank\": 9")), "SpeedUpTimes has no first tier" },
        { "a text missing a language", () => ValidateWith<LocalizationTable>(ShippedText("LocalizationTable").Replace("\"JA\": \"満員\"", "\"JA\": \"\"")), "text Platform_Full lacks a language" },
        { "a text with the wrong placeholders", () => ValidateWith<LocalizationTable>(ShippedText("LocalizationTable").Replace("\"JA\": \"{0}日目\"", "\"JA\": \"{1}日目\"")), "Daily_Day: the languages use different placeholders" },
    };

    [Theory]
    [MemberData(nameof(Breaks))]
    public void Each_broken_rule_is_reported(string breakage, Func<List<string>> validate, string expected)
    {
        var problems = validate();
        // One break may cause several reports, so a single match is enough, and a failure prints
        // the whole list.
        Assert.True(problems.Any(p => p.Contains(expected, StringComparison.Ordinal)),
            $"{breakage}: expected a report containing \"{expected}\", got:\n" + string.Join("\n", problems));
    }

    private static string ShippedText(string table) => File.ReadAllText(Path.Combine(RepositoryTables.Folder, table + ".json"));

    /// <summary>Inline fixtures are written with single quotes.</summary>
    private static string Q(string json) => json.Replace('\'', '"');
}
