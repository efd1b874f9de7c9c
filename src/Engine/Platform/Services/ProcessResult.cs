namespace Engine.Platform.Services;

/// <summary>How a helper program run went. <see cref="Succeeded"/> means it started and exited with 0.</summary>
public readonly record struct ProcessResult(bool Started, int? ExitCode, bool TimedOut, string? Error)
{
    public bool Succeeded => Started && ExitCode == 0;

    public static ProcessResult NotStarted(string error) => new(false, null, false, error);
}
