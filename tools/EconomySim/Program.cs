/*
 * Plays the tables through one Simulation per player profile and prints a milestone table and
 * closing totals for each. Main settles the culture, table folder and number of days first, then
 * runs each simulation to its end before reading it, because Run is what fills the results.
 * FindRepositoryRoot is needed only when no folder is given.
 */
using System.Globalization;
using CatTarvo;
using Engine.Core;

namespace EconomySim;

/// <summary>
/// Prints how long the shipped tables take a simulated active and casual player to reach each cat level.
/// Usage: EconomySim [table folder] [days]. The folder defaults to content/tables of the repository.
/// </summary>
public static class Program
{
    private static readonly int[] Milestones = { 3, 5, 6, 8, 10, 12, 14, 16, 18, 20, 22, 24 };

    public static int Main(string[] args)
    {
        Log.MinimumLevel = LogLevel.Warning;
        // Interpolated strings format with the current culture, so this keeps decimal points the
        // same on every machine.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        var folder = args.Length > 0 ? args[0] : Path.Combine(FindRepositoryRoot(), "content", "tables");
        var days = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 90;

        foreach (var profile in new[] { PlayerProfile.Active, PlayerProfile.Casual })
        {
            // Each profile gets a fresh simulation with the same seed, so no state carries over
            // from one player to the next.
            var sim = new Simulation(folder, profile, seed: 7);
            sim.Run(days);
            Console.WriteLine($"{profile.Name} player: {profile.MinutesPerDay} min a day in {profile.Sessions.Length} sessions, {profile.TapsPerSecond:0.##} dispenser taps/s");
            Console.WriteLine("  cat level | play time  | calendar | player level | experience so far");
            foreach (var m in Milestones)
            {
                if (!sim.FirstCat.TryGetValue(m, out var at))
                {
                    Console.WriteLine($"  {m,9} | not reached in {days} days");
                    continue;
                }
                // Clock counts seconds from midnight of the first day, so 100000 s falls on day 2.
                // Reached fills ExpAtCat together with FirstCat, so the lookup by m succeeds here.
                Console.WriteLine($"  {m,9} | {Span(at.Play),-10} | day {Math.Floor(at.Clock / 86400) + 1,4} | {at.Level,12} | {sim.ExpAtCat[m],10:0}");
            }
            var total = sim.OnlineMoney + sim.OfflineMoney;
            Console.WriteLine($"  end: best cat {sim.Best}, player level {sim.Level}, {sim.Platforms} platforms, {sim.Purchases} shop purchases, "
                + $"offline money {(total > 0 ? 100 * sim.OfflineMoney / total : 0):0.0}% of all money, full board with no merge {sim.StallSeconds / Math.Max(1, sim.PlaySeconds) * 100:0.0}% of play");
            // A level-4 cat counts as 8 level-1 cats. With no sources the sum is 0, but then
            // nothing is divided by it.
            var eq = sim.Sources.Values.Sum();
            Console.WriteLine("  cats by source (level-1 equivalents; \"box\" includes rare boxes): " + string.Join(", ", sim.Sources.OrderByDescending(p => p.Value).Select(p => $"{p.Key} {100 * p.Value / eq:0.0}%")));
            Console.WriteLine();
        }
        return 0;
    }

    private static string Span(double seconds)
    {
        // Shows the two largest units and drops the rest: 93784 s gives "1d 2h", 3725 s "1h 02m"
        // and 65 s "1m 05s".
        var t = TimeSpan.FromSeconds(seconds);
        return t.TotalDays >= 1 ? $"{(int)t.TotalDays}d {t.Hours}h" : t.TotalHours >= 1 ? $"{(int)t.TotalHours}h {t.Minutes:00}m" : $"{t.Minutes}m {t.Seconds:00}s";
    }

    private static string FindRepositoryRoot()
    {
        // Climbs from the program's own folder, not the working directory, to the nearest parent
        // that holds the solution file.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "CatTarvo.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("Run from inside the repository or pass the table folder as the first argument");
    }
}
