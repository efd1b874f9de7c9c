/*
 * Renders a named effect to 16-bit mono WAV bytes. Make calls Render for the raw samples, Finish
 * to set the peak and fade the last 10 ms, then WavWriter. Recipes in Render either run notes in
 * sequence through Arp or layer several Note calls into one Buffer. Because Finish rescales the
 * whole buffer, the volumes inside a recipe only set the balance between its layers, not the final
 * loudness. No state is kept between calls.
 */
using static Content.Sound.Synth;

namespace Content.Sound;

/// <summary>One short effect per sound name the game plays: soft tones, chimes and little noise puffs.</summary>
public static class SoundBank
{
    /// <summary>
    /// Each name here needs a case in Render or the CatDrag number form; a name without a recipe
    /// makes Make throw.
    /// </summary>
    public static readonly string[] Names =
    {
        "AddMoney", "AdsFinish", "BallonCatMoney", "BoxDrop", "ButtonNo", "ButtonYes", "CatDrag1", "CatDrag2", "CatDrag3", "CatDrag4",
        "CatDrag5", "CatDrag6", "DailySeal", "EpicWin", "Legend", "Fuse", "GachaOpen", "GachaSpray", "GemFly", "LevelUp", "NewCat",
        "Offline", "OpenBox", "Rate", "ShopMoneyBuy", "SlotStart", "SpecialEvent", "TapBox", "Touch", "WheelReward", "WheelStart",
        "MiniGameCountDown", "MiniGameStart",
    };

    /// <summary>
    /// The touch and drag sounds peak at 0.5 and the rest at 0.62, whatever volumes their recipes
    /// use.
    /// </summary>
    public static byte[] Make(string name) => WavWriter.Mono16(Finish(Render(name), name.StartsWith("CatDrag") || name is "Touch" or "TapBox" ? 0.5f : 0.62f));

    private static float[] Arp(float[] notes, float step, Voice v, float len, float vol = 0.5f, float release = 0.3f, float start = 0f)
    {
        // The length counts one step more than the last note needs, plus 0.05 s, so no release is
        // cut. AddMoney gets 2 * 0.06 + 0.05 + 0.25 + 0.05 = 0.47 s, while its last note starts at
        // 0.06 and ends at 0.36.
        var b = Buffer(start + notes.Length * step + len + release + 0.05f);
        for (int i = 0; i < notes.Length; i++) Note(b, start + i * step, len, Midi(notes[i]), vol, v, release: release);
        return b;
    }

