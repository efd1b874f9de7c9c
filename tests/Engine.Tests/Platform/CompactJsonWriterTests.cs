/*
 * Compares CompactJsonWriter and the preferences file with what Newtonsoft's JsonTextWriter
 * produces for the same values. Library runs a list of write calls through the JSON library and
 * returns its text, so expected output is computed in the test rather than stored. The first test
 * makes matching calls on both writers. The second saves a FilePreferenceStore to a temporary
 * folder, compares the bytes, reads them back, and then measures allocations while values are
 * overwritten.
 */
using System.Security.Cryptography;
using System.Text;
using Engine.Platform;
using Newtonsoft.Json;

namespace Engine.Tests.Platform;

/// <summary>
/// The reused writer stands in for the JSON library's default writer in the saved game and the preferences file, so
/// its text must be the library's, character for character.
/// </summary>
public class CompactJsonWriterTests : IDisposable
{
    private readonly TempFolder _dir = new();
    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Used both as property names and as values, since both need escaping. The second test joins
    /// them into one long string.
    /// </summary>
    private static readonly string[] Texts =
    {
        "", "plain", "say \"hi\"", "back\\slash", "line\nbreak\r\ttab\f\b", "\u0000\u0001\u001f\u007f", "\u0085\u2028\u2029",
        "猫 ねこ 貓", "emoji 🐱", "lone \ud83d surrogate", "</script>&'", "{\"AppVersion\":\"1.0\"}",
    };

    /// <summary>
    /// Includes negative zero, the extremes, values that may need an exponent, and NaN and the
    /// infinities, for which JSON has no number form.
    /// </summary>
    private static readonly float[] Floats =
    {
        0f, -0f, 1f, -1f, 1.5f, 0.1f, 1.25f, 3.4028235E+38f, float.Epsilon, 1e-5f, 1e7f, 123456789f, 16777216f, 1e21f,
        float.NaN, float.PositiveInfinity, float.NegativeInfinity, 0.4231f,
    };

    /// <summary>
    /// Mixes the three kinds of DateTime with whole and fractional seconds. Local times are written
    /// with the machine's offset, but both writers run on the same machine, so the comparison holds
    /// in any time zone.
    /// </summary>
    private static readonly DateTime[] Dates =
    {
        DateTime.MinValue, DateTime.MaxValue, new(2024, 11, 24, 8, 0, 0, DateTimeKind.Local),
        new DateTime(2024, 11, 24, 21, 3, 17, DateTimeKind.Local).AddTicks(5320144), new DateTime(2024, 6, 1, 0, 0, 0, DateTimeKind.Utc).AddTicks(10),
        new DateTime(1, 1, 1, 0, 0, 0, DateTimeKind.Local), new(2024, 3, 31, 2, 30, 0, DateTimeKind.Unspecified),
        new DateTime(2000, 1, 1, 0, 0, 0, DateTimeKind.Local).AddTicks(1_000_000),
    };

    private static string Library(Action<JsonTextWriter> write)
    {
        var sw = new StringWriter(System.Globalization.CultureInfo.InvariantCulture);
        // The writer is closed before the text is read, so nothing is left unflushed.
        using (var w = new JsonTextWriter(sw)) write(w);
        return sw.ToString();
    }

