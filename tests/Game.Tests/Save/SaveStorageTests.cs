/*
 * Tests how SLMaster loads and saves the game in two slots, once as preference entries (Root) and
 * once as files (Editor). The helpers Put, Read, Name and KeptAside hide that difference, so one
 * theory runs the same steps on both forms. PlayerPrefsSystem.IsLoadBackupData decides which slot
 * is primary: slot 1 when false, slot 2 when true. A load falls back to the other slot when the
 * primary is missing or unreadable, and a successful save fills both slots and flips the flag.
 * Tests therefore set the flag and the slots before they call Load.
 */
using CatTarvo;
using Engine.Core;
using Engine.Platform;

namespace Game.Tests.Save;

/// <summary>The two slots and their backup rules, in both forms: preference entries and files.</summary>
public class SaveStorageTests : IDisposable
{
    public enum Form { Root, Editor }

    private readonly SaveFixture _f = new();
    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The version serves as a marker: after a load it tells which slot the record came from.
    /// </summary>
    private static string Good(string version) => SLMaster.ToJson(new PlayerData { AppVersion = version });

    /// <summary>
    /// This method hides System.IO.Path inside the class, which is why the framework type is
    /// written out in full here.
    /// </summary>
    private string Path(int slot) => System.IO.Path.Combine(_f.DataDir, slot == 1 ? EditorMaster.FileName1 : EditorMaster.FileName2);
    private static string Key(int slot) => slot == 1 ? RootMaster.SaveKey1 : RootMaster.SaveKey2;
    /// <summary>
    /// The slot's name as it appears in the load messages: the preference key or the full file
    /// path.
    /// </summary>
    private string Name(Form form, int slot) => form == Form.Root ? Key(slot) : Path(slot);

    private SLMaster Master(Form form)
    {
        // The switch is static and must be set before GetSLMaster is called, since the form asked
        // for depends on it.
        SLMaster.UseEditorFiles = form == Form.Editor;
        return SLMaster.GetSLMaster();
    }

    private void Put(Form form, int slot, string? text)
    {
        // Null leaves the slot absent, while an empty string is written as an existing but empty
        // slot; the load cases use both.
        if (text == null) return;
        if (form == Form.Root) _f.Store.SetString(Key(slot), text);
        else File.WriteAllText(Path(slot), text);
    }

    private string? Read(Form form, int slot)
    {
        // HasKey is asked first so that an absent slot gives null and not the default empty
        // string.
        if (form == Form.Root) return _f.Store.HasKey(Key(slot)) ? _f.Store.GetString(Key(slot)) : null;
        return File.Exists(Path(slot)) ? File.ReadAllText(Path(slot)) : null;
    }

    /// <summary>
    /// Finds the copies of unreadable slots. The preference store cannot list its keys, so the
    /// names are built from the fixture's fixed clock (2024-11-24 21:03:17) and probed without a
    /// suffix, then with -1 and -2; a fourth copy of one slot would go unseen. Files are found by
    /// pattern and returned without their directory.
    /// </summary>
    private string[] KeptAside(Form form) => form == Form.Root
        ? new[] { 1, 2 }.SelectMany(s => Enumerable.Range(0, 3).Select(n => $"{Key(s)}.broken.20241124-210317" + (n == 0 ? "" : $"-{n}")))
            .Where(_f.Store.HasKey).ToArray()
        : Directory.GetFiles(_f.DataDir, "*.broken.*").Select(p => System.IO.Path.GetFileName(p)).ToArray();

