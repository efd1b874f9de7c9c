using Engine.Core;
using Engine.Platform;
namespace CatTarvo;

/// <summary>The saved game as two text entries of the preferences store, "GameSave1" and "GameSave2".</summary>
public class RootMaster : SLMaster
{
    private static readonly IReadOnlyDictionary<string, string?> Nothing = new Dictionary<string, string?>();

    /// <summary>
    /// What of a damaged preferences file is worth more than the older generation it is recovered from: the slots
    /// that still read as saved games. When at least one does, both slots come from the damaged file (an unreadable
    /// one is dropped), so the slot selector cannot pick an older slot beside a newer one.
    /// </summary>
    public static IReadOnlyDictionary<string, string?> SalvageSlots(IReadOnlyDictionary<string, string> readable)
    {
        string? One(string key) => readable.TryGetValue(key, out var text) && IsSavedGame(text) ? text : null;
        string? one = One(SaveKey1), two = One(SaveKey2);
        if (one is null && two is null) return Nothing;
        Log.Warning($"The saved game was recovered from the damaged preferences file ({(one is null ? "" : SaveKey1)}{(one is null || two is null ? "" : " and ")}{(two is null ? "" : SaveKey2)})");
        return new Dictionary<string, string?> { [SaveKey1] = one, [SaveKey2] = two };
    }

    public const string SaveKey1 = "GameSave1";
    public const string SaveKey2 = "GameSave2";

    /// <summary>The primary entry under the current flag.</summary>
    public string UseKey => PrimarySlot == 1 ? SaveKey1 : SaveKey2;

    /// <summary>The backup entry under the current flag.</summary>
    public string UseKeyBackup => PrimarySlot == 1 ? SaveKey2 : SaveKey1;

    protected override string LoadLine => "Load Root ";
    protected override string LoadBackupLine => "Load Root Backup ";

    protected override string SlotName(int slot) => slot == 1 ? SaveKey1 : SaveKey2;
    protected override bool SlotExists(int slot) => Prefs.Store.HasKey(SlotName(slot));
    protected override string ReadSlot(int slot) => Prefs.Store.GetString(SlotName(slot), "");
    protected override void WriteSlot(int slot, ReadOnlySpan<char> text) => Prefs.Store.SetString(SlotName(slot), text);
    protected override void CopyToBackup(int primary, int backup, ReadOnlySpan<char> text) => Prefs.Store.SetString(SlotName(backup), text);
    protected override void DeleteSlot(int slot) => Prefs.Store.DeleteKey(SlotName(slot));

    protected override void KeepAside(string stamp, int slot, string text)
    {
        var key = $"{SlotName(slot)}.broken.{stamp}";
        for (int n = 2; Prefs.Store.HasKey(key); n++) key = $"{SlotName(slot)}.broken.{stamp}-{n}";
        Prefs.Store.SetString(key, text);
    }
}
