namespace Engine.Hosting;

/// <summary>How the window host runs: window size, fixed frame time, timed screenshots, an input script, a timed
/// benchmark, and the start-up call that loads the first scene.</summary>
public sealed class WindowHostOptions
{
    public string Title { get; set; } = "Cat Tarvo 2";

    /// <summary>Window size in pixels; null sizes the window to 90% of the display's height at 9:16 (720 x 1280 at most).</summary>
    public (int Width, int Height)? Size { get; set; }

    /// <summary>Every frame reports this many seconds instead of the real time (repeatable runs).</summary>
    public float? FixedDelta { get; set; }

    /// <summary>A developer's fast-forward: game time (<see cref="Loop.Time.timeScale"/>) and the device clock run this
    /// many times faster than real time; 1 is normal play. Real-time figures (screenshot times, the input script,
    /// quitting after a time, the preference file's flush) stay on real time.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Screenshots to take: file path and seconds after start.</summary>
    public List<(string Path, float After)> Screenshots { get; } = new();

    /// <summary>Close once the last screenshot is written (when any were asked for).</summary>
    public bool QuitAfterScreenshots { get; set; } = true;

    public InputScript? Script { get; set; }

    /// <summary>Close after this many seconds.</summary>
    public float? QuitAfter { get; set; }

    /// <summary>Run uncapped and measure: seconds of warm-up, seconds measured, and where the figures go.</summary>
    public (float Warmup, float Measure, Action<BenchResult> Report)? Bench { get; set; }

    /// <summary>With <see cref="Bench"/>: the warm-up counts from the first frame this answers true (a game that
    /// must finish loading first); null counts from the start.</summary>
    public Func<bool>? BenchReady { get; set; }

    /// <summary>Called once the window and graphics device exist: register and load the first scene here.</summary>
    public Action? Start { get; set; }
}
