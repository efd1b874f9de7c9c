namespace Content.Sound;

/// <summary>
/// A tiny additive synthesiser for friendly sounds: soft sine and triangle voices, bells, plucks and filtered
/// noise, each with an attack and an exponential release so nothing clicks. Everything mixes into float buffers.
/// </summary>
public static class Synth
{
    public const int Rate = WavWriter.SampleRate;

    public enum Voice { Sine, Triangle, Bell, Pluck, Soft, Noise }

    public static float[] Buffer(float seconds) => new float[(int)(seconds * Rate)];

    public static float Midi(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    /// <summary>Adds a note at <paramref name="start"/> seconds. With <paramref name="wrap"/> samples past the end
    /// continue at the start (for loops).</summary>
    public static void Note(float[] buf, float start, float length, float freq, float volume, Voice voice,
        float attack = 0.008f, float release = 0.25f, float slideTo = 0f, bool wrap = false, int seed = 1)
    {
        int s0 = (int)(start * Rate);
        int n = (int)((length + release) * Rate);
        double phase = 0, phase2 = 0;
        var rng = new Random(seed);
        float lp = 0;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)Rate;
            float env = t < attack ? t / attack : t < length ? 1f : MathF.Exp(-(t - length) / (release * 0.35f));
            if (t < length && voice is Voice.Bell or Voice.Pluck) env *= MathF.Exp(-t * (voice == Voice.Bell ? 3f : 7f));
            float f = slideTo > 0 ? freq + (slideTo - freq) * MathF.Min(1f, t / MathF.Max(length, 0.01f)) : freq;
            phase += f / Rate;
            phase2 += f * 2.0 / Rate;
            float p = (float)(phase % 1.0);
            float v = voice switch
            {
                Voice.Sine => MathF.Sin(p * MathF.Tau),
                Voice.Triangle => 1f - 4f * MathF.Abs(p - 0.5f),
                Voice.Bell => MathF.Sin(p * MathF.Tau + 1.6f * MathF.Sin((float)(phase * 3.5 % 1.0) * MathF.Tau) * MathF.Exp(-t * 4f)),
                Voice.Pluck => 0.7f * MathF.Sin(p * MathF.Tau) + 0.3f * MathF.Sin((float)(phase2 % 1.0) * MathF.Tau) * MathF.Exp(-t * 12f),
                Voice.Soft => 0.8f * MathF.Sin(p * MathF.Tau) + 0.2f * (1f - 4f * MathF.Abs(p - 0.5f)),
                _ => (float)(rng.NextDouble() * 2 - 1),
            };
            if (voice == Voice.Noise) { lp += (v - lp) * MathF.Min(1f, f / Rate * 6f); v = lp * 2.5f; }
            int idx = s0 + i;
            if (wrap) idx %= buf.Length;
            else if (idx >= buf.Length) break;
            if (idx >= 0) buf[idx] += v * env * volume;
        }
    }

    /// <summary>Fades the last milliseconds to silence and scales the peak to <paramref name="peak"/>.</summary>
    public static float[] Finish(float[] buf, float peak = 0.7f, bool fadeEnd = true)
    {
        float max = 1e-6f;
        foreach (var v in buf) max = MathF.Max(max, MathF.Abs(v));
        float k = peak / max;
        int fade = Math.Min(buf.Length, Rate / 100);
        for (int i = 0; i < buf.Length; i++)
        {
            float g = k;
            if (fadeEnd && i >= buf.Length - fade) g *= (buf.Length - i) / (float)fade;
            buf[i] *= g;
        }
        return buf;
    }

    /// <summary>A gentle low-pass to take the edge off (one pole), wrapping for loops.</summary>
    public static void Soften(float[] buf, float cutoffHz, bool wrap)
    {
        float a = MathF.Min(1f, MathF.Tau * cutoffHz / Rate);
        float y = wrap ? buf[^1] : 0f;
        for (int pass = 0; pass < (wrap ? 2 : 1); pass++)
            for (int i = 0; i < buf.Length; i++) { y += (buf[i] - y) * a; if (pass == (wrap ? 1 : 0)) buf[i] = y; }
    }
}
