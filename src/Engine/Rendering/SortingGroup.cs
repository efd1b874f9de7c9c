using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Sorts its whole subtree as one unit: every renderer below it draws at the group's sorting layer and order,
/// and keeps its own layer and order only for the order inside the group. Groups nest. A group that is not
/// enabled (or whose object is inactive) sorts nothing: its renderers join the enclosing group.
/// </summary>
public class SortingGroup : Component
{
    public string sortingLayerName = "Default";
    public int sortingOrder;
    public bool enabled = true;

    public int sortingLayerID => SortingLayers.IndexOf(sortingLayerName);
}
