using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Base of everything drawn in the world through a camera: sprites, particles, skeletal figures.
/// Each frame the render pipeline walks the loaded scenes, takes every renderer that is enabled and whose object
/// is active in the hierarchy, sorts them (sorting layer, sorting order, sorting groups, then scene order) and
/// calls <see cref="Render"/> once per camera that sees the object's layer.
/// </summary>
public abstract class Renderer : Component
{
    public string sortingLayerName = "Default";
    public int sortingOrder;
    /// <summary>A renderer that is not enabled draws nothing.</summary>
    public bool enabled = true;

    public int sortingLayerID => SortingLayers.IndexOf(sortingLayerName);

    /// <summary>True when the pipeline would draw this renderer now.</summary>
    public bool isVisible => enabled && IsAttached && !IsDestroyed && gameObject.activeInHierarchy;

    /// <summary>Emits this renderer's draw commands. <paramref name="ctx"/> knows the camera being drawn;
    /// use its world helpers (<see cref="DrawContext.DrawSpriteWorld"/> and friends).</summary>
    protected internal abstract void Render(DrawContext ctx);
}
