using Engine.Core;
using Microsoft.Xna.Framework;

namespace Engine.UI;

/// <summary>Draws its object's text once more behind it, moved by <see cref="effectDistance"/> (interface units,
/// y up) in <see cref="effectColor"/> (its alpha times the text's).</summary>
public class Shadow : Behaviour
{
    public Color effectColor = new(0, 0, 0, 128);
    public Vector2 effectDistance = new(1, -1);

    /// <summary>The offsets the copies are drawn at.</summary>
    internal virtual int CopyCount => 1;

    internal virtual Vector2 CopyOffset(int i) => effectDistance;
}
