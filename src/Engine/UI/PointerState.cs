using Microsoft.Xna.Framework;

namespace Engine.UI;

/// <summary>The mouse as one frame saw it: position in window pixels (origin bottom-left), whether the left
/// button went down and/or up during the frame, whether it is held, and the wheel's turn (positive: away from the user).</summary>
public struct PointerState
{
    public Vector2 position;
    public bool pressed;
    public bool released;
    public bool held;
    public Vector2 scrollDelta;
    /// <summary>False when the pointer is outside the window (no hits, no enter).</summary>
    public bool inside;
}
