namespace Engine.Platform;

/// <summary>The computer's local wall clock, as the user has set it.</summary>
public sealed class SystemClock : IClock
{
    public static readonly SystemClock Instance = new();

    private SystemClock() { }

    public DateTime Now => DateTime.Now;
}
