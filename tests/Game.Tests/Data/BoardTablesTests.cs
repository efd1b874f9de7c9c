/*
 * Pins down how the platform, plate, colour, connector, slot and background tables index their
 * rows, and what most of them answer when a key is missing or a row is bad. Each test builds its
 * tables from short JSON texts through TableFixture. The tables report bad data by logging an
 * error and returning a fallback, so the tests read the captured log next to the result. Where the
 * error is expected at load, the capture has to start before the table is built.
 */
using CatTarvo;
using Engine.Core;

namespace Game.Tests.Data;

public class BoardTablesTests
{
    [Fact]
    public void Generation_rows_are_grouped_by_level_in_table_order_and_a_missing_level_logs()
    {
        var generate = TableFixture.Table<PlatformGenerateTable>(@"{
            'a':{'Level':1,'LocX':2,'LocY':2},'b':{'Level':2,'LocX':4,'LocY':6},
            'c':{'Level':1,'LocX':4,'LocY':4},'d':{'Level':1,'LocX':6,'LocY':4}}");
        using var log = TableFixture.Capture();

        var level1 = generate.PlatformDatas(1);
        Assert.Equal(new[] { (2, 2), (4, 4), (6, 4) }, level1.Select(r => (r.LocX, r.LocY)));
        // The same list object comes back on each call for a level, so callers share it and must
        // not change it.
        Assert.Same(level1, generate.PlatformDatas(1));
        Assert.Empty(log.Lines);

        // A missing level gives an empty list, never null, and one logged error.
        Assert.Empty(generate.PlatformDatas(9));
        Assert.Equal(1, log.Count(LogLevel.Error));
        Assert.True(log.Contains(LogLevel.Error, "Not ContainsKey(9)"));
    }

    [Fact]
    public void A_missing_platform_kind_logs_and_reads_as_plate_zero()
    {
        var platforms = TableFixture.Table<PlatformTable>("{'P1':{'PlateID':2,'Adornment':'0'}}");
        using var log = TableFixture.Capture();
        Assert.Equal(2, platforms.GetData("P1").PlateID);
        var missing = platforms.GetData("P9");
        Assert.Equal(0, missing.PlateID);
        Assert.Null(missing.Adornment);
        Assert.True(log.Contains(LogLevel.Error, "not ContainsKey(P9) !!!"));
        // Built through its constructor, a platform has the adornment "0", whereas the row
        // returned for a missing key has null. Code that reads Adornment has to cope with both.
        Assert.Equal("0", new PlatformData(5).Adornment);
    }

    [Fact]
    public void The_plate_index_skips_air_silently_and_logs_ids_that_are_no_number()
    {
        using var log = TableFixture.Capture();
        var plates = TableFixture.Table<PlateTable>("{'0':{'ItemID':''},'2':{'ItemID':'12020'},'x':{'ItemID':'12990'},'1':{'ItemID':'12010'}}");
        // Of the four rows only '2' and '1' count. Key 0 is dropped without a word and 'x' with an
        // error, which explains the single error below. The IDs keep the table's order, 2 before
        // 1, and are not sorted by number.
        Assert.Equal(2, plates.PlateCount);
        Assert.Equal(new[] { "12020", "12010" }, plates.GetItemIDs());
        Assert.Same(plates.GetItemIDs(), plates.GetItemIDs());
        Assert.Equal(1, log.Count(LogLevel.Error));
        Assert.True(log.Contains(LogLevel.Error, "key x is not exit!!!"));
    }

    [Fact]
    public void Colours_are_found_by_plate_colour_and_unknown_ones_fall_back_to_the_default()
    {
        var colours = TableFixture.Table<ColorCodeTable>(@"{
            'default':{'HexPlate':'FFFFFFFF','HexPillar':'EEEEEEFF'},
            'mint':{'HexPlate':'A8E6CFFF','HexPillar':'7FC8A9FF'}}");
        using var log = TableFixture.Capture();
        // The lookup goes by the HexPlate value and not by the row's name: A8E6CFFF finds the row
        // mint, and Key gives that name back.
        Assert.Equal("7FC8A9FF", colours.ColorCode("A8E6CFFF").HexPillar);
        Assert.Equal("mint", colours.Key("A8E6CFFF"));
        Assert.Empty(log.Lines);

        Assert.Equal("EEEEEEFF", colours.ColorCode("123456FF").HexPillar);
        Assert.Equal("default", colours.Key("123456FF"));
        // Each of the two failed lookups logs its own error; the fallback is not remembered as a
        // hit.
        Assert.Equal(2, log.Count(LogLevel.Error));
        Assert.True(log.Contains(LogLevel.Error, "123456FF is not in Key"));
    }

