using System.Text;
using Engine.Platform;

namespace CatTarvo;

/// <summary>
/// The saved game as two UTF-8 files in the data folder, "GameSave1.dat" and "GameSave2.dat" (the development
/// form). Each file is written whole under a temporary name and then renamed, so a file is never half written.
/// </summary>
public class EditorMaster : SLMaster
{
    public const string FileName1 = "GameSave1.dat";
    public const string FileName2 = "GameSave2.dat";

    private static readonly UTF8Encoding Utf8 = new(false);

    public readonly string PathFile1;
    public readonly string PathFile2;

    public EditorMaster()
    {
        PathFile1 = Path.Combine(Application.persistentDataPath, FileName1);
        PathFile2 = Path.Combine(Application.persistentDataPath, FileName2);
    }

    /// <summary>The primary file under the current flag.</summary>
    public string UsePath => PrimarySlot == 1 ? PathFile1 : PathFile2;

    /// <summary>The backup file under the current flag.</summary>
    public string UsePathBackup => PrimarySlot == 1 ? PathFile2 : PathFile1;

    /// <summary>Deletes one file if it exists.</summary>
    public void DeleteFile(string path)
    {
        if (File.Exists(path)) File.Delete(path);
    }

    protected override string LoadLine => "Load File ";
    protected override string LoadBackupLine => "Load File Backup ";

    protected override string SlotName(int slot) => slot == 1 ? PathFile1 : PathFile2;
    protected override bool SlotExists(int slot) => File.Exists(SlotName(slot));
    protected override string ReadSlot(int slot) => File.Exists(SlotName(slot)) ? File.ReadAllText(SlotName(slot), Utf8) : "";
    protected override void WriteSlot(int slot, ReadOnlySpan<char> text) => WriteWhole(SlotName(slot), text.ToString());

    protected override void CopyToBackup(int primary, int backup, ReadOnlySpan<char> text)
    {
        AtomicFile.Copy(SlotName(primary), SlotName(backup));
    }

    protected override void DeleteSlot(int slot) => DeleteFile(SlotName(slot));

    protected override void KeepAside(string stamp, int slot, string text)
    {
        var name = Path.GetFileNameWithoutExtension(SlotName(slot));
        var dir = Path.GetDirectoryName(SlotName(slot)) ?? ".";
        var path = Path.Combine(dir, $"{name}.broken.{stamp}.dat");
        for (int n = 2; File.Exists(path); n++) path = Path.Combine(dir, $"{name}.broken.{stamp}-{n}.dat");
        // The file itself, byte for byte: it may not even have decoded as text.
        File.Copy(SlotName(slot), path, false);
    }

    private static void WriteWhole(string path, string text) => AtomicFile.WriteAllText(path, text);
}
