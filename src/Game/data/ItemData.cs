namespace CatTarvo;

/// <summary>One item that can be owned; the row id is the item id.</summary>
public struct ItemData
{
    /// <summary>Localization id of the item's name.</summary>
    public string LocalName;
    public int Stage;
    /// <summary>Rarity 0 to 3, higher is rarer.</summary>
    public byte Rank;
    /// <summary>The item's kind, tested by substring: "CatParts", "MaxAway", "BoxTime", "BoxLv", "Plate", "Color", "BackGround".</summary>
    public string Feature;
    /// <summary>1 when the item is owned at most once; any other value stacks.</summary>
    public byte Only;
}
