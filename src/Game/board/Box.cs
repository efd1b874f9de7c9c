using Engine.Core;

namespace CatTarvo;

/// <summary>A gift box on a platform; its figure plays under <see cref="TransformBoxAnimateParent"/>.</summary>
public class Box : Behaviour
{
    public Transform? TransformBoxAnimateParent;
}
