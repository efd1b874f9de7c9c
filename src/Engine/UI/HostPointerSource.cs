/*
 * Copies each pointer event the host reports this frame into one PointerState, in the same order,
 * and keeps nothing between calls.
 */
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>The pointer as the host's input gives it: the mouse is the single touch, the wheel scrolls.</summary>
public sealed class HostPointerSource : IPointerSource
{
    public static readonly HostPointerSource Instance = new();

    public void ReadPointer(List<PointerState> into)
    {
        var events = Input.pointerEvents;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            var p = e.position;
            // pressed and released are true just for the Down or Up event itself, while held
            // carries the event's own pressed flag; inside includes the edges, so an x equal to
            // the width still passes.
            into.Add(new PointerState
            {
                position = p,
                pressed = e.kind == PointerEventKind.Down,
                released = e.kind == PointerEventKind.Up,
                held = e.pressed,
                scrollDelta = e.kind == PointerEventKind.Scroll ? e.scrollDelta : default,
                inside = p.X >= 0 && p.Y >= 0 && p.X <= Screen.width && p.Y <= Screen.height,
            });
        }
    }
}
