using Microsoft.Xna.Framework;

namespace Engine.Hosting;

/// <summary>
/// One pointer event of this frame. <see cref="position"/> is a screen point (pixels, origin bottom-left, y up,
/// the space of <see cref="Engine.Rendering.Camera.ScreenToWorldPoint"/>); <see cref="windowPixel"/> is the same
/// point with the origin at the top-left, as drawing uses. A move while the button is held is a drag move.
/// </summary>
public readonly struct PointerEvent
{
    public PointerEvent(PointerEventKind kind, Vector2 position, Vector2 windowPixel, Vector2 scrollDelta, bool pressed)
    {
        this.kind = kind;
        this.position = position;
        this.windowPixel = windowPixel;
        this.scrollDelta = scrollDelta;
        this.pressed = pressed;
    }

    /// <summary>The mouse is the one pointer; its id is -1 as for a left mouse button.</summary>
    public const int MousePointerId = -1;

    public PointerEventKind kind { get; }
    public Vector2 position { get; }
    public Vector2 windowPixel { get; }
    /// <summary>Scroll events: wheel notches, positive up (y) and right (x).</summary>
    public Vector2 scrollDelta { get; }
    /// <summary>True while the button is held (after a Down, up to and excluding its Up).</summary>
    public bool pressed { get; }
    public int pointerId => MousePointerId;

    public override string ToString() => $"{kind} at {position}";
}
