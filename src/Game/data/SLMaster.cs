using Engine.Platform;
using System.Globalization;
using Engine.Core;
using Newtonsoft.Json;

namespace CatTarvo;

/// <summary>
/// Reads and writes the saved game in two slots, a primary and a backup, so that a save cut off half-way never
/// destroys the last good copy. The preference "IsLoadBackupData" picks the primary (false: slot 1) and is read
/// afresh on every load and save. Also builds the record of a new game.
/// </summary>
/// <remarks>
/// Save: write the primary; if that fails, log and stop (backup and flag untouched); copy the same text into the
/// backup; flip the flag, so the next save writes the other slot first.
/// Load: a new game only when neither slot exists; else the primary, else the backup. A slot counts as readable
/// only when it holds a saved game (<see cref="SavedGameShape"/>), not merely some JSON. An unreadable slot with
/// text in it is kept aside under a new name (never overwritten) before anything can write over it: when the other
/// slot loads, and when both are unreadable (an error is logged and a new game starts).
/// </remarks>
public abstract class SLMaster
{
    public const string DefaultItem_Platform1_ID = "12010";
    public const string DefaultItem_Platform2_ID = "12020";
    public const string DefaultItem_Platform3_ID = "12030";
    public const string DefaultItem_Color1_ID = "13010";
    public const string DefaultItem_Color2_ID = "13020";
    public const string DefaultItem_Color3_ID = "13030";
    public const string DefaultItem_Wall1_ID = "14010";
    public const string DefaultItem_Wall2_ID = "14020";
    public const string DefaultItem_Wall3_ID = "14030";

    /// <summary>The items every new game owns, in this order.</summary>
    protected readonly string[] defaultItems =
    {
        DefaultItem_Platform1_ID, DefaultItem_Platform2_ID, DefaultItem_Platform3_ID,
        DefaultItem_Color1_ID, DefaultItem_Color2_ID, DefaultItem_Color3_ID,
        DefaultItem_Wall1_ID, DefaultItem_Wall2_ID, DefaultItem_Wall3_ID,
    };

    /// <summary>
    /// Keep the slots as two files in the data folder (the development form) rather than as two preference
    /// entries. Set by the host's development option before the saved game is first used.
    /// </summary>
    public static bool UseEditorFiles;

    private static readonly JsonSerializer Reader = JsonSerializer.Create(new JsonSerializerSettings { CheckAdditionalContent = true });

    public static SLMaster GetSLMaster() => UseEditorFiles ? new EditorMaster() : new RootMaster();

    /// <summary>The record of a new game: the defaults, this version, the nine default items. Nothing is written here.</summary>
    public PlayerData NewData()
    {
        Log.Info("New Game");
        var data = new PlayerData { AppVersion = Engine.Platform.Application.version };
        foreach (var id in defaultItems) data.Items.Add(id, new ItemState { Count = 1, Dressed = true });
        return data;
    }

    public virtual PlayerData Load()
    {
        int primary = PrimarySlot;
        int backup = 3 - primary;
        if (!SlotExists(1) && !SlotExists(2)) return NewData();

        var primaryText = ReadLogged(primary, LoadLine);
        var data = Parse(primaryText, primary);
        if (data != null) return data;

        var backupText = ReadLogged(backup, LoadBackupLine);
        data = Parse(backupText, backup);
        if (data != null)
        {
            // The next save writes over the unreadable slot first: keep what it held.
            if (!string.IsNullOrEmpty(primaryText)) KeepAside(primary, primaryText);
            return data;
        }

        Log.Error($"Both saved-game slots are unreadable ({SlotName(1)}, {SlotName(2)}); their texts are kept aside and a new game starts");
        KeepAside(primary, primaryText);
        KeepAside(backup, backupText);
        return NewData();
    }

    public virtual void Save(PlayerData playerData)
    {
        bool flag = PlayerPrefsSystem.IsLoadBackupData;
        int primary = flag ? 2 : 1;
        ReadOnlySpan<char> text;
        try
        {
            text = Serialise(playerData);
            WriteSlot(primary, text);
        }
        catch (Exception e)
        {
            Log.Error($"Saving the game into {SlotName(primary)} failed: {e.Message}");
            return;
        }
        if (text.IsEmpty) return;
        try
        {
            CopyToBackup(primary, 3 - primary, text);
        }
        catch (Exception e)
        {
            // The primary is good and stays the primary; the backup keeps the previous text.
            Log.Error($"Copying the saved game into {SlotName(3 - primary)} failed: {e.Message}");
            return;
        }
        PlayerPrefsSystem.IsLoadBackupData = !flag;
    }

