namespace CatTarvo;

/// <summary>The global tuning values: the one row "Common" of the value table.</summary>
public struct TableData
{
    /// <summary>Not read by the game.</summary>
    public int MaxLevel;
    /// <summary>Upper bound of every item count that grows by adding, and of the prices shown in the cat shop.</summary>
    public ulong MaxMoney;
    /// <summary>Minutes the game must have been away before offline money is paid.</summary>
    public uint OfflineMin;
    /// <summary>Base cap in minutes of the paid offline time.</summary>
    public uint OfflineMax;
    /// <summary>Not read by the game (the gacha prices are constants of the machines).</summary>
    public int Gem1GachaCost;
    public int Gem10GachaCost;
    /// <summary>Seconds one speed-up advertisement adds.</summary>
    public int SpeedUpAddSecond;
    /// <summary>Longest time, in seconds from now, that the speed-up and the profit boost may run ahead.</summary>
    public int SpeedUpLimitSecond;
    /// <summary>Hours of the free-pull cool-down.</summary>
    public int FreeGachaCDHour;
    /// <summary>Seconds one profit-boost advertisement adds.</summary>
    public int Profit5XAddSecond;
    /// <summary>Hours the starter-pack offer stays open.</summary>
    public int NoobPackAddHour;
    /// <summary>Minutes of the mini-game cool-down.</summary>
    public int MiniGameCDAddMinute;
    /// <summary>Not read by the game.</summary>
    public string Default_SpecailEvent;
    public string Default_HolidayEvent;
}
