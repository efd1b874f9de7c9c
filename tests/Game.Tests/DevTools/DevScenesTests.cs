/*
 * Pins the contract of the scene names through the public entry points DevScenes.TryOpen,
 * DevScene.SplitLanguage and the DevScenes.All list. Tables of literal names check what opens and
 * what is refused. A second group of tests works from the list itself: ListedForms expands each
 * entry into concrete names, using Suffixes to read the language endings out of the entry's Takes
 * text. Those names must be claimed by one entry alone, and the README row must agree with the
 * list in both directions. A new scene therefore needs its entry, a name no other entry accepts,
 * and its README mention.
 */
using System.Text.RegularExpressions;
using CatTarvo;
using Game.Tests.Data;

namespace Game.Tests.DevTools;

/// <summary>The names <c>--scene</c> takes: what each opens, that no two scenes claim one name, and that the
/// README's options table names exactly the scenes there are.</summary>
public class DevScenesTests
{
    /// <summary>
    /// Rows are the typed name, the build index and the scene name. Several rows share one build
    /// index, as boxes-full and map-collect do, so only the scene name tells those apart.
    /// </summary>
    public static TheoryData<string, int, string> Opened => new()
    {
        { "demo", EngineDemoScene.BuildIndex, EngineDemoScene.Name },
        { "cats", CatBoardScene.BuildIndex, "cats" },
        { "ad", OverlayPreviewScene.BuildIndex, "ad" },
        { "boxes-full", AwakeSystem.MainSceneBuildIndex, "boxes-full" },
        { "map-collect", AwakeSystem.MainSceneBuildIndex, "map-collect" },
        { "levelup-36", GameLoopPreviewScene.BuildIndex, "levelup-36" },
        { "test-bone", TestScenes.BuildIndex, "test-bone" },
        { "store-gems", StorePreviewScene.BuildIndex, "store-gems" },
        // A store scene keeps its plain name; a calendar scene is registered under the name as given.
        { "shop@ja", StorePreviewScene.BuildIndex, "shop" },
        { "shop@ZH_TW", StorePreviewScene.BuildIndex, "shop" },
        { "wheel-zh_tw", SeasonPreviewScene.BuildIndex, "wheel-zh_tw" },
        { "daily", SeasonPreviewScene.BuildIndex, "daily" },
        { "board-1", BoardPreviewScene.BuildIndex, "board-1" },
        { "board-35", BoardPreviewScene.BuildIndex, "board-35" },
    };

    /// <summary>
    /// IsGame must be false and Build non-null together, since a caller registers such a scene with
    /// its Build delegate. Index and name are compared as one tuple so that a failure shows both.
    /// </summary>
    [Theory]
    [MemberData(nameof(Opened))]
    public void ANameOpensItsScene(string name, int buildIndex, string sceneName)
    {
        Assert.True(DevScenes.TryOpen(name, out var start), name);
        Assert.False(start.IsGame);
        Assert.NotNull(start.Build);
        Assert.Equal((buildIndex, sceneName), (start.BuildIndex, start.SceneName));
    }

    [Theory]
    [InlineData("mainscreen")]
    [InlineData("mainscreen-holiday")]
    [InlineData("mainscreen-tutorial")]
    public void TheMainScreenPreviewsRunTheGame(string name)
    {
        Assert.True(DevScenes.TryOpen(name, out var start));
        Assert.True(start.IsGame);
    }

    /// <summary>
    /// Near misses of valid names: a different spelling, levels on either side of 1 to 35, the
    /// literal placeholder N, unknown or empty languages, and suffixes on scenes that take none.
    /// </summary>
    [Theory]
    [InlineData("game")] // the launcher's own, not a developer scene
    [InlineData("EngineDemo")]
    [InlineData("board-0")]
    [InlineData("board-36")]
    [InlineData("board-N")]
    [InlineData("shop@xx")]
    [InlineData("shop@")]
    [InlineData("daily-xx")]
    [InlineData("dialog-quit@ja")] // only the store scenes take a language
    [InlineData("mainscreen-ja")]
    [InlineData("-ja")]
    [InlineData("")]
    public void OtherNamesOpenNothing(string name) => Assert.False(DevScenes.TryOpen(name, out _), name);

