using Engine.Core;

namespace Engine.Platform;

/// <summary>
/// What the game may ask of the application and the device: version, identifier, language, folders,
/// screen, frame rate, pause state and quitting. The host fills it in at start; tests set it directly.
/// </summary>
public static class Application
{
    /// <summary>The version shown to the player and compared by the what's-new notice.</summary>
    public static string version { get; set; } = "1.0.0";

    /// <summary>The application identifier (store-page links).</summary>
    public static string identifier { get; set; } = "com.cattarvo.cattarvo2";

    public static string productName { get; set; } = "Cat Tarvo 2";

    /// <summary>Writable per-user folder: preferences, saved game, log, screenshots.</summary>
    public static string persistentDataPath { get; set; } = DefaultDataPath();

    /// <summary>The packaged data folder next to the executable, where the bundle files are.</summary>
    public static string streamingAssetsPath { get; set; } = Path.Combine(AppContext.BaseDirectory, "Data");

    /// <summary>Frames per second the host aims for; 0 or less means the display's rate.</summary>
    public static int targetFrameRate { get; set; } = 60;

    /// <summary>True between a pause (window minimised) and the following resume.</summary>
    public static bool isPaused { get; internal set; }

    /// <summary>True when running without a window (tests, figures).</summary>
    public static bool isHeadless { get; set; } = true;

    /// <summary>Set once quitting was asked for; the host closes after the current frame.</summary>
    public static bool isQuitting { get; private set; }

    /// <summary>The device's language as a culture name (e.g. "en-US", "zh-TW", "ja-JP").</summary>
    public static string systemLanguageCulture { get; set; } = DetectCulture();

    /// <summary>Raised when <see cref="Quit"/> is called, before the host shuts down.</summary>
    public static event Action? QuitRequested;

    public static void Quit()
    {
        if (isQuitting) return;
        isQuitting = true;
        QuitRequested?.Invoke();
    }

    /// <summary>Pause or resume as the window is minimised or restored; tells every behaviour. On pause the
    /// preferences are then written, with whatever the behaviours saved in their pause hooks.</summary>
    public static void SetPaused(bool paused)
    {
        if (isPaused == paused) return;
        isPaused = paused;
        World.BroadcastPause(paused);
        if (paused) Prefs.Save();
    }

    /// <summary>True once <see cref="Shutdown"/> has run.</summary>
    public static bool isShutDown { get; private set; }

    /// <summary>
    /// The host calls this once as the process ends (window closed, or after <see cref="Quit"/>): every behaviour
    /// gets OnApplicationQuit, then the preferences are written and the log file is closed.
    /// </summary>
    public static void Shutdown()
    {
        if (isShutDown) return;
        isShutDown = true;
        World.BroadcastQuit();
        try { Prefs.Save(); }
        catch (Exception e) { Log.Exception(e, "Saving the preferences at shutdown"); }
        logFile?.Dispose();
        logFile = null;
    }

    private static string? _logFileRefused;

    /// <summary>The log file in the data folder, once the host has opened it with <see cref="OpenLogFile"/>.</summary>
    public static FileLogSink? logFile { get; private set; }

    /// <summary>Starts writing the log to the rotating file in <see cref="persistentDataPath"/>. When the file cannot
    /// be opened (an unwritable folder) the log stays on standard error, the reason is logged there, and null is
    /// returned: the game goes on.</summary>
    public static FileLogSink? OpenLogFile()
    {
        if (logFile is not null || _logFileRefused == persistentDataPath) return logFile;
        try { logFile = FileLogSink.Install(persistentDataPath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _logFileRefused = persistentDataPath;
            Log.Error($"The log file cannot be opened in '{persistentDataPath}' ({e.Message}); the log goes to standard error only.");
        }
        return logFile;
    }

    public static string DefaultDataPath()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var root = !string.IsNullOrEmpty(xdg) ? xdg : Path.Combine(string.IsNullOrEmpty(home) ? "." : home, ".local", "share");
        return Path.Combine(root, "CatTarvo2");
    }

    private static string DetectCulture()
    {
        // LANGUAGE / LC_ALL / LANG carry the desktop's choice ("zh_TW.UTF-8"); the current culture is the fallback.
        foreach (var v in new[] { "LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var s = Environment.GetEnvironmentVariable(v);
            if (string.IsNullOrWhiteSpace(s) || s == "C" || s.StartsWith("C.", StringComparison.Ordinal) || s == "POSIX") continue;
            s = s.Split(':')[0].Split('.')[0].Replace('_', '-');
            if (s.Length > 0) return s;
        }
        var c = System.Globalization.CultureInfo.CurrentUICulture.Name;
        return string.IsNullOrEmpty(c) ? "en-US" : c;
    }

    internal static void ResetForTests()
    {
        isPaused = false;
        isQuitting = false;
        isShutDown = false;
        QuitRequested = null;
    }
}
