using System.Diagnostics;
using System.Globalization;
using Xunit.Abstractions;

namespace Game.Tests.Save;

/// <summary>
/// Kills a headless game that saves every frame at random moments and checks that each restart loads a valid game
/// no older than the last preferences write could make it.
/// </summary>
public class SaveKillTests
{
    private const int Trials = 51;
    private const int Chains = 3;
    private static readonly TimeSpan Budget = TimeSpan.FromSeconds(50);

    /// <summary>The preferences are written at most once a second; a write takes a few milliseconds more.</summary>
    private const double AllowedLossSeconds = 1.3;

    private readonly ITestOutputHelper _output;
    public SaveKillTests(ITestOutputHelper output) => _output = output;

    private sealed class Run
    {
        public readonly Stopwatch Clock = Stopwatch.StartNew();
        public readonly List<(double T, char Kind, ulong Money)> Lines = new();
        public (ulong Money, bool New, ulong Items, ulong Board, double T)? Loaded;
        public double KillTime;
    }

    private sealed record Trial(int Chain, ulong LastWritten, ulong Restarted, double LossWindow, string Problem);

    [Fact]
    public void EveryRestartAfterAKillLoadsTheLastWrittenGame()
    {
        var child = ChildPath();
        Assert.True(File.Exists(child), $"{child} is missing: build tests/SaveKillChild");
        var started = Stopwatch.StartNew();
        var trials = new List<Trial>();
        var threads = Enumerable.Range(0, Chains).Select(chain => new Thread(() =>
        {
            var dir = Directory.CreateTempSubdirectory("save-kill-").FullName;
            var random = new Random(1000 + chain);
            try
            {
                Run? previous = null;
                for (int i = 0; i < Trials / Chains; i++)
                {
                    if (started.Elapsed > Budget) break;
                    var run = Start(child, dir, random.Next(50, 1250));
                    var trial = previous == null ? null : Check(chain, previous, run);
                    lock (trials) if (trial != null) trials.Add(trial);
                    previous = run;
                }
                // One more start checks the last kill.
                if (previous != null)
                {
                    var last = Start(child, dir, 0);
                    var trial = Check(chain, previous, last);
                    lock (trials) trials.Add(trial);
                }
            }
            finally { try { Directory.Delete(dir, true); } catch (IOException) { } }
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());

        var problems = trials.Where(t => t.Problem != "").ToList();
        double worst = trials.Count == 0 ? 0 : trials.Max(t => t.LossWindow);
        int lossy = trials.Count(t => t.LossWindow > 0);
        _output.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "kill test: {0} trials in {1:0.0} s, {2} restarts lost frames, worst loss window {3:0.000} s, mean {4:0.000} s, {5} problems",
            trials.Count, started.Elapsed.TotalSeconds, lossy, worst, trials.Count == 0 ? 0 : trials.Average(t => t.LossWindow), problems.Count));
        foreach (var p in problems) _output.WriteLine($"chain {p.Chain}: {p.Problem}");

        Assert.True(trials.Count >= 50, $"only {trials.Count} kills ran in the time allowed");
        Assert.Empty(problems);
        Assert.True(worst <= AllowedLossSeconds, $"a restart lost {worst:0.000} s of play");
    }

    /// <summary>Compares what a restart loaded with what the killed run reported.</summary>
    private static Trial Check(int chain, Run killed, Run restart)
    {
        if (restart.Loaded is not { } loaded) return new Trial(chain, 0, 0, 0, "the restart did not load");
        if (killed.Loaded is not { } before) return new Trial(chain, 0, loaded.Money, 0, "the killed run had not loaded");
        List<(double T, char Kind, ulong Money)> lines;
        lock (killed.Lines) lines = killed.Lines.ToList();
        var written = lines.Where(l => l.Kind == 'S').ToList();
        var frames = lines.Where(l => l.Kind == 'F').ToList();

        string problem = "";
        if (loaded.New) problem = $"a new game replaced the saved one (money {before.Money} and on)";
        else if (loaded.Items != loaded.Money || (loaded.Money > 0 && loaded.Board != loaded.Money))
            problem = $"a record mixing frames: money {loaded.Money}, item {loaded.Items}, board {loaded.Board}";
        else if (loaded.Money != before.Money && !written.Any(w => w.Money == loaded.Money))
            problem = $"money {loaded.Money} was never written (written: {string.Join(",", written.Select(w => w.Money))})";

        // Every write that was taken at least 0.3 s before the kill has surely reached the disk.
        var sure = written.Where(w => w.T < killed.KillTime - 0.3).Select(w => w.Money).DefaultIfEmpty(before.Money).Max();
        if (problem == "" && loaded.Money < sure) problem = $"money {loaded.Money} is older than the write of {sure}";

        // The loss window: from the frame that reached the loaded money to the kill.
        double reached = loaded.Money == before.Money ? before.T : frames.Where(f => f.Money == loaded.Money).Select(f => f.T).DefaultIfEmpty(before.T).First();
        double window = frames.Count == 0 || frames[^1].Money == loaded.Money ? 0 : killed.KillTime - reached;
        return new Trial(chain, sure, loaded.Money, Math.Max(0, window), problem);
    }

    /// <summary>Starts the child on <paramref name="dir"/>, lets it play <paramref name="playMs"/> after it loaded, kills it.</summary>
    private static Run Start(string child, string dir, int playMs)
    {
        var run = new Run();
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(child);
        info.ArgumentList.Add("play");
        info.ArgumentList.Add(dir);
        using var process = new Process { StartInfo = info };
        var loaded = new ManualResetEventSlim();
        process.OutputDataReceived += (_, e) =>
        {
            if (string.IsNullOrEmpty(e.Data)) return;
            double t = run.Clock.Elapsed.TotalSeconds;
            var parts = e.Data.Split(' ');
            if (parts[0] == "L")
            {
                run.Loaded = (ulong.Parse(parts[1], CultureInfo.InvariantCulture), parts[2] == "1",
                    ulong.Parse(parts[3], CultureInfo.InvariantCulture), ulong.Parse(parts[4], CultureInfo.InvariantCulture), t);
                loaded.Set();
                return;
            }
            lock (run.Lines) run.Lines.Add((t, parts[0][0], ulong.Parse(parts[1], CultureInfo.InvariantCulture)));
        };
        process.ErrorDataReceived += (_, _) => { };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (loaded.Wait(TimeSpan.FromSeconds(15)) && playMs > 0) Thread.Sleep(playMs);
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
