namespace CatTarvo;

/// <summary>The achievements, tier by tier.</summary>
public class AchievementTable : TableBase<AchievementData>
{
    public AchievementTable() { }
    public AchievementTable(string text) : base(text) { }

    /// <summary>A new dictionary of copies of every row of that tier, in table order.</summary>
    public OrderedDictionary<string, AchievementData> DataRank(byte rank)
    {
        var list = new OrderedDictionary<string, AchievementData>(StringComparer.Ordinal);
        foreach (var (id, row) in TableData)
            if (row.Rank == rank) list.Add(id, row);
        return list;
    }

    public byte Type(string id) => Row(id).Type;
    public byte Rank(string id) => Row(id).Rank;
    public string LocalName(string id) => Row(id).LocalName ?? "";
    public string LocalInfo(string id) => Row(id).LocalInfo ?? "";
    public long Times(string id) => Row(id).Times;
    public string Next(string id) => Row(id).Next ?? "";
}
