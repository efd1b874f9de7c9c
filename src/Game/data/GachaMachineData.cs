namespace CatTarvo;

/// <summary>One gacha machine; the row id is the machine id.</summary>
public struct GachaMachineData
{
    public string LocalName;
    public string Icon;
    public string CostItem;
    public int CostItemValue;
    public int Times;
    /// <summary>The pools drawn from and their weights in parts of 10000; the engine reads pools 1 to 4.</summary>
    public byte Gacha1Pool;
    public byte Gacha2Pool;
    public byte Gacha3Pool;
    public byte Gacha4Pool;
    public byte Gacha5Pool;
    public int Gacha1PoolPercent;
    public int Gacha2PoolPercent;
    public int Gacha3PoolPercent;
    public int Gacha4PoolPercent;
    public int Gacha5PoolPercent;
    public string BonusGachaID;
}
