namespace CatTarvo;

/// <summary>One day of the daily login calendar; the row id is "Day" and the day number (1 to 15).</summary>
public struct DailyData
{
    public int Day;
    /// <summary>The reward: free gems "101", or the machine id of one gacha pull.</summary>
    public string ItemID;
    public uint Count;
    /// <summary>Not read by the game.</summary>
    public string SubstituteID;
    public int SubstituteCount;
}
