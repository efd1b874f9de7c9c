namespace CatTarvo;

/// <summary>
/// The plate shapes of the board's platforms. The numbers are the plate ids of the plate table, the platform
/// table and the saved platforms; the names are the keys of the connector charts.
/// </summary>
public enum ePlate
{
    Air = 0,
    Circle = 1,
    Square = 2,
    Fan = 3,
    Hammock = 4,
    Cage_Square = 5,
    Cage_Circle = 6,
    Pipe = 7,
    Nest = 8,
    Swing = 9,
    Nest2 = 10,
    Swing2 = 11,
    Cage_Cathead = 12,
    Star = 13,
    Cage_Gift = 14,
}
