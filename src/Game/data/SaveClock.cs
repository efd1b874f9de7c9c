namespace CatTarvo;

// TODO: replace with the engine's clocks once they are in.
internal static class SaveClock
{
    /// <summary>Local wall-clock time (calendars, record defaults).</summary>
    public static Func<DateTime> Local = () => DateTime.Now;

    /// <summary>The device clock the player cannot shift (boosts, cool-downs).</summary>
    public static Func<DateTime> Device = () => DateTime.Now;
}
