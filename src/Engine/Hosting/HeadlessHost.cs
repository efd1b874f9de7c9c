using Engine.Core;
using Engine.Loop;
using Engine.Platform;
using Engine.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Engine.Hosting;

/// <summary>
/// Runs the world frame by frame with a fixed delta and no window. Creating one starts a fresh world
/// (every scene, object, routine and engine system reset). Tests step frames, send input and read state.
/// No native library is loaded.
/// <para>Drawing: <see cref="Render"/> runs the same render pipeline as the window into a <see cref="DrawRecorder"/>
/// and returns what would be drawn. Screenshots asked for during a frame are written after it as a plain image of
/// the screen's size in the first camera's background colour (there are no pixels without a window).</para>
/// <para>Input: pointer calls take screen points (origin bottom-left, as <see cref="Camera.WorldToScreenPoint"/> gives);
/// the event is seen by the game in the next frame's input phase, so each call below also steps one frame.</para>
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly List<string> _captures = new();

    /// <summary>Real seconds each frame reports.</summary>
    public float FrameDelta { get; set; }

    /// <summary>When set, manual clocks in <see cref="Clocks"/> advance by the frame delta every frame, so the device
    /// and local clocks keep pace with frame time (hours of game time in a test run in milliseconds).</summary>
    public bool AdvanceManualClocks { get; set; } = true;

    /// <summary>The last frame drawn by <see cref="Render"/>.</summary>
    public DrawRecorder Recorder { get; } = new();

    /// <summary>
    /// A fresh world. The clocks go back to the system ones (set manual clocks after this), and the preferences start
    /// empty in memory, or, with <paramref name="dataDir"/>, from the preferences file in that folder.
    /// </summary>
    public HeadlessHost(float frameDelta = 1f / 60f, string? dataDir = null, int screenWidth = 720, int screenHeight = 1280)
    {
        FrameDelta = frameDelta;
        World.Reset();
        Application.ResetForTests();
        Application.isHeadless = true;
        Clocks.Reset();
        if (dataDir is not null)
        {
            Application.persistentDataPath = dataDir;
            Prefs.OpenFile(dataDir);
        }
        else Prefs.Use(new MemoryPreferenceStore());
        Screen.SetSize(screenWidth, screenHeight);
        Input.Install();
    }

    /// <summary>Runs <paramref name="frames"/> frames.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Frame();
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of real time have passed.</summary>
    public void RunFor(float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / FrameDelta - 1e-4f);
        Step(Math.Max(frames, 0));
    }

    /// <summary>Runs frames until the condition holds; false if it did not within <paramref name="maxFrames"/>.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 10_000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Frame();
        }
        return condition();
    }

    private void Frame()
    {
        if (AdvanceManualClocks)
        {
            if (Clocks.Device is ManualClock device) device.Advance(FrameDelta);
            if (Clocks.Local is ManualClock local && !ReferenceEquals(local, Clocks.Device)) local.Advance(FrameDelta);
        }
        FrameLoop.Tick(FrameDelta);
        if (ScreenCapture.HasPending) WriteCaptures();
    }

    /// <summary>Draws the world as it stands and returns the commands in draw order.</summary>
    public IReadOnlyList<DrawRecord> Render()
    {
        RenderPipeline.Render(Recorder, Screen.width, Screen.height);
        return Recorder.Records;
    }

    /// <summary>Changes the screen size (as a window resize would).</summary>
    public void SetScreenSize(int width, int height) => Screen.SetSize(width, height);

    // ------------------------------------------------------------------ input

    public void PointerDown(Vector2 screenPoint) { Input.QueuePointer(PointerEventKind.Down, screenPoint); Step(); }
    public void PointerMove(Vector2 screenPoint) { Input.QueuePointer(PointerEventKind.Move, screenPoint); Step(); }
    public void PointerUp(Vector2 screenPoint) { Input.QueuePointer(PointerEventKind.Up, screenPoint); Step(); }

    /// <summary>Press and release at one point, one frame apart.</summary>
    public void Click(Vector2 screenPoint) { PointerDown(screenPoint); PointerUp(screenPoint); }

    /// <summary>Press at <paramref name="from"/>, move in <paramref name="steps"/> frames to <paramref name="to"/>, release there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 5)
    {
        PointerDown(from);
        for (int i = 1; i <= steps; i++) PointerMove(Vector2.Lerp(from, to, (float)i / steps));
        PointerUp(to);
    }

    /// <summary>Press at the screen point under a world position (through the main camera).</summary>
    public Vector2 ScreenPointOf(Vector3 world)
    {
        var cam = Camera.main ?? throw new InvalidOperationException("No camera: add a Camera before pointing at world positions.");
        var s = cam.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    public void Scroll(Vector2 notches) { Input.QueueScroll(notches); Step(); }
    public void KeyDown(Keys key) { Input.QueueKey(key, true); Step(); }
    public void KeyUp(Keys key) { Input.QueueKey(key, false); Step(); }

    /// <summary>Press and release a key, one frame apart (Escape is the back key).</summary>
    public void PressKey(Keys key) { KeyDown(key); KeyUp(key); }

    // ------------------------------------------------------------------ screenshots

    private void WriteCaptures()
    {
        _captures.Clear();
        ScreenCapture.TakePending(_captures);
        var bg = Camera.main?.backgroundColor ?? Color.Black;
        int w = Screen.width, h = Screen.height;
        var pixels = new Color[w * h];
        Array.Fill(pixels, new Color(bg.R, bg.G, bg.B, (byte)255));
        foreach (var path in _captures) ScreenCapture.WriteAtomically(path, s => PngEncoder.Write(s, w, h, pixels));
    }

    /// <summary>Ends the world; a file store is saved so the next host on the same folder reads what this one wrote.</summary>
    public void Dispose()
    {
        Prefs.Save();
        World.Reset();
        // Pause and quit flags are process-wide: leave none behind for code that runs after this world.
        Application.ResetForTests();
    }
}
