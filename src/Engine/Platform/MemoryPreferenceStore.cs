/*
 * Keeps both kinds of value as objects in one dictionary: a setter overwrites whatever the key
 * held, and a getter tests the stored type, giving the default for a missing key or the other
 * kind. Keyed calls go through Key, so a null key throws. Save writes nothing out; it raises
 * Saving and then counts.
 */
namespace Engine.Platform;

/// <summary>A preference store that only lives in memory: the default until the host opens the file store, and the
/// one tests use. It counts its saves.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);

    public int SaveCount { get; private set; }

    public event Action? Saving;

    public int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(Key(key), out var v) && v is int i ? i : defaultValue;

    public void SetInt(string key, int value) => _values[Key(key)] = value;

    public string GetString(string key, string defaultValue = "") => _values.TryGetValue(Key(key), out var v) && v is string s ? s : defaultValue;

    /// <summary>
    /// A null value is stored as "", so the key exists and reads back "" instead of the caller's
    /// default.
    /// </summary>
    public void SetString(string key, string value) => _values[Key(key)] = value ?? "";

    public void SetString(string key, ReadOnlySpan<char> value)
    {
        // Unchanged text returns before a string is allocated.
        if (_values.TryGetValue(Key(key), out var v) && v is string s && value.SequenceEqual(s)) return;
        _values[key] = new string(value);
    }

    public bool HasKey(string key) => _values.ContainsKey(Key(key));

    public void DeleteKey(string key) => _values.Remove(Key(key));

    public void DeleteAll() => _values.Clear();

    public void Save()
    {
        Saving?.Invoke();
        SaveCount++;
    }

    private static string Key(string key) => key ?? throw new ArgumentNullException(nameof(key));
}
