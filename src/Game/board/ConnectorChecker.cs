using System.Globalization;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>Decides a connector's type and colour from the two platforms facing each other across its spot.</summary>
public class ConnectorChecker : Checker
{
    public Connector connector;

    public ConnectorChecker(Vector2 spot, Connector connector)
    {
        coordinate = spot;
        this.connector = connector;
    }

    /// <summary>
    /// <paramref name="dir"/> is the step from the asking platform to this spot: a diagonal asker prefers the stair
    /// that runs through it and falls back to the other one; an asker straight above or below asks for a pillar.
    /// </summary>
    public void Check(Vector2 dir)
    {
        if (Same(dir, Right_Down) || Same(dir, Left_Up))
        {
            SetStairR();
            if (connector.Type == eConnector.None) SetStairL();
        }
        else if (Same(dir, Left_Down) || Same(dir, Right_Up))
        {
            SetStairL();
            if (connector.Type == eConnector.None) SetStairR();
        }
        else SetConnector(coordinate + Vector2.UnitY, coordinate - Vector2.UnitY, ResourceStation.LoadJson<PillarDownTable>());
    }

    public void SetStairR() => SetConnector(coordinate + Left_Up, coordinate + Right_Down, ResourceStation.LoadJson<StairRTable>());

    public void SetStairL() => SetConnector(coordinate + Right_Up, coordinate + Left_Down, ResourceStation.LoadJson<StairLTable>());

    /// <summary><paramref name="fromLoc"/> is the upper platform; with either platform missing the connector keeps its type.</summary>
    public void SetConnector(Vector2 fromLoc, Vector2 toLoc, ConnectorTable table)
    {
        var board = PlatformManager.Instance;
        var from = board.GetPlatform(fromLoc);
        if (from == null) return;
        var to = board.GetPlatform(toLoc);
        if (to == null) return;
        var text = table.GetConnectors(from.PlateID, to.PlateID);
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)) value = 0;
        connector.SetType((eConnector)value);
        connector.SetColor(from.ColorCode.HexPillar);
    }
}
