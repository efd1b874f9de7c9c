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

    public HeadlessHost(float frameDelta = 1f / 60f, string? dataDir = null)
    {
        FrameDelta = frameDelta;
        World.Reset();
        Application.ResetForTests();
        Application.isHeadless = true;
        if (dataDir is not null) Application.persistentDataPath = dataDir;
    }

    /// <summary>Runs <paramref name="frames"/> frames.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) FrameLoop.Tick(FrameDelta);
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
            FrameLoop.Tick(FrameDelta);
        }
        return condition();
    }

    public void Dispose() => World.Reset();
}
