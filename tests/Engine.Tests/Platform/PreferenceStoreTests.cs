/*
 * Exercises FilePreferenceStore against real files: what a reopened store reads back, how it
 * recovers from damage, and when changes reach the disk. The tests place bytes at the preferences
 * path and beside it, as ".tmp" for a write not yet renamed and ".prev" for the previous
 * generation, then open a store and check the values it loads, the files it leaves and what it
 * logged. Generation makes complete files and Damages spoils them. Log and Prefs are static, so
 * the constructor and Dispose set and restore them around each test.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Platform;

namespace Engine.Tests.Platform;

public class PreferenceStoreTests : IDisposable
{
    private readonly TempFolder _dir = new();
    private readonly CaptureLogSink _log = new();
    private string PrefsPath => _dir.File(Prefs.FileName);

    public PreferenceStoreTests() => Log.SetStdErr(false);

    public void Dispose()
    {
        Log.SetStdErr(true);
        _log.Dispose();
        // Replaces whatever store a test left in the static Prefs before the folder goes, so that
        // later code does not work on a store whose files were deleted.
        Prefs.Use(new MemoryPreferenceStore());
        _dir.Dispose();
    }

    /// <summary>
    /// Builds a new store from whatever is on disk, so a second call stands for a restart of the
    /// program. Background writes are off because tests read the files straight after FlushIfDue,
    /// without a Save to wait for the write.
    /// </summary>
    private FilePreferenceStore Open() => new(PrefsPath) { BackgroundWrites = false };

    [Fact]
    public void ValuesSurviveAReopenAndKeysHoldOneKind()
    {
        // Long text with quotes, a line break and two non-ASCII characters, so that escaping and
        // encoding both have to survive the round trip.
        var big = new string('x', 150_000) + "\"quoted\"\n\u00e9\u732b";
        var store = Open();
        store.SetInt("level", 7);
        store.SetString("slot1", big);
        store.SetString("kind", "text");
        store.SetInt("kind", 3);          // replaces the string
        store.SetInt("gone", 1);
        store.DeleteKey("gone");
        store.Save();

        var again = Open();
        Assert.Equal(7, again.GetInt("level"));
        Assert.Equal(big, again.GetString("slot1"));
        Assert.Equal(3, again.GetInt("kind"));
        // "kind" ended as an int, so reading it as a string gives the fallback; the next line
        // checks the reverse, an int read of a string key.
        Assert.Equal("fallback", again.GetString("kind", "fallback"));
        Assert.Equal(-1, again.GetInt("slot1", -1));
        Assert.False(again.HasKey("gone"));
        again.DeleteAll();
        again.Save();
        Assert.False(Open().HasKey("level"));
    }

    [Fact]
    public void AnUnfinishedWriteLeavesTheLastFlushedStateReadable()
    {
        var store = Open();
        store.SetString("slot1", "flushed");
        store.Save();
        // The process died while writing the next version: the temporary file is half written, never renamed.
        File.WriteAllText(PrefsPath + ".tmp", "{\"ints\":{},\"strings\":{\"slot1\":\"newer but unfin");

        var after = Open();
        Assert.Equal("flushed", after.GetString("slot1"));
        // Opening the store also clears away the torn temporary file, and logs no error, since the
        // main file is whole.
        Assert.False(File.Exists(PrefsPath + ".tmp"));
        Assert.Equal(0, _log.Count(LogLevel.Error));
    }

    /// <summary>A complete preferences file holding <paramref name="level"/> (and a slot text), as the store writes it.</summary>
    private byte[] Generation(int level)
    {
        // Written in a folder of its own, so the files under test are not touched. The content
        // depends on the level alone, and tests rely on that: they call this again and compare
        // bytes with what is on disk.
        var dir = new TempFolder();
        try
        {
            var store = new FilePreferenceStore(dir.File(Prefs.FileName)) { BackgroundWrites = false };
            store.SetInt("level", level);
            store.SetString("slot1", "good " + level + new string('s', 2000));
            store.SetString("name", "Tabby");
            store.Save();
            return File.ReadAllBytes(dir.File(Prefs.FileName));
        }
        finally { dir.Dispose(); }
    }

    /// <summary>
    /// Appends a matching length and hash, so that a body of the wrong shape has to be rejected for
    /// its content and not for its checksum. Both are taken over the body bytes without the newline
    /// before the trailer: {"Foo":1} gives length=9.
    /// </summary>
    private static byte[] WithTrailer(string body)
    {
        var bytes = System.Text.Encoding.UTF8.GetBytes(body);
        var hash = Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(bytes));
        return bytes.Concat(System.Text.Encoding.ASCII.GetBytes($"\n#length={bytes.Length} sha256={hash}\n")).ToArray();
    }

    /// <summary>
    /// Gives a character index that is used as a byte offset, which holds as long as the text
    /// before the match is ASCII. A missing text gives -1, which makes the caller's array access
    /// throw.
    /// </summary>
    private static int Index(byte[] b, string s) => System.Text.Encoding.UTF8.GetString(b).IndexOf(s, StringComparison.Ordinal);

    /// <summary>
    /// Ways to spoil a complete file, by the name the theories pass in. None alters its input:
    /// slices copy, and the byte edits work on a clone. "end marker cut off" searches back from the
    /// second to last byte, which skips the final newline and cuts at the one before the trailer.
    /// Flipping 0x20 turns "Tabby" into "tabby", still valid JSON, so the hash alone betrays it.
    /// "bad trailer" swaps one hex digit of the hash for another.
    /// </summary>
    public static readonly Dictionary<string, Func<byte[], byte[]>> Damages = new()
    {
        ["cut in the middle"] = b => b[..(b.Length / 2)],
        ["end marker cut off"] = b => b[..Array.LastIndexOf(b, (byte)'\n', b.Length - 2)],
        ["last bytes lost"] = b => b[..^3],
        ["one byte changed in a value"] = b => { var c = (byte[])b.Clone(); c[Index(b, "Tabby")] ^= 0x20; return c; },
        ["bad trailer"] = b => { var c = (byte[])b.Clone(); c[^5] = (byte)(c[^5] == (byte)'0' ? '1' : '0'); return c; },
        ["empty"] = _ => Array.Empty<byte>(),
        ["no trailer"] = _ => "{\"ints\":{\"level\":3},\"strings\":{}}"u8.ToArray(),
        ["wrong shape, good trailer"] = _ => WithTrailer("{\"Foo\":1}"),
        ["strings an array, good trailer"] = _ => WithTrailer("{\"ints\":{\"level\":3},\"strings\":[\"x\"]}"),
        ["an int a text, good trailer"] = _ => WithTrailer("{\"ints\":{\"level\":\"3\"},\"strings\":{}}"),
    };

    public enum Older { None, Previous, CompleteTemp, TornTemp }

    /// <summary>
    /// Pairs each of the ten damages with each of the four neighbours, 40 cases in all. The damage
    /// travels as its key and the test looks the function up again.
    /// </summary>
    public static TheoryData<string, Older> DamageCases()
    {
        var cases = new TheoryData<string, Older>();
        foreach (var damage in Damages.Keys)
            foreach (var older in Enum.GetValues<Older>())
                cases.Add(damage, older);
        return cases;
    }

    [Theory]
    [MemberData(nameof(DamageCases))]
    public void ADamagedFileIsKeptAsideAndTheNewestCompleteGenerationLoads(string damage, Older older)
    {
        // The file (level 2) is damaged; beside it lie, by case, the previous generation (level 1), a complete write
        // that was not renamed yet (level 3, newer than the file), or a write cut short.
        var spoilt = Damages[damage](Generation(2));
        File.WriteAllBytes(PrefsPath, spoilt);
        if (older == Older.Previous) File.WriteAllBytes(PrefsPath + ".prev", Generation(1));
        if (older == Older.CompleteTemp) File.WriteAllBytes(PrefsPath + ".tmp", Generation(3));
        // The slot text alone is over 2000 bytes, so the first 100 end inside the body and the
        // trailer is missing.
        if (older == Older.TornTemp) File.WriteAllBytes(PrefsPath + ".tmp", Generation(3)[..100]);

        var after = Open();
        // With no neighbour or a torn one, no complete generation exists, so the level is absent
        // and the default -1 comes back.
        int expected = older switch { Older.Previous => 1, Older.CompleteTemp => 3, _ => -1 };
        Assert.Equal(expected, after.GetInt("level", -1));
        Assert.True(_log.Contains(LogLevel.Error, "damaged"), damage);
        var aside = Directory.GetFiles(_dir.Path, Prefs.FileName + ".damaged-*");
        Assert.Single(aside);
        Assert.Equal(spoilt, File.ReadAllBytes(aside[0]));

        // The next writes never touch what was kept aside, and the recovered state is what they build on.
        after.SetInt("extra", 1);
        after.Save();
        after.SetInt("extra", 2);
        after.Save();
        // Two saves went by since the recovery, enough to rotate the files twice, yet the
        // recovered level and the set-aside copy must both still be there.
        var again = Open();
        Assert.Equal(expected, again.GetInt("level", -1));
        Assert.Equal(2, again.GetInt("extra"));
        Assert.Equal(spoilt, File.ReadAllBytes(aside[0]));
        Assert.Single(Directory.GetFiles(_dir.Path, Prefs.FileName + ".damaged-*"));
    }

    public static TheoryData<string, bool, int, string?> SalvageCases() => new()
    {
        // damage, previous generation present → level loaded, slot text loaded ("older" = the previous one's)
        { "one byte changed in a value", true, 1, "good 2" },     // the slot itself still reads: taken from the damaged file
        { "one byte changed in a value", false, -1, "good 2" },
        { "cut in the middle", true, 1, "good 1" },               // the slot was cut: the previous generation's
        { "cut in the middle", false, -1, null },
        { "bad trailer", true, 1, "good 2" },
    };

    [Theory]
    [MemberData(nameof(SalvageCases))]
    public void TheSalvageRuleTakesOverWhatItTrustsOfTheDamagedFile(string damage, bool previous, int level, string? slot)
    {
        var spoilt = Damages[damage](Generation(2));
        File.WriteAllBytes(PrefsPath, spoilt);
        if (previous) File.WriteAllBytes(PrefsPath + ".prev", Generation(1));
        // Trusts complete slot texts only; everything else comes from the previous generation.
        PreferenceSalvage rule = readable => readable.Where(kv => kv.Key == "slot1" && kv.Value.EndsWith(new string('s', 2000), StringComparison.Ordinal))
            .ToDictionary(kv => kv.Key, kv => (string?)kv.Value);

        var after = new FilePreferenceStore(PrefsPath, rule) { BackgroundWrites = false };
        Assert.Equal(level, after.GetInt("level", -1));
        // The first six characters, "good 1" or "good 2", tell which generation the slot came
        // from.
        Assert.Equal(slot, after.HasKey("slot1") ? after.GetString("slot1")[..6] : null);
        // The damaged file may read "tabby" here. The rule did not return that key, so the value
        // comes from the previous generation or is missing.
        Assert.Equal(previous ? "Tabby" : null, after.HasKey("name") ? after.GetString("name") : null);
        Assert.Single(Directory.GetFiles(_dir.Path, Prefs.FileName + ".damaged-*"));
    }

    [Fact]
    public void ACompleteWriteNotYetRenamedIsNewerThanTheFileAndWins()
    {
        File.WriteAllBytes(PrefsPath, Generation(2));
        File.WriteAllBytes(PrefsPath + ".tmp", Generation(3));

        var after = Open();
        Assert.Equal(3, after.GetInt("level"));
        Assert.True(_log.Contains(LogLevel.Warning, "not been renamed"));
        Assert.Equal(0, _log.Count(LogLevel.Error));
        // The interrupted write is finished: the older file became the previous generation, nothing was lost.
        Assert.False(File.Exists(PrefsPath + ".tmp"));
        Assert.Equal(Generation(3), File.ReadAllBytes(PrefsPath));
        Assert.Equal(Generation(2), File.ReadAllBytes(PrefsPath + ".prev"));
    }

    [Fact]
    public void EachWriteKeepsThePreviousCompleteFileAsASecondGeneration()
    {
        var store = Open();
        int written = 0;
        store.Written += n => written = (int)n;
        store.SetInt("level", 1);
        store.SetString("name", "Tabby");
        store.Save();
        // The first save finds no file to move aside, so a second generation appears from the
        // second save on.
        Assert.False(File.Exists(PrefsPath + ".prev"));
        var first = File.ReadAllBytes(PrefsPath);
        store.SetInt("level", 2);
        store.Save();
        Assert.Equal(first, File.ReadAllBytes(PrefsPath + ".prev"));
        Assert.Equal(2, written);
        // Damage to the file at rest loses at most the last write.
        File.WriteAllBytes(PrefsPath, Damages["one byte changed in a value"](File.ReadAllBytes(PrefsPath)));
        Assert.Equal(1, Open().GetInt("level"));
    }

    [Fact]
    public void AFolderThatRefusesWritesIsLoggedOnceRetriedAndNeverLosesTheFile()
    {
        File.WriteAllBytes(PrefsPath, Generation(5));
        Directory.CreateDirectory(PrefsPath + ".prev");     // the rotation cannot happen: every write fails
        var store = Open();
        Assert.Equal(5, store.GetInt("level"));
        // Tries at 0, 2 and 4 seconds with levels 6, 7 and 8, then a Save: the writes fail, but
        // one error is logged for the whole series.
        for (int i = 0; i < 3; i++)
        {
            store.SetInt("level", 6 + i);
            store.FlushIfDue(i * 2.0);
        }
        store.Save();
        Assert.Equal(1, _log.Count(LogLevel.Error));
        Assert.Equal(Generation(5), File.ReadAllBytes(PrefsPath));

        Directory.Delete(PrefsPath + ".prev");               // the folder takes writes again: the retry lands
        // Nothing was set since the failed Save, so this lands level 8 only if the store still
        // counts the change as unwritten.
        store.FlushIfDue(100);
        Assert.Equal(8, Open().GetInt("level"));
        Assert.True(_log.Contains(LogLevel.Info, "again"));
    }

    [Fact]
    public void AFileThatCannotBeReadIsNeverWrittenOver()
    {
        Directory.CreateDirectory(PrefsPath);                 // stands for a file the player's account may not read
        var store = Open();
        store.SetInt("level", 1);
        store.Save();
        Assert.True(Directory.Exists(PrefsPath));
        Assert.True(_log.Contains(LogLevel.Error, "cannot be read"));
        // Unreadable is not the same as damaged: nothing is set aside, and the path stays as it
        // was.
        Assert.Empty(Directory.GetFiles(_dir.Path, Prefs.FileName + ".damaged-*"));
    }

    [Fact]
    public void FrameFlushesAreBufferedToOneASecondAndPauseWritesAtOnce()
    {
        // Steps of 0.05 s make the 60 rounds last three seconds. The host puts a file store for
        // this folder into Prefs, which the cast below depends on.
        using var host = new HeadlessHost(0.05f, _dir.Path);
        var store = (FilePreferenceStore)Prefs.Store;
        store.BackgroundWrites = false;
        int writes = 0;
        store.Saving += () => writes++;
        var slot = new string('a', 120_000);
        for (int i = 0; i < 60; i++) // three seconds at 20 saves a second
        {
            Prefs.SetString("slot1", slot + i);
            host.Step();
        }
        Assert.InRange(writes, 3, 4);
        Assert.NotEqual(slot + 59, new FilePreferenceStore(PrefsPath).GetString("slot1")); // the last second waits...
        Prefs.Save();
        Assert.Equal(slot + 59, new FilePreferenceStore(PrefsPath).GetString("slot1"));   // ...until a save

        Prefs.SetInt("paused", 1);
        // No Save is called here or before Shutdown below, so the pause and the shutdown have to
        // write the pending change themselves.
        Application.SetPaused(true);
        Assert.Equal(1, new FilePreferenceStore(PrefsPath).GetInt("paused"));
        Application.SetPaused(false);

        Prefs.SetInt("quit", 1);
        Application.Shutdown();
        Assert.Equal(1, new FilePreferenceStore(PrefsPath).GetInt("quit"));
    }

    [Fact]
    public void BackgroundWritesLandBeforeSaveReturns()
    {
        // Background writes stay on here, unlike in Open. Save has to wait until the newest value
        // is on disk, or the reopened store could still see an earlier n.
        var store = new FilePreferenceStore(PrefsPath);
        for (int i = 0; i < 5; i++)
        {
            store.SetInt("n", i);
            store.FlushIfDue(i * 2.0);
        }
        store.Save();
        Assert.Equal(4, Open().GetInt("n"));
    }
}