    public static TheoryData<Form, bool, string?, string?, string, string?> LoadCases()
    {
        var cases = new TheoryData<Form, bool, string?, string?, string, string?>();
        foreach (var form in new[] { Form.Root, Form.Editor })
        {
            // flag, slot 1, slot 2 → the version of the record loaded ("new" for a new game), and the line that shows how
            cases.Add(form, false, null, null, "new", null);
            cases.Add(form, false, Good("one"), Good("two"), "one", null);
            cases.Add(form, true, Good("one"), Good("two"), "two", null);
            // The flag makes slot 2 primary, but its text breaks off inside a string, so slot 1 is
            // loaded as the backup.
            cases.Add(form, true, Good("one"), "{\"AppVersion\":\"tw", "one", "Backup 1");
            cases.Add(form, false, null, Good("two"), "two", "Backup 2");       // only the backup exists
            cases.Add(form, true, Good("one"), null, "one", "Backup 1");        // a missing primary never means a new game
            // An empty primary counts as unreadable, not as a sign of a first start.
            cases.Add(form, false, "", Good("two"), "two", "Backup 2");
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(LoadCases))]
    public void LoadTakesThePrimaryThenTheBackupAndStartsANewGameOnlyWhenBothAreAbsent(
        Form form, bool flag, string? slot1, string? slot2, string expected, string? line)
    {
        PlayerPrefsSystem.IsLoadBackupData = flag;
        Put(form, 1, slot1);
        Put(form, 2, slot2);

        var data = Master(form).Load();

        // A new game carries version 1.0.0, which none of the marker versions use.
        Assert.Equal(expected == "new" ? "1.0.0" : expected, data.AppVersion);
        Assert.Equal(expected == "new", _f.Log.Contains(LogLevel.Info, "New Game"));
        if (line != null)
        {
            string prefix = form == Form.Root ? "Load Root Backup " : "Load File Backup ";
            // The last character of the expected line is the slot number: "Backup 2" gives '2' -
            // '0' = 2, so the message must end with the name of slot 2.
            Assert.Contains(_f.Log.Lines, l => l.Message == prefix + Name(form, line[^1] - '0'));
            Assert.True(_f.Log.Count(LogLevel.Error) >= 1, "the unreadable primary is logged");
        }
    }

    /// <summary>The small saved game the damage cases are played against: recognisable progress.</summary>
    private static string Fixture()
    {
        // Values that differ from a new game's, so a silent restart cannot pass for a successful
        // load.
        var data = new PlayerData { AppVersion = "fixture", LoginDays = 7 };
        data.Items["11011"] = new ItemState { Count = 42 };
        data.StageDatas[1] = new StageData { Level = 9 };
        return SLMaster.ToJson(data);
    }

    /// <summary>Well-formed JSON (or almost) that is no saved game.</summary>
    public static readonly string[] NotSavedGames =
    {
        "{}",
        "{\"Foo\":1}",
        "[]",
        "\"GameSave\"",
        "{\"AppVersion\":\"x\",\"Items\":{}}",                                   // no stage map
        "{\"AppVersion\":\"x\",\"StageDatas\":[],\"Items\":{}}",                  // a map of the wrong kind
        "{\"AppVersion\":\"x\",\"StageDatas\":{},\"Items\":{\"1\":{\"Count\":\"lots\"}}}",
        "{\"AppVersion\":\"x\",\"StageDatas\":{\"1\":{\"CatHave\":{}}},\"Items\":{}}",
        "{\"AppVersion\":null,\"StageDatas\":{},\"Items\":{}}",
        "{\"AppVersion\":\"x\",\"StageDatas\":{},\"Items\":{},\"LoginDays\":true}",
    };

    public static TheoryData<Form, int, string> BadSlotCases()
    {
        // Two forms, two slots and eleven texts (the ten above and the fixture without its last
        // nine characters) make 44 cases.
        var cases = new TheoryData<Form, int, string>();
        foreach (var form in new[] { Form.Root, Form.Editor })
            foreach (int bad in new[] { 1, 2 })
                foreach (var text in NotSavedGames.Append(Fixture()[..^9]))
                    cases.Add(form, bad, text);
        return cases;
    }

