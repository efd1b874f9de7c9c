namespace CatTarvo;

/// <summary>The stairs from an upper platform down to the lower right.</summary>
public class StairRTable : ConnectorTable
{
    public StairRTable() { }
    public StairRTable(string text) : base(text) { }
}
