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

    /// <summary>The WAV bytes; empty once the device backend holds its own decoded copy (music is megabytes).</summary>
    public byte[] Wav { get; private set; }

    internal void DropWav() => Wav = Array.Empty<byte>();
    public float length { get; }

    /// <summary>Backend object (the decoded sound). Null until first played with a device.</summary>
    public object? BackendHandle { get; set; }
}
