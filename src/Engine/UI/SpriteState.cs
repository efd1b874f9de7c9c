using Engine.Rendering;

namespace Engine.UI;

/// <summary>Sprites a selectable swaps in per state (its image's own sprite is the normal look).</summary>
public struct SpriteState
{
    public Sprite? highlightedSprite;
    public Sprite? pressedSprite;
    public Sprite? selectedSprite;
    public Sprite? disabledSprite;
}
