using System.Diagnostics;
using CatTarvo;
using Microsoft.Xna.Framework;
using StbImageSharp;

namespace Game.Tests.Window;

/// <summary>
/// Starts the built game in its demo scene in a real window, clicks a square through an input script, and checks
/// the screenshots: the window's size, not blank, and the known sprites in their colours where the scene puts them.
/// </summary>
public class WindowSmokeTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "cattarvo-smoke-" + Guid.NewGuid().ToString("N"));

    public WindowSmokeTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    [WindowFact]
    public void DemoSceneShowsItsSpritesAndAnswersAClick()
    {
        var before = Path.Combine(_dir, "before.png");
        var after = Path.Combine(_dir, "after.png");
        var script = Path.Combine(_dir, "click.txt");
        // the green square's centre: world (2, 3) at 100 px per unit on a 720 x 1280 window
        File.WriteAllText(script, "0.6 click 560 340\n");

        var (code, output) = RunGame("--scene", "demo", "--size", "720x1280", "--fixed-dt", "--data-dir", _dir, "--script", script,
            "--screenshot", before, "--after", "0.3", "--screenshot", after, "--after", "1.2");
        Assert.True(code == 0, $"game exited with {code}:\n{output}");

        var a = Load(before);
        Assert.Equal((720, 1280), (a.Width, a.Height));
        Assert.True(DistinctColours(a) > 20, "the frame is not blank");
        AssertColour(a, 10, 700, EngineDemoScene.Background, "background");
        AssertColour(a, 160, 300, EngineDemoScene.Red, "red square");
        AssertColour(a, 560, 340, EngineDemoScene.Green, "green square before the click");
        AssertColour(a, 360, 1040, EngineDemoScene.Blue, "blue square");
        AssertColour(a, 250, 430, EngineDemoScene.Yellow, "yellow square drawn over red (later sorting layer)");

        var b = Load(after);
        AssertColour(b, 560, 340, DemoPointerProbe.Toggled, "green square after the click");
        AssertColour(b, 160, 300, EngineDemoScene.Red, "red square");
    }

    /// <summary>
    /// The game from a fresh data folder: the loading screen first (its pink-to-cream backdrop), then the game
    /// scene's sky once loading is done; a second start on the same folder gives the same picture.
    /// </summary>
    [Fact]
    public void GameStartsWithTheLoadingScreenThenShowsTheGameScene()
    {
        (ImageResult Boot, ImageResult Game) Shots(string tag)
        {
            // Real time, not --fixed-dt (a fixed step lets frames race ahead of the screenshot clock). The first
            // picture that is not the empty window must be the loading screen, whatever the machine's speed.
            // The loading screen goes as soon as the board stands, so the early pictures come close together, from
            // the very first frame: a new game's board can stand within a tenth of a second.
            var early = Enumerable.Range(0, 10).Select(i => i * 0.05).Select((t, i) => (Path.Combine(_dir, $"{tag}-boot{i}.png"), t)).ToList();
            var game = Path.Combine(_dir, tag + "-game.png");
            var args = new List<string> { "--size", "720x1280", "--data-dir", _dir };
            foreach (var (path, t) in early) args.AddRange(new[] { "--screenshot", path, "--after", t.ToString(System.Globalization.CultureInfo.InvariantCulture) });
            args.AddRange(new[] { "--screenshot", game, "--after", "3" });
            var (code, output) = RunGame(args.ToArray());
            Assert.True(code == 0, $"game exited with {code}:\n{output}");
            // The tutorial logs its saved step and tips at error level on every start, as a trace.
            var errors = output.Split('\n').Where(l => l.StartsWith("[error]", StringComparison.Ordinal)
                && !l.StartsWith("[error] TiroStep = ", StringComparison.Ordinal) && !l.StartsWith("[error] FeatureTip = ", StringComparison.Ordinal));
            Assert.Empty(errors);
            var boot = early.Select(e => Load(e.Item1)).First(img => DistinctColours(img) > 1);
            return (boot, Load(game));
        }

        foreach (var tag in new[] { "first", "second" })
        {
            var (boot, game) = Shots(tag);
            // Near the bottom edge: the loading backdrop's warm cream (the game scene has grass there).
            var foot = Pixel(boot, 60, 1260);
            Assert.True(foot.R > 230 && foot.G > 215 && foot.B > 190, $"loading backdrop expected at the bottom, got {foot}");
            Assert.True(DistinctColours(boot) > 50, "the loading screen looks blank");
            var sky = Pixel(game, 360, 20);
            Assert.True(sky.B > sky.R && sky.B > 200, $"the game scene's sky expected at the top, got {sky}");
            // The board stands: the level-1 square plate at (4, 4) sits at the board's datum, built fresh and then restored
            // (read beside its middle, where a new game's first tutorial box lands).
            var plate = Pixel(game, 285, 684);
            Assert.True(plate.R > 225 && plate.G > 225 && plate.B > 225, $"the board's plate at (4, 4) expected, got {plate}");
        }
    }

    /// <summary>The developer option shows the cheat panel in the window; a normal start on the same folder has none.</summary>
    [WindowFact]
    public void TheCheatOptionShowsTheCheatPanelAndANormalStartDoesNot()
    {
        Color ButtonSpot(params string[] extra)
        {
            var shot = Path.Combine(_dir, $"cheat{extra.Length}.png");
            var (code, output) = RunGame(new[] { "--size", "720x1280", "--data-dir", _dir, "--screenshot", shot, "--after", "3" }.Concat(extra).ToArray());
            Assert.True(code == 0, $"game exited with {code}:\n{output}");
            // The currency button's left end, at the bottom left.
            return Pixel(Load(shot), 45, 1133);
        }
        static bool Yellow(Color c) => c.R > 200 && c.G > 160 && c.B < 130;

        var cheat = ButtonSpot("--cheat");
        Assert.True(Yellow(cheat), $"the cheat panel's yellow button expected, got {cheat}");
        var normal = ButtonSpot();
        Assert.False(Yellow(normal), $"no cheat button expected on a normal start, got {normal}");
    }

    internal static (int Code, string Output) RunGame(params string[] args)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "CatTarvo2.dll");
        Assert.True(File.Exists(dll), $"game not built next to the tests: {dll}");
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add(dll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["ALSOFT_DRIVERS"] = "null";
        if (!psi.Environment.ContainsKey("LP_NUM_THREADS")) psi.Environment["LP_NUM_THREADS"] = "8";
        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(60_000))
        {
            p.Kill(true);
            return (-1, "timed out\n" + stderr.Result);
        }
        return (p.ExitCode, stdout.Result + stderr.Result);
    }

    private static ImageResult Load(string path)
    {
        Assert.True(File.Exists(path), $"screenshot missing: {path}");
        return ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
    }

    private static Color Pixel(ImageResult img, int x, int y)
    {
        int i = (y * img.Width + x) * 4;
        return new Color(img.Data[i], img.Data[i + 1], img.Data[i + 2], img.Data[i + 3]);
    }

    private static void AssertColour(ImageResult img, int x, int y, Color expected, string what)
    {
        var c = Pixel(img, x, y);
        bool near = Math.Abs(c.R - expected.R) <= 6 && Math.Abs(c.G - expected.G) <= 6 && Math.Abs(c.B - expected.B) <= 6;
        Assert.True(near, $"{what} at ({x},{y}): expected {expected}, got {c}");
    }

    private static int DistinctColours(ImageResult img)
    {
        var set = new HashSet<int>();
        for (int i = 0; i < img.Data.Length; i += 4) set.Add(img.Data[i] << 16 | img.Data[i + 1] << 8 | img.Data[i + 2]);
        return set.Count;
    }
}