    private static float[] Render(string name)
    {
        switch (name)
        {
            case "AddMoney": return Arp(new[] { 84f, 91f }, 0.06f, Voice.Bell, 0.05f, 0.5f, 0.25f);
            case "AdsFinish": return Arp(new[] { 72f, 76f, 79f, 84f }, 0.09f, Voice.Bell, 0.08f, 0.5f, 0.4f);
            case "BallonCatMoney": { var b = Arp(new[] { 88f, 91f, 96f }, 0.05f, Voice.Bell, 0.04f, 0.5f, 0.3f); Note(b, 0, 0.05f, 600, 0.3f, Voice.Noise, release: 0.05f); return b; }
            // The last argument is the slide target: the sine drops an octave, 110 to 55 Hz,
            // within its 0.06 s length and stays there during the release.
            case "BoxDrop": { var b = Buffer(0.4f); Note(b, 0, 0.06f, Midi(45), 0.8f, Voice.Sine, 0.002f, 0.2f, Midi(33)); Note(b, 0, 0.04f, 400, 0.35f, Voice.Noise, 0.002f, 0.08f); return b; }
            case "ButtonNo": return Arp(new[] { 67f, 62f }, 0.08f, Voice.Soft, 0.06f, 0.5f, 0.12f);
            case "ButtonYes": return Arp(new[] { 74f, 81f }, 0.06f, Voice.Soft, 0.05f, 0.5f, 0.12f);
            case "DailySeal": { var b = Buffer(0.5f); Note(b, 0, 0.05f, Midi(50), 0.8f, Voice.Sine, 0.002f, 0.15f, Midi(40)); Note(b, 0.08f, 0.1f, Midi(84), 0.35f, Voice.Bell, release: 0.3f); return b; }
            case "EpicWin": return Arp(new[] { 72f, 76f, 79f, 84f, 88f, 91f, 96f }, 0.08f, Voice.Bell, 0.1f, 0.45f, 0.6f);
            // The soft note lasts 1.8 s but Arp's buffer only 1.7 s, so Note stops at the end and
            // the fade in Finish keeps the cut from clicking.
            case "Legend": { var b = Arp(new[] { 67f, 71f, 74f, 79f, 83f, 86f, 91f }, 0.1f, Voice.Bell, 0.15f, 0.4f, 0.8f); Note(b, 0, 1.2f, Midi(55), 0.2f, Voice.Soft, 0.2f, 0.6f); return b; }
            case "Fuse": { var b = Buffer(0.7f); Note(b, 0, 0.25f, Midi(72), 0.4f, Voice.Sine, 0.01f, 0.2f, Midi(84)); Note(b, 0.22f, 0.2f, Midi(88), 0.45f, Voice.Bell, release: 0.4f); Note(b, 0.22f, 0.2f, Midi(95), 0.25f, Voice.Bell, release: 0.4f); return b; }
            case "GachaOpen": { var b = Buffer(0.8f); Note(b, 0, 0.05f, 900, 0.3f, Voice.Noise, 0.002f, 0.1f); var a = Arp(new[] { 79f, 84f, 88f, 91f }, 0.07f, Voice.Bell, 0.06f, 0.45f, 0.35f, 0.05f); Mix(b, a); return b; }
            // For Noise the frequency sets the low-pass filter, so sliding from 2500 to 600 makes
            // the hiss duller.
            case "GachaSpray": { var b = Buffer(0.6f); Note(b, 0, 0.35f, 2500, 0.45f, Voice.Noise, 0.02f, 0.2f, 600); return b; }
            case "GemFly": { var b = Buffer(0.5f); Note(b, 0, 0.25f, Midi(84), 0.35f, Voice.Sine, 0.01f, 0.15f, Midi(96)); Note(b, 0.2f, 0.05f, Midi(100), 0.3f, Voice.Bell, release: 0.25f); return b; }
            case "LevelUp": return Arp(new[] { 60f, 64f, 67f, 72f, 76f, 79f, 84f }, 0.07f, Voice.Pluck, 0.1f, 0.5f, 0.5f);
            case "NewCat": { var b = Arp(new[] { 76f, 79f, 84f, 88f }, 0.1f, Voice.Bell, 0.12f, 0.45f, 0.6f); Note(b, 0, 0.7f, Midi(64), 0.15f, Voice.Soft, 0.05f, 0.4f); return b; }
            case "Offline": return Arp(new[] { 67f, 72f, 76f, 84f }, 0.12f, Voice.Soft, 0.12f, 0.45f, 0.5f);
            case "OpenBox": { var b = Buffer(0.6f); Note(b, 0, 0.05f, 1200, 0.3f, Voice.Noise, 0.002f, 0.06f); Note(b, 0.04f, 0.15f, Midi(72), 0.4f, Voice.Pluck, release: 0.2f, slideTo: Midi(79)); Note(b, 0.18f, 0.1f, Midi(84), 0.35f, Voice.Bell, release: 0.35f); return b; }
            case "Rate": return Arp(new[] { 79f, 83f, 86f, 91f, 95f }, 0.06f, Voice.Bell, 0.05f, 0.4f, 0.4f);
            case "ShopMoneyBuy": { var b = Arp(new[] { 84f, 88f, 91f }, 0.05f, Voice.Bell, 0.04f, 0.45f, 0.35f); Note(b, 0, 0.08f, 3000, 0.15f, Voice.Noise, 0.002f, 0.1f); return b; }
            case "SlotStart": return Arp(new[] { 72f, 74f, 76f, 77f, 79f, 81f, 83f, 84f }, 0.04f, Voice.Pluck, 0.035f, 0.4f, 0.12f);
            case "SpecialEvent": return Arp(new[] { 72f, 79f, 76f, 84f, 88f }, 0.1f, Voice.Bell, 0.1f, 0.45f, 0.6f);
            case "TapBox": { var b = Buffer(0.2f); Note(b, 0, 0.03f, Midi(62), 0.6f, Voice.Sine, 0.002f, 0.08f, Midi(55)); Note(b, 0, 0.02f, 700, 0.2f, Voice.Noise, 0.002f, 0.04f); return b; }
            case "Touch": { var b = Buffer(0.2f); Note(b, 0, 0.03f, Midi(86), 0.5f, Voice.Sine, 0.002f, 0.08f); return b; }
            case "WheelReward": return Arp(new[] { 72f, 76f, 79f, 84f, 79f, 84f }, 0.09f, Voice.Bell, 0.09f, 0.45f, 0.6f);
            // The seed differs per tick; with one seed all twelve would be the same noise.
            case "WheelStart": { var b = Buffer(1.0f); for (int i = 0; i < 12; i++) Note(b, i * 0.07f, 0.02f, 1500, 0.3f, Voice.Noise, 0.001f, 0.03f, seed: i); Note(b, 0, 0.8f, Midi(60), 0.2f, Voice.Sine, 0.05f, 0.2f, Midi(72)); return b; }
            case "MiniGameCountDown": { var b = Buffer(0.35f); Note(b, 0, 0.12f, Midi(76), 0.5f, Voice.Soft, 0.005f, 0.15f); return b; }
            case "MiniGameStart": return Arp(new[] { 76f, 88f }, 0.12f, Voice.Soft, 0.2f, 0.5f, 0.3f);
        }
        // The number is whatever follows the seven letters of "CatDrag", so "CatDrag3" gives k =
        // 3. Numbers outside Names render too; a suffix that is no integer reaches the throw
        // below.
        if (name.StartsWith("CatDrag", StringComparison.Ordinal) && int.TryParse(name[7..], out int k))
        {
            // A short "mew": a rising then falling soft tone, a little higher per number.
            var b = Buffer(0.35f);
            // Two semitones per number: k = 1 gives note 76 (about 659 Hz), k = 6 note 86 (about
            // 1175 Hz).
            float f0 = Midi(74 + k * 2);
            Note(b, 0, 0.08f, f0, 0.5f, Voice.Soft, 0.01f, 0.05f, f0 * 1.25f);
            // Starts at the time and pitch where the first slide ends, so both notes sound like
            // one voice.
            Note(b, 0.08f, 0.1f, f0 * 1.25f, 0.45f, Voice.Soft, 0.005f, 0.12f, f0 * 0.9f);
            return b;
        }
        throw new ArgumentException($"no sound recipe for '{name}'");
    }

    private static void Mix(float[] into, float[] add)
    {
        // Adds in place from sample 0; whatever is longer than the target is dropped.
        for (int i = 0; i < Math.Min(into.Length, add.Length); i++) into[i] += add[i];
    }
}
