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
        Prefs.Use(new MemoryPreferenceStore());
        _dir.Dispose();
    }

    private FilePreferenceStore Open() => new(PrefsPath) { BackgroundWrites = false };

    [Fact]
    public void ValuesSurviveAReopenAndKeysHoldOneKind()
    {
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
        Assert.False(File.Exists(PrefsPath + ".tmp"));
        Assert.Equal(0, _log.Count(LogLevel.Error));
    }

    public static TheoryData<string, Func<byte[], byte[]>> Damage() => new()
    {
        { "cut in the middle", b => b[..(b.Length / 2)] },
        { "end marker cut off", b => b[..Array.LastIndexOf(b, (byte)'\n', b.Length - 2)] },
        { "last bytes lost", b => b[..^3] },
        { "one byte changed", b => { var c = (byte[])b.Clone(); c[10] ^= 0x20; return c; } },
        { "empty", _ => Array.Empty<byte>() },
        { "not ours", _ => "{\"ints\":{\"level\":3}}"u8.ToArray() },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void ADamagedFileIsSetAsideWithAnErrorNotOverwritten(string damage, Func<byte[], byte[]> spoil)
    {
        var store = Open();
        store.SetInt("level", 12);
        store.SetString("slot1", new string('s', 5000));
        store.Save();
        var spoilt = spoil(File.ReadAllBytes(PrefsPath));
        File.WriteAllBytes(PrefsPath, spoilt);

        var after = Open();
        Assert.False(after.HasKey("level"), damage);
        Assert.True(_log.Contains(LogLevel.Error, "damaged"), damage);
        var aside = Directory.GetFiles(_dir.Path, Prefs.FileName + ".damaged-*");
        Assert.Single(aside);
        Assert.Equal(spoilt, File.ReadAllBytes(aside[0]));

        after.SetInt("level", 1); // the next write goes to a new file; the damaged one stays aside
        after.Save();
        Assert.Equal(1, Open().GetInt("level"));
        Assert.Single(Directory.GetFiles(_dir.Path, Prefs.FileName + ".damaged-*"));
    }

    [Fact]
    public void ADamagedFileWithACompleteUnfinishedWriteBesideItRecoversThatWrite()
    {
        var store = Open();
        store.SetInt("level", 4);
        store.Save();
        File.Copy(PrefsPath, PrefsPath + ".tmp");   // complete, but cut off before the rename...
        File.WriteAllText(PrefsPath, "{\"in");       // ...and the real file lost
        var after = Open();
        Assert.Equal(4, after.GetInt("level"));
        Assert.True(_log.Contains(LogLevel.Error, "recovered"));
        Assert.True(after.IsDirty); // written back at the next flush
    }

    [Fact]
    public void FrameFlushesAreBufferedToOneASecondAndPauseWritesAtOnce()
    {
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
