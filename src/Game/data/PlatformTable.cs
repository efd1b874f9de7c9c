using Engine.Core;

namespace CatTarvo;

/// <summary>The platform kinds named by the generation table.</summary>
public class PlatformTable : TableBase<PlatformData>
{
    public PlatformTable() { }
    public PlatformTable(string text) : base(text) { }

    /// <summary>The kind of <paramref name="key"/>; a missing one is logged and gives plate 0 with no adornment.</summary>
    public PlatformData GetData(string key)
    {
        if (key != null && TableData.TryGetValue(key, out var data)) return data;
        Log.Error($"not ContainsKey({key}) !!!");
        return default;
    }
}
