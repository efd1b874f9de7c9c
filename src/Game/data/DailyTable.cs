namespace CatTarvo;

/// <summary>The daily login calendar, one row per day in day order.</summary>
public class DailyTable : TableBase<DailyData>
{
    public DailyTable() { }
    public DailyTable(string text) : base(text) { }

    public int Day(string id) => Row(id).Day;
    public string ItemID(string id) => Row(id).ItemID ?? "";
    public uint Count(string id) => Row(id).Count;
    public string SubstituteID(string id) => Row(id).SubstituteID ?? "";
    public int SubstituteCount(string id) => Row(id).SubstituteCount;
}