    /// <summary>
    /// The call returns true for a name without a suffix too, with a null language: "wheel" stays
    /// "wheel". The language is matched without regard to case, so "Zh_Ch" gives ZH_CH.
    /// </summary>
    [Theory]
    [InlineData("shop@ja", '@', "shop", eLanguage.JA)]
    [InlineData("shop@Zh_Ch", '@', "shop", eLanguage.ZH_CH)]
    [InlineData("wheel-en", '-', "wheel", eLanguage.EN)]
    [InlineData("wheel", '-', "wheel", null)]
    public void ALanguageSuffixIsSplitOff(string name, char separator, string which, eLanguage? language)
    {
        Assert.True(DevScene.SplitLanguage(name, separator, out var w, out var l));
        Assert.Equal((which, language), (w, l));
    }

    /// <summary>Every listed name, with each language suffix its entry takes, for board-N one level.</summary>
    private static IEnumerable<(DevScene Entry, string Name)> ListedForms()
    {
        foreach (var entry in DevScenes.All)
            foreach (var listed in entry.Names)
            {
                // The placeholder itself does not open, so a real level stands in for it:
                // "board-N" becomes "board-7". Names without "-N" pass through unchanged.
                var name = listed.Replace("-N", "-7");
                yield return (entry, name);
                foreach (var suffix in Suffixes(entry)) yield return (entry, name + suffix);
            }
    }

    /// <summary>
    /// Endings are picked out of the Takes text by pattern: an @ or a hyphen followed by lower-case
    /// letters or underscores. Upper-case text after the separator yields nothing, and a null Takes
    /// means no endings.
    /// </summary>
    private static IEnumerable<string> Suffixes(DevScene entry) =>
        entry.Takes is null ? Array.Empty<string>() : Regex.Matches(entry.Takes, @"[@-][a-z_]+").Select(m => m.Value);

    [Fact]
    public void EveryListedNameOpensInItsOwnEntryOnly()
    {
        foreach (var (entry, name) in ListedForms())
        {
            // Each entry is asked directly instead of going through TryOpen, so a name accepted by
            // two entries shows up as a count of 2.
            var claimed = DevScenes.All.Where(e => e.Open(name) is not null).ToList();
            Assert.True(claimed.Count == 1 && claimed[0] == entry, $"'{name}' is opened by {claimed.Count} entries");
        }
    }

    [Fact]
    public void TheReadmeNamesEveryScene()
    {
        // Single throws when the README has no such row or more than one, so the row's opening
        // text is part of what is tested.
        var row = File.ReadLines(Path.Combine(RepositoryTables.Root, "README.md")).Single(l => l.StartsWith("| `--scene NAME`", StringComparison.Ordinal));
        // The row begins with a bar, so piece 0 is empty, piece 1 is the option and piece 2 its
        // description. A bar inside the description would cut the cell short.
        var cell = row.Split('|')[2];
        var tokens = Regex.Matches(cell, "`([^`]+)`").Select(m => m.Groups[1].Value).ToHashSet();

        foreach (var entry in DevScenes.All)
        {
            // Names are looked up as listed, so the README must show "board-N" itself and not just
            // an example level.
            foreach (var name in entry.Names) Assert.True(tokens.Contains(name), $"the README's --scene row does not name '{name}'");
            foreach (var suffix in Suffixes(entry)) Assert.True(tokens.Contains(suffix), $"the README's --scene row does not say '{suffix}' ({entry.Names[0]})");
        }
        var suffixes = DevScenes.All.SelectMany(Suffixes).ToHashSet();
        // Backticked words the row may contain although they open no developer scene. Any other
        // such word must be added here or the reverse check fails.
        var prose = new[] { DevScenes.Game, "LANG", "--data-dir" };
        // The reverse direction: a token passes as a listed name, a suffix, or a concrete form
        // that opens, such as a board with its level filled in.
        foreach (var token in tokens)
            Assert.True(prose.Contains(token) || suffixes.Contains(token) || DevScenes.All.Any(e => e.Names.Contains(token)) || DevScenes.TryOpen(token, out _),
                $"the README's --scene row names '{token}', which is no scene");
    }
}
