namespace CatTarvo;

/// <summary>A lucky wheel table. Nothing in the game loads it: the wheel's slices and weights are built into its code.</summary>
public class DailyWheelTable : TableBase<DailyWheelData>
{
    public DailyWheelTable() { }
    public DailyWheelTable(string text) : base(text) { }

    public string ItemID(string id) => Row(id).ItemID ?? "";
    public int Count(string id) => Row(id).Count;
    public byte Area(string id) => Row(id).Area;
    public float Probability(string id) => Row(id).Probability;
}