    [Fact]
    public void Broken_colour_tables_are_logged_at_load_and_still_answer()
    {
        using var log = TableFixture.Capture();
        var colours = TableFixture.Table<ColorCodeTable>("{'a':{'HexPlate':'111111FF'},'b':{'HexPlate':'111111FF','HexPillar':'2'}}");
        Assert.True(log.Contains(LogLevel.Error, "has no row default"));
        Assert.True(log.Contains(LogLevel.Error, "colour 111111FF of row b is listed twice"));
        // Rows a and b share one plate colour and the first keeps it. With no default row in the
        // table, Default still answers with a built-in white.
        Assert.Equal("a", colours.Key("111111FF"));
        Assert.Equal("FFFFFFFF", colours.Default.HexPlate);
    }

    [Fact]
    public void Connector_charts_map_plate_pairs_and_log_misses_and_bad_names()
    {
        using var log = TableFixture.Capture();
        // The inner Circle key is doubled on purpose. The first value, 1, is kept and read as
        // text, and the later 9 is only logged. The outer key '1' is refused although it is
        // Circle's number, because only plate names are accepted.
        var chart = TableFixture.Table<PillarDownTable>(
            "{'Circle':{'Square':'3','Circle':1,'Moon':'2','Circle':'9'},'1':{'Circle':'4'},'Square':{'Air':'0'}}");
        Assert.True(log.Contains(LogLevel.Error, "Moon is no plate name"));
        Assert.True(log.Contains(LogLevel.Error, "1 is no plate name"));
        Assert.True(log.Contains(LogLevel.Error, "[Circle, Circle] is listed twice"));
        log.Clear();

        Assert.Equal("3", chart.GetConnectors((int)ePlate.Circle, (int)ePlate.Square));
        Assert.Equal("1", chart.GetConnectors(1, 1));
        Assert.Equal("0", chart.GetConnectors(2, 0));
        Assert.Empty(log.Lines);

        // The order of the pair matters: Circle to Square has an entry, but Square to Circle,
        // which is [2, 1], does not.
        Assert.Equal("", chart.GetConnectors(2, 1));
        Assert.True(log.Contains(LogLevel.Error, "not ContainsKey([2, 1])"));
    }

    [Fact]
    public void Slot_draws_follow_the_counts()
    {
        var slots = TableFixture.Table<SlotRareTable>("{'A':{'TaskID':3,'Parameter':1,'CNumber':3},'B':{'TaskID':2,'Parameter':5,'CNumber':1}}");
        var seed = 0;
        // Each generator asked for gets the next seed, counting from 0, so the draws are the same
        // in every run and the range check cannot fail by chance.
        slots.NewRandom = () => new Random(seed++);
        var a = 0;
        const int draws = 8000;
        for (var i = 0; i < draws; i++)
            if (slots.GetGachaResultData()!.Value.TaskID == 3) a++;
        // Row A has 3 of the 4 counts, so its share should be near 3 / 4 = 0.75; the range allows
        // 0.03 either way.
        Assert.InRange(a / (double)draws, 0.72, 0.78);
    }

    [Fact]
    public void Slot_rows_with_a_count_below_one_or_an_unknown_task_are_rejected_at_load_and_an_empty_table_draws_nothing()
    {
        using var log = TableFixture.Capture();
        var slots = TableFixture.Table<SlotGiftTable>("{'A':{'TaskID':1,'CNumber':0},'B':{'TaskID':2,'Parameter':8,'CNumber':2},'C':{'TaskID':3,'CNumber':-1},'D':{'TaskID':0,'Parameter':3,'CNumber':5},'E':{'TaskID':7,'CNumber':5}}");
        Assert.True(log.Contains(LogLevel.Error, "row A has the count 0"));
        Assert.True(log.Contains(LogLevel.Error, "row C has the count -1"));
        // A task-0 row would place a cat on the tutorial layer, out of reach of every touch.
        Assert.True(log.Contains(LogLevel.Error, "row D has the task 0"));
        Assert.True(log.Contains(LogLevel.Error, "row E has the task 7"));
        // Only row B passes the load checks. Drawing 50 times makes it very unlikely that a
        // rejected row still in the draw would go unnoticed.
        for (var i = 0; i < 50; i++) Assert.Equal(2, slots.GetGachaResultData()!.Value.TaskID);

        log.Clear();
        var empty = TableFixture.Table<SlotGiftTable>("{'A':{'TaskID':1,'CNumber':0}}");
        Assert.True(log.Contains(LogLevel.Error, "SlotGiftTable has no row to draw"));
        Assert.False(empty.CanDraw);
        Assert.Null(empty.GetGachaResultData());
        // A table without rows behaves like one whose rows were all rejected: the draw gives null,
        // so callers must check for it.
        Assert.Null(TableFixture.Table<SlotGiftTable>("{}").GetGachaResultData());
    }

    [Fact]
    public void Background_icon_names_come_in_table_order()
    {
        var backgrounds = TableFixture.Table<BackGroundTable>("{'bg_b':{'SpriteName':'background_1'},'bg_a':{'SpriteName':'background_2'}}");
        // The names are the row keys and not the SpriteName values, and bg_b stays ahead of bg_a
        // because nothing sorts them.
        Assert.Equal(new[] { "bg_b", "bg_a" }, backgrounds.ButtonIconNames());
    }
}
