using Engine.Core;

namespace CatTarvo;

/// <summary>The platforms each player level adds, grouped by level in table order.</summary>
public class PlatformGenerateTable : TableBase<sPlatformGenerate>
{
    /// <summary>Player level to its rows, in table order.</summary>
    public readonly Dictionary<int, List<sPlatformGenerate>> LevelKeyData = new();

    public PlatformGenerateTable() { }

    public PlatformGenerateTable(string text) : base(text)
    {
        foreach (var row in TableData.Values)
        {
            if (!LevelKeyData.TryGetValue(row.Level, out var list))
                LevelKeyData.Add(row.Level, list = new List<sPlatformGenerate>());
            list.Add(row);
        }
    }

    /// <summary>The rows of a level (the stored list itself); a level without rows is logged and gives a new empty list.</summary>
    public List<sPlatformGenerate> PlatformDatas(int level)
    {
        if (LevelKeyData.TryGetValue(level, out var list)) return list;
        Log.Error($"Not ContainsKey({level})");
        return new List<sPlatformGenerate>();
    }
}
