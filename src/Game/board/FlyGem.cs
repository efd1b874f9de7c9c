using Engine.Core;

namespace CatTarvo;

/// <summary>The gem that flies to the gem counter after a reward (its flight comes with the rewards).</summary>
public class FlyGem : Behaviour
{
    public Transform? TransformThis;
}
