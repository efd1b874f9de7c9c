using Engine.Core;
using Engine.Tweening;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>A gift box on a platform; its figure plays under <see cref="TransformBoxAnimateParent"/>.</summary>
public class Box : Behaviour
{
    public Transform? TransformBoxAnimateParent;

    // Stand-ins until the box itself is built: the members the board calls.
    public eBoxType BoxType;
    public Transform? TransformThisBox;
    public Platform? Platform;
    public void SetData(eBoxType boxType) => BoxType = boxType;
    public void SetLayer(int layer) => gameObject.layer = layer;

    // Stand-in until the box itself is built: the glide after a swap with a cat.
    public eBoxNowState BoxNowState;

    public void SetState(eBoxNowState state)
    {
        if (state == eBoxNowState.MoveToPlace)
        {
            BoxNowState = state;
            transform.LocalMoveTo(Vector3.Zero, 0.1f).OnComplete(() => SetState(eBoxNowState.Idle));
        }
        else if (state == eBoxNowState.Idle) BoxNowState = state;
    }
}
