namespace CatTarvo;

/// <summary>An object of objects of texts, kept as read. Nothing in the game loads it.</summary>
public class PlateIndexItemTable : TableBase<PlateIndexItem>
{
    public readonly Dictionary<string, Dictionary<string, string>> data = new(StringComparer.Ordinal);

    public PlateIndexItemTable() { }

    public PlateIndexItemTable(string text)
    {
        var outer = TableText.ReadNested(text, nameof(PlateIndexItemTable));
        if (outer == null) return;
        foreach (var (key, inner) in outer)
        {
            if (!data.TryGetValue(key, out var row)) data.Add(key, row = new(StringComparer.Ordinal));
            foreach (var (innerKey, value) in inner) row.TryAdd(innerKey, value.ToString());
        }
    }
}
