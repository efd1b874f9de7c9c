/*
 * Packs float samples into a complete in-memory WAV file: both public methods call Write, which
 * fills a 44-byte header and then the samples as 16-bit integers.
 */
namespace Content.Sound;

/// <summary>Writes PCM WAV files, 16-bit, from float samples in -1..1 (clipped softly).</summary>
public static class WavWriter
{
    public const int SampleRate = 44100;

    public static byte[] Mono16(float[] samples, int sampleRate = SampleRate) => Write(samples, 1, sampleRate);

    /// <summary>Interleaved left/right samples.</summary>
    public static byte[] Stereo16(float[] interleaved, int sampleRate = SampleRate) => Write(interleaved, 2, sampleRate);

    private static byte[] Write(float[] samples, int channels, int rate)
    {
        int dataBytes = samples.Length * 2;
        var b = new byte[44 + dataBytes];
        void Str(int at, string s) { for (int i = 0; i < 4; i++) b[at + i] = (byte)s[i]; }
        void I32(int at, int v) => BitConverter.TryWriteBytes(b.AsSpan(at, 4), v);
        void I16(int at, short v) => BitConverter.TryWriteBytes(b.AsSpan(at, 2), v);
        // The RIFF size leaves out its own first 8 bytes, hence 36 + data: 100 mono samples give
        // 200 data bytes, a size field of 236 and a 244-byte array.
        Str(0, "RIFF"); I32(4, 36 + dataBytes); Str(8, "WAVE");
        Str(12, "fmt "); I32(16, 16); I16(20, 1); I16(22, (short)channels); I32(24, rate);
        I32(28, rate * channels * 2); I16(32, (short)(channels * 2)); I16(34, 16);
        Str(36, "data"); I32(40, dataBytes);
        for (int i = 0; i < samples.Length; i++)
        {
            float s = samples[i];
            // Clamp would let NaN through, and casting NaN to short has no defined result, so it
            // becomes silence.
            if (float.IsNaN(s)) s = 0;
            s = Math.Clamp(s, -1f, 1f);
            I16(44 + i * 2, (short)MathF.Round(s * 32767f));
        }
        return b;
    }
}
