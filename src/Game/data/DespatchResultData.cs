namespace CatTarvo;

/// <summary>One reward line of an expedition; the row id is free text.</summary>
public struct DespatchResultData
{
    public string DespatchID;
    /// <summary>"1" money, "101" free gems, or the machine id of a gacha ball.</summary>
    public string RewardID;
    /// <summary>For money: seconds of the board's base income; for gems: the gems; for balls: how many.</summary>
    public float Amount;
    /// <summary>Chance in percent; 100 means certain.</summary>
    public float Probability;
}
