using Engine.Platform;
namespace CatTarvo;

/// <summary>The saved game as two text entries of the preferences store, "GameSave1" and "GameSave2".</summary>
public class RootMaster : SLMaster
{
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
    protected override void WriteSlot(int slot, string text) => Prefs.Store.SetString(SlotName(slot), text);
    protected override void CopyToBackup(int primary, int backup, string text) => Prefs.Store.SetString(SlotName(backup), text);
    protected override void DeleteSlot(int slot) => Prefs.Store.DeleteKey(SlotName(slot));

    protected override void KeepAside(string stamp, int slot, string text)
    {
        var key = $"{SlotName(slot)}.broken.{stamp}";
        for (int n = 2; Prefs.Store.HasKey(key); n++) key = $"{SlotName(slot)}.broken.{stamp}-{n}";
        Prefs.Store.SetString(key, text);
    }
}
