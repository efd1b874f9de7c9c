namespace CatTarvo;

/// <summary>The kind of a platform: its plate and adornment. The row id is <see cref="sPlatformGenerate.PlatformID"/>.</summary>
public struct PlatformData
{
    /// <summary>An <see cref="ePlate"/> number.</summary>
    public int PlateID;
    /// <summary>Handed to the platform and kept; the board does not read it.</summary>
    public string Adornment;

    /// <summary>The kind of a platform rebuilt from the saved game: its plate, adornment "0".</summary>
    public PlatformData(int plateID)
    {
        PlateID = plateID;
        Adornment = "0";
    }
}
