/*
 * Turns compact JSON into particle curves and gradients. ReadJson loads the token, settles null,
 * then hands it to ReadGradient or ReadCurve by target type. Colours inside gradients go through
 * MathJsonConverter.ReadColor, so they take the same forms as elsewhere. Unsupported shapes throw
 * a JsonSerializationException, which TemplateValues.TryConvert turns into an error text.
 */
using Engine.Rendering;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Engine.Assets;

/// <summary>
/// Reads the particle value types compactly. A <see cref="MinMaxCurve"/> is a number (a constant), a pair
/// <c>[min, max]</c> or <c>{"constantMin":..,"constantMax":..}</c>. A <see cref="Gradient"/> is one colour, a list
/// of colours spread evenly over 0..1, or a list of <c>[time, colour]</c> keys. Read only: templates are written
/// by the content builder from plain values.
/// </summary>
public sealed class ParticleValueJsonConverter : JsonConverter
{
    /// <summary>
    /// With this false the serializer uses its default writing for these types and does not call
    /// WriteJson.
    /// </summary>
    public override bool CanWrite => false;

    public override bool CanConvert(Type t) => t == typeof(MinMaxCurve) || t == typeof(MinMaxCurve?) || t == typeof(Gradient);

    public override object? ReadJson(JsonReader reader, Type t, object? existing, JsonSerializer serializer)
    {
        var tok = JToken.Load(reader);
        // A plain MinMaxCurve cannot hold null, so it gets its default; the nullable curve and the
        // gradient get null.
        if (tok.Type == JTokenType.Null) return t == typeof(MinMaxCurve) ? default(MinMaxCurve) : null;
        return t == typeof(Gradient) ? ReadGradient(tok) : ReadCurve(tok);
    }

    private static MinMaxCurve ReadCurve(JToken tok)
    {
        switch (tok)
        {
            case JValue v when v.Type is JTokenType.Integer or JTokenType.Float:
                return new MinMaxCurve(v.Value<float>());
            case JArray { Count: 1 } a:
                return new MinMaxCurve(a[0].Value<float>());
            case JArray { Count: 2 } a:
                return new MinMaxCurve(a[0].Value<float>(), a[1].Value<float>());
            case JObject o when o.ContainsKey("constantMin") || o.ContainsKey("constantMax"):
                // One bound alone serves as both: {"constantMax":4} gives min 4 and max 4.
                float min = o.Value<float?>("constantMin") ?? o.Value<float>("constantMax");
                return new MinMaxCurve(min, o.Value<float?>("constantMax") ?? min);
            case JObject o when o.ContainsKey("constant"):
                return new MinMaxCurve(o.Value<float>("constant"));
            default:
                throw new JsonSerializationException($"expected a number, [min, max] or {{constantMin, constantMax}}, got {tok.ToString(Formatting.None)}");
        }
    }

    private static Gradient ReadGradient(JToken tok)
    {
        // An array is taken as a list, so a single colour must be a string or an object here. It
        // is used for both ends.
        if (tok is not JArray a) { var c = MathJsonConverter.ReadColor(tok); return Gradient.FromTo(c, c); }
        if (a.Count == 0) throw new JsonSerializationException("a gradient needs at least one colour");
        var keys = new (float, Microsoft.Xna.Framework.Color)[a.Count];
        for (int i = 0; i < a.Count; i++)
        {
            // A two-element entry starting with a number is a time and colour key, so a
            // float-array colour in the list needs another length. Other entries are spaced by
            // index: three colours land at 0, 0.5 and 1. A lone colour gets 0, which avoids
            // dividing zero by zero.
            if (a[i] is JArray { Count: 2 } k && k[0].Type is JTokenType.Integer or JTokenType.Float)
                keys[i] = (k[0].Value<float>(), MathJsonConverter.ReadColor(k[1]));
            else
                keys[i] = (a.Count == 1 ? 0f : i / (float)(a.Count - 1), MathJsonConverter.ReadColor(a[i]));
        }
        return new Gradient(keys);
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotSupportedException("particle values are read only");
}
