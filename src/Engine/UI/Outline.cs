using Microsoft.Xna.Framework;

namespace Engine.UI;

/// <summary>Draws its object's text four times behind it, moved diagonally by <see cref="Shadow.effectDistance"/>
/// each way, so the text gets an outline.</summary>
public class Outline : Shadow
{
    internal override int CopyCount => 4;

    internal override Vector2 CopyOffset(int i)
    {
        var d = effectDistance;
        return i switch { 0 => d, 1 => new Vector2(d.X, -d.Y), 2 => new Vector2(-d.X, d.Y), _ => -d };
    }
}