    [Theory]
    [MemberData(nameof(BadSlotCases))]
    public void ASlotHoldingNoSavedGameNeverReplacesTheGoodOne(Form form, int badSlot, string text)
    {
        // The flag makes the bad slot the primary when it is slot 1 as well as when it is slot 2.
        PlayerPrefsSystem.IsLoadBackupData = badSlot == 2;
        // Gives the other slot: 3 - 1 = 2 and 3 - 2 = 1.
        int good = 3 - badSlot;
        Put(form, badSlot, text);
        Put(form, good, Fixture());

        var master = Master(form);
        var data = master.Load();
        Assert.Equal("fixture", data.AppVersion);
        Assert.Equal(42UL, data.Items["11011"].Count);
        Assert.True(_f.Log.Contains(LogLevel.Error, "holds no saved game"));
        Assert.DoesNotContain(_f.Log.Lines, l => l.Message == "New Game");

        // What the bad slot held is kept under a name nothing writes to, before the next save covers it.
        master.Save(data);
        // Looked up only after the save, which has by then overwritten the bad slot, so the copy
        // is the last place its text exists.
        var kept = KeptAside(form);
        Assert.Single(kept);
        Assert.Equal(text, form == Form.Root ? _f.Store.GetString(kept[0]) : File.ReadAllText(System.IO.Path.Combine(_f.DataDir, kept[0])));
        // Load followed by Save must reproduce the text exactly, in the slot that was bad as well
        // as in the good one.
        Assert.Equal(Fixture(), Read(form, 1));
        Assert.Equal(Fixture(), Read(form, 2));
    }

    [Theory]
    [InlineData(Form.Root)]
    [InlineData(Form.Editor)]
    public void TheSavedFormPassesTheShapeCheckAsWrittenAndWithOlderMembersMissing(Form form)
    {
        var full = PlayerDataSystem.Instance;
        full.Initialize();
        // This and the next two calls fill the nested maps, so the shape check meets real entries
        // and not just empty objects.
        full.SetPlatformSaveState(new Microsoft.Xna.Framework.Vector2(-2, 4), new PlatformSaveState { PlateID = 3, CatID = "Cat1_1" }, false);
        full.GetStageData(1).CatHave.Add("Cat1_1");
        full.GetStageData(1).AchievementRecords[eAchievementType.TypesOfCats] = 5;
        // Problem returns null when it has no objection to the text.
        Assert.Null(SavedGameShape.Problem(SLMaster.ToJson(full.Data)));
        // A record written before some member existed still loads; unknown members are a newer version's.
        Put(form, 1, "{\"AppVersion\":\"old\",\"StageDatas\":{\"1\":{\"Level\":3}},\"Items\":{},\"NewThing\":[1]}");
        Assert.Equal("old", Master(form).Load().AppVersion);
        // A record that is merely older or newer must not be treated as damage and copied aside.
        Assert.Empty(KeptAside(form));
    }

    [Theory]
    [InlineData(Form.Root)]
    [InlineData(Form.Editor)]
    public void BothSlotsUnreadableKeepsBothTextsAsideEveryTimeAndStartsANewGame(Form form)
    {
        Put(form, 1, "{broken one");
        Put(form, 2, "{broken two");

        var data = Master(form).Load();
        Assert.Equal("1.0.0", data.AppVersion);
        // A new game starts with nine items, so this shows that the data was built afresh.
        Assert.Equal(9, data.Items.Count);
        Assert.Contains(_f.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("Both saved-game slots are unreadable"));
        Assert.Equal(2, KeptAside(form).Length);

        // A second disaster in the same second keeps its own copies next to the first ones.
        Put(form, 1, "{broken three");
        // The clock stands still, so the second pair of copies gets the same timestamp and must
        // take suffixed names instead of replacing the first pair.
        Put(form, 2, "{broken four");
        Master(form).Load();
        var kept = KeptAside(form);
        Assert.Equal(4, kept.Length);
        // Compared as a set because the order of the copies differs between the two forms.
        var texts = kept.Select(k => form == Form.Root ? _f.Store.GetString(k) : File.ReadAllText(System.IO.Path.Combine(_f.DataDir, k))).ToHashSet();
        Assert.Equal(new HashSet<string> { "{broken one", "{broken two", "{broken three", "{broken four" }, texts);
    }

