namespace Engine.Hosting;

/// <summary>Figures of a timed run of the window host.</summary>
public sealed record BenchResult(int Frames, double FrameMsMedian, double FrameMsP95, double AllocBytesPerFrame, int Width, int Height, double LogicMsPerFrame = 0);
