using Engine.Core;

namespace CatTarvo;

/// <summary>The holiday items, with a second index by item id built once in table order.</summary>
public class LimitedTimeItemTable : TableBase<LimitedTimeItemData>
{
    /// <summary>Item id to its row. An item listed twice is broken data: it is logged and the first row kept.</summary>
    public readonly Dictionary<string, LimitedTimeItemData> itemLimitedTimeData = new(StringComparer.Ordinal);

    public LimitedTimeItemTable() { }

    public LimitedTimeItemTable(string text) : base(text)
    {
        foreach (var (id, row) in TableData)
        {
            var itemID = row.ItemID ?? "";
            if (!itemLimitedTimeData.TryAdd(itemID, row))
                Log.Error($"LimitedTimeItemTable: item {itemID} of row {id} is listed twice; the first row is kept");
        }
    }

    public string ItemID(string id) => Row(id).ItemID ?? "";
    public int Stage(string id) => Row(id).Stage;
    public string HolidayID(string id) => Row(id).HolidayID ?? "";

    /// <summary>A new list of the item ids of the stage's holiday, in table order.</summary>
    public List<string> ItemList(int stage, string holidayID)
    {
        var list = new List<string>();
        foreach (var row in TableData.Values)
            if (row.Stage == stage && row.HolidayID == holidayID) list.Add(row.ItemID ?? "");
        return list;
    }

    /// <summary>True when a row has that stage, holiday and item.</summary>
    public bool IsLimitedTimeItem(int stage, string holidayID, string item)
    {
        foreach (var row in TableData.Values)
            if (row.Stage == stage && row.HolidayID == holidayID && row.ItemID == item) return true;
        return false;
    }

    /// <summary>True when the item is a holiday item of any stage and holiday.</summary>
    public bool IsLimitedTimeItem(string itemID) => itemID != null && itemLimitedTimeData.ContainsKey(itemID);

    /// <summary>The holiday of a holiday item; the empty text for any other item.</summary>
    public string GetHolidayID(string itemID)
        => itemID != null && itemLimitedTimeData.TryGetValue(itemID, out var row) ? row.HolidayID ?? "" : "";
}
