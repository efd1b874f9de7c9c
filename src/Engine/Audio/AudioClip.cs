namespace Engine.Audio;

/// <summary>
/// A sound loaded from a bundle as WAV bytes. The audio backend decodes it on first play; with no sound
/// device it is never decoded and playing it is silent.
/// </summary>
public sealed class AudioClip
{
    public AudioClip(string name, byte[] wav, float lengthSeconds)
    {
        this.name = name;
        Wav = wav;
        length = lengthSeconds;
    }

    public string name { get; }
    public byte[] Wav { get; }
    public float length { get; }

    /// <summary>Backend object (the decoded sound). Null until first played with a device.</summary>
    public object? BackendHandle { get; set; }
}