    [Fact]
    public void EveryKindOfValueIsWrittenAsTheJsonLibraryWritesIt()
    {
        var mine = new CompactJsonWriter(16);
        // Twice into the same writer: what a longer text left in the buffer must not show in a shorter one.
        for (int round = 0; round < 2; round++)
        {
            mine.Clear();
            mine.StartObject();
            foreach (var t in Texts) { mine.Name(t); mine.Value(t); }
            mine.Name("numbers");
            mine.StartArray();
            foreach (var f in Floats) mine.Value(f);
            foreach (var n in new long[] { 0, -1, int.MaxValue, long.MinValue, long.MaxValue }) mine.Value(n);
            mine.Value(ulong.MaxValue);
            mine.Value(true);
            mine.Value(false);
            mine.Null();
            mine.Value((string?)null);
            foreach (var d in Dates) mine.Value(d);
            mine.StartObject();
            mine.EndObject();
            mine.StartArray();
            mine.EndArray();
            mine.EndArray();
            // A number given as a name has to come out as a quoted string, matching the library's
            // "-12" below.
            mine.Name(-12);
            mine.Value(1);
            mine.EndObject();
            // Leaves a long unfinished tail behind the first document. Clear must drop it, because
            // only the text of the second round is compared.
            if (round == 0) mine.Name(new string('x', 5000));
        }

        string expected = Library(w =>
        {
            w.WriteStartObject();
            foreach (var t in Texts) { w.WritePropertyName(t); w.WriteValue(t); }
            w.WritePropertyName("numbers");
            w.WriteStartArray();
            foreach (var f in Floats) w.WriteValue(f);
            foreach (var n in new long[] { 0, -1, int.MaxValue, long.MinValue, long.MaxValue }) w.WriteValue(n);
            w.WriteValue(ulong.MaxValue);
            w.WriteValue(true);
            w.WriteValue(false);
            w.WriteNull();
            w.WriteValue((string?)null);
            foreach (var d in Dates) w.WriteValue(d);
            w.WriteStartObject();
            w.WriteEndObject();
            w.WriteStartArray();
            w.WriteEndArray();
            w.WriteEndArray();
            w.WritePropertyName("-12");
            w.WriteValue(1);
            w.WriteEndObject();
        });
        Assert.Equal(expected, mine.ToString());
    }

    [Fact]
    public void ThePreferencesFileIsTheSameBytesAsBeforeAndWritingItAgainMakesNoGarbage()
    {
        var path = _dir.File(Prefs.FileName);
        // Without background writes the file is complete when Save returns, so it can be read
        // directly below.
        var store = new FilePreferenceStore(path) { BackgroundWrites = false };
        var ints = new (string, int)[] { ("IsLoadBackupData", 1), ("IsMuteBGM", 0), ("neg \"key\"", int.MinValue) };
        foreach (var (k, v) in ints) store.SetInt(k, v);
        var slot = string.Concat(Texts);
        // One slot goes in as a span and the other as a string; both overloads must store the same
        // text.
        store.SetString("GameSave1", slot.AsSpan());
        store.SetString("GameSave2", slot);
        store.SetString("NowLanguage", "JA");
        store.Save();

        // The body as the JSON library wrote it, then the line with its length and hash.
        var body = Library(w =>
        {
            w.WriteStartObject();
            w.WritePropertyName("ints");
            w.WriteStartObject();
            foreach (var (k, v) in ints) { w.WritePropertyName(k); w.WriteValue(v); }
            w.WriteEndObject();
            w.WritePropertyName("strings");
            w.WriteStartObject();
            foreach (var (k, v) in new[] { ("GameSave1", slot), ("GameSave2", slot), ("NowLanguage", "JA") }) { w.WritePropertyName(k); w.WriteValue(v); }
            w.WriteEndObject();
            w.WriteEndObject();
        });
        // UTF-8 cannot hold a lone surrogate, so this encoding puts U+FFFD in its place, and the
        // file must do the same.
        var bytes = new UTF8Encoding(false).GetBytes(body);
        // Length and hash cover the body's bytes only, not the newline before the trailer or the
        // trailer itself. The length counts bytes, which exceeds the character count here because
        // of the non-ASCII text.
        var expected = bytes.Concat(Encoding.ASCII.GetBytes($"\n#length={bytes.Length} sha256={Convert.ToHexStringLower(SHA256.HashData(bytes))}\n")).ToArray();
        Assert.Equal(expected, File.ReadAllBytes(path));
        // The trailing space in the pattern picks out the lone surrogate; the one inside the emoji
        // is followed by its other half and stays intact.
        Assert.Equal(slot.Replace("\ud83d ", "\ufffd "), new FilePreferenceStore(path).GetString("GameSave1"));

        // The saved game set again and again from a reused buffer, as every payout does: the store keeps one copy.
        var text = new char[slot.Length + 10];
        // Both slots take the longer text once before measuring, so any growth of their storage is
        // not counted in the loop.
        store.SetString("GameSave1", text);
        store.SetString("GameSave2", text);
        store.Save();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 50; i++)
        {
            // Puts a letter where a zero character was, so every round stores a value that differs
            // from the last one.
            text[i % text.Length] = (char)('a' + i % 26);
            store.SetString("GameSave1", text.AsSpan());
            store.SetString("GameSave2", text.AsSpan());
        }
        // The counter covers this thread only and must not move at all, so a single allocation in
        // the hundred calls fails the test.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(new string(text), store.GetString("GameSave2"));
    }
}
