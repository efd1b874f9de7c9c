using CatTarvo;
using Microsoft.Xna.Framework;

namespace Game.Tests.Board;

/// <summary>Which connector stands between two platforms, where it hangs and what colour it wears.</summary>
public class ConnectorTests
{
    [Theory]
    // upper plate, lower plate → type on the spot (4, 5), row it draws in
    [InlineData("Circle", "Circle", eConnector.Pillar_1, 4)]
    [InlineData("Pipe", "Circle", eConnector.Pillar_7, 5)]   // 7, 12, 15, 17 draw in their own row, above the lower floor
    [InlineData("Pipe", "Pipe", eConnector.Pillar_17, 5)]
    [InlineData("Circle", "Pipe", eConnector.Pillar_15, 5)]
    [InlineData("Square", "Pipe", eConnector.None, 4)]       // the chart's "abc": no sprite, the object kept
    public void APillarComesFromTheChartOfTheUpperAndLowerPlate(string upper, string lower, eConnector type, int row)
    {
        using var f = new BoardFixture($"1 4 4 {lower}", $"1 4 6 {upper}");
        f.Level(1);
        var c = f.Board.GetConnector(new Vector2(4, 5))!;
        Assert.Equal(type, c.Type);
        Assert.Equal(row.ToString(), c.transform.parent!.gameObject.name);
        Assert.Equal(new Vector3(0, 1.5f, 0), c.transform.localPosition);
        Assert.Equal("Connector 4, 5", c.gameObject.name);
        Assert.Equal(type == eConnector.None ? null : $"pillar_{(int)type}", c.spriteRender!.sprite?.name);
        Assert.Equal(new Color(0xE9, 0xE2, 0xD6), c.spriteRender.color);  // the default pillar colour of the upper platform
    }

    [Theory]
    // around the spot (5, 5): lower left, upper right, upper left, lower right (- for none); the asking direction → type
    [InlineData("Circle", "Square", "-", "-", 1, 1, eConnector.StairL)]
    [InlineData("Circle", "Square", "-", "-", -1, -1, eConnector.StairL)]
    [InlineData("Circle", "Circle", "Square", "Circle", 1, 1, eConnector.StairR)]     // left chart gives 0: the right stair
    [InlineData("Circle", "Square", "Pipe", "Circle", 1, 1, eConnector.StairL)]       // both charts give one: the asker's first choice
    [InlineData("Circle", "Square", "Pipe", "Circle", 1, -1, eConnector.StairR)]
    [InlineData("Circle", "Square", "Pipe", "Circle", -1, 1, eConnector.StairR)]
    [InlineData("Circle", "Circle", "Circle", "Circle", 1, 1, eConnector.None)]
    public void AStairPrefersTheOneThroughTheAskerAndFallsBackToTheOther(string lowLeft, string upRight, string upLeft, string lowRight,
        int dx, int dy, eConnector expected)
    {
        var rows = new List<string>();
        if (lowLeft != "-") rows.Add($"1 4 4 {lowLeft}");
        if (upRight != "-") rows.Add($"1 6 6 {upRight}");
        if (upLeft != "-") rows.Add($"1 4 6 {upLeft}");
        if (lowRight != "-") rows.Add($"1 6 4 {lowRight}");
        using var f = new BoardFixture(rows.ToArray());
        f.Level(1);
        var c = f.Board.GetConnector(new Vector2(5, 5))!;
        c.SetType(eConnector.None);
        c.checker!.Check(new Vector2(dx, dy));
        Assert.Equal(expected, c.Type);
        Assert.Equal(expected == eConnector.StairL ? 180f : 0f, c.transform.localEulerAngles.Y);
        Assert.Equal("4", c.transform.parent!.gameObject.name);
    }

    [Fact]
    public void SpotsWithoutAFacingPairGetNoConnectorAndAHalfPairKeepsTheType()
    {
        using var f = new BoardFixture("1 4 4 Circle", "1 6 6 Square", "2 4 6 Circle", "3 4 8 Circle");
        f.Level(1);
        Assert.Null(f.Board.GetConnector(new Vector2(4, 5)));   // nothing above (4, 4) yet
        Assert.Null(f.Board.GetConnector(new Vector2(3, 5)));
        Assert.Equal(eConnector.StairL, f.Board.Connectors[new Vector2(5, 5)].Type);

        f.Level(2);  // (4, 6) asks through (5, 5) for a right stair to (6, 4), which is missing
        Assert.Equal(eConnector.StairL, f.Board.Connectors[new Vector2(5, 5)].Type);
        Assert.Equal(eConnector.Pillar_1, f.Board.Connectors[new Vector2(4, 5)].Type);
    }

    [Fact]
    public void ANewColourRecoloursTheConnectorsBelowAndLeavesThoseAbove()
    {
        using var f = new BoardFixture("1 4 4 Circle", "1 4 6 Circle", "1 4 8 Circle");
        f.Level(1);
        f.Board.AddSelected(new Vector2(4, 6));
        f.Board.ChangeSelected(new sColorCode { HexPlate = "C8EBD5FF", HexPillar = "8FC4A6FF" });
        Assert.Equal(new Color(0x8F, 0xC4, 0xA6), f.Board.Connectors[new Vector2(4, 5)].spriteRender!.color);
        Assert.Equal(new Color(0xE9, 0xE2, 0xD6), f.Board.Connectors[new Vector2(4, 7)].spriteRender!.color);

        // A new plate re-checks all six directions: the pillar below takes the new upper plate's chart value.
        f.Board.ChangeSelected((int)ePlate.Pipe);
        Assert.Equal(eConnector.Pillar_7, f.Board.Connectors[new Vector2(4, 5)].Type);
        Assert.Equal(eConnector.Pillar_15, f.Board.Connectors[new Vector2(4, 7)].Type);
        Assert.Equal((int)ePlate.Pipe, f.Record(4, 6)!.PlateID);
    }
}
