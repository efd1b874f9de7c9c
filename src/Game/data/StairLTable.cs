namespace CatTarvo;

/// <summary>The stairs from an upper platform down to the lower left.</summary>
public class StairLTable : ConnectorTable
{
    public StairLTable() { }
    public StairLTable(string text) : base(text) { }
}
