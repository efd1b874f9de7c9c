namespace CatTarvo;

/// <summary>One entry of a gacha pool; the row id is free text.</summary>
public struct GachaData
{
    /// <summary>The pool the entry belongs to.</summary>
    public byte Pool;
    /// <summary>The item the entry yields.</summary>
    public string ItemID;
    /// <summary>A weight the gacha engine does not read: every entry of a pool is equally likely.</summary>
    public int Probability;
}
