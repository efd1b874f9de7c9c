/*
 * Reads one column of a machine's row per call through the inherited Row, so callers need not
 * handle the row struct. An id without a row reads as a default row: empty text or 0.
 */
namespace CatTarvo;

/// <summary>The gacha machines and the pools each draws from.</summary>
public class GachaMachineTable : TableBase<GachaMachineData>
{
    public GachaMachineTable() { }
    public GachaMachineTable(string text) : base(text) { }

    /// <summary>
    /// A text field the row does not set is null in the struct, hence the fallback to empty text
    /// here.
    /// </summary>
    public string LocalName(string id) => Row(id).LocalName ?? "";
    public string Icon(string id) => Row(id).Icon ?? "";
    public string CostItem(string id) => Row(id).CostItem ?? "";
    public int CostItemValue(string id) => Row(id).CostItemValue;
    public int Times(string id) => Row(id).Times;
    public byte Gacha1Pool(string id) => Row(id).Gacha1Pool;
    public byte Gacha2Pool(string id) => Row(id).Gacha2Pool;
    public byte Gacha3Pool(string id) => Row(id).Gacha3Pool;
    public byte Gacha4Pool(string id) => Row(id).Gacha4Pool;
    public byte Gacha5Pool(string id) => Row(id).Gacha5Pool;
    /// <summary>
    /// Returned as stored, not scaled: 2500 in parts of 10000 means 25 percent.
    /// </summary>
    public int Gacha1PoolPercent(string id) => Row(id).Gacha1PoolPercent;
    public int Gacha2PoolPercent(string id) => Row(id).Gacha2PoolPercent;
    public int Gacha3PoolPercent(string id) => Row(id).Gacha3PoolPercent;
    public int Gacha4PoolPercent(string id) => Row(id).Gacha4PoolPercent;
    public int Gacha5PoolPercent(string id) => Row(id).Gacha5PoolPercent;
    public string BonusGachaID(string id) => Row(id).BonusGachaID ?? "";
}
