namespace Engine.Loop;

/// <summary>
/// Frame time, as the loop sees it. Set by <see cref="FrameLoop.Tick"/> at the start of every frame;
/// read anywhere. <see cref="deltaTime"/> is scaled by <see cref="timeScale"/>; the unscaled and real
/// values are not. Inside a fixed step <see cref="deltaTime"/> is <see cref="fixedDeltaTime"/>.
/// </summary>
public static class Time
{
    private static float _delta, _unscaledDelta;
    private static bool _inFixed;

    /// <summary>Longest frame the game will see; a longer stall (a debugger, a slow disk) is clamped.</summary>
    public static float maximumDeltaTime { get; set; } = 1f / 3f;

    public static float timeScale { get; set; } = 1f;
    public static float fixedDeltaTime { get; set; } = 0.02f;

    public static float deltaTime => _inFixed ? fixedDeltaTime * timeScale : _delta;
    public static float unscaledDeltaTime => _inFixed ? fixedDeltaTime : _unscaledDelta;

    /// <summary>Scaled seconds since start (advances by scaled frame time).</summary>
    public static float time { get; private set; }
    /// <summary>Scaled seconds since start, as <see cref="time"/> but free of the rounding a float gathers over a
    /// long run (the device clock follows it under a fast-forward, see <see cref="Platform.Clocks.DeviceFollowsGameTime"/>).</summary>
    public static double timeAsDouble { get; private set; }
    /// <summary>Unscaled seconds since start.</summary>
    public static float unscaledTime { get; private set; }
    /// <summary>Scaled time at the last fixed step.</summary>
    public static float fixedTime { get; private set; }
    /// <summary>Real seconds since start, as reported by the host (the headless host reports its fixed delta).</summary>
    public static float realtimeSinceStartup { get; private set; }
    public static int frameCount { get; private set; }
    public static bool inFixedTimeStep => _inFixed;

    internal static void BeginFrame(float realDelta)
    {
        realtimeSinceStartup += realDelta;
        _unscaledDelta = Math.Min(Math.Max(0f, realDelta), maximumDeltaTime);
        _delta = _unscaledDelta * timeScale;
        time += _delta;
        timeAsDouble += _delta;
        unscaledTime += _unscaledDelta;
        frameCount++;
    }

    internal static void EnterFixed() { _inFixed = true; fixedTime += fixedDeltaTime * timeScale; }
    internal static void ExitFixed() => _inFixed = false;

    internal static void Reset()
    {
        _delta = _unscaledDelta = 0;
        _inFixed = false;
        timeScale = 1f;
        fixedDeltaTime = 0.02f;
        maximumDeltaTime = 1f / 3f;
        time = unscaledTime = fixedTime = realtimeSinceStartup = 0;
        timeAsDouble = 0;
        frameCount = 0;
    }
}
