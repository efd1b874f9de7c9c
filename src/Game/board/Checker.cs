using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>A grid point that looks at its neighbours, with the four diagonal directions.</summary>
public abstract class Checker
{
    public Vector2 coordinate;

    public static Vector2 Right_Up => Vector2.UnitX + Vector2.UnitY;
    public static Vector2 Right_Down => Vector2.UnitX - Vector2.UnitY;
    public static Vector2 Left_Up => -Vector2.UnitX + Vector2.UnitY;
    public static Vector2 Left_Down => -Vector2.UnitX - Vector2.UnitY;

    /// <summary>Directions are whole steps, so "equal" is a tiny squared distance.</summary>
    protected static bool Same(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < 1e-10f;
}
