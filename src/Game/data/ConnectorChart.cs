namespace CatTarvo;

/// <summary>Record type of the connector charts, which read their own JSON form instead of rows.</summary>
public struct ConnectorChart
{
}
