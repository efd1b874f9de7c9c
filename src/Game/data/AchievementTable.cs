namespace CatTarvo;

/// <summary>The achievements, tier by tier.</summary>
public class AchievementTable : TableBase<AchievementData>
{
    public AchievementTable() { }
    /// <summary>Reads the rows; a row whose kind is unknown or whose target is below 1 could never be shown or
    /// reached (its progress would divide by zero), so it is logged and left out.</summary>
    public AchievementTable(string text) : base(text)
    {
        foreach (var (id, row) in TableData.ToList())
        {
            if (!Enum.IsDefined((eAchievementType)row.Type))
            {
                Engine.Core.Log.Error($"AchievementTable: row {id} has the unknown kind {row.Type}; it is left out");
                TableData.Remove(id);
            }
            else if (row.Times < 1)
            {
                Engine.Core.Log.Error($"AchievementTable: row {id} has the target {row.Times}; a target must be 1 or more, the row is left out");
                TableData.Remove(id);
            }
        }
    }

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
