using Engine.Assets;
using Engine.Core;
using Engine.Hosting;
using Engine.Platform;

namespace CatTarvo;

/// <summary>
/// Tells the player that the game is already running on this data folder, before this second copy exits without
/// touching the folder's files: on standard error, as one line in the folder's log, and in a message box when a
/// window can be shown. The text comes from the localization table in the player's language (English when the
/// table cannot be read).
/// </summary>
public static class AlreadyRunning
{
    public const string Key = "AlreadyRunning_Info";

    /// <summary>The exit code of a copy that found the folder taken.</summary>
    public const int ExitCode = 3;

    private const string Fallback = "The game is already open, and only one can run at a time.\nClose the open game, then start it here again.";

    public static int Tell(string folder)
    {
        var line = $"Another copy of the game is already using the data folder '{folder}'; this one exits without touching its files.";
        Log.Error(line);
        DataFolderLock.AppendToLog(folder, line);
        if (SystemMessage.CanShow) SystemMessage.ShowError(Application.productName, Text());
        return ExitCode;
    }

    /// <summary>The message in the system's language.</summary>
    public static string Text()
    {
        using var bundle = BundleFile.Open(ResourceStation.BundleFullPath(eBundle.table));
        var table = bundle?.LoadAsset<TextAsset>(nameof(LocalizationTable));
        if (table is null) return Fallback;
        var text = new LocalizationTable(table.text, AwakeSystem.LanguageOf(Application.systemLanguageCulture)).LocalizationText(Key);
        return text.Length > 0 ? text : Fallback;
    }
}
