/*
 * Runs the repository's own content files through the loader, the validator and the text
 * formatter. The first test loads each table type afresh, the validator and roster tests read
 * through the RepositoryTables cache, and the text test builds one localization table per
 * language. The roster test compares CatTable with cats.json, which lies one folder above the
 * tables.
 */
using CatTarvo;
using Engine.Core;

namespace Game.Tests.Data;

/// <summary>The data the game ships: every table loads cleanly and every rule across the tables holds.</summary>
public class ShippedTablesTests
{
    [Fact]
    public void Every_shipped_table_loads_without_an_error_line()
    {
        using var log = TableFixture.Capture();
        foreach (var type in TableLoader.TableTypes)
        {
            var path = Path.Combine(RepositoryTables.Folder, type.Name + ".json");
            Assert.True(File.Exists(path), $"{path} is missing");
            // Loading from the text instead of asking RepositoryTables matters here: a table
            // already in its cache would write no log lines, and a bad row would go unseen.
            TableLoader.FromText(type, File.ReadAllText(path));
        }
        Assert.Empty(log.Lines.Where(l => l.Level >= LogLevel.Warning).Select(l => l.Message));
    }

    [Fact]
    public void The_shipped_tables_keep_every_rule()
    {
        using var log = TableFixture.Capture();
        Assert.Empty(new TableValidator(RepositoryTables.Get).Validate());
    }

    [Fact]
    public void The_roster_matches_the_cat_source_the_art_is_drawn_from()
    {
        var roster = Newtonsoft.Json.Linq.JObject.Parse(File.ReadAllText(Path.Combine(RepositoryTables.Folder, "..", "cats.json")));
        var cats = RepositoryTables.Get<CatTable>();
        var listed = roster["cats"]!.Select(c => (string)c["id"]!).ToList();
        // The order counts too, and a cat of the roster that is not in stage 1 fails here.
        Assert.Equal(listed, cats.StageCatList(1));
        foreach (var c in roster["cats"]!)
        {
            var id = (string)c["id"]!;
            Assert.Equal((string)c["asset"]!, cats.Asset(id));
            Assert.Equal((uint)c["level"]!, cats.Level(id));
            // The roster has to name exactly four decorations per cat, in slot order, or the
            // sequences differ.
            Assert.Equal(c["decorations"]!.Select(d => (string)d!),
                new[] { cats.Decoration1(id), cats.Decoration2(id), cats.Decoration3(id), cats.Decoration4(id) });
        }
    }

    [Fact]
    public void Every_fixed_text_formats_with_the_values_the_game_passes_in_every_language()
    {
        var text = File.ReadAllText(Path.Combine(RepositoryTables.Folder, "LocalizationTable.json"));
        foreach (var language in Enum.GetValues<eLanguage>())
        {
            var table = new LocalizationTable(text, language);
            foreach (var (key, count) in LocalizationKeys.Fixed)
            {
                // The arguments are the numbers 1 to count. With a count of 2 they fill {0} and
                // {1}, and a text that uses {2} makes string.Format throw.
                var args = Enumerable.Range(1, count).Select(i => (object)i).ToArray();
                var shown = string.Format(System.Globalization.CultureInfo.InvariantCulture, table.LocalizationText(key), args);
                Assert.False(string.IsNullOrWhiteSpace(shown), $"{key} is empty in {language}");
                Assert.DoesNotContain("[r]", shown);
            }
        }
    }
}
