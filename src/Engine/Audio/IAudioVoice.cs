namespace Engine.Audio;

/// <summary>One playing sound. A voice that finished (or was stopped) reports not playing and ignores further calls.</summary>
public interface IAudioVoice
{
    bool IsPlaying { get; }
    /// <summary>0..1; a muted source keeps its voice playing at 0.</summary>
    float Volume { get; set; }
    void Stop();
    void Pause();
    void Resume();
}
