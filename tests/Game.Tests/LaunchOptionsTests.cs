/*
 * Checks how LaunchOptions.Parse turns command-line words into typed settings, which defaults it
 * applies, and that bad input raises a FormatException whose message names the problem.
 */
using CatTarvo;

namespace Game.Tests;

public class LaunchOptionsTests
{
    [Fact]
    public void EveryOptionIsRead()
    {
        var o = LaunchOptions.Parse(new[]
        {
            "--data-dir", "d", "--screenshot", "a.png", "--screenshot", "b.png", "--after", "2.5", "--script", "s.txt",
            "--fixed-dt", "0.02", "--bench", "stress", "--scene", "demo", "--size", "360x640", "--quit-after", "9", "--cheat",
            "--time-scale", "12.5", "--soak", "60",
            "--language", "zh_ch",
        });
        Assert.Equal("d", o.DataDir);
        // A delay belongs to the screenshot named just before it, so 2.5 applies to b.png while
        // a.png keeps the default.
        Assert.Equal(new[] { ("a.png", LaunchOptions.DefaultScreenshotDelay), ("b.png", 2.5f) }, o.Screenshots);
        Assert.Equal("s.txt", o.ScriptPath);
        Assert.Equal(0.02f, o.FixedDelta);
        Assert.Equal("stress", o.Bench);
        Assert.Equal("demo", o.Scene);
        Assert.Equal((360, 640), o.Size);
        Assert.Equal(9f, o.QuitAfter);
        Assert.True(o.Cheat);
        Assert.Equal(12.5f, o.TimeScale);
        Assert.Equal(60f, o.SoakMinutes);
        Assert.Equal(eLanguage.ZH_CH, o.Language);
    }

    [Fact]
    public void FixedDeltaDefaultsToSixtiethWhenNoNumberFollows()
    {
        // The word after --fixed-dt is taken as its value only if it is a number; here --scene is
        // left to be read as the next option. Without --fixed-dt the setting is null, not a
        // sixtieth.
        Assert.Equal(1f / 60f, LaunchOptions.Parse(new[] { "--fixed-dt", "--scene", "demo" }).FixedDelta);
        Assert.Null(LaunchOptions.Parse(Array.Empty<string>()).FixedDelta);
        Assert.False(LaunchOptions.Parse(Array.Empty<string>()).Cheat);
    }

    [Theory]
    [InlineData("--after 1", "must follow")]
    [InlineData("--screenshot", "needs a value")]
    [InlineData("--screenshot a --after soon", "seconds")]
    [InlineData("--size 720by1280", "WIDTHxHEIGHT")]
    [InlineData("--fixed-dt 0", "positive")]
    [InlineData("--fullscreen", "Unknown option")]
    [InlineData("--time-scale 0", "above 0")]
    [InlineData("--time-scale fast", "above 0")]
    [InlineData("--time-scale 1000", "at most")]
    [InlineData("--soak 1", "game minutes")]
    [InlineData("--language 2", "en, zh_tw, zh_ch or ja")]
    public void BadCommandLinesSayWhatIsWrong(string line, string fragment)
    {
        // The line is split at single spaces, so a case cannot hold a value containing a space.
        // Only a fragment of the message is compared, leaving the rest of its wording free.
        var e = Assert.Throws<FormatException>(() => LaunchOptions.Parse(line.Split(' ')));
        Assert.Contains(fragment, e.Message);
    }
}
