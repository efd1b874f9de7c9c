namespace CatTarvo;

/// <summary>The gacha pools: one row per pool entry.</summary>
public class GachaTable : TableBase<GachaData>
{
    public GachaTable() { }
    public GachaTable(string text) : base(text) { }

    /// <summary>A new list of the row ids of the pool's entries, in table order.</summary>
    public List<string> PoolGacha(byte pool)
    {
        var list = new List<string>();
        foreach (var (id, row) in TableData)
            if (row.Pool == pool) list.Add(id);
        return list;
    }

    public byte Pool(string id) => Row(id).Pool;
    public string ItemID(string id) => Row(id).ItemID ?? "";
    public int Probability(string id) => Row(id).Probability;
}
