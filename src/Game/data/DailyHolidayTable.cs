/*
 * Looks up single fields of a holiday calendar row by its id, such as "Day1_ex", over rows held by
 * the base table.
 */
namespace CatTarvo;

/// <summary>The holiday login calendar.</summary>
public class DailyHolidayTable : TableBase<DailyHolidayData>
{
    public DailyHolidayTable() { }
    public DailyHolidayTable(string text) : base(text) { }

    public int Day(string id) => Row(id).Day;
    /// <summary>
    /// A null field in the row struct becomes the empty text, so callers never get null.
    /// </summary>
    public string ItemID_Holiday(string id) => Row(id).ItemID_Holiday ?? "";
    public uint Count_Holiday(string id) => Row(id).Count_Holiday;
    public string Holiday_SubstituteID(string id) => Row(id).Holiday_SubstituteID ?? "";
    public int Holiday_SubstituteCount(string id) => Row(id).Holiday_SubstituteCount;
}
