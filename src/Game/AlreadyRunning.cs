using Engine.Assets;
using Engine.Core;
using Engine.Hosting;
using Engine.Platform;

namespace CatTarvo;

/// <summary>
/// Tells the player that the game is already running on this data folder, before this second copy exits without
/// touching the folder's files: on standard error and as one line in the folder's log, and the caller shows
/// <see cref="AlreadyRunningScene"/> when a window can be opened. The text comes from the localization table in the
/// player's language (English when the table cannot be read).
/// </summary>
public static class AlreadyRunning
{
    public const string Key = "AlreadyRunning_Info";

    /// <summary>The exit code of a copy that found the folder taken.</summary>
    public const int ExitCode = 3;

    private const string Fallback = "The game is already open, and only one can run at a time.\nClose the open game, then start it here again.";

    /// <summary>True when a window could be opened: a display is named.</summary>
    public static bool CanShowWindow =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    public static void Report(string folder)
    {
        var line = $"Another copy of the game is already using the data folder '{folder}'; this one exits without touching its files.";
        Log.Error(line);
        DataFolderLock.AppendToLog(folder, line);
    }

    /// <summary>The localization table read straight from its bundle, in <paramref name="language"/>; null if unreadable.</summary>
    public static LocalizationTable? Table(eLanguage language)
    {
        using var bundle = BundleFile.Open(ResourceStation.BundleFullPath(eBundle.table));
        var text = bundle?.LoadAsset<TextAsset>(nameof(LocalizationTable));
        return text is null ? null : new LocalizationTable(text.text, language);
    }

    /// <summary>The message from <paramref name="table"/>, or in English.</summary>
    public static string Text(LocalizationTable? table)
    {
        var text = table?.LocalizationText(Key) ?? "";
        return text.Length > 0 ? text : Fallback;
    }
}
