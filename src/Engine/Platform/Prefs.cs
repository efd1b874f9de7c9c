using Engine.Core;
using Engine.Loop;

namespace Engine.Platform;

/// <summary>
/// The preference store the game uses, by key. A memory store until the host opens the file in the data folder
/// (<see cref="OpenFile"/>). A file store is flushed at the end of frames (at most once a second of real time while
/// dirty), when the application pauses and when it shuts down.
/// </summary>
public static class Prefs
{
    public const string FileName = "prefs.json";

    /// <summary>After the other end-of-frame hooks, so values set there go into the same flush.</summary>
    public const int HookOrder = 10_000;

    private static IPreferenceStore _store = new MemoryPreferenceStore();
    private static readonly Action FlushHook = FlushIfDue;

    static Prefs()
    {
        World.Resetting += AddHook;
        AddHook();
    }

    public static IPreferenceStore Store
    {
        get => _store;
        set => Use(value);
    }

    /// <summary>Switches stores; the one in use is saved (and disposed if it is disposable) first.</summary>
    public static void Use(IPreferenceStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        if (ReferenceEquals(store, _store)) return;
        var old = _store;
        old.Save();
        (old as IDisposable)?.Dispose();
        _store = store;
        Clocks.OnStoreChanged();
    }

    /// <summary>What of a damaged preferences file the game trusts (see <see cref="PreferenceSalvage"/>); set
    /// before <see cref="OpenFile"/>.</summary>
    public static PreferenceSalvage? Salvage { get; set; }

    /// <summary>Opens (or creates) the preferences file in <paramref name="folder"/> and uses it.</summary>
    public static FilePreferenceStore OpenFile(string folder)
    {
        var store = new FilePreferenceStore(Path.Combine(folder, FileName), Salvage);
        Use(store);
        return store;
    }

    public static int GetInt(string key, int defaultValue = 0) => _store.GetInt(key, defaultValue);
    public static void SetInt(string key, int value) => _store.SetInt(key, value);
    public static string GetString(string key, string defaultValue = "") => _store.GetString(key, defaultValue);
    public static void SetString(string key, string value) => _store.SetString(key, value);
    public static void SetString(string key, ReadOnlySpan<char> value) => _store.SetString(key, value);
    public static bool HasKey(string key) => _store.HasKey(key);
    public static void DeleteKey(string key) => _store.DeleteKey(key);
    public static void DeleteAll() => _store.DeleteAll();

    /// <summary>Writes pending changes now.</summary>
    public static void Save() => _store.Save();

    private static void AddHook() => FrameLoop.AddHook(FramePhase.EndOfFrame, HookOrder, FlushHook);

    private static void FlushIfDue()
    {
        if (_store is FilePreferenceStore file) file.FlushIfDue(Time.realtimeSinceStartup);
    }
}
