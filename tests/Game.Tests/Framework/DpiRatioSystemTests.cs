/*
 * Checks how DpiRatioSystem sorts screens into ratio classes and how it hands layout rows to its
 * observers as the player's level rises. Initial applies the row for the current level and
 * AdjustView applies a row only when a level has one of its own. The expected values come from the
 * same DpiData table, so the tests check which row is chosen; a separate test pins the table's
 * size and one odd value. The screen class and the level source are static and must be set before
 * Initial is called.
 */
using CatTarvo;
using Engine.Core;

namespace Game.Tests.Framework;

public class DpiRatioSystemTests
{
    /// <summary>
    /// The ratio is height over width, taken to whole hundredths: 2340 / 1080 gives 217.
    /// </summary>
    [Theory]
    [InlineData(1440, 1920, eDPI.DPI_4_3)]    // 1.33
    [InlineData(1200, 1920, eDPI.DPI_16_10)]  // 1.60 exactly on the boundary
    [InlineData(1080, 1920, eDPI.DPI_16_9)]   // 1.78
    [InlineData(720, 1280, eDPI.DPI_16_9)]
    [InlineData(1000, 2000, eDPI.DPI_18_9)]   // 2.00 exactly
    [InlineData(1080, 2340, eDPI.DPI_195_90)] // 2.1666 -> 217
    [InlineData(1080, 2400, eDPI.DPI_195_90)] // 222: everything between 200 and 233
    [InlineData(1440, 3360, eDPI.DPI_21_9)]   // 233
    [InlineData(800, 600, eDPI.DPI_4_3)]      // landscape falls in the first class
    public void ScreensFallIntoTheirRatioClass(int w, int h, eDPI expected) => Assert.Equal(expected, DpiRatioSystem.Classify(w, h));

    /// <summary>
    /// Keeps each value it is told, in order, so that both the number of updates and the latest one
    /// can be checked.
    /// </summary>
    private sealed class Recorder : IDpiObserver
    {
        public readonly List<AdjustValue> Seen = new();
        public void UpdateValue(AdjustValue value) => Seen.Add(value);
    }

    /// <summary>The row a player at each level would be shown on a 16:9 screen, by replaying start-up then level-ups.</summary>
    [Fact]
    public void LevelUpsApplyOneStepWhenTheLevelReachesIt()
    {
        DpiRatioSystem.dpi = eDPI.DPI_16_9;
        var table = DpiData.GetAdjValue(eDPI.DPI_16_9);
        for (int start = 1; start <= 40; start++)
        {
            var sys = new DpiRatioSystem();
            var rec = new Recorder();
            sys.Register(rec);
            sys.Register(rec); // registered twice, told once
            DpiRatioSystem.PlayerLevel = () => start;
            sys.Initial();
            // The highest row not above the starting level. Last depends on the table listing its
            // keys in rising order, and a first row at level 1 is needed or it would throw.
            int expectedRow = table.Keys.Last(k => k <= start);
            Assert.Single(rec.Seen);
            Assert.Equal(table[expectedRow].CameraSize, rec.Seen[0].CameraSize);
            // The money scale is not passed on by the observer here; it is read from a static that
            // Initial must also have set.
            Assert.Equal(table[expectedRow].MoneyScale, MoneyEarnGroup.Scale);

            using var log = new CaptureLogSink();
            Log.SetStdErr(false);
            for (int level = start + 1; level <= 40; level++)
            {
                int before = rec.Seen.Count;
                sys.AdjustView(level);
                // Only a level that is itself a key brings an update; the levels between two rows
                // must leave the observer untold.
                bool isStep = table.ContainsKey(level) && level > expectedRow;
                Assert.Equal(isStep ? before + 1 : before, rec.Seen.Count);
                if (isStep) Assert.Equal(table[level].localPosition, rec.Seen[^1].localPosition);
            }
            Log.SetStdErr(true);
            // past the last step every level-up logs and changes nothing
            Assert.Equal(40 - Math.Max(start, 32), log.Lines.Count(l => l.Message.StartsWith("AdjustView(")));
        }
        // The level source is static and would otherwise go on reporting the loop's last level,
        // 40, to later tests.
        DpiRatioSystem.PlayerLevel = () => 1;
    }

    [Fact]
    public void TableHasFortyEightRowsWithTheQuirksKept()
    {
        Assert.Equal(48, DpiData.DPIAdjs.Values.Sum(t => t.Count));
        Assert.Equal(9, DpiData.GetAdjValue(eDPI.DPI_4_3).Count);
        Assert.Equal(7, DpiData.GetAdjValue(eDPI.DPI_18_9).Count);
        // Pins one single value so that a tidy-up of the table cannot change it unnoticed.
        Assert.Equal(32.5f, DpiData.GetAdjValue(eDPI.DPI_18_9)[21].CameraSize);
    }
}
