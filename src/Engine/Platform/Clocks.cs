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

    /// <summary>By default a <see cref="DeviceClock"/> over the system clock, keeping its last time in
    /// <see cref="Prefs.Store"/>; made on first use, so open the preferences file before reading it.</summary>
    public static IClock Device
    {
        get
        {
            if (_device is null)
            {
                _device = new DeviceClock(SystemClock.Instance, null, Prefs.Store);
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

    /// <summary>Back to the system clocks (the device clock is made afresh on next use).</summary>
    public static void Reset()
    {
        if (_deviceIsDefault) (_device as DeviceClock)?.Detach();
        _device = null;
        _deviceIsDefault = false;
        _local = SystemClock.Instance;
    }

    /// <summary>The preference store changed: a default device clock is remade over the new one on next use.</summary>
    internal static void OnStoreChanged()
    {
        if (!_deviceIsDefault) return;
        (_device as DeviceClock)?.Detach();
        _device = null;
        _deviceIsDefault = false;
    }
}
