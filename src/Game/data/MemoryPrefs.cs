/*
 * Keeps preferences in one dictionary owned by the instance, so they are lost with it.
 */
namespace CatTarvo;

// TODO: goes with IPrefsSeam once the engine's preferences store is in.
internal sealed class MemoryPrefs : IPrefsSeam
{
    private readonly Dictionary<string, object> values = new();
    /// <summary>
    /// A value of the other type also gives the default: after SetString("a", "5"), GetInt("a", 0)
    /// returns 0.
    /// </summary>
    public int GetInt(string key, int defaultValue) => values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
    public void SetInt(string key, int value) => values[key] = value;
    public string GetString(string key, string defaultValue) => values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;
    public void SetString(string key, string value) => values[key] = value;
    public bool HasKey(string key) => values.ContainsKey(key);
    public void DeleteKey(string key) => values.Remove(key);
    /// <summary>
    /// Setters take effect at once, leaving nothing to flush.
    /// </summary>
    public void Save() { }
}
