namespace CatTarvo;

/// <summary>The items: cat decorations, board decorations, power-ups and holiday items.</summary>
public class ItemTable : TableBase<ItemData>
{
    public const string FEATURE_CATPARTS = "CatParts";

    public ItemTable() { }
    public ItemTable(string text) : base(text) { }

    public string LocalName(string id) => Row(id).LocalName ?? "";
    public int Stage(string id) => Row(id).Stage;
    public byte Rank(string id) => Row(id).Rank;
    public string Feature(string id) => Row(id).Feature ?? "";

    /// <summary>True when the row exists and its <c>Only</c> is exactly 1.</summary>
    public bool Only(string id) => id != null && TableData.TryGetValue(id, out var item) && item.Only == 1;

    /// <summary>A new list of the items whose feature contains "CatParts", in table order.</summary>
    public List<string> CatPartsItemList()
    {
        var list = new List<string>();
        foreach (var (id, item) in TableData)
            if (item.Feature != null && item.Feature.Contains(FEATURE_CATPARTS, StringComparison.Ordinal)) list.Add(id);
        return list;
    }

    /// <summary>A new list of the items owned at most once, in table order.</summary>
    public List<string> OnlyItemList()
    {
        var list = new List<string>();
        foreach (var (id, item) in TableData)
            if (item.Only == 1) list.Add(id);
        return list;
    }
}
