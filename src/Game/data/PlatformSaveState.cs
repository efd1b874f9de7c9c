namespace CatTarvo;

/// <summary>
/// One board platform as saved: its plate, colours, row layer and what stands on it. Saved under the key
/// "x_y" of its board location (<see cref="PlayerDataSystem.Vector2ToStringKey"/>).
/// </summary>
public class PlatformSaveState
{
    /// <summary>The plate shape, an <see cref="ePlate"/> number.</summary>
    public int PlateID;

    /// <summary>Plate colour as hex RGBA.</summary>
    public string ColorCode = "FFFFFFFF";

    public int LayerY;

    /// <summary>The cat standing on the platform; null when none.</summary>
    public string? CatID;

    /// <summary>The cat's earning timer in seconds when the record was written; a restored cat starts afresh.</summary>
    public float EarnTimer;

    public eBoxType BoxType = eBoxType.None;
}
