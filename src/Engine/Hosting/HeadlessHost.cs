using Engine.Core;
using Engine.Loop;
using Engine.Platform;

namespace Engine.Hosting;

/// <summary>
/// Runs the world frame by frame with a fixed delta and no window. Creating one starts a fresh world
/// (every scene, object, routine and engine system reset). Tests step frames, send input and read state.
/// No native library is loaded.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    /// <summary>Real seconds each frame reports.</summary>
    public float FrameDelta { get; set; }

    /// <summary>When set, manual clocks in <see cref="Clocks"/> advance by the frame delta every frame, so the device
    /// and local clocks keep pace with frame time (hours of game time in a test run in milliseconds).</summary>
    public bool AdvanceManualClocks { get; set; } = true;

    /// <summary>
    /// A fresh world. The clocks go back to the system ones (set manual clocks after this), and the preferences start
    /// empty in memory, or, with <paramref name="dataDir"/>, from the preferences file in that folder.
    /// </summary>
    public HeadlessHost(float frameDelta = 1f / 60f, string? dataDir = null)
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
    }

    /// <summary>Runs <paramref name="frames"/> frames.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Tick();
    }

    private void Tick()
    {
        if (AdvanceManualClocks)
        {
            if (Clocks.Device is ManualClock device) device.Advance(FrameDelta);
            if (Clocks.Local is ManualClock local && !ReferenceEquals(local, Clocks.Device)) local.Advance(FrameDelta);
        }
        FrameLoop.Tick(FrameDelta);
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
            Tick();
        }
        return condition();
    }

    /// <summary>Ends the world; a file store is saved so the next host on the same folder reads what this one wrote.</summary>
    public void Dispose()
    {
        Prefs.Save();
        World.Reset();
    }
}
