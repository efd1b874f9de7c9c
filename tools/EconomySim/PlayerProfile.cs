namespace EconomySim;

/// <summary>How a simulated player plays: when the game is open each day, and how busy they are while it is.</summary>
public sealed record PlayerProfile(
    string Name,
    /// <summary>Start of each daily session, in hours after midnight, with its length in minutes.</summary>
    (double StartHour, int Minutes)[] Sessions,
    /// <summary>Taps on the box dispenser per second while playing (each takes a second off its countdown).</summary>
    double TapsPerSecond)
{
    public int MinutesPerDay => Sessions.Sum(s => s.Minutes);

    public static readonly PlayerProfile Active = new("active",
        new[] { (8.0, 60), (12.5, 30), (18.0, 45), (21.0, 45) }, 0.5);

    public static readonly PlayerProfile Casual = new("casual",
        new[] { (8.5, 8), (13.0, 6), (21.5, 10) }, 0.25);
}
