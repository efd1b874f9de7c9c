using System.Diagnostics;
using System.Globalization;
using Xunit.Abstractions;

namespace Game.Tests.Save;

/// <summary>
/// Kills (SIGKILL) a headless game that saves every frame and checks that each restart loads a valid game no older
/// than the last write the child had reported complete. Durability is proven by a handshake, never by timing: the
/// child reports each write as it takes its values ("S") and once it is on the disk ("W"), and the kills are aimed
/// at those moments (just after a write started, just after one landed, or at a random moment of play). A slow
/// machine only makes the test take longer.
/// </summary>
public class SaveKillTests
{
    private const int Trials = 51;
    private const int Chains = 3;

    /// <summary>Preference flushes in the child, shorter than the game's second so that kills meet many writes.</summary>
    private const string FlushSeconds = "0.25";

    /// <summary>Only a guard against a child that hangs: a correct run never comes near it.</summary>
    private static readonly TimeSpan Hung = TimeSpan.FromMinutes(2);

    private readonly ITestOutputHelper _output;
    public SaveKillTests(ITestOutputHelper output) => _output = output;

    private enum Aim { AfterWriteStarted, AfterWriteLanded, RandomMoment }

    private sealed class Run
    {
        public readonly Stopwatch Clock = Stopwatch.StartNew();
        public readonly List<(double T, char Kind, long N, ulong Money)> Lines = new();
        public (ulong Money, bool New, ulong Items, ulong Board, double T)? Loaded;
        public double KillTime;
        /// <summary>The highest money of a write the child had reported complete before the kill was sent.</summary>
        public ulong Durable;
        /// <summary>Whether any write had been reported complete before the kill.</summary>
        public bool AnyDurable;
    }

    private sealed record Trial(int Chain, Aim Aim, ulong Durable, ulong Restarted, ulong FramesLost, double LossWindow, string Problem);

