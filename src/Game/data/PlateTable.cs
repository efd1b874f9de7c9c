using System.Globalization;
using Engine.Core;

namespace CatTarvo;

/// <summary>
/// The plate shapes, with an index of plate number to unlocking item. Plate 0 (<see cref="ePlate.Air"/>) has
/// no editor item and is left out of the index; a row id that is no number is logged and left out.
/// </summary>
public class PlateTable : TableBase<sPlateData>
{
    /// <summary>Plate number to the item that unlocks it, in table order.</summary>
    public readonly OrderedDictionary<int, string> plateIndexItem = new();

    private string[]? items;

    public PlateTable() { }

    public PlateTable(string text) : base(text)
    {
        foreach (var (id, row) in TableData)
        {
            if (!int.TryParse(id, NumberStyles.Integer, CultureInfo.InvariantCulture, out var plate))
            {
                Log.Error($"key {id} is not exit!!!");
                continue;
            }
            if (plate == 0) continue;
            plateIndexItem[plate] = row.ItemID ?? "";
        }
    }

    public OrderedDictionary<int, string> PlateIndexItem => plateIndexItem;

    /// <summary>The items of the indexed plates in table order; built on the first call and returned unchanged afterwards.</summary>
    public string[] GetItemIDs() => items ??= plateIndexItem.Values.ToArray();

    public int PlateCount => plateIndexItem.Count;
}
