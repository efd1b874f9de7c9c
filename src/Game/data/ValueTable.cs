using Engine.Core;

namespace CatTarvo;

/// <summary>
/// The global tuning values, read from the row <see cref="Common"/>. A table without that row is broken data
/// (the table check reports it); the game then logs it once and reads zeros rather than failing.
/// </summary>
public class ValueTable : TableBase<TableData>
{
    public const string Common = "Common";

    private readonly TableData common;

    public ValueTable() { }

    public ValueTable(string text) : base(text)
    {
        if (!TableData.TryGetValue(Common, out common))
            Log.Error($"ValueTable has no row {Common}: every tuning value reads 0");
    }

    public int MaxLevel => common.MaxLevel;
    public ulong MaxMoney => common.MaxMoney;
    public uint OfflineMin => common.OfflineMin;
    public uint OfflineMax => common.OfflineMax;
    public int Gem1GachaCost => common.Gem1GachaCost;
    public int Gem10GachaCost => common.Gem10GachaCost;
    public int SpeedUpAddSecond => common.SpeedUpAddSecond;
    public int SpeedUpLimitSecond => common.SpeedUpLimitSecond;
    public int FreeGachaCDHour => common.FreeGachaCDHour;
    public int Profit5XAddSecond => common.Profit5XAddSecond;
    public int NoobPackAddHour => common.NoobPackAddHour;
    public int MiniGameCDAddMinute => common.MiniGameCDAddMinute;
    public string Default_SpecailEvent => common.Default_SpecailEvent ?? "";
    public string Default_HolidayEvent => common.Default_HolidayEvent ?? "";
}
