using CatTarvo;

namespace Game.Tests.Window;

/// <summary>
/// The whole game as one player meets it, in the real window: a new game played through the tutorial to the
/// level-8 cat, then every feature once from the main screen with the mouse, each stage a run of the game on the
/// same data folder that ends through the quit dialog, and a last start that finds everything kept.
/// CATTARVO_PLAYTHROUGH_FROM=&lt;stage&gt; starts at that stage on the saved game of a player who has just met the
/// level-8 cat, for working on one stage.
/// </summary>
public sealed partial class WholeGamePlayThroughTests : IDisposable
{
    private readonly PlayThrough _play = new("wholegame");
    private string Shot(string name) => _play.Shot(name);

    public void Dispose() => _play.Dispose();

    [WindowFact]
    public void ANewGamePlaysToTheLevelEightCatThenEveryFeatureOnceAndKeepsItAll()
    {
        var stages = new (string Name, Action Play)[]
        {
            ("level8", ToTheLevelEightCat),
            ("collection", AlbumEditorAndAchievements),
            ("store", StoreShopGachaAndVideo),
            ("activities", CalendarWheelExpeditionMiniGamesOptionsAndShare),
            ("restart", RestartKeepsEverything),
        };
        var from = Environment.GetEnvironmentVariable("CATTARVO_PLAYTHROUGH_FROM");
        int first = 0;
        if (!string.IsNullOrEmpty(from))
        {
            first = Array.FindIndex(stages, s => s.Name == from);
            Assert.True(first >= 0, $"no stage '{from}'; stages: {string.Join(", ", stages.Select(s => s.Name))}");
            if (first > 0) _play.SeedAfterTheLevelEightCat();
        }
        foreach (var stage in stages.Skip(first)) stage.Play();
    }

    /// <summary>The saved game as the last stage left it, read before the next one starts.</summary>
    private PlayerData Saved => GameProcessTests.SavedGame(_play.Data);
}
