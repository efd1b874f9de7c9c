using Engine.Core;
using Newtonsoft.Json.Linq;

namespace CatTarvo;

/// <summary>
/// A chart of which connector joins two plates: an object whose members are the upper ("from") plate's
/// <see cref="ePlate"/> name, each an object mapping the lower ("to") plate's name to the decimal text of a
/// connector number. A name that is no plate, or a pair listed twice, is logged and skipped (first kept).
/// </summary>
public abstract class ConnectorTable : TableBase<ConnectorChart>
{
    /// <summary>From-plate name to to-plate name to connector number text, as the text lists them.</summary>
    public readonly Dictionary<string, Dictionary<string, string>> data = new(StringComparer.Ordinal);

    /// <summary>(from-plate number, to-plate number) to connector number text.</summary>
    public readonly Dictionary<(int, int), string> pairs = new();

    protected ConnectorTable() { }

    protected ConnectorTable(string text)
    {
        var name = GetType().Name;
        var outer = TableText.ReadNested(text, name);
        if (outer == null) return;
        foreach (var (fromName, inner) in outer)
        {
            if (!TryPlate(fromName, out var from))
            {
                Log.Error($"{name}: {fromName} is no plate name");
                continue;
            }
            if (!data.TryGetValue(fromName, out var row)) data.Add(fromName, row = new(StringComparer.Ordinal));
            foreach (var (toName, value) in inner)
            {
                if (!TryPlate(toName, out var to))
                {
                    Log.Error($"{name}: {toName} is no plate name");
                    continue;
                }
                var valueText = value.Type == JTokenType.Null ? "" : value.ToString();
                if (!pairs.TryAdd(((int)from, (int)to), valueText))
                {
                    Log.Error($"{name}: the pair [{fromName}, {toName}] is listed twice; the first is kept");
                    continue;
                }
                row[toName] = valueText;
            }
        }
    }

    /// <summary>The connector number text of the pair; a missing pair is logged and gives the empty text.</summary>
    public string GetConnectors(int plateID_1, int plateID_2)
    {
        if (pairs.TryGetValue((plateID_1, plateID_2), out var value)) return value;
        Log.Error($"not ContainsKey([{plateID_1}, {plateID_2}])");
        return "";
    }

    /// <summary>Plate names must be spelt exactly as the enumeration spells them (no numbers, no case changes).</summary>
    private static bool TryPlate(string name, out ePlate plate)
    {
        plate = ePlate.Air;
        if (Array.IndexOf(PlateNames, name) < 0) return false;
        plate = Enum.Parse<ePlate>(name);
        return true;
    }

    private static readonly string[] PlateNames = Enum.GetNames<ePlate>();
}
