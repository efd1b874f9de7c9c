namespace CatTarvo;

/// <summary>A plate colour pair; the row id is "default" for the default colour, else free text.</summary>
public struct sColorCode
{
    /// <summary>Plate colour as hex RGB or RGBA, for example "FFFFFFFF".</summary>
    public string HexPlate;
    /// <summary>Colour of the connectors under a plate of this colour.</summary>
    public string HexPillar;
}
