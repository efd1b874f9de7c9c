using Engine.Core;
using Engine.Loop;
using Engine.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Engine.Hosting;

/// <summary>
/// Pointer and key state as the game reads it, frame by frame. The hosts queue raw events (the window host from
/// the mouse and keyboard, the headless host from tests, either from a script); at the start of the input phase
/// of the next frame (<see cref="HookOrder"/>, before every other input hook) the queue is applied: the button
/// and key states change, and <see cref="pointerEvents"/> lists the frame's pointer events in order for the
/// interface event system, which runs in the same phase right after.
/// <para>While a screen overlay is open, a press that starts then belongs to the topmost overlay: the game does
/// not see it, and its release is the overlay's click. A press the game already had stays the game's until released.</para>
/// <para>Screen points: pixels with the origin at the bottom-left, y up.</para>
/// </summary>
public static class Input
{
    /// <summary>Order of the input-phase hook that applies the queue.</summary>
    public const int HookOrder = -2000;

    private enum RawKind { Pointer, Scroll, Key }

    private struct Raw
    {
        public RawKind Kind;
        public PointerEventKind Pointer;
        public Vector2 Position;  // screen point
        public Vector2 Scroll;
        public Keys Key;
        public bool Down;
    }

    private static readonly List<Raw> Queue = new();
    private static readonly List<PointerEvent> FrameEvents = new();
    private static readonly bool[] KeyHeld = new bool[256];
    private static readonly bool[] KeyDownFrame = new bool[256];
    private static readonly bool[] KeyUpFrame = new bool[256];
    private static readonly Action HookAction = Apply;
    private static bool _pressed, _downFrame, _upFrame, _overlayOwnsPress;
    private static Vector2 _position, _scroll;

    static Input()
    {
        World.Resetting += OnReset;
        FrameLoop.AddHook(FramePhase.Input, HookOrder, HookAction);
    }

    /// <summary>Makes sure the hook is in place (hosts call it once).</summary>
    public static void Install() { }

    // ------------------------------------------------------------------ what the game reads

    /// <summary>Pointer position as a screen point (z is 0).</summary>
    public static Vector3 mousePosition => new(_position, 0);

    /// <summary>Wheel movement this frame in notches (y up is positive).</summary>
    public static Vector2 mouseScrollDelta => _scroll;

    /// <summary>Button 0 (the touch) is held.</summary>
    public static bool GetMouseButton(int button) => button == 0 && _pressed;
    public static bool GetMouseButtonDown(int button) => button == 0 && _downFrame;
    public static bool GetMouseButtonUp(int button) => button == 0 && _upFrame;

    public static bool GetKey(Keys key) => (int)key < 256 && KeyHeld[(int)key];
    public static bool GetKeyDown(Keys key) => (int)key < 256 && KeyDownFrame[(int)key];
    public static bool GetKeyUp(Keys key) => (int)key < 256 && KeyUpFrame[(int)key];

    /// <summary>Number of touches: 1 while the mouse button is held, else 0.</summary>
    public static int touchCount => _pressed ? 1 : 0;

    /// <summary>This frame's pointer events for the game, in order (empty while an overlay has the pointer).</summary>
    public static IReadOnlyList<PointerEvent> pointerEvents => FrameEvents;

    // ------------------------------------------------------------------ what the hosts feed

    /// <summary>Queues a pointer event at a screen point (origin bottom-left) for the next frame.</summary>
    public static void QueuePointer(PointerEventKind kind, Vector2 screenPoint) =>
        Queue.Add(new Raw { Kind = RawKind.Pointer, Pointer = kind, Position = screenPoint });

    /// <summary>Queues a pointer event at a window pixel (origin top-left), as a mouse reports it.</summary>
    public static void QueuePointerAtPixel(PointerEventKind kind, Vector2 windowPixel) =>
        QueuePointer(kind, PixelToScreen(windowPixel));

    public static void QueueScroll(Vector2 notches) => Queue.Add(new Raw { Kind = RawKind.Scroll, Scroll = notches });

    public static void QueueKey(Keys key, bool down) => Queue.Add(new Raw { Kind = RawKind.Key, Key = key, Down = down });

    public static Vector2 PixelToScreen(Vector2 p) => new(p.X, Screen.height - p.Y);
    public static Vector2 ScreenToPixel(Vector2 s) => new(s.X, Screen.height - s.Y);

    // ------------------------------------------------------------------ the frame step

    private static void Apply()
    {
        FrameEvents.Clear();
        _downFrame = _upFrame = false;
        _scroll = Vector2.Zero;
        Array.Clear(KeyDownFrame);
        Array.Clear(KeyUpFrame);

        for (int i = 0; i < Queue.Count; i++)
        {
            var raw = Queue[i];
            switch (raw.Kind)
            {
                case RawKind.Key: ApplyKey(raw.Key, raw.Down); break;
                case RawKind.Scroll:
                    if (ScreenOverlays.AnyOpen) break;
                    _scroll += raw.Scroll;
                    FrameEvents.Add(new PointerEvent(PointerEventKind.Scroll, _position, ScreenToPixel(_position), raw.Scroll, _pressed));
                    break;
                default: ApplyPointer(raw.Pointer, raw.Position); break;
            }
        }
        Queue.Clear();

        // Overlays count real seconds whatever the time scale; iterate down so one may close itself.
        var overlays = ScreenOverlays.All;
        for (int i = overlays.Count - 1; i >= 0; i--)
        {
            if (i >= overlays.Count) continue;
            try { overlays[i].Tick(Time.unscaledDeltaTime); }
            catch (Exception e) { Log.Exception(e, "Screen overlay tick"); }
        }
    }

    private static void ApplyPointer(PointerEventKind kind, Vector2 pos)
    {
        if (kind == PointerEventKind.Down)
        {
            if (_pressed || _overlayOwnsPress) return; // one touch only
            if (ScreenOverlays.AnyOpen) { _overlayOwnsPress = true; _position = pos; return; }
        }
        if (_overlayOwnsPress)
        {
            _position = pos;
            if (kind == PointerEventKind.Up)
            {
                _overlayOwnsPress = false;
                ScreenOverlays.Top?.OnClick(ScreenToPixel(pos), Screen.width, Screen.height);
            }
            return;
        }
        if (kind == PointerEventKind.Move && !_pressed && ScreenOverlays.AnyOpen) { _position = pos; return; }
        if (kind == PointerEventKind.Up && !_pressed) return;
        if (kind == PointerEventKind.Move && pos == _position) return;
        _position = pos;
        if (kind == PointerEventKind.Down) { _pressed = true; _downFrame = true; }
        bool pressedNow = _pressed;
        if (kind == PointerEventKind.Up) { _pressed = false; _upFrame = true; }
        FrameEvents.Add(new PointerEvent(kind, pos, ScreenToPixel(pos), Vector2.Zero, kind == PointerEventKind.Up ? false : pressedNow));
    }

    private static void ApplyKey(Keys key, bool down)
    {
        int k = (int)key;
        if (k < 0 || k >= 256 || KeyHeld[k] == down) return;
        KeyHeld[k] = down;
        if (down) KeyDownFrame[k] = true; else KeyUpFrame[k] = true;
    }

    private static void OnReset()
    {
        Queue.Clear();
        FrameEvents.Clear();
        Array.Clear(KeyHeld);
        Array.Clear(KeyDownFrame);
        Array.Clear(KeyUpFrame);
        _pressed = _downFrame = _upFrame = _overlayOwnsPress = false;
        _position = _scroll = Vector2.Zero;
        FrameLoop.AddHook(FramePhase.Input, HookOrder, HookAction);
    }
}
