namespace Engine.UI;

/// <summary>How a root canvas maps onto the window.</summary>
public enum RenderMode
{
    /// <summary>Interface units are window pixels (divided by the scale factor); no camera involved.</summary>
    ScreenSpaceOverlay = 0,
    /// <summary>The canvas covers the view of a camera (the main camera when none is set), so interface objects
    /// have world positions in that camera's world: a button's position can be handed to a world object.</summary>
    ScreenSpaceCamera = 1,
}
