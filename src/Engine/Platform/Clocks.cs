namespace Engine.Platform;

/// <summary>
/// The two clocks of the game. <see cref="Device"/> runs game timers (boosts, cooldowns, offline time): it cannot be
/// shifted by changing the system time and never goes backwards. <see cref="Local"/> is the local wall time as the
/// user sees it, for calendars and event windows. Tests put a <see cref="ManualClock"/> in either.
/// </summary>
public static class Clocks
{
    private static IClock? _device;
    private static bool _deviceIsDefault;
    private static IClock _local = SystemClock.Instance;
    private static bool _followGameTime;
    private static readonly Func<TimeSpan> GameTime = () => TimeSpan.FromSeconds(Engine.Loop.Time.timeAsDouble);

    /// <summary>By default a <see cref="DeviceClock"/> over the system clock, keeping its last time in
    /// <see cref="Prefs.Store"/>; made on first use, so open the preferences file before reading it.</summary>
    public static IClock Device
    {
        get
        {
            if (_device is null)
            {
                _device = new DeviceClock(SystemClock.Instance, _followGameTime ? GameTime : null, Prefs.Store);
                _deviceIsDefault = true;
            }
            return _device;
        }
        set
        {
            if (_deviceIsDefault) (_device as DeviceClock)?.Detach();
            _device = value ?? throw new ArgumentNullException(nameof(value));
            _deviceIsDefault = false;
        }
    }

    public static IClock Local
    {
        get => _local;
        set => _local = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>
    /// A developer's fast-forward: the default device clock advances with the game's scaled time
    /// (<see cref="Engine.Loop.Time.timeAsDouble"/>) instead of the monotonic clock, so with a time scale above 1 the
    /// boosts, cool-downs, offline absences and the day roll-over move exactly as fast as routines, timers and
    /// payouts: one clock for everything. It still never goes backwards across runs. Set it before the device
    /// clock is first read; a default clock already made is remade on next use.
    /// </summary>
    public static bool DeviceFollowsGameTime
    {
        get => _followGameTime;
        set
        {
            if (_followGameTime == value) return;
            _followGameTime = value;
            DropDefault();
        }
    }

    /// <summary>Back to the system clocks (the device clock is made afresh on next use).</summary>
    public static void Reset()
    {
        if (_deviceIsDefault) (_device as DeviceClock)?.Detach();
        _device = null;
        _deviceIsDefault = false;
        _followGameTime = false;
        _local = SystemClock.Instance;
    }

    /// <summary>The preference store changed: a default device clock is remade over the new one on next use.</summary>
    internal static void OnStoreChanged() => DropDefault();

    private static void DropDefault()
    {
        if (!_deviceIsDefault) return;
        (_device as DeviceClock)?.Detach();
        _device = null;
        _deviceIsDefault = false;
    }
}
