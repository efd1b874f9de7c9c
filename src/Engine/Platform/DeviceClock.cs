using System.Diagnostics;
using System.Globalization;
using Engine.Core;

namespace Engine.Platform;

/// <summary>
/// The clock game timers run on, which changing the system time cannot shift. It reads the wall clock once, when it
/// is made (at boot), and from then on advances by a monotonic clock, so moving the system time during a run changes
/// nothing. It never goes backwards across runs either: the last time it showed is kept in the preference store
/// (written with every save of the store), and when the wall clock at boot is earlier than that, it goes on from the
/// kept time. A wall clock moved forwards between runs is believed.
/// </summary>
public sealed class DeviceClock : IClock
{
    /// <summary>Preference key of the last time shown, in ticks.</summary>
    public const string LastSeenKey = "Engine.DeviceClock.LastSeen";

    private static readonly long ProcessStart = Stopwatch.GetTimestamp();

    private readonly IPreferenceStore _store;
    private readonly Func<TimeSpan> _monotonic;
    private readonly DateTime _anchor;
    private readonly TimeSpan _monotonicAtAnchor;
    private readonly Action _onSaving;

    /// <param name="wall">The wall clock, read once.</param>
    /// <param name="monotonic">Time since some fixed point that only goes forwards (the process's stopwatch by default).</param>
    /// <param name="store">Where the last time shown is kept across runs.</param>
    public DeviceClock(IClock wall, Func<TimeSpan>? monotonic, IPreferenceStore store)
    {
        ArgumentNullException.ThrowIfNull(wall);
        _store = store ?? throw new ArgumentNullException(nameof(store));
        _monotonic = monotonic ?? SinceProcessStart;
        var wallNow = wall.Now;
        var kept = ReadLastSeen(store, wallNow.Kind);
        if (kept > wallNow)
        {
            Log.Warning($"The system clock ({wallNow:yyyy-MM-dd HH:mm:ss}) is behind the last time the game saw "
                + $"({kept:yyyy-MM-dd HH:mm:ss}); game time goes on from the later one.");
            _anchor = kept;
        }
        else _anchor = wallNow;
        _monotonicAtAnchor = _monotonic();
        _onSaving = KeepLastSeen;
        store.Saving += _onSaving;
    }

    public DateTime Now => _anchor + (_monotonic() - _monotonicAtAnchor);

    /// <summary>Stops writing into the store (it was replaced).</summary>
    internal void Detach() => _store.Saving -= _onSaving;

    private void KeepLastSeen()
    {
        Span<char> ticks = stackalloc char[20];
        Now.Ticks.TryFormat(ticks, out int n, default, CultureInfo.InvariantCulture);
        _store.SetString(LastSeenKey, ticks[..n]);
    }

    private static DateTime ReadLastSeen(IPreferenceStore store, DateTimeKind kind)
    {
        var s = store.GetString(LastSeenKey, "");
        if (s.Length == 0) return DateTime.MinValue;
        if (long.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out long ticks)
            && ticks >= DateTime.MinValue.Ticks && ticks <= DateTime.MaxValue.Ticks)
            return new DateTime(ticks, kind);
        Log.Warning($"Unreadable last device time '{s}' in the preferences; starting from the wall clock.");
        return DateTime.MinValue;
    }

    private static TimeSpan SinceProcessStart() => Stopwatch.GetElapsedTime(ProcessStart);
}
