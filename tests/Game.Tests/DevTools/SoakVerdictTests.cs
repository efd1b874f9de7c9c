/*
 * Feeds made-up soak readings to SoakVerdict and checks its verdict, its report lines and its
 * printed curve. At builds one steady reading and Run a series of them with a change applied from
 * a chosen minute, so each case differs from a flat run in just what it names. Judge returns pass
 * or fail and fills the list it is given, one line per limit when there is enough to compare.
 */
using CatTarvo;

namespace Game.Tests.DevTools;

public class SoakVerdictTests
{
    /// <summary>
    /// The second figure is six times the minute, so minute 2 carries 12.0. The defaults are the
    /// flat baseline.
    /// </summary>
    private static SoakSample At(int minute, double ws = 450, double managed = 55, int handles = 120, int threads = 31, double frame = 16.7) =>
        new(minute, minute * 6.0, ws, managed, handles, threads, frame);

    /// <summary>Sixty readings, flat but for <paramref name="change"/> applied from minute <paramref name="from"/> on.</summary>
    private static List<SoakSample> Run(Func<SoakSample, SoakSample> change, int from = 1, int minutes = 60) =>
        Enumerable.Range(1, minutes).Select(m => m >= from ? change(At(m)) : At(m)).ToList();

    /// <summary>
    /// Growing cases end far above their start: by minute 60 the working set is 510 against 450,
    /// and handles are 120 + 60 / 5 = 132, whole-number division adding one each five minutes. The
    /// noise case starts at minute 2 to leave the first reading at the baseline. The spike touches
    /// minute 60 alone, so a single high reading must not decide the verdict.
    /// </summary>
    public static TheoryData<string, List<SoakSample>, bool, string> Runs() => new()
    {
        { "flat", Run(s => s), true, "" },
        { "noise within every allowance", Run(s => s with { WorkingSetMb = s.WorkingSetMb + (s.Minute % 2) * 30, ManagedMb = s.ManagedMb + 5, Handles = s.Handles + 3, Threads = s.Threads + 2, FrameMsMedian = 22 }, from: 2), true, "" },
        { "working set climbing a megabyte a minute", Run(s => s with { WorkingSetMb = 450 + s.Minute }), false, "working set" },
        { "managed heap climbing", Run(s => s with { ManagedMb = 55 + s.Minute * 0.4 }), false, "managed" },
        { "a handle left open every few minutes", Run(s => s with { Handles = 120 + s.Minute / 5 }), false, "handles" },
        { "threads piling up", Run(s => s with { Threads = 31 + s.Minute / 6 }), false, "threads" },
        { "frames slowing to a crawl", Run(s => s with { FrameMsMedian = 16.7 + s.Minute * 0.5 }), false, "frame median" },
        { "one late spike among the last readings", Run(s => s with { WorkingSetMb = 900 }, from: 60), true, "" },
        { "a step in the first minutes that then holds", Run(s => s with { WorkingSetMb = 480 }, from: 3), true, "" },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void The_last_readings_are_held_against_the_first_minute(string name, List<SoakSample> samples, bool pass, string grown)
    {
        var lines = new List<string>();
        Assert.True(SoakVerdict.Judge(samples, lines) == pass, name + ":\n" + string.Join("\n", lines));
        Assert.Equal(SoakVerdict.Limits.Length, lines.Count);
        // A failing line ends in GROWN and begins with the figure's name before a colon. Only one
        // may be flagged, so growth in one figure must not spill over to another.
        var flagged = lines.Where(l => l.EndsWith("GROWN", StringComparison.Ordinal)).ToList();
        if (pass) Assert.Empty(flagged);
        else Assert.Equal(grown, Assert.Single(flagged).Split(':')[0]);
    }

    [Fact]
    public void A_run_too_short_to_compare_fails_and_a_figure_that_cannot_be_read_is_left_out()
    {
        var lines = new List<string>();
        // One reading has nothing to be compared with: the verdict is a fail and the sole line
        // says why.
        Assert.False(SoakVerdict.Judge(new[] { At(1) }, lines));
        Assert.Contains("too short", Assert.Single(lines));

        lines.Clear();
        // A handle count of -1 means it could not be read. It is reported as such and does not
        // fail the run; two readings are already enough to judge.
        Assert.True(SoakVerdict.Judge(new[] { At(1, handles: -1), At(2, handles: -1) }, lines));
        Assert.Contains("handles: not measurable here", lines);
    }

    [Fact]
    public void The_curve_has_one_line_per_reading_under_its_header()
    {
        var curve = SoakVerdict.Curve(new[] { At(1), At(2, ws: 451.26) }).ToList();
        Assert.Equal(3, curve.Count);
        Assert.StartsWith("game_min", curve[0]);
        // Index 2 is the second reading, after the header and minute 1. It also fixes the
        // rounding: 451.26 prints as 451.3, while the frame time keeps two decimals.
        Assert.Equal(new[] { "2", "12.0", "451.3", "55.0", "120", "31", "16.70" }, curve[2].Split(' ', StringSplitOptions.RemoveEmptyEntries));
    }
}
