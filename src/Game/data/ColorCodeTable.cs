using Engine.Core;

namespace CatTarvo;

/// <summary>
/// The plate colours, listed with "default" first: the editor gives the colour at list position i (from 1)
/// the item 13000 + 10 × i. A reverse index by plate colour finds the row of a saved colour.
/// </summary>
public class ColorCodeTable : TableBase<sColorCode>
{
    public const string DEFAULT = "default";

    /// <summary>Plate colour text to (row id, record), in table order; a colour listed twice is logged and the first kept.</summary>
    public readonly Dictionary<string, (string Key, sColorCode Code)> colorcodes = new(StringComparer.Ordinal);

    private readonly sColorCode fallback = new() { HexPlate = "FFFFFFFF", HexPillar = "FFFFFFFF" };

    public ColorCodeTable() { }

    public ColorCodeTable(string text) : base(text)
    {
        foreach (var (id, row) in TableData)
        {
            var hex = row.HexPlate ?? "";
            if (!colorcodes.TryAdd(hex, (id, row)))
                Log.Error($"ColorCodeTable: colour {hex} of row {id} is listed twice; the first row is kept");
        }
        if (!TableData.ContainsKey(DEFAULT))
            Log.Error($"ColorCodeTable has no row {DEFAULT}: white stands in for it");
    }

    /// <summary>The row "default" (white when the table lacks it).</summary>
    public sColorCode Default => TableData.TryGetValue(DEFAULT, out var row) ? row : fallback;

    /// <summary>The colour pair of a plate colour; an unknown colour is logged and gives <see cref="Default"/>.</summary>
    public sColorCode ColorCode(string hexPlate)
    {
        if (hexPlate != null && colorcodes.TryGetValue(hexPlate, out var entry)) return entry.Code;
        Log.Error($"{hexPlate} is not in Key");
        return Default;
    }

    /// <summary>The row id of a plate colour; an unknown colour is logged and gives "default".</summary>
    public string Key(string hexPlate)
    {
        if (hexPlate != null && colorcodes.TryGetValue(hexPlate, out var entry)) return entry.Key;
        Log.Error($"{hexPlate} is not in Key");
        return DEFAULT;
    }
}