    /// <summary>Removes both slots and stops all further saving in this run.</summary>
    public virtual void DeleteSave()
    {
        DeleteSlot(1);
        DeleteSlot(2);
        PlayerPrefsSystem.IsDelete = true;
    }

    /// <summary>The saved text of a record: compact JSON, fields in declaration order, enums as numbers.</summary>
    public static string ToJson(PlayerData playerData) => new(Serialise(playerData));

    /// <summary>
    /// The saved text of a record in this thread's reused buffer, valid until the next call. The game saves on every
    /// payout: the text goes from here straight into the slots, so a save leaves nothing behind.
    /// </summary>
    public static ReadOnlySpan<char> Serialise(PlayerData playerData)
    {
        var w = _text ??= new CompactJsonWriter(1 << 16);
        // A record that grew the buffer far past the usual size does not keep it.
        w.Trim(1 << 20);
        SavedGameWriter.Write(w, playerData);
        return w.Written;
    }

    [ThreadStatic] private static CompactJsonWriter? _text;

    /// <summary>True when <paramref name="text"/> has the shape of a saved game and reads as one.</summary>
    public static bool IsSavedGame(string text)
    {
        if (SavedGameShape.Problem(text) is not null) return false;
        try { return FromJson(text) is not null; }
        catch (Exception e) when (IsReadError(e)) { return false; }
    }

    private static bool IsReadError(Exception e) =>
        e is JsonException or FormatException or OverflowException or ArgumentException or InvalidCastException;

    /// <summary>The record of a saved text; none for an empty text. Throws on a text that is not the saved form.</summary>
    public static PlayerData? FromJson(string text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        using var reader = new JsonTextReader(new StringReader(text));
        return Reader.Deserialize<PlayerData>(reader);
    }

    /// <summary>Slot 1 or 2, whichever the flag makes the primary.</summary>
    protected static int PrimarySlot => PlayerPrefsSystem.IsLoadBackupData ? 2 : 1;

    protected abstract string LoadLine { get; }
    protected abstract string LoadBackupLine { get; }
    protected abstract string SlotName(int slot);
    protected abstract bool SlotExists(int slot);

    /// <summary>The slot's text; the empty text when it does not exist.</summary>
    protected abstract string ReadSlot(int slot);

    protected abstract void WriteSlot(int slot, ReadOnlySpan<char> text);
    protected abstract void CopyToBackup(int primary, int backup, ReadOnlySpan<char> text);
    protected abstract void DeleteSlot(int slot);

    /// <summary>Stores a broken text under a new name that nothing writes to.</summary>
    protected abstract void KeepAside(string stamp, int slot, string text);

    private string ReadLogged(int slot, string line)
    {
        string text;
        try
        {
            text = ReadSlot(slot);
        }
        catch (Exception e)
        {
            Log.Error($"Reading {SlotName(slot)} failed: {e.Message}");
            return "";
        }
        Log.Info(line + SlotName(slot));
        Log.Info(text);
        return text;
    }

    private PlayerData? Parse(string text, int slot)
    {
        if (SavedGameShape.Problem(text) is { } problem)
        {
            Log.Error($"{SlotName(slot)} holds no saved game ({problem})");
            return null;
        }
        try
        {
            var data = FromJson(text);
            if (data == null) Log.Error($"{SlotName(slot)} holds no saved game");
            return data;
        }
        catch (Exception e) when (IsReadError(e))
        {
            Log.Error($"{SlotName(slot)} cannot be read: {e.Message}");
            return null;
        }
    }

    private void KeepAside(int slot, string text)
    {
        if (!SlotExists(slot)) return;
        try
        {
            KeepAside(Clocks.Local.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture), slot, text);
        }
        catch (Exception e)
        {
            Log.Error($"Keeping the unreadable {SlotName(slot)} aside failed: {e.Message}");
        }
    }
}
