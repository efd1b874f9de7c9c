using Engine.Core;
using Engine.Hosting;
using Engine.Platform;

namespace CatTarvo;

public static class Program
{
    public static int Main(string[] args)
    {
        // The advertisement and store stand-ins take their own switches (--ads, --ad-seconds, --store, --store-page).
        args = Engine.Platform.Services.ServiceOptions.ApplyArguments(args);
        LaunchOptions options;
        try { options = LaunchOptions.Parse(args); }
        catch (FormatException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(LaunchOptions.Usage);
            return 2;
        }
        if (options.Help) { Console.Out.WriteLine(LaunchOptions.Usage); return 0; }

        Cheater.PanelRequested = options.Cheat;
        LocalizationTable.Pinned = options.Language;
        if (options.DataDir is not null) Application.persistentDataPath = Path.GetFullPath(options.DataDir);

        var host = new WindowHostOptions { FixedDelta = options.FixedDelta, Size = options.Size, QuitAfter = options.QuitAfter };
        host.TimeScale = options.TimeScale ?? 1f;
        foreach (var (path, after) in options.Screenshots) host.Screenshots.Add((Path.GetFullPath(path), after));
        if (options.ScriptPath is not null)
        {
            try { host.Script = InputScript.Load(options.ScriptPath); }
            catch (Exception e) when (e is FormatException or IOException)
            {
                Console.Error.WriteLine(e.Message);
                return 2;
            }
        }

        bool isGame = false;
        // The soak: the fullest board left running fast-forwarded, measured, then its saved game checked.
        SoakRun? soak = null;
        if (options.SoakMinutes is { } soakMinutes)
        {
            if (options.DataDir is null) Application.persistentDataPath = Directory.CreateTempSubdirectory("cattarvo-soak-").FullName;
            host.Size ??= (720, 1280);
            host.TimeScale = options.TimeScale ?? SoakRun.DefaultTimeScale;
            var run = soak = new SoakRun(soakMinutes, host.TimeScale);
            isGame = true;
            host.Start = () => StartGame(seed: run.Seed);
        }
        else if (options.Bench is not null)
        {
            host.Size ??= (720, 1280);
            switch (options.Bench)
            {
                case "stress":
                    host.Bench = (1.5f, 4f, PrintFigures);
                    host.Start = () => StartScene(StressBenchScene.BuildIndex, StressBenchScene.Name, StressBenchScene.Build);
                    break;
                case BoardBench.Name:
                    // A data folder of its own unless one is given: the benchmark writes its own saved game.
                    if (options.DataDir is null) Application.persistentDataPath = Directory.CreateTempSubdirectory("cattarvo-bench-").FullName;
                    isGame = true;
                    host.BenchReady = BoardBench.Interactive;
                    // Steady state: a cat placed at start pays first after 4 to 8 s, and each payout's label lives about a
                    // second, so by 10 s every cat has paid and the label pool has grown to what the board needs.
                    host.Bench = (10f, 5f, r => PrintFigures(r, board: true));
                    host.Start = () => StartGame(seed: BoardBench.Seed);
                    break;
                case MainScreenPreview.Name:
                    // The whole main screen at rest: boot, load and unlock first, then measure.
                    isGame = true;
                    host.Bench = (10f, 4f, PrintFigures);
                    host.Start = () => MainScreenPreview.Start(StartGame, holiday: false, idle: true);
                    break;
                default:
                    Console.Error.WriteLine($"Unknown benchmark '{options.Bench}'; there are 'stress', '{BoardBench.Name}' and '{MainScreenPreview.Name}'.");
                    return 2;
            }
        }
        else if (options.Scene is null or DevScenes.Game)
        {
            host.Start = StartGame;
            isGame = true;
        }
        else if (DevScenes.TryOpen(options.Scene, out var dev))
        {
            host.Start = dev.WithGame is { } withGame ? () => withGame(StartGame) : () => StartScene(dev.BuildIndex, dev.SceneName, dev.Build!);
            isGame = dev.IsGame;
        }
        else
        {
            Console.Error.WriteLine(DevScenes.UnknownMessage(options.Scene));
            return 2;
        }

        // One game per data folder: a second copy would write its own, older memory of the saved game over the
        // other's. The lock is held until the process ends.
        using var folderLock = isGame ? TakeDataFolder() : null;
        if (folderLock?.Outcome == DataFolderLock.Result.HeldByAnother)
        {
            AlreadyRunning.Report(Application.persistentDataPath);
            if (!AlreadyRunning.CanShowWindow) return AlreadyRunning.ExitCode;
            host.Size = AlreadyRunningScene.Size;
            host.Start = () => StartScene(AlreadyRunningScene.BuildIndex, AlreadyRunningScene.Name, AlreadyRunningScene.Build);
        }

        using var window = new WindowHost(host);
        Engine.UI.WindowTextInput.Attach(window.Window);
        window.Run();
        if (soak is not null && folderLock?.Outcome != DataFolderLock.Result.HeldByAnother) return soak.Finish(Application.persistentDataPath);
        return folderLock?.Outcome == DataFolderLock.Result.HeldByAnother ? AlreadyRunning.ExitCode : 0;
    }

