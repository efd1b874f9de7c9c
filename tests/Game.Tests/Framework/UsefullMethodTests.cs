/*
 * Fixes the exact results of UsefullMethod's helpers for money, countdowns, colours, flags and
 * clamping, mostly as tables of input and expected output. The helpers are static and are called
 * directly, without a host. Money texts get the closest look because they are kept between calls:
 * a kept text must belong to the right amount and must cost no memory when shown again. Tests that
 * change the culture or stderr restore them before they end.
 */
using CatTarvo;
using Engine.Core;

namespace Game.Tests.Framework;

public class UsefullMethodTests
{
    /// <summary>
    /// Below 10,000 the amount is written in full; from there it is divided by its unit and rounded
    /// to four digits, and a fraction of zero is dropped. So 12,345 gives 12.35K, and 99,999 rounds
    /// to 100K. The unit is chosen before rounding, which is why 999,950 reads 1000K and not 1M. Q
    /// is the largest unit, so the greatest ulong keeps five digits before the point.
    /// </summary>
    [Theory]
    [InlineData(0UL, "0")]
    [InlineData(999UL, "999")]
    [InlineData(1_000UL, "1,000")]
    [InlineData(1_234UL, "1,234")]
    [InlineData(9_999UL, "9,999")]
    [InlineData(10_000UL, "10K")]
    [InlineData(10_500UL, "10.50K")]
    [InlineData(12_345UL, "12.35K")]
    [InlineData(99_999UL, "100K")]
    [InlineData(100_000UL, "100K")]
    [InlineData(123_456UL, "123.5K")]
    [InlineData(999_950UL, "1000K")]
    [InlineData(1_000_000UL, "1M")]
    [InlineData(1_050_000UL, "1.050M")]
    [InlineData(1_234_567UL, "1.235M")]
    [InlineData(9_999_999UL, "10M")]
    [InlineData(25_000_000UL, "25M")]
    [InlineData(12_345_678_901UL, "12.35B")]
    [InlineData(1_000_000_000_000_000UL, "1Q")]
    [InlineData(1_000_000_000_000_000_000UL, "1000Q")]
    [InlineData(ulong.MaxValue, "18446.7Q")]
    public void MoneyStringKeepsFourSignificantDigits(ulong money, string expected)
        => Assert.Equal(expected, UsefullMethod.MoneyString4Digit(money));

