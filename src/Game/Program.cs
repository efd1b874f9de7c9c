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
        if (options.DataDir is not null) Application.persistentDataPath = Path.GetFullPath(options.DataDir);

        var host = new WindowHostOptions { FixedDelta = options.FixedDelta, Size = options.Size, QuitAfter = options.QuitAfter };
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
        if (options.Bench is not null)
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
                    host.Bench = (2f, 5f, r => PrintFigures(r, board: true));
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
        else
        {
            switch (options.Scene)
            {
                case null or "game":
                    host.Start = StartGame;
                    isGame = true;
                    break;
                case "demo":
                    host.Start = () => StartScene(EngineDemoScene.BuildIndex, EngineDemoScene.Name, EngineDemoScene.Build);
                    break;
                case OverlayPreviewScene.AdName or OverlayPreviewScene.PurchaseName:
                    var which = options.Scene;
                    host.Start = () => StartScene(OverlayPreviewScene.BuildIndex, which, s => OverlayPreviewScene.Build(s, which));
                    break;
                case PopupQueueScene.Name:
                    host.Start = () => StartScene(PopupQueueScene.BuildIndex, PopupQueueScene.Name, PopupQueueScene.Build);
                    break;
                case DialogPreviewScene.Option or DialogPreviewScene.Quit or DialogPreviewScene.Rate or DialogPreviewScene.Upgrade:
                    var dialog = options.Scene;
                    host.Start = () => StartScene(DialogPreviewScene.BuildIndex, dialog, s => DialogPreviewScene.Build(s, dialog));
                    break;
                case CatBoardScene.Name:
                    host.Start = () => StartScene(CatBoardScene.BuildIndex, CatBoardScene.Name, CatBoardScene.Build);
                    break;
                case BoxesPreviewScene.Boxes or BoxesPreviewScene.BoxesFull or BoxesPreviewScene.Gift:
                    var boxes = options.Scene;
                    host.Start = () => StartScene(AwakeSystem.MainSceneBuildIndex, boxes, s => BoxesPreviewScene.Build(s, boxes));
                    break;
                case OfferPreviewScene.Free5X or OfferPreviewScene.FreeGem or OfferPreviewScene.Upgrade or OfferPreviewScene.NoGem
                    or OfferPreviewScene.NoSpace or OfferPreviewScene.Offerwall or OfferPreviewScene.Video or OfferPreviewScene.StoreBuy:
                    var offer = options.Scene;
                    host.Start = () => StartScene(OfferPreviewScene.BuildIndex, offer, s => OfferPreviewScene.Build(s, offer));
                    break;
                case CollectionPreviewScene.NewCat or CollectionPreviewScene.Achievement:
                    var collection = options.Scene;
                    host.Start = () => StartScene(CollectionPreviewScene.BuildIndex, collection, s => CollectionPreviewScene.Build(s, collection));
                    break;
                case AlbumPreviewScene.Album or AlbumPreviewScene.AlbumDecor or AlbumPreviewScene.Photo or AlbumPreviewScene.PhotoPlain or AlbumPreviewScene.DecorationCard or AlbumPreviewScene.Editor:
                    var album = options.Scene;
                    host.Start = () => StartScene(AlbumPreviewScene.BuildIndex, album, s => AlbumPreviewScene.Build(s, album));
                    break;
                case GachaPreviewScene.Store or GachaPreviewScene.Holiday or GachaPreviewScene.One or GachaPreviewScene.Ten:
                    var gacha = options.Scene;
                    host.Start = () => StartScene(GachaPreviewScene.BuildIndex, gacha, s => GachaPreviewScene.Build(s, gacha));
                    break;
                case MainScreenPreview.Name or MainScreenPreview.HolidayName or MainScreenPreview.TutorialName:
                    bool holiday = options.Scene == MainScreenPreview.HolidayName, tutorial = options.Scene == MainScreenPreview.TutorialName;
                    host.Start = () => MainScreenPreview.Start(StartGame, holiday, tutorial: tutorial);
                    isGame = true;
                    break;
                case MiniGamePreviewScene.Name:
                    host.Start = () => StartScene(MiniGamePreviewScene.BuildIndex, MiniGamePreviewScene.Name, MiniGamePreviewScene.Build);
                    break;
                case ExpeditionPreviewScene.Map or ExpeditionPreviewScene.Running or ExpeditionPreviewScene.Back or ExpeditionPreviewScene.Collect:
                    var map = options.Scene;
                    host.Start = () => StartScene(AwakeSystem.MainSceneBuildIndex, map, s => ExpeditionPreviewScene.Build(s, map));
                    break;
                case var loop when Array.IndexOf(GameLoopPreviewScene.Names, loop) >= 0:
                    host.Start = () => StartScene(GameLoopPreviewScene.BuildIndex, loop!, s => GameLoopPreviewScene.Build(s, loop!));
                    break;
                case var store when StorePreviewScene.TryParse(store, out var storeScene, out var language):
                    host.Start = () => StartScene(StorePreviewScene.BuildIndex, storeScene, s => StorePreviewScene.Build(s, storeScene, language));
                    break;
                case WidgetGalleryScene.Name:
                    host.Start = () => StartScene(WidgetGalleryScene.BuildIndex, WidgetGalleryScene.Name, WidgetGalleryScene.Build);
                    break;
                case var test when Array.IndexOf(TestScenes.Names, test) >= 0:
                    host.Start = () => StartScene(TestScenes.BuildIndex, test!, s => TestScenes.Build(s, test!));
                    break;
                case var name when SeasonPreviewScene.TryParse(name, out var season, out var language):
                    host.Start = () => StartScene(SeasonPreviewScene.BuildIndex, name!, s => SeasonPreviewScene.Build(s, season, language));
                    break;
                case var name when BoardPreviewScene.TryLevel(name, out var level):
                    host.Start = () => StartScene(BoardPreviewScene.BuildIndex, name!, s => BoardPreviewScene.Build(s, level));
                    break;
                default:
                    Console.Error.WriteLine($"Unknown scene '{options.Scene}'; there are 'game', 'demo', '{CatBoardScene.Name}', '{WidgetGalleryScene.Name}', '{PopupQueueScene.Name}', '{MiniGamePreviewScene.Name}', '{MainScreenPreview.Name}', '{MainScreenPreview.HolidayName}', '{MainScreenPreview.TutorialName}', '{OverlayPreviewScene.AdName}', '{OverlayPreviewScene.PurchaseName}', '{string.Join("', '", DialogPreviewScene.Names)}', '{string.Join("', '", BoxesPreviewScene.Names)}', '{string.Join("', '", CollectionPreviewScene.Names)}', '{string.Join("', '", OfferPreviewScene.Names)}', '{string.Join("', '", GachaPreviewScene.Names)}', '{string.Join("', '", StorePreviewScene.Names)}' (each of these with @ja, @zh_tw or @zh_ch for its language), '{string.Join("', '", GameLoopPreviewScene.Names)}', '{string.Join("', '", ExpeditionPreviewScene.Names)}', '{string.Join("', '", TestScenes.Names)}', '{string.Join("', '", SeasonPreviewScene.Names)}' (with -en, -ja, -zh_tw or -zh_ch for a language), '{string.Join("', '", AlbumPreviewScene.Names)}' and '{BoardPreviewScene.Prefix}N' (N a level from 1 to 35).");
                    return 2;
            }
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
            Console.Out.WriteLine(string.Create(inv, $"start_to_interactive_s: {BoardBench.StartToInteractive:0.00}"));
            Console.Out.WriteLine(string.Create(inv, $"peak_memory_mb: {System.Diagnostics.Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0):0}"));
        }
        Console.Out.Flush();
        Log.Info($"Benchmark: {r.Frames} frames at {r.Width}x{r.Height}");
    }
}
