namespace Engine.Platform;

/// <summary>
/// Integer and string values by key, kept in memory and written out by the store as it sees fit
/// (<see cref="FilePreferenceStore"/>: buffered, atomic). A key holds one value: setting an int replaces a string
/// under the same key and the other way round; reading the other kind gives the default.
/// Main thread only.
/// </summary>
public interface IPreferenceStore
{
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
    string GetString(string key, string defaultValue = "");
    void SetString(string key, string value);

    /// <summary>Sets a string value from characters the caller keeps (a reused buffer). A store that keeps its own
    /// buffers copies them, so setting a large text often leaves no garbage; others take it as a string.</summary>
    void SetString(string key, ReadOnlySpan<char> value) => SetString(key, new string(value));
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>Writes pending changes now.</summary>
    void Save();

    /// <summary>Raised just before the values are written, so late writers (the device clock's last-seen time)
    /// go into the same write.</summary>
    event Action? Saving;
}
