namespace Engine.Hosting;

/// <summary>Figures of a timed run of the window host.</summary>
/// <remarks><see cref="AllocBytesPerFrame"/> counts the frame loop's own thread; <see cref="AllocBytesPerFrameAllThreads"/>
/// adds what every other thread allocated meanwhile (the preferences writer, the framework's own threads).</remarks>
public sealed record BenchResult(int Frames, double FrameMsMedian, double FrameMsP95, double AllocBytesPerFrame, int Width, int Height, double LogicMsPerFrame = 0,
    double AllocBytesPerFrameAllThreads = 0);
