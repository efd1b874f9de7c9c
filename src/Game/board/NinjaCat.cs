using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace CatTarvo;

/// <summary>The balloon cat that floats over the board and throws coins when tapped.</summary>
public class NinjaCat : Behaviour
{
    public RectTransform? RectTransformNinjaCatAnchor;
    public GameObject? GameObjectImageClickNinja;
    public ParticleSystem? ParticleSystemMoney;
}
