using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// Plays a clip on its object: <see cref="Play"/> restarts the source's clip (looping or once), <see cref="PlayOneShot"/>
/// starts an extra copy that overlaps itself and everything else. <see cref="mute"/> keeps the sound playing at
/// volume 0, so unmuting picks it up where it is. Volume and mute apply at once to what is playing. A destroyed or
/// deactivated source stops its sounds; with <see cref="playOnAwake"/> it starts its clip when it becomes enabled.
/// </summary>
public class AudioSource : Behaviour
{
    private readonly List<(IAudioVoice Voice, float Scale)> _oneShots = new();
    private IAudioVoice? _voice;
    private float _volume = 1f;
    private bool _mute;

    public AudioClip? clip;
    public bool loop;
    public bool playOnAwake;

    public float volume
    {
        get => _volume;
        set { _volume = Math.Clamp(value, 0f, 1f); ApplyVolume(); }
    }

    public bool mute
    {
        get => _mute;
        set { _mute = value; ApplyVolume(); }
    }

    /// <summary>The source's own clip (not the one-shots) is playing.</summary>
    public bool isPlaying => _voice is { IsPlaying: true };

    public void Play()
    {
        _voice?.Stop();
        _voice = null;
        if (clip is null) return;
        _voice = StartVoice(clip, Effective(1f), loop);
    }

    public void Stop()
    {
        _voice?.Stop();
        _voice = null;
        foreach (var (v, _) in _oneShots) v.Stop();
        _oneShots.Clear();
    }

    public void Pause() { _voice?.Pause(); }
    public void UnPause() { _voice?.Resume(); }

    /// <summary>Plays <paramref name="oneShot"/> once over whatever is playing, at volume × <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is null) return;
        _oneShots.RemoveAll(o => !o.Voice.IsPlaying);
        var v = StartVoice(oneShot, Effective(volumeScale), false);
        if (v is not null) _oneShots.Add((v, volumeScale));
    }

    private static IAudioVoice? StartVoice(AudioClip c, float vol, bool looping)
    {
        try { return AudioSystem.Backend.Play(c, vol, looping); }
        catch (Exception e)
        {
            Log.Exception(e, $"Playing '{c.name}'");
            return null;
        }
    }

    private float Effective(float scale) => _mute ? 0f : _volume * scale;

    private void ApplyVolume()
    {
        if (_voice is not null) _voice.Volume = Effective(1f);
        foreach (var (v, s) in _oneShots) v.Volume = Effective(s);
    }

    protected override void OnEnable()
    {
        if (playOnAwake && clip is not null && !isPlaying) Play();
    }

    protected override void OnDisable() => Stop();
    protected override void OnDestroy() => Stop();

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) { _voice?.Pause(); foreach (var (v, _) in _oneShots) v.Pause(); }
        else { _voice?.Resume(); foreach (var (v, _) in _oneShots) v.Resume(); }
    }
}