    [Fact]
    public void MoneyTextsAreKeptWithoutEverShowingAnotherAmountsText()
    {
        // A counter counting up through many amounts that read alike, then labels of a few payouts, in two orders:
        // kept texts must never leak from one amount to another.
        var amounts = new List<ulong>();
        // The run crosses the rounding borders at 12,345,000 and 12,355,000, so its texts go from
        // 12.34M through 12.35M to 12.36M, with many neighbours sharing one text.
        for (ulong m = 12_344_990; m < 12_355_010; m += 7) amounts.Add(m);
        amounts.AddRange(new ulong[] { 999, 1_000, 9_999, 10_000, 999_950, 1_050_000, 1_049_999, ulong.MaxValue, 12_345_678_901, 256, 512 });
        var forward = amounts.Select(UsefullMethod.MoneyString4Digit).ToList();
        // The multiplication and remainder give a mixed order that is the same on every run. Each
        // amount keeps its first index i, so it can be compared with its own text in forward.
        var shuffled = amounts.Select((m, i) => (m, i)).OrderBy(x => (x.i * 7919) % amounts.Count).ToList();
        foreach (var (m, i) in shuffled) Assert.Equal(forward[i], UsefullMethod.MoneyString4Digit(m));
        Assert.Equal("12.35M", UsefullMethod.MoneyString4Digit(12_345_000));
        Assert.Equal("12.34M", UsefullMethod.MoneyString4Digit(12_344_990));

        // Payout labels show the same amounts again and again: once shown, showing them costs nothing.
        var payouts = new ulong[] { 120, 4_500, 73_000, 1_234_567, 98_765_432_100 };
        // This first round makes the texts, so the measured loop should only find them again.
        foreach (var p in payouts) UsefullMethod.MoneyString4Digit(p);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 50; i++) UsefullMethod.MoneyString4Digit(payouts[i % payouts.Length]);
        // The count is for this thread alone, so work on other threads does not disturb it; a
        // single new string in the fifty calls would fail the test.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void MoneyStringIgnoresTheDeviceCulture()
    {
        var old = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            // German swaps the point and the comma, so a culture-bound format would give 12,35K.
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
            Assert.Equal("12.35K", UsefullMethod.MoneyString4Digit(12_345));
        }
        finally { System.Globalization.CultureInfo.CurrentCulture = old; }
    }

    /// <summary>
    /// The leading unit is left unpadded, except for minutes in the clock form: 3725 = 3600 + 2 *
    /// 60 + 5 gives 1:02:05, and 125 gives 02:05 but 2m 05s. Hours are left out when zero; the
    /// clock still keeps zero minutes.
    /// </summary>
    [Theory]
    [InlineData(3725, "1:02:05", "1h 02m 05s")]
    [InlineData(3600, "1:00:00", "1h 00m 00s")]
    [InlineData(125, "02:05", "2m 05s")]
    [InlineData(65, "01:05", "1m 05s")]
    [InlineData(60, "01:00", "1m 00s")]
    [InlineData(59, "00:59", "59s")]
    [InlineData(5, "00:05", "5s")]
    public void Countdowns(int seconds, string clock, string units)
    {
        Assert.Equal(clock, UsefullMethod.TimeString(seconds));
        Assert.Equal(units, UsefullMethod.TimeStringHMS_MS_S(seconds));
    }

    /// <summary>
    /// The remainder is dropped, not rounded: 125 seconds is 2 minutes and the other 5 do not show.
    /// </summary>
    [Theory]
    [InlineData(7200, "2", "h")]
    [InlineData(125, "2", "m")]
    [InlineData(42, "42", "s")]
    public void SpecialCountdownTakesTheLargestUnit(int seconds, string number, string unit)
        => Assert.Equal(new[] { number, unit }, UsefullMethod.TimeStringSpecial(seconds));

    /// <summary>
    /// The last two digits of the colour are its alpha, so this zero is invisible but still takes
    /// up room.
    /// </summary>
    private const string Zero = "<color=#ffffff00>0</color>";
    private const string HiddenColon = "<color=#ffffff00>:</color>";

    /// <summary>
    /// The colon depends on the part of the second: hidden at 250 ms, shown at 600 and 750. A
    /// single-digit major gets the invisible zero in front, so 1m is as wide as 10m. With hours,
    /// the seconds are dropped: 3,725,600 ms gives 1h and 02m.
    /// </summary>
    [Theory]
    [InlineData(61_250, Zero + "1m", HiddenColon, "01s")]
    [InlineData(61_750, Zero + "1m", ":", "01s")]
    [InlineData(59_750, "<color=#ffffff00>00m</color>", HiddenColon, "59s")]
    [InlineData(600_750, "10m", ":", "00s")]
    [InlineData(3_725_600, Zero + "1h", ":", "02m")]
    [InlineData(36_000_600, "10h", ":", "00m")]
    public void BlinkingCountdownKeepsItsWidth(int ms, string major, string sep, string minor)
        => Assert.Equal(new[] { major, sep, minor }, UsefullMethod.TimeStringSpecial2(ms));

    [Fact]
    public void ColoursFlagsAndClamps()
    {
        var c = UsefullMethod.HexToColor("323232");
        // Hex 32 is 3 * 16 + 2 = 50, and six characters mean full alpha.
        Assert.Equal((50, 50, 50, 255), (c.R, c.G, c.B, c.A));
        Assert.Equal(128, UsefullMethod.HexToColor("FF000080").A);
        // Alpha is read only from a text of exactly eight characters; other lengths keep the first six, opaque.
        static (int, int, int, int) Rgba(string hex) { var k = UsefullMethod.HexToColor(hex); return (k.R, k.G, k.B, k.A); }
        Assert.Equal((50, 50, 50, 255), Rgba("3232320"));
        Assert.Equal((255, 0, 0, 255), Rgba("FF00008000"));
        using (var log = new CaptureLogSink())
        {
            Log.SetStdErr(false);
            Assert.Equal(Microsoft.Xna.Framework.Color.White, UsefullMethod.HexToColor("#zz"));
            Assert.Equal(Microsoft.Xna.Framework.Color.White, UsefullMethod.HexToColor(null));
            Log.SetStdErr(true);
            // One warning for the unreadable text and one for null; both fall back to white and
            // neither throws.
            Assert.Equal(2, log.Count(LogLevel.Warning));
        }
        // 5 is 4 + 1, so it contains the flag 4 but not 2. A flag of 0 asks for no bit and is true
        // for 123 below.
        Assert.True(UsefullMethod.IsFlagTrue(5, 4));
        Assert.False(UsefullMethod.IsFlagTrue(5, 2));
        Assert.True(UsefullMethod.IsFlagTrue(123, 0));
        Assert.Equal(9, UsefullMethod.CheckValid(12, 0, 9));
        Assert.Equal(0, UsefullMethod.CheckValid(-3, 0, 9));
        Assert.Equal(3, UsefullMethod.CheckValid(5, 7, 3)); // min above max gives max
        Assert.Equal(800, UsefullMethod.Normal_EventLayer);
        Assert.Equal(3072, UsefullMethod.LAYER_EDITOR_MODE);
    }
}
