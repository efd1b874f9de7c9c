using static Content.Sound.Synth;

namespace Content.Sound;

/// <summary>
/// Gentle looping music: a bass line, soft chords and a plucked melody over a four-chord progression. Every
/// note is written into a buffer exactly one loop long, with tails that pass the end wrapping to the start,
/// so the loop point cannot be heard.
/// </summary>
public static class MusicBank
{
    public static readonly string[] StageNames = { "Stage1", "Stage1SpeedUp", "Stage2" };
    public static readonly string[] MiniGameNames = { "MiniGame1", "MiniGame2" };

    private sealed record Tune(float Bpm, int Root, int[][] Chords, int[] Melody, Voice Lead, int Bars, float Swing);

    private static readonly int[] I = { 0, 4, 7 }, Vi = { -3, 0, 4 }, IV = { -7, -3, 0 }, V = { -5, -1, 2 }, Ii = { -10, -7, -3 }, Iii = { -8, -5, -1 };

    // Melody in scale steps over eighth notes (-99 = rest), one bar = 8 entries.
    private static readonly int[] CalmMelody =
    {
        7, -99, 9, 7, 4, -99, 2, 4,   4, -99, 7, -99, 9, 7, 4, -99,   5, -99, 4, 2, 0, -99, 2, 4,   2, -99, -99, 4, 7, -99, -99, -99,
        7, -99, 9, 11, 12, -99, 11, 9,   9, -99, 7, -99, 4, 7, 9, -99,   5, 4, 2, -99, 0, -99, 2, -99,   4, -99, 2, -99, 0, -99, -99, -99,
    };

    private static readonly int[] BouncyMelody =
    {
        0, 4, 7, 4, 9, 7, 4, 2,   4, -99, 7, 9, 7, -99, 4, -99,   5, 9, 12, 9, 7, 5, 4, 2,   2, 4, 5, 7, 9, -99, 7, -99,
        12, -99, 11, 9, 7, -99, 9, 11,   12, 11, 9, 7, 4, -99, 7, -99,   5, 7, 9, 5, 4, 2, 0, 2,   4, -99, 2, -99, 0, -99, -99, -99,
    };

    private static Tune TuneOf(string name) => name switch
    {
        "Stage1" => new(96, 60, new[] { I, Vi, IV, V }, CalmMelody, Voice.Pluck, 8, 0.0f),
        "Stage1SpeedUp" => new(132, 60, new[] { I, Vi, IV, V }, CalmMelody, Voice.Pluck, 8, 0.0f),
        "Stage2" => new(100, 65, new[] { I, Iii, Vi, IV }, CalmMelody, Voice.Bell, 8, 0.0f),
        "MiniGame1" => new(140, 67, new[] { I, IV, Ii, V }, BouncyMelody, Voice.Pluck, 8, 0.0f),
        "MiniGame2" => new(150, 62, new[] { I, V, Vi, IV }, BouncyMelody, Voice.Triangle, 8, 0.0f),
        _ => throw new ArgumentException($"no tune '{name}'"),
    };

    private static readonly int[] Major = { 0, 2, 4, 5, 7, 9, 11 };

    private static int Degree(int step)
    {
        int oct = (int)Math.Floor(step / 7.0);
        int idx = ((step % 7) + 7) % 7;
        return oct * 12 + Major[idx];
    }

    public static byte[] Make(string name) => WavWriter.Mono16(Render(name));

    public static float[] Render(string name)
    {
        var t = TuneOf(name);
        float beat = 60f / t.Bpm, bar = beat * 4;
        int samples = (int)MathF.Round(bar * t.Bars * Rate);
        var buf = new float[samples];
        bool fast = name.Contains("SpeedUp") || name.StartsWith("MiniGame");
        for (int b = 0; b < t.Bars; b++)
        {
            var chord = t.Chords[b % t.Chords.Length];
            float b0 = b * bar;
            // Soft pad: the chord held over the bar.
            foreach (var n in chord) Note(buf, b0, bar * 0.9f, Midi(t.Root + n), 0.07f, Voice.Soft, 0.12f, 0.5f, wrap: true);
            // Bass on beats 1 and 3 (and an offbeat when fast).
            Note(buf, b0, beat * 0.8f, Midi(t.Root - 24 + chord[0]), 0.22f, Voice.Triangle, 0.01f, 0.15f, wrap: true);
            Note(buf, b0 + 2 * beat, beat * 0.8f, Midi(t.Root - 24 + chord[fast ? 2 : 0]), 0.18f, Voice.Triangle, 0.01f, 0.15f, wrap: true);
            if (fast) for (int k = 0; k < 4; k++) Note(buf, b0 + (k + 0.5f) * beat, beat * 0.2f, Midi(t.Root - 12 + chord[1]), 0.07f, Voice.Pluck, 0.005f, 0.1f, wrap: true);
            // Melody, eighth notes.
            for (int e = 0; e < 8; e++)
            {
                int step = t.Melody[(b * 8 + e) % t.Melody.Length];
                if (step == -99) continue;
                Note(buf, b0 + e * beat / 2, beat * 0.42f, Midi(t.Root + 12 + Degree(step)), 0.16f, t.Lead, 0.006f, 0.35f, wrap: true, seed: b * 8 + e);
            }
            // A little shaker on offbeats keeps it moving without being harsh.
            for (int k = 0; k < 4; k++) Note(buf, b0 + (k + 0.5f) * beat, 0.01f, 5000, fast ? 0.05f : 0.03f, Voice.Noise, 0.002f, 0.04f, wrap: true, seed: k + b * 4);
        }
        Soften(buf, 6500, wrap: true);
        return Finish(buf, 0.6f, fadeEnd: false);
    }
}
