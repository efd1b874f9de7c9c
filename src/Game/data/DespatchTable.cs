namespace CatTarvo;

/// <summary>The expeditions.</summary>
public class DespatchTable : TableBase<DespatchData>
{
    public DespatchTable() { }
    public DespatchTable(string text) : base(text) { }

    /// <summary>A new dictionary of every expedition open to that best-cat level, with its weight, in table order.</summary>
    public OrderedDictionary<string, int> ListDespatch(int catLevel)
    {
        var list = new OrderedDictionary<string, int>(StringComparer.Ordinal);
        foreach (var (id, row) in TableData)
            if (row.CatLevel <= catLevel) list.Add(id, row.Probability);
        return list;
    }

    public int Rarity(string id) => Row(id).Rarity;
    public int Time(string id) => Row(id).Time;
}
