namespace CatTarvo;

/// <summary>One day of the holiday calendar; row ids "Day1" to "Day10" and "Day1_ex" (the first day for owners of the holiday item).</summary>
public struct DailyHolidayData
{
    public int Day;
    public string ItemID_Holiday;
    public uint Count_Holiday;
    /// <summary>Not read by the game.</summary>
    public string Holiday_SubstituteID;
    public int Holiday_SubstituteCount;
}
