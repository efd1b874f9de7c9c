using System.Text;
using CatTarvo;
using Engine.Core;
using Engine.Platform;

namespace Game.Tests.Save;

/// <summary>
/// The saved game in a damaged preferences file: both slots live in one file under one checksum, so the store
/// recovers the slots that still read as saved games before it falls back to the previous generation.
/// </summary>
public class SaveRecoveryTests : IDisposable
{
    private readonly SaveFixture _f = new();
    private string PrefsPath => Path.Combine(_f.DataDir, Prefs.FileName);

    public void Dispose() => _f.Dispose();

    private FilePreferenceStore Open()
    {
        var store = new FilePreferenceStore(PrefsPath, RootMaster.SalvageSlots) { BackgroundWrites = false };
        Prefs.Use(store);
        return store;
    }

    /// <summary>Saves an older game (3 login days), then the newest (7): the file holds the newest in both slots,
    /// the previous generation the older.</summary>
    private void SaveTwoGenerations()
    {
        var store = Open();
        var master = SLMaster.GetSLMaster();
        foreach (var days in new[] { 3, 7 })
        {
            var data = master.NewData();
            data.LoginDays = days;
            master.Save(data);
            store.Save();
        }
        Prefs.Use(new MemoryPreferenceStore());
    }

    private static byte[] Spoil(byte[] file, string where)
    {
        var text = Encoding.UTF8.GetString(file);
        int Slot(int n) => text.IndexOf($"\"GameSave{n}\":\"", StringComparison.Ordinal) + 13;
        var b = (byte[])file.Clone();
        switch (where)
        {
            case "slot 1": b[Slot(1)] = (byte)'x'; break;                       // its first brace
            case "slot 2": b[Slot(2)] = (byte)'x'; break;
            case "both slots": b[Slot(1)] = (byte)'x'; b[Slot(2)] = (byte)'x'; break;
            case "trailer": b[^3] ^= 0x01; break;
            case "cut in slot 2": return b[..(Slot(2) + 200)];
            case "cut in slot 1": return b[..(Slot(1) + 200)];
        }
        return b;
    }

    public static TheoryData<string, bool, int> Cases()
    {
        var cases = new TheoryData<string, bool, int>();
        // where the damage is, previous generation kept → login days of the loaded game (0: a new game)
        foreach (var previous in new[] { true, false })
        {
            cases.Add("slot 1", previous, 7);
            cases.Add("slot 2", previous, 7);
            cases.Add("trailer", previous, 7);
            cases.Add("cut in slot 2", previous, 7);
            cases.Add("both slots", previous, previous ? 3 : 0);
            cases.Add("cut in slot 1", previous, previous ? 3 : 0);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheNewestSlotThatStillReadsIsLoadedAndTheDamagedFileIsKeptAside(string where, bool previous, int days)
    {
        SaveTwoGenerations();
        _f.Log.Clear();
        var spoilt = Spoil(File.ReadAllBytes(PrefsPath), where);
        File.WriteAllBytes(PrefsPath, spoilt);
        if (!previous) File.Delete(PrefsPath + ".prev");

        var store = Open();
        var system = PlayerDataSystem.Instance;
        system.Initialize();
        Assert.Equal(days, system.Data.LoginDays);
        Assert.Equal(days == 0, _f.Log.Contains(LogLevel.Info, "New Game"));
        Assert.True(_f.Log.Contains(LogLevel.Error, "damaged"));

        // Play on: the recovered game is what is written, the damaged file stays aside as it was.
        system.SetMoney(5);
        store.Save();
        system.SetMoney(6);
        store.Save();
        var aside = Directory.GetFiles(_f.DataDir, Prefs.FileName + ".damaged-*");
        Assert.Equal(spoilt, File.ReadAllBytes(Assert.Single(aside)));
        Singleton<PlayerDataSystem>.ResetInstance();
        Open();
        PlayerDataSystem.Instance.Initialize();
        Assert.Equal(days, PlayerDataSystem.Instance.Data.LoginDays);
        Assert.Equal(6UL, PlayerDataSystem.Instance.GetMoney());
    }
}
