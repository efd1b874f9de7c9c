using Engine.Core;
using Engine.Rendering;

namespace CatTarvo;

/// <summary>The still picture of a cat (body and three overlays), shown while its figure is not playing.</summary>
public class CatStatic : Behaviour
{
    public SpriteRenderer?[] SpriteRenderers = Array.Empty<SpriteRenderer?>();
}
