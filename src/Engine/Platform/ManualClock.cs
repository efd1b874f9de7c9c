namespace Engine.Platform;

/// <summary>A clock that only moves when told to: tests set it and advance it (the headless host can advance it
/// with frame time).</summary>
public sealed class ManualClock : IClock
{
    public ManualClock(DateTime start) { Now = start; }

    public DateTime Now { get; set; }

    public void Advance(TimeSpan by) => Now += by;

    public void Advance(double seconds) => Now += TimeSpan.FromSeconds(seconds);
}
