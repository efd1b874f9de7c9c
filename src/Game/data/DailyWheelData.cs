namespace CatTarvo;

/// <summary>One slice of a lucky wheel table. The wheel's slices are built into its code; nothing loads this table.</summary>
public struct DailyWheelData
{
    public string ItemID;
    public int Count;
    public byte Area;
    public float Probability;
}
