using Engine.Core;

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
}
