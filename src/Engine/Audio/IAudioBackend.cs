namespace Engine.Audio;

/// <summary>
/// Plays clips. The window host installs the device backend; with no sound device, and in the headless host,
/// the silent backend stands in (voices still "play" for the clip's length, so waiting for a sound to end works).
/// </summary>
public interface IAudioBackend
{
    /// <summary>Starts <paramref name="clip"/> at <paramref name="volume"/> (0..1), looping or once.</summary>
    IAudioVoice Play(AudioClip clip, float volume, bool loop);

    /// <summary>Releases the device (quit).</summary>
    void Shutdown();
}
