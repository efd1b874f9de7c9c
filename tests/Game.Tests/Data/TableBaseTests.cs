/*
 * Checks how a table takes its rows from text and how it answers for ids it lacks, with CatTable
 * as the example except in the loader's refusals. Bad data is logged, not thrown: an unreadable
 * text leaves the table empty, while an unreadable row is skipped and the others are kept. A class
 * that is no table makes the loader throw. The log capture is opened before the load where the
 * load itself should write lines, and after it where only later reads count.
 */
using CatTarvo;
using Engine.Core;

namespace Game.Tests.Data;

public class TableBaseTests
{
    /// <summary>
    /// The ids stand in the order 3, 1, 2, so a list sorted by id or by level would be noticed.
    /// </summary>
    private const string ThreeCats = "{'Cat1_3':{'Level':3,'Asset':'c3'},'Cat1_1':{'Level':1,'Asset':'c1'},'Cat1_2':{'Level':2}}";

    [Fact]
    public void A_missing_row_logs_once_and_reads_as_zero_while_typed_getters_stay_quiet()
    {
        var cats = TableFixture.Table<CatTable>(ThreeCats);
        using var log = TableFixture.Capture();

        // Data hands back a zero record whose Asset is null, whereas the typed getter Asset
        // further down gives the empty text for the same id.
        var zero = cats.Data("Cat9_9");
        Assert.Equal(0u, zero.Level);
        Assert.Null(zero.Asset);
        Assert.False(cats.HasProductID("Cat9_9"));
        Assert.Equal(1, log.Count(LogLevel.Error));
        Assert.True(log.Contains(LogLevel.Error, "Not ContainsKey : Cat9_9 !!!!"));

        log.Clear();
        Assert.Equal("", cats.Asset("Cat9_9"));
        Assert.Equal(0ul, cats.Profit("Cat9_9"));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Row_ids_keep_the_order_of_the_text_and_the_list_is_built_once()
    {
        var cats = TableFixture.Table<CatTable>(ThreeCats);
        var ids = cats.GetListID();
        Assert.Equal(new[] { "Cat1_3", "Cat1_1", "Cat1_2" }, ids);
        // Callers share this one list, so changing it would change what the next caller gets.
        Assert.Same(ids, cats.GetListID());

        var empty = TableFixture.Table<CatTable>("{}");
        var first = empty.GetListID();
        Assert.Empty(first);
        Assert.NotSame(first, empty.GetListID());
    }

    [Fact]
    public void Omitted_fields_read_as_zero_unknown_members_are_ignored_and_records_are_copies()
    {
        var cats = TableFixture.Table<CatTable>("{'Cat1_1':{'Level':1,'Colour':'red','Profit':'7'}}");
        var cat = cats.Data("Cat1_1");
        Assert.Equal(1u, cat.Level);
        Assert.Equal(7ul, cat.Profit);      // numbers written as text are read too
        Assert.Null(cat.Next);
        Assert.Equal(0, cat.Exp);

        cat.Level = 99;
        Assert.Equal(1u, cats.Level("Cat1_1"));
    }

    /// <summary>
    /// In the last case the row itself is complete and only the outer brace is missing, yet even
    /// that row must not be kept.
    /// </summary>
    [Theory]
    [InlineData("", "the table text is empty")]
    [InlineData("[1,2]", "not a JSON object")]
    [InlineData("{'Cat1_1':{'Level':1}", "cannot be read")]
    public void A_text_that_is_no_object_of_rows_is_logged_and_leaves_the_table_empty(string json, string message)
    {
        using var log = TableFixture.Capture();
        var cats = TableFixture.Table<CatTable>(json);
        Assert.Empty(cats.TableData);
        Assert.True(log.Contains(LogLevel.Error, "CatTable"));
        Assert.Contains(log.Lines, l => l.Message.Contains(message));
    }

    [Fact]
    public void Bad_rows_are_logged_and_left_out_and_a_repeated_id_keeps_the_first_row()
    {
        using var log = TableFixture.Capture();
        // D stands after the bad rows to show that reading goes on past them. A keeps level 1 from
        // its first row, not the 5 of the repeat.
        var cats = TableFixture.Table<CatTable>(
            "{'A':{'Level':1},'B':{'Level':'high'},'C':7,'A':{'Level':5},'D':{'Level':4}}");
        Assert.Equal(new[] { "A", "D" }, cats.GetListID());
        Assert.Equal(1u, cats.Level("A"));
        Assert.True(log.Contains(LogLevel.Error, "row B cannot be read"));
        Assert.True(log.Contains(LogLevel.Error, "row C is not an object"));
        Assert.True(log.Contains(LogLevel.Error, "row A is listed twice"));
    }

    [Fact]
    public void The_loader_refuses_classes_that_are_no_table()
    {
        Assert.Throws<ArgumentException>(() => TableLoader.FromText(typeof(string), "{}"));
        // Unlike bad text, a wrong type is an exception, for SlotTable just as for a class from
        // the library.
        Assert.Throws<ArgumentException>(() => TableLoader.FromText(typeof(SlotTable), "{}"));
    }
}
