/*
 * Checks the lookup rules of the cat, item, experience, value and holiday-item tables against
 * small tables written inline. Each test builds its table through TableFixture.Table, which turns
 * single quotes into double quotes and hands the text to the loader, then compares the answers
 * with rows chosen so that a different match rule would give a different result. The cat rows are
 * shared through a static field, while the other tests build their own tables. Tests that expect
 * error lines open the log capture before loading, so that lines written during the load are
 * counted too.
 */
using CatTarvo;
using Engine.Core;

namespace Game.Tests.Data;

public class CatItemTablesTests
{
    // Table order is deliberately not level order, and cat B wears as its first decoration the item that cat A
    // wears third, so first-match rules are visible.
    private static readonly CatTable Cats = TableFixture.Table<CatTable>(@"{
        'A':{'Stage':1,'Level':1,'Next':'B','Decoration3':'900'},
        'X':{'Stage':2,'Level':1,'Next':'Max'},
        'B':{'Stage':1,'Level':2,'Next':'C','Decoration1':'900','Decoration4':'904'},
        'C':{'Stage':1,'Level':3,'Next':'Max'},
        'D':{'Stage':1,'Level':3,'Next':'Max'}}");

    /// <summary>
    /// The lookups run while this list is built, so the theory only compares finished values. C and
    /// D share stage 1 and level 3, so the answer C shows that the earlier row wins. Misses differ
    /// by method: LevelToID, Stage1stCat and DecorationToID give null, MaxLevelID gives the empty
    /// text and MaxLevel gives 0.
    /// </summary>
    public static TheoryData<string, object?, object?> CatLookups => new()
    {
        { "LevelToID(1,3)", Cats.LevelToID(1, 3), "C" },
        { "LevelToID(1,99)", Cats.LevelToID(1, 99), null },
        { "Stage1stCat(1)", Cats.Stage1stCat(1), "A" },
        { "Stage1stCat(3)", Cats.Stage1stCat(3), null },
        { "MaxLevel(1)", Cats.MaxLevel(1), 3u },
        { "MaxLevel(7)", Cats.MaxLevel(7), 0u },
        { "MaxLevelID(1)", Cats.MaxLevelID(1), "C" },
        { "MaxLevelID(7)", Cats.MaxLevelID(7), "" },
        { "DecorationToID(900)", Cats.DecorationToID("900"), "A" },
        { "DecorationToID(904)", Cats.DecorationToID("904"), "B" },
        { "DecorationToID(555)", Cats.DecorationToID("555"), null },
        { "StageCatList(1)", string.Join(",", Cats.StageCatList(1)), "A,B,C,D" },
        { "StageCatList(5)", string.Join(",", Cats.StageCatList(5)), "" },
    };

    [Theory]
    [MemberData(nameof(CatLookups))]
    public void Cat_lookups_take_the_first_match_in_table_order(string lookup, object? actual, object? expected)
    {
        // Equals on boxed values compares the type as well, so expected numbers need the u suffix:
        // a boxed int 3 does not equal a boxed uint 3.
        Assert.True(Equals(expected, actual), $"{lookup}: expected {expected ?? "none"}, got {actual ?? "none"}");
    }

    [Fact]
    public void A_stage_without_a_top_cat_takes_its_highest_level_instead_of_failing()
    {
        // B points to a row C that does not exist and no row says Max, so the top has to come from
        // the highest level in the stage, which is 2, held by B.
        var broken = TableFixture.Table<CatTable>("{'A':{'Stage':1,'Level':1,'Next':'B'},'B':{'Stage':1,'Level':2,'Next':'C'}}");
        Assert.Equal(2u, broken.MaxLevel(1));
        Assert.Equal("B", broken.MaxLevelID(1));
    }

    [Fact]
    public void Items_own_once_only_at_exactly_one_and_cat_parts_are_found_by_substring()
    {
        // Only is 1, 2 or left out, so a check for "not zero" would wrongly accept 19011.
        var items = TableFixture.Table<ItemTable>(@"{
            '12010':{'Feature':'Plate','Only':1},
            '11011':{'Feature':'CatParts'},
            '19011':{'Feature':'MaxAway','Only':2},
            '11012':{'Feature':'Legend_CatParts'}}");
        Assert.True(items.Only("12010"));
        Assert.False(items.Only("19011"));
        Assert.False(items.Only("404"));
        Assert.Equal(new[] { "11011", "11012" }, items.CatPartsItemList());
        Assert.Equal(new[] { "12010" }, items.OnlyItemList());
    }

    [Fact]
    public void A_level_past_the_experience_table_is_the_top_level()
    {
        // Levels 0 and 40 have no row. Both are legal questions: the missing need reads as 0, and
        // the level past the end counts as top.
        var exp = TableFixture.Table<ExpTable>("{'1':{'Exp':30},'2':{'Exp':80},'3':{'Exp':0}}");
        Assert.Equal(0, exp.Exp("0"));
        Assert.Equal(80, exp.Exp(2));
        Assert.False(exp.IsTopLevel(2));
        Assert.True(exp.IsTopLevel(3));      // a row with no need cannot be left either
        Assert.True(exp.IsTopLevel(40));
        Assert.Equal(3, exp.TopLevel);
    }

    [Fact]
    public void A_value_table_without_its_common_row_logs_once_and_reads_zeros()
    {
        // Two getters are read but one error line is expected, so the report must not be repeated
        // for each read.
        using var log = TableFixture.Capture();
        var values = TableFixture.Table<ValueTable>("{'Other':{'MaxMoney':5}}");
        Assert.Equal(0ul, values.MaxMoney);
        Assert.Equal(0, values.SpeedUpLimitSecond);
        Assert.Equal(1, log.Count(LogLevel.Error));

        var good = TableFixture.Table<ValueTable>("{'Common':{'MaxMoney':5,'OfflineMin':3}}");
        Assert.Equal(5ul, good.MaxMoney);
        Assert.Equal(3u, good.OfflineMin);
    }

    [Fact]
    public void Holiday_items_are_found_per_stage_and_holiday_and_by_item_alone()
    {
        using var log = TableFixture.Capture();
        // Row h4 repeats the item of h1 under another holiday, which gives the lookup by item
        // alone two candidates.
        var holiday = TableFixture.Table<LimitedTimeItemTable>(@"{
            'h1':{'Stage':1,'HolidayID':'Holiday Special','ItemID':'14080'},
            'h2':{'Stage':2,'HolidayID':'Holiday Special','ItemID':'24080'},
            'h3':{'Stage':1,'HolidayID':'Spring','ItemID':'14090'},
            'h4':{'Stage':1,'HolidayID':'Spring','ItemID':'14080'}}");
        Assert.True(log.Contains(LogLevel.Error, "item 14080 of row h4 is listed twice"));

        Assert.Equal(new[] { "14080" }, holiday.ItemList(1, "Holiday Special"));
        Assert.True(holiday.IsLimitedTimeItem(1, "Holiday Special", "14080"));
        // Item 24080 belongs to the same holiday but to stage 2, so the stage has to match as
        // well.
        Assert.False(holiday.IsLimitedTimeItem(1, "Holiday Special", "24080"));
        Assert.True(holiday.IsLimitedTimeItem("24080"));
        Assert.False(holiday.IsLimitedTimeItem("11011"));
        Assert.Equal("Holiday Special", holiday.GetHolidayID("14080"));   // the first row keeps the index
        Assert.Equal("", holiday.GetHolidayID("11011"));
    }
}
