namespace CatTarvo;

/// <summary>One tier of an achievement; the row id is the achievement id.</summary>
public struct AchievementData
{
    /// <summary>An <see cref="eAchievementType"/> number.</summary>
    public byte Type;
    /// <summary>Tier; rank 1 rows are the first tier of each kind.</summary>
    public byte Rank;
    public string LocalName;
    /// <summary>Localization id of the description; its text takes the target as {0}.</summary>
    public string LocalInfo;
    /// <summary>Target count.</summary>
    public long Times;
    /// <summary>Reward kind: 1 money, 101 free gems.</summary>
    public byte ProfitType;
    public ulong ProfitValue;
    /// <summary>Not read by the game.</summary>
    public string ItemID;
    public string ItemNUm;
    /// <summary>Id of the next tier's row; empty for the last tier.</summary>
    public string Next;
}
