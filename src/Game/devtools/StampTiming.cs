using Engine.Core;
using Engine.Platform;

namespace CatTarvo;

/// <summary>The units the stopwatch reports in.</summary>
public enum StampUnit
{
    Ticks = 0,
    Milliseconds = 1,
    Seconds = 2,
}

/// <summary>
/// A developer stopwatch for timing a stretch of code by hand: <see cref="Start"/> once, then <see cref="Stamp"/>
/// at each point of interest to log the time since the start and since the last stamp. It reads the local wall
/// clock; nothing in the game calls it. (Named apart from the engine's frame timing streams.)
/// </summary>
public static class StampTiming
{
    public static StampUnit stampUnit = StampUnit.Milliseconds;

    /// <summary>When <see cref="Start"/> was last called.</summary>
    public static DateTime dateTime = Clocks.Local.Now;

    /// <summary>When the last stamp (or the start) was taken.</summary>
    public static DateTime previous = dateTime;

    public static void Start()
    {
        dateTime = previous = Clocks.Local.Now;
        Log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Start {0}, {1};", stampUnit, dateTime.ToLongTimeString()));
    }

    public static void Stamp(string log)
    {
        Log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} : total = {1}, sub = {2}; {3}", stampUnit, Total, Sub, log));
        previous = Clocks.Local.Now;
    }

    /// <summary>Time since <see cref="Start"/>, in <see cref="stampUnit"/>.</summary>
    public static double Total => GetGap(dateTime);

    /// <summary>Time since the last stamp, in <see cref="stampUnit"/>.</summary>
    public static double Sub => GetGap(previous);

    /// <summary>Now minus <paramref name="from"/>: in ticks, milliseconds or seconds as <see cref="stampUnit"/> says.</summary>
    public static double GetGap(DateTime from)
    {
        var gap = Clocks.Local.Now - from;
        return stampUnit switch
        {
            StampUnit.Ticks => gap.Ticks,
            StampUnit.Seconds => gap.TotalSeconds,
            _ => gap.TotalMilliseconds,
        };
    }
}
