using Engine.Core;

namespace CatTarvo;

/// <summary>One plate of the board that a cat or a box stands on.</summary>
public class Platform : Behaviour
{
}
