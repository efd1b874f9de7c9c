namespace CatTarvo;

/// <summary>An item offered only during a holiday; the row id is free text.</summary>
public struct LimitedTimeItemData
{
    /// <summary>The row's own id.</summary>
    public string ID;
    public int Stage;
    /// <summary>The holiday it belongs to ("Holiday Special").</summary>
    public string HolidayID;
    /// <summary>The item id (an item-table row); unique over the table.</summary>
    public string ItemID;
}
