using System.Diagnostics;
using System.Runtime.InteropServices;
using CatTarvo;
using Engine.Platform;

namespace Game.Tests.Window;

/// <summary>
/// The built game as a real process, from outside: quit signals, a second copy on the same data folder, and a data
/// folder that refuses every write. Each waits for the game's own "Loading done" line, never for a fixed time.
/// </summary>
public class GameProcessTests : IDisposable
{
    private static readonly TimeSpan Hung = TimeSpan.FromMinutes(2);
    private readonly string _root = Directory.CreateTempSubdirectory("cattarvo-process-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(_root, true); } catch (IOException) { }
    }

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int SendSignal(int pid, int signal);

    /// <summary>A running game whose standard error is read line by line.</summary>
    private sealed class Game : IDisposable
    {
        public readonly Process Process;
        private readonly List<string> _lines = new();
        private readonly object _gate = new();

        public Game(string dataDir, bool display = true, params string[] extra)
        {
            var dll = Path.Combine(AppContext.BaseDirectory, "CatTarvo2.dll");
            Assert.True(File.Exists(dll), $"game not built next to the tests: {dll}");
            var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in new[] { dll, "--size", "720x1280", "--data-dir", dataDir }.Concat(extra)) psi.ArgumentList.Add(a);
            psi.Environment["ALSOFT_DRIVERS"] = "null";
            if (!display) { psi.Environment.Remove("DISPLAY"); psi.Environment.Remove("WAYLAND_DISPLAY"); }
            Process = new Process { StartInfo = psi };
            Process.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (_gate) { _lines.Add(e.Data); Monitor.PulseAll(_gate); } };
            Process.OutputDataReceived += (_, _) => { };
            Process.Start();
            Process.BeginErrorReadLine();
            Process.BeginOutputReadLine();
        }

        public string Output { get { lock (_gate) return string.Join("\n", _lines); } }

        public bool WaitFor(string line)
        {
            var until = DateTime.UtcNow + Hung;
            lock (_gate)
                while (!_lines.Any(l => l.Contains(line, StringComparison.Ordinal)))
                    if (Process.HasExited || !Monitor.Wait(_gate, until - DateTime.UtcNow > TimeSpan.Zero ? until - DateTime.UtcNow : TimeSpan.Zero)) return false;
            return true;
        }

        public int Exit()
        {
            if (!Process.WaitForExit((int)Hung.TotalMilliseconds)) { Process.Kill(true); return -1; }
            Process.WaitForExit();
            return Process.ExitCode;
        }

        public void Dispose()
        {
            if (!Process.HasExited) Process.Kill(true);
            Process.Dispose();
        }
    }

    private string Folder(string name) => Directory.CreateDirectory(Path.Combine(_root, name)).FullName;

    internal static PlayerData SavedGame(string dir)
    {
        var store = new FilePreferenceStore(Path.Combine(dir, Prefs.FileName));
        var key = store.GetInt("IsLoadBackupData") == 0 ? RootMaster.SaveKey1 : RootMaster.SaveKey2;
        return SLMaster.FromJson(store.GetString(key)) ?? throw new InvalidOperationException("no saved game");
    }

    [WindowFact]
    public void EachQuitSignalSavesThenExitsLikeClosingTheWindow()
    {
        var signals = new[] { ("SIGTERM", 15), ("SIGINT", 2), ("SIGHUP", 1) };
        var games = signals.Select(s => (Signal: s, Dir: Folder(s.Item1))).Select(s => (s.Signal, s.Dir, Game: new Game(s.Dir))).ToList();
        try
        {
            foreach (var (signal, dir, game) in games)
            {
                Assert.True(game.WaitFor("Loading done"), $"the game did not finish loading:\n{game.Output}");
                var sent = DateTime.Now;
                Assert.Equal(0, SendSignal(game.Process.Id, signal.Item2));
                Assert.True(game.Exit() == 0, $"{signal.Item1}: exit code {game.Process.ExitCode}\n{game.Output}");
                Assert.True(game.Output.Contains($"{signal.Item1} received", StringComparison.Ordinal), game.Output);
                // The quit stamped the leave time and saved: the stamp comes from after the signal.
                var leave = SavedGame(dir).StageDatas[1].LeaveStageTime;
                Assert.True(leave >= sent.AddSeconds(-1), $"{signal.Item1}: saved leave time {leave:O}, signal sent {sent:O}\n{game.Output}");
            }
        }
        finally { games.ForEach(g => g.Game.Dispose()); }
    }

    [WindowFact]
    public void ASecondCopyOnTheSameFolderSaysSoAndLeavesEveryFileAlone()
    {
        var dir = Folder("shared");
        using (var first = new Game(dir))
        {
            Assert.True(first.WaitFor("Loading done"), first.Output);
            Assert.Equal(0, SendSignal(first.Process.Id, 15));
            Assert.Equal(0, first.Exit());
        }
        // The folder as the first copy left it; the test holds it now, as a running copy would.
        // (The lock file itself cannot be read while it is held: its time tells whether it was written.)
        byte[] Bytes(string f) => Path.GetFileName(f) == DataFolderLock.FileName ? Array.Empty<byte>() : File.ReadAllBytes(f);
        var before = Directory.GetFiles(dir).Where(f => Path.GetFileName(f) != FileLogSink.FileName)
            .ToDictionary(f => f, f => (Bytes(f), File.GetLastWriteTimeUtc(f)));
        using var held = DataFolderLock.Take(dir);
        Assert.Equal(DataFolderLock.Result.Held, held.Outcome);

        using var second = new Game(dir, display: false);
        Assert.Equal(AlreadyRunning.ExitCode, second.Exit());
        Assert.Contains("Another copy of the game is already using the data folder", second.Output);
        Assert.DoesNotContain("Loading done", second.Output);
        Assert.Contains("Another copy of the game", File.ReadAllLines(Path.Combine(dir, FileLogSink.FileName))[^1]);
        void AssertUnchanged()
        {
            Assert.Equal(before.Keys.Order(), Directory.GetFiles(dir).Where(f => Path.GetFileName(f) != FileLogSink.FileName).Order());
            foreach (var (file, (bytes, time)) in before)
            {
                Assert.Equal(bytes, Bytes(file));
                Assert.Equal(time, File.GetLastWriteTimeUtc(file));
            }
        }
        AssertUnchanged();

        // With a display, the message comes in a small window of its own (closed here by its screenshot), and still
        // nothing in the folder changes.
        var shot = Path.Combine(_root, "second.png");
        using (var shown = new Game(dir, true, "--screenshot", shot, "--after", "0.5"))
            Assert.True(shown.Exit() == AlreadyRunning.ExitCode, shown.Output);
        var image = StbImageSharp.ImageResult.FromMemory(File.ReadAllBytes(shot), StbImageSharp.ColorComponents.RedGreenBlue);
        Assert.Equal(AlreadyRunningScene.Size, (image.Width, image.Height));
        Assert.True(image.Data.Chunk(3).Select(p => p[0] << 16 | p[1] << 8 | p[2]).Distinct().Count() > 20, "the message window looks blank");
        AssertUnchanged();

        // Once the folder is free again (the holder ended), a game starts on it as usual.
        held.Dispose();
        using var third = new Game(dir);
        Assert.True(third.WaitFor("Loading done"), third.Output);
        Assert.Equal(0, SendSignal(third.Process.Id, 15));
        Assert.Equal(0, third.Exit());
    }

    [WindowFact]
    public void AFolderThatRefusesEveryWriteNeitherStopsTheGameNorReplacesItsSave()
    {
        // A saved game from an earlier run, then a folder where no file can be replaced or created: the previous
        // generation, the log and the lock are in the way (folders in their place stand for missing permissions,
        // which the test's account may not be subject to).
        var dir = Folder("unwritable");
        using (var first = new Game(dir))
        {
            Assert.True(first.WaitFor("Loading done"), first.Output);
            SendSignal(first.Process.Id, 15);
            Assert.Equal(0, first.Exit());
        }
        var prefs = Path.Combine(dir, Prefs.FileName);
        var saved = File.ReadAllBytes(prefs);
        var leave = SavedGame(dir).StageDatas[1].LeaveStageTime;
        foreach (var name in new[] { Prefs.FileName + ".prev", Prefs.FileName + ".tmp", FileLogSink.FileName, DataFolderLock.FileName })
        {
            File.Delete(Path.Combine(dir, name));
            Directory.CreateDirectory(Path.Combine(dir, name));
        }

        using var game = new Game(dir);
        Assert.True(game.WaitFor("Loading done"), game.Output);
        SendSignal(game.Process.Id, 15);
        Assert.Equal(0, game.Exit());
        var output = game.Output;
        Assert.Contains("The log file cannot be opened", output);
        Assert.Equal(1, output.Split('\n').Count(l => l.Contains("Preferences could not be written", StringComparison.Ordinal)));
        Assert.DoesNotContain("New Game", output);
        Assert.Equal(saved, File.ReadAllBytes(prefs));
        Assert.Equal(leave, SavedGame(dir).StageDatas[1].LeaveStageTime);

        // A folder that cannot even be made: the game still starts and quits cleanly.
        File.WriteAllText(Path.Combine(_root, "a-file"), "");
        using var nowhere = new Game(Path.Combine(_root, "a-file", "data"));
        Assert.True(nowhere.WaitFor("Loading done"), nowhere.Output);
        SendSignal(nowhere.Process.Id, 15);
        Assert.Equal(0, nowhere.Exit());
    }
}