    [Theory]
    [InlineData(Form.Root)]
    [InlineData(Form.Editor)]
    public void EachSaveFillsBothSlotsAndFlipsThePrimary(Form form)
    {
        var master = Master(form);
        var data = master.NewData();

        master.Save(data);
        // The flag starts false, so the first save turns it true and makes slot 2 primary; the
        // second save turns it back.
        Assert.True(PlayerPrefsSystem.IsLoadBackupData);
        Assert.Equal(SLMaster.ToJson(data), Read(form, 1));
        Assert.Equal(Read(form, 1), Read(form, 2));

        data.LoginDays = 4;
        master.Save(data);
        Assert.False(PlayerPrefsSystem.IsLoadBackupData);
        Assert.Contains("\"LoginDays\":4", Read(form, 2));
        Assert.Equal(Read(form, 1), Read(form, 2));
        // Slot 1 is primary again by now, and the load must give the latest value from it.
        Assert.Equal(4, master.Load().LoginDays);
    }

    [Theory]
    [InlineData(Form.Root)]
    [InlineData(Form.Editor)]
    public void AFailedWriteLeavesTheBackupAndTheFlagAsTheyWere(Form form)
    {
        var master = Master(form);
        var data = master.NewData();
        master.Save(data);                         // slot 1 then slot 2 hold the first text; slot 2 is now primary
        string before = Read(form, 1)!;
        // The wrapper passes everything but the refused key to the fixture's store, so Read still
        // sees the real slots. For files, a directory under the file's name blocks the write.
        if (form == Form.Root) Prefs.Use(new FailingStore(_f.Store, RootMaster.SaveKey2));
        else { File.Delete(Path(2)); Directory.CreateDirectory(Path(2)); }   // the primary file cannot be replaced

        data.LoginDays = 9;
        // The failure must end in a log entry, not in an exception. Slot 2 is primary and is
        // written first, so slot 1 is not touched once that write fails.
        master.Save(data);

        Assert.True(PlayerPrefsSystem.IsLoadBackupData);
        Assert.Equal(before, Read(form, 1));
        Assert.Contains(_f.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("Saving the game into"));
        // In the Root form slot 2 still holds the first text; in the Editor form it is now a
        // directory, so the load falls back to slot 1. Both give 0 login days, not the 9 that
        // failed to save.
        Assert.Equal(0, master.Load().LoginDays);
    }

    [Fact]
    public void DeleteRemovesBothSlotsAndStopsSavingForTheRun()
    {
        var system = PlayerDataSystem.Instance;
        system.Initialize();
        // Without this save the later checks for missing keys would pass even if Delete did
        // nothing.
        system.Save();
        Assert.True(_f.Store.HasKey(RootMaster.SaveKey1));

        system.Delete();
        // A change after the deletion must not bring the slots back.
        system.SetMoney(50);

        Assert.False(_f.Store.HasKey(RootMaster.SaveKey1));
        Assert.False(_f.Store.HasKey(RootMaster.SaveKey2));
        // The flag is static and outlives the system object; the fixture's Dispose clears it for
        // the next test.
        Assert.True(PlayerPrefsSystem.IsDelete);
    }

    /// <summary>A store that refuses to write one key, as a full disk or a broken store would.</summary>
    private sealed class FailingStore : IPreferenceStore
    {
        private readonly IPreferenceStore _inner;
        private readonly string _refused;
        public FailingStore(IPreferenceStore inner, string refused) { _inner = inner; _refused = refused; }
        public int GetInt(string key, int defaultValue = 0) => _inner.GetInt(key, defaultValue);
        public void SetInt(string key, int value) => _inner.SetInt(key, value);
        public string GetString(string key, string defaultValue = "") => _inner.GetString(key, defaultValue);
        public void SetString(string key, string value)
        {
            // Thrown before the inner store is reached, so the key keeps its earlier value.
            if (key == _refused) throw new IOException("no space left");
            _inner.SetString(key, value);
        }
        public bool HasKey(string key) => _inner.HasKey(key);
        public void DeleteKey(string key) => _inner.DeleteKey(key);
        public void DeleteAll() => _inner.DeleteAll();
        public void Save() { }
        /// <summary>
        /// The empty accessors satisfy the interface and forget their subscribers, as this store
        /// never raises the event.
        /// </summary>
        public event Action? Saving { add { } remove { } }
    }
}