    private static DataFolderLock TakeDataFolder()
    {
        var folderLock = DataFolderLock.Take(Application.persistentDataPath);
        if (folderLock.Outcome != DataFolderLock.Result.HeldByAnother) Application.OpenLogFile();
        if (folderLock.Outcome == DataFolderLock.Result.Unavailable)
            Log.Warning($"The data folder '{Application.persistentDataPath}' cannot be locked ({folderLock.Problem}); another copy of the game would not be noticed.");
        return folderLock;
    }

    /// <summary>
    /// The game itself: its preferences and log in the data folder, then the boot scene. A data folder that cannot be
    /// written does not stop it: the log stays on standard error and every failed write is logged and retried.
    /// </summary>
    private static void StartGame() => StartGame(null);

    private static void StartGame(Action? seed)
    {
        Application.OpenLogFile();
        Prefs.Salvage = RootMaster.SalvageSlots;
        Prefs.OpenFile(Application.persistentDataPath);
        seed?.Invoke();
        GameScenes.Register();
        SceneManager.LoadSceneNow(GameScenes.BootSceneBuildIndex);
    }

    private static void StartScene(int index, string name, Action<Scene> build)
    {
        SceneManager.Register(index, name, build);
        SceneManager.LoadSceneNow(index);
    }

    private static void PrintFigures(BenchResult r) => PrintFigures(r, board: false);

    private static void PrintFigures(BenchResult r, bool board)
    {
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        Console.Out.WriteLine(string.Create(inv, $"frame_ms_median: {r.FrameMsMedian:0.00}"));
        Console.Out.WriteLine(string.Create(inv, $"frame_ms_p95: {r.FrameMsP95:0.00}"));
        Console.Out.WriteLine(string.Create(inv, $"logic_ms_per_frame: {r.LogicMsPerFrame:0.000}"));
        Console.Out.WriteLine(string.Create(inv, $"alloc_bytes_per_frame: {r.AllocBytesPerFrame:0}"));
        if (board)
        {
            Console.Out.WriteLine(string.Create(inv, $"alloc_bytes_per_frame_all_threads: {r.AllocBytesPerFrameAllThreads:0}"));
            Console.Out.WriteLine(string.Create(inv, $"start_to_interactive_s: {BoardBench.StartToInteractive:0.00}"));
            Console.Out.WriteLine(string.Create(inv, $"peak_memory_mb: {System.Diagnostics.Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0):0}"));
        }
        Console.Out.Flush();
        Log.Info($"Benchmark: {r.Frames} frames at {r.Width}x{r.Height}");
    }
}