    [Fact]
    public void EveryRestartAfterAKillLoadsTheLastCompletedWrite()
    {
        var child = ChildPath();
        Assert.True(File.Exists(child), $"{child} is missing: build tests/SaveKillChild");
        var started = Stopwatch.StartNew();
        var trials = new List<Trial>();
        var dirs = new List<string>();
        var threads = Enumerable.Range(0, Chains).Select(chain => new Thread(() =>
        {
            var dir = Directory.CreateTempSubdirectory("save-kill-").FullName;
            lock (dirs) dirs.Add(dir);
            var random = new Random(1000 + chain);
            (Run Run, Aim Aim)? previous = null;
            for (int i = 0; i <= Trials / Chains; i++)
            {
                // The last start only checks the last kill.
                var aim = (Aim)random.Next(3);
                var run = Start(child, dir, i == Trials / Chains ? null : (aim, random.Next(1, 4), random.Next(0, 300)));
                if (previous != null)
                {
                    var trial = Check(chain, previous.Value.Aim, previous.Value.Run, run);
                    lock (trials) trials.Add(trial);
                }
                previous = (run, aim);
            }
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());

        try
        {
            var problems = trials.Where(t => t.Problem != "").ToList();
            _output.WriteLine(string.Format(CultureInfo.InvariantCulture,
                "kill test: {0} kills in {1:0.0} s ({2} just after a write started, {3} just after one landed, {4} at random moments); "
                + "restarts that lost frames {5}, frames lost mean {6:0.0} max {7}, loss window mean {8:0.000} s max {9:0.000} s; {10} problems",
                trials.Count, started.Elapsed.TotalSeconds, trials.Count(t => t.Aim == Aim.AfterWriteStarted), trials.Count(t => t.Aim == Aim.AfterWriteLanded),
                trials.Count(t => t.Aim == Aim.RandomMoment), trials.Count(t => t.FramesLost > 0),
                trials.Count == 0 ? 0 : trials.Average(t => (double)t.FramesLost), trials.Count == 0 ? 0 : trials.Max(t => t.FramesLost),
                trials.Count == 0 ? 0 : trials.Average(t => t.LossWindow), trials.Count == 0 ? 0 : trials.Max(t => t.LossWindow), problems.Count));
            foreach (var p in problems) _output.WriteLine($"chain {p.Chain}: {p.Problem}");

            Assert.Equal(Trials, trials.Count);
            Assert.Empty(problems);
            // A kill is never mistaken for damage: nothing was set aside, no slot was found unreadable.
            foreach (var dir in dirs)
            {
                Assert.Empty(Directory.GetFiles(dir, "*.damaged-*"));
                foreach (var generation in Directory.GetFiles(dir, "prefs.json*"))
                    Assert.DoesNotContain(".broken.", File.ReadAllText(generation));
            }
        }
        finally
        {
            foreach (var dir in dirs) try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }

    /// <summary>Compares what a restart loaded with what the killed run reported.</summary>
    private static Trial Check(int chain, Aim aim, Run killed, Run restart)
    {
        if (restart.Loaded is not { } loaded) return new Trial(chain, aim, 0, 0, 0, 0, "the restart did not load");
        if (killed.Loaded is not { } before) return new Trial(chain, aim, 0, loaded.Money, 0, 0, "the killed run had not loaded");
        List<(double T, char Kind, long N, ulong Money)> lines;
        lock (killed.Lines) lines = killed.Lines.ToList();
        var taken = lines.Where(l => l.Kind == 'S').Select(l => l.Money).ToHashSet();
        var frames = lines.Where(l => l.Kind == 'F').ToList();

        string problem = "";
        // A new game again is right only when the killed run was a new game that never finished a write.
        if (loaded.New && (!before.New || killed.AnyDurable)) problem = $"a new game replaced the saved one (money {before.Money} and on)";
        else if (loaded.Items != loaded.Money || (loaded.Money > 0 && loaded.Board != loaded.Money))
            problem = $"a record mixing frames: money {loaded.Money}, item {loaded.Items}, board {loaded.Board}";
        else if (loaded.Money != before.Money && !taken.Contains(loaded.Money))
            problem = $"money {loaded.Money} was never written (written: {string.Join(",", taken)})";
        else if (loaded.Money < killed.Durable)
            problem = $"money {loaded.Money} is older than the write of {killed.Durable}, reported complete before the kill";

        ulong last = frames.Count == 0 ? before.Money : frames[^1].Money;
        double reached = loaded.Money == before.Money ? before.T : frames.Where(f => f.Money == loaded.Money).Select(f => f.T).DefaultIfEmpty(before.T).First();
        double window = last == loaded.Money ? 0 : killed.KillTime - reached;
        return new Trial(chain, aim, killed.Durable, loaded.Money, last > loaded.Money ? last - loaded.Money : 0, Math.Max(0, window), problem);
    }

    /// <summary>
    /// Starts the child on <paramref name="dir"/> and waits until it has loaded; with a kill plan, lets it play until
    /// the aimed moment (the n-th write started or landed, or a delay after loading) and kills it.
    /// </summary>
    private static Run Start(string child, string dir, (Aim Aim, int Nth, int DelayMs)? kill)
    {
        var run = new Run();
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { child, "play", dir, FlushSeconds }) info.ArgumentList.Add(a);
        using var process = new Process { StartInfo = info };
        var loaded = new ManualResetEventSlim();
        var aimed = new ManualResetEventSlim();
        var durable = new Dictionary<long, ulong>();   // write number → money it took
        int started = 0, landed = 0;
        ulong durableMoney = 0;
        bool anyDurable = false;
        process.OutputDataReceived += (_, e) =>
        {
            if (string.IsNullOrEmpty(e.Data)) return;
            double t = run.Clock.Elapsed.TotalSeconds;
            var parts = e.Data.Split(' ');
            ulong U(int i) => ulong.Parse(parts[i], CultureInfo.InvariantCulture);
            lock (run.Lines)
            {
                switch (parts[0])
                {
                    case "L":
                        run.Loaded = (U(1), parts[2] == "1", U(3), U(4), t);
                        loaded.Set();
                        return;
                    case "S":
                        durable[(long)U(1)] = U(2);
                        run.Lines.Add((t, 'S', (long)U(1), U(2)));
                        if (kill is { Aim: Aim.AfterWriteStarted } k && ++started == k.Nth) aimed.Set();
                        return;
                    case "W":
                        if (durable.TryGetValue((long)U(1), out var m)) durableMoney = Math.Max(durableMoney, m);
                        anyDurable = true;
                        if (kill is { Aim: Aim.AfterWriteLanded } k2 && ++landed == k2.Nth) aimed.Set();
                        return;
                    case "F":
                        run.Lines.Add((t, 'F', 0, U(1)));
                        return;
                }
            }
        };
        process.ErrorDataReceived += (_, _) => { };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (loaded.Wait(Hung) && kill is { } plan)
        {
            if (plan.Aim == Aim.RandomMoment) Thread.Sleep(plan.DelayMs);
            else aimed.Wait(Hung);
        }
        // Whatever was reported complete up to here must survive the kill.
        lock (run.Lines) (run.Durable, run.AnyDurable) = (durableMoney, anyDurable);
        run.KillTime = run.Clock.Elapsed.TotalSeconds;
        process.Kill(entireProcessTree: true);   // SIGKILL: no pause, no quit, no flush
        process.WaitForExit();
        return run;
    }

    private static string ChildPath()
    {
        // .../tests/Game.Tests/bin/<configuration>/<framework>/ → .../tests/SaveKillChild/bin/<configuration>/<framework>/
        var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        string framework = here.Name, configuration = here.Parent!.Name;
        var tests = here.Parent!.Parent!.Parent!.Parent!.FullName;
        return Path.Combine(tests, "SaveKillChild", "bin", configuration, framework, "SaveKillChild.dll");
    }
}
