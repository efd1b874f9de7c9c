namespace CatTarvo;

/// <summary>One expedition; the row id is the expedition id.</summary>
public struct DespatchData
{
    /// <summary>An <see cref="eDespatchRarity"/> number.</summary>
    public int Rarity;
    /// <summary>Weight of the expedition when the offers are drawn.</summary>
    public int Probability;
    /// <summary>Lowest best-cat level at which the expedition can be offered.</summary>
    public int CatLevel;
    /// <summary>Duration in minutes.</summary>
    public int Time;
}
