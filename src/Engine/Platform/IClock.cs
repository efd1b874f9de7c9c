namespace Engine.Platform;

/// <summary>A source of "now". Game code reads <see cref="Clocks.Device"/> or <see cref="Clocks.Local"/>, never the system clock.</summary>
public interface IClock
{
    DateTime Now { get; }
}
