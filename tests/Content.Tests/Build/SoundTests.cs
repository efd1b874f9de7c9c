/*
 * Decodes the built sound clips and measures their samples. Read turns a clip's WAV bytes into
 * numbers; one test then bounds the length, loudness and ending of each effect, and the other
 * checks that music tracks join end to start.
 */
using Content.Sound;
using Engine.Audio;

namespace Content.Tests.Build;

public class SoundTests
{
    /// <summary>
    /// Reads fields at the fixed offsets of a plain 44-byte WAV header, so it needs the sample data
    /// to start right after it. Samples are taken as 16-bit, hence half as many as there are data
    /// bytes.
    /// </summary>
    private static (int Rate, int Bits, int Channels, short[] Samples) Read(byte[] wav)
    {
        int rate = BitConverter.ToInt32(wav, 24), channels = BitConverter.ToInt16(wav, 22), bits = BitConverter.ToInt16(wav, 34);
        int n = BitConverter.ToInt32(wav, 40) / 2;
        var s = new short[n];
        Buffer.BlockCopy(wav, 44, s, 0, n * 2);
        return (rate, bits, channels, s);
    }

    [Fact]
    public void Effects_are_short_gentle_and_end_in_silence()
    {
        using var b = BuiltContent.Open("sound");
        foreach (var name in SoundBank.Names)
        {
            var clip = b.LoadAsset<AudioClip>(name)!;
            var (rate, bits, _, s) = Read(clip.Wav);
            Assert.Equal((44100, 16), (rate, bits));
            Assert.InRange(clip.length, 0.05f, 2.5f);
            // Widened to int first, because Math.Abs throws on the short value -32768.
            int peak = s.Max(v => Math.Abs((int)v));
            // The upper bound works out at 29490, nine tenths of full scale.
            Assert.InRange(peak, 3000, 32767 * 9 / 10); // audible, never clipping
            Assert.True(Math.Abs((int)s[^1]) < 200, $"{name} ends with a click");
        }
    }

    [Theory]
    [InlineData("bgm_stage1", "Stage1")]
    [InlineData("bgm_stage1", "Stage1SpeedUp")]
    [InlineData("bgm_minigame", "MiniGame1")]
    [InlineData("bgm_minigame", "MiniGame2")]
    public void Music_loops_without_a_jump_at_the_seam(string bundle, string name)
    {
        using var b = BuiltContent.Open(bundle);
        var (rate, _, _, s) = Read(b.LoadAsset<AudioClip>(name)!.Wav);
        Assert.Equal(44100, rate);
        Assert.InRange(s.Length / (float)rate, 8f, 40f);
        // The step across the loop point is no bigger than the music's ordinary steps.
        int seam = Math.Abs(s[0] - s[^1]);
        // Sorts the steps between neighbouring samples and takes the one 99% of the way up: index
        // 990000 for a million samples. Rare sharp attacks thus do not loosen the limit for the
        // seam.
        int typical = (int)Enumerable.Range(1, s.Length - 1).Select(i => Math.Abs(s[i] - s[i - 1])).OrderBy(v => v).ElementAt((int)(s.Length * 0.99));
        Assert.True(seam <= typical, $"seam {seam} > 99th percentile step {typical}");
    }
}
