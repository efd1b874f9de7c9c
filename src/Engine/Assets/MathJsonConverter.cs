/*
 * Converts six math and colour structs to and from JSON. ReadJson loads the whole value as a
 * token, sends colours to ReadColor and all else through Floats, then fills the struct by index;
 * WriteJson emits the components in the same order. ReadColor is public because
 * ParticleValueJsonConverter calls it for gradient colours. Nothing is kept between calls.
 */
using System.Globalization;
using Microsoft.Xna.Framework;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Engine.Assets;

/// <summary>Reads and writes the math and colour types compactly: vectors, quaternions and rectangles as
/// number arrays, colours as "#RRGGBB" / "#RRGGBBAA" (arrays of 0-1 floats are read too).</summary>
public sealed class MathJsonConverter : JsonConverter
{
    public override bool CanConvert(Type t) =>
        t == typeof(Vector2) || t == typeof(Vector3) || t == typeof(Vector4) || t == typeof(Quaternion) || t == typeof(Color) || t == typeof(Rectangle);

    public override object? ReadJson(JsonReader reader, Type t, object? existing, JsonSerializer serializer)
    {
        var tok = JToken.Load(reader);
        if (t == typeof(Color)) return ReadColor(tok);
        var f = Floats(tok);
        // Missing components read as zero and surplus ones are ignored, so [5] read as a Vector3
        // gives (5, 0, 0).
        float F(int i) => i < f.Length ? f[i] : 0f;
        if (t == typeof(Vector2)) return new Vector2(F(0), F(1));
        if (t == typeof(Vector3)) return new Vector3(F(0), F(1), F(2));
        if (t == typeof(Vector4)) return new Vector4(F(0), F(1), F(2), F(3));
        // A short array gives the identity, because padding with zeros would not give a valid
        // rotation.
        if (t == typeof(Quaternion)) return f.Length < 4 ? Quaternion.Identity : new Quaternion(F(0), F(1), F(2), F(3));
        // Rectangle is the one type left from CanConvert. The casts drop fractions, so 2.9 becomes
        // 2.
        return new Rectangle((int)F(0), (int)F(1), (int)F(2), (int)F(3));
    }

    /// <summary>
    /// An object is read by property order, not by name. Any other token, null included, throws.
    /// </summary>
    private static float[] Floats(JToken tok) => tok switch
    {
        JArray a => a.Select(x => x.Value<float>()).ToArray(),
        JObject o => o.Properties().Select(p => p.Value.Value<float>()).ToArray(),
        _ => throw new JsonSerializationException($"expected an array of numbers, got {tok.Type}"),
    };

    public static Color ReadColor(JToken tok)
    {
        if (tok.Type == JTokenType.String)
        {
            var s = tok.ToString().TrimStart('#');
            if (s.Length is not (6 or 8) || !uint.TryParse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v))
                throw new JsonSerializationException($"'{tok}' is not a colour like #RRGGBB or #RRGGBBAA");
            // Six digits get an opaque alpha: FF8000 becomes FF8000FF, which splits below into
            // 255, 128, 0, 255.
            if (s.Length == 6) v = (v << 8) | 0xFF;
            return new Color((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        }
        var f = Floats(tok);
        return new Color(f.Length > 0 ? f[0] : 0, f.Length > 1 ? f[1] : 0, f.Length > 2 ? f[2] : 0, f.Length > 3 ? f[3] : 1f);
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        switch (value)
        {
            // All eight digits are written even when opaque, so alpha survives a round trip.
            case Color c: writer.WriteValue($"#{c.R:X2}{c.G:X2}{c.B:X2}{c.A:X2}"); return;
            case Vector2 v: WriteArray(writer, v.X, v.Y); return;
            case Vector3 v: WriteArray(writer, v.X, v.Y, v.Z); return;
            case Vector4 v: WriteArray(writer, v.X, v.Y, v.Z, v.W); return;
            case Quaternion q: WriteArray(writer, q.X, q.Y, q.Z, q.W); return;
            case Rectangle r: WriteArray(writer, r.X, r.Y, r.Width, r.Height); return;
            default: writer.WriteNull(); return;
        }
    }

    private static void WriteArray(JsonWriter w, params float[] f)
    {
        w.WriteStartArray();
        foreach (var x in f) w.WriteValue(x);
        w.WriteEndArray();
    }
}
