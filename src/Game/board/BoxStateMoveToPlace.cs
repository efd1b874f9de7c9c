using Engine.Tweening;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>A box gliding onto the platform a cat swapped it to; taps do nothing meanwhile.</summary>
public class BoxStateMoveToPlace : IBoxState
{
    public const float MoveTime = 0.1f;

    public BoxStateMoveToPlace(Box box) : base(box, eBoxNowState.MoveToPlace) { }

    public override void StateStart()
    {
        var root = Box.TransformThisBox ?? Box.transform;
        root.LocalMoveTo(Vector3.Zero, MoveTime).OnComplete(() => Box.SetState(eBoxNowState.Idle));
    }

    public override void StateEnd() { }
}
