using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// The audio backend in use. Silent until a host installs a device backend. When the device backend finds no
/// sound hardware it calls <see cref="FallBackToSilent"/>, which logs once and switches every later sound to
/// the silent backend.
/// </summary>
public static class AudioSystem
{
    private static IAudioBackend _backend = new SilentAudioBackend();
    private static bool _fellBack;

    public static IAudioBackend Backend
    {
        get => _backend;
        set { _backend = value ?? new SilentAudioBackend(); _fellBack = false; }
    }

    /// <summary>True once the device was found missing and sound went silent.</summary>
    public static bool IsSilentFallback => _fellBack;

    /// <summary>Switches to silent playback for the rest of the run; logs the reason the first time only.</summary>
    public static void FallBackToSilent(string reason)
    {
        if (_fellBack) return;
        _fellBack = true;
        _backend = new SilentAudioBackend();
        Log.Warning($"No sound device: running silent ({reason})");
    }
}
