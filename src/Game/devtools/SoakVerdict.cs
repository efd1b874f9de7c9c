using System.Globalization;

namespace CatTarvo;

/// <summary>One reading of a soak, taken every game minute.</summary>
/// <param name="Minute">Game minutes since the board became interactive.</param>
/// <param name="RealSeconds">Real seconds since then.</param>
/// <param name="FrameMsMedian">Median real time from one drawn frame to the next over the minute before the reading.</param>
public readonly record struct SoakSample(int Minute, double RealSeconds, double WorkingSetMb, double ManagedMb, int Handles, int Threads,
    double FrameMsMedian);

/// <summary>
/// Whether a soak's figures held: the last readings against the first minute's. Each figure may grow by its noise
/// allowance (the larger of a fixed amount and a share of the first reading); more is a leak or a slowdown. The
/// last readings are taken as their median, so one collection landing late or one busy moment of the machine
/// decides nothing.
/// </summary>
public static class SoakVerdict
{
    /// <summary>How many of the last readings stand for the end of the run.</summary>
    public const int TailSamples = 3;

    /// <summary>Each figure's allowance: a fixed amount, or this share of the first reading, whichever is larger.</summary>
    public static readonly (string Name, string Unit, double Fixed, double Share, Func<SoakSample, double> Of)[] Limits =
    {
        ("working set", "MB", 40, 0.10, s => s.WorkingSetMb),
        ("managed", "MB", 8, 0.20, s => s.ManagedMb),
        ("handles", "", 8, 0, s => s.Handles),
        ("threads", "", 6, 0, s => s.Threads),
        ("frame median", "ms", 8, 1.00, s => s.FrameMsMedian),
    };

    /// <summary>True when every figure stayed within its allowance; one line per figure says by how much.</summary>
    public static bool Judge(IReadOnlyList<SoakSample> samples, List<string> lines)
    {
        if (samples.Count < 2)
        {
            lines.Add($"too short: {samples.Count} reading(s), at least two game minutes are needed");
            return false;
        }
        var first = samples[0];
        int tail = Math.Min(TailSamples, samples.Count - 1);
        bool pass = true;
        foreach (var (name, unit, fixedAllowance, share, of) in Limits)
        {
            double start = of(first);
            if (start < 0)
            {
                lines.Add($"{name}: not measurable here");
                continue;
            }
            double end = Median(samples, samples.Count - tail, tail, of);
            double allowed = Math.Max(fixedAllowance, share * start);
            bool ok = end - start <= allowed;
            pass &= ok;
            lines.Add(string.Create(CultureInfo.InvariantCulture,
                $"{name}: {start:0.#} -> {end:0.#}{unit} ({end - start:+0.#;-0.#;0}{unit}, allowed +{allowed:0.#}{unit}) {(ok ? "ok" : "GROWN")}"));
        }
        return pass;
    }

    private static double Median(IReadOnlyList<SoakSample> samples, int from, int count, Func<SoakSample, double> of)
    {
        var values = new double[count];
        for (int i = 0; i < count; i++) values[i] = of(samples[from + i]);
        Array.Sort(values);
        return count % 2 == 1 ? values[count / 2] : (values[count / 2 - 1] + values[count / 2]) / 2;
    }

    /// <summary>The curve: a header and one line per reading.</summary>
    public static IEnumerable<string> Curve(IReadOnlyList<SoakSample> samples)
    {
        yield return "game_min  real_s  working_set_mb  managed_mb  handles  threads  frame_ms_median";
        foreach (var s in samples)
            yield return string.Create(CultureInfo.InvariantCulture,
                $"{s.Minute,8}  {s.RealSeconds,6:0.0}  {s.WorkingSetMb,14:0.0}  {s.ManagedMb,10:0.0}  {s.Handles,7}  {s.Threads,7}  {s.FrameMsMedian,15:0.00}");
    }
}
