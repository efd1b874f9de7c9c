using Engine.Core;
using Engine.Physics2D;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>The catching cat's catch area: a box over its head and shoulders, in the cat figure's own units.</summary>
public class CatController : Behaviour
{
    /// <summary>The catch box in figure units (a cat figure stands about 2.6 units tall, feet at 0).</summary>
    public static readonly Vector2 CatchOffset = new(0f, 1.6f), CatchSize = new(2.6f, 2.2f);

    public BoxCollider2D? boxCollider2D;

    public void SetBoxCollider2D()
    {
        boxCollider2D ??= GetComponent<BoxCollider2D>() ?? gameObject.AddComponent<BoxCollider2D>();
        boxCollider2D.offset = CatchOffset * Engine.Animation.UIFigure.UnitSize;
        boxCollider2D.size = CatchSize * Engine.Animation.UIFigure.UnitSize;
    }

    /// <summary>Whether the catch area holds the world point.</summary>
    public bool IsEnter(float x, float y) => boxCollider2D is not null && boxCollider2D.OverlapPoint(new Vector2(x, y));
}
