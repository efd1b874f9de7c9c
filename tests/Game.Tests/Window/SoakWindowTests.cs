using System.Text.RegularExpressions;
using CatTarvo;

namespace Game.Tests.Window;

/// <summary>
/// The soak in short: twelve game minutes of the fullest board at twenty times speed (about forty real seconds), with
/// boxes opened, cats merged and pauses, one of them past the offline minimum. The game's own verdict and its check
/// of the saved game must pass; the saved game is then read here too.
/// </summary>
public class SoakWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("cattarvo-soak-test-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    [WindowFact]
    public void A_short_soak_keeps_its_figures_flat_and_its_saved_game_whole()
    {
        var (code, output) = WindowSmokeTests.RunGame("--soak", "12", "--time-scale", "20", "--size", "720x1280", "--data-dir", _dir);
        Assert.True(code == 0, $"soak exited with {code}:\n{output}");
        Assert.Contains("verdict: pass", output);
        Assert.Contains("saved game: pass", output);
        Assert.Equal(Enumerable.Range(1, 12), Regex.Matches(output, @"^ +(\d+) +\d+\.\d +\d", RegexOptions.Multiline).Select(m => int.Parse(m.Groups[1].Value)));

        // The board was played on, and the long pause came back to the offline popup: five and a half game minutes away
        // took under twenty real seconds, so the device clock ran on game time.
        var played = Regex.Match(output, @"(\d+) pauses \((\d+) past the offline minimum\), (\d+) boxes opened, (\d+) merges");
        Assert.True(played.Success, output);
        Assert.True(int.Parse(played.Groups[1].Value) >= 2 && int.Parse(played.Groups[2].Value) == 1, played.Value);
        Assert.True(int.Parse(played.Groups[3].Value) > 0 && int.Parse(played.Groups[4].Value) > 0, played.Value);
        Assert.Matches(@"popups closed: .*Offline x1", output);

        var saved = GameProcessTests.SavedGame(_dir);
        var board = saved.StageDatas[AwakeSystem.MainSceneBuildIndex].PlatformSaveState;
        var seeded = Regex.Match(output, @"Board benchmark: (\d+) platforms");
        var shown = Regex.Match(output, @"saved game: pass \((\d+) platforms and (\d+) cats as the board showed them");
        Assert.True(seeded.Success && shown.Success, output);
        Assert.Equal(int.Parse(seeded.Groups[1].Value), board.Count);
        Assert.Equal(int.Parse(shown.Groups[2].Value), board.Values.Count(p => !string.IsNullOrEmpty(p.CatID)));
    }
}
