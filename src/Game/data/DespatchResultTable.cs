namespace CatTarvo;

/// <summary>The reward lines of the expeditions.</summary>
public class DespatchResultTable : TableBase<DespatchResultData>
{
    public DespatchResultTable() { }
    public DespatchResultTable(string text) : base(text) { }

    /// <summary>A new dictionary of the reward lines of one expedition, in table order.</summary>
    public OrderedDictionary<string, DespatchResultData> ListDespatch(string DespatchID)
    {
        var list = new OrderedDictionary<string, DespatchResultData>(StringComparer.Ordinal);
        foreach (var (id, row) in TableData)
            if (row.DespatchID == DespatchID) list.Add(id, row);
        return list;
    }
}
