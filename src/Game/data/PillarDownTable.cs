namespace CatTarvo;

/// <summary>The pillars straight under a platform.</summary>
public class PillarDownTable : ConnectorTable
{
    public PillarDownTable() { }
    public PillarDownTable(string text) : base(text) { }
}
