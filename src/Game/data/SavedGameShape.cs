using System.Collections;
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace CatTarvo;

/// <summary>
/// Tells a saved game from other JSON. The reader is lenient (unknown members ignored, missing ones keep their
/// defaults), so on its own it would take <c>{}</c> or any stray object for an empty record, and the next save would
/// copy that over the good backup. A text counts as a saved game only when:
/// <list type="bullet">
/// <item>it is one JSON object holding the members every save has ever written (<see cref="Required"/>), not null;</item>
/// <item>every member it holds that the record knows has the JSON kind of its field, all the way down (strings for
/// texts and dates, numbers for numbers, numbers or names for enums, objects for maps and records, arrays for
/// lists); an explicit null is allowed where the field can be empty, since loading mends it.</item>
/// </list>
/// Unknown members stay allowed: a newer version may add some.
/// </summary>
public static class SavedGameShape
{
    /// <summary>Written by every save since the first version; a record lacking one of them is no progress at all.</summary>
    public static readonly string[] Required = { nameof(PlayerData.AppVersion), nameof(PlayerData.StageDatas), nameof(PlayerData.Items) };

    /// <summary>Why <paramref name="text"/> is not a saved game, or null when it is one.</summary>
    public static string? Problem(string text)
    {
        if (string.IsNullOrWhiteSpace(text)) return "empty";
        JToken root;
        try
        {
            using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
            root = JToken.ReadFrom(reader);
            if (reader.Read()) return "text after the record";
        }
        catch (JsonException e) { return "not JSON: " + e.Message; }
        if (root is not JObject obj) return $"a JSON {root.Type}, not a record";
        foreach (var name in Required)
            if (obj[name] is null or { Type: JTokenType.Null }) return $"'{name}' is missing";
        return Check(typeof(PlayerData), obj, "");
    }

    private static string? Check(Type type, JToken token, string path)
    {
        if (token.Type == JTokenType.Null)
            return type.IsValueType && Nullable.GetUnderlyingType(type) is null ? $"'{path}' is null" : null;
        if (type == typeof(string) || type == typeof(DateTime))
            return Kind(token, path, JTokenType.String);
        if (type == typeof(bool)) return Kind(token, path, JTokenType.Boolean);
        if (type.IsEnum) return Kind(token, path, JTokenType.Integer, JTokenType.String);
        if (type == typeof(float) || type == typeof(double)) return Kind(token, path, JTokenType.Float, JTokenType.Integer);
        if (type.IsPrimitive) return Kind(token, path, JTokenType.Integer);

        if (typeof(IDictionary).IsAssignableFrom(type) && type.IsGenericType)
        {
            if (Kind(token, path, JTokenType.Object) is { } bad) return bad;
            var valueType = type.GetGenericArguments()[1];
            foreach (var p in ((JObject)token).Properties())
                if (Check(valueType, p.Value, $"{path}.{p.Name}") is { } problem) return problem;
            return null;
        }
        if (typeof(IList).IsAssignableFrom(type) && type.IsGenericType)
        {
            if (Kind(token, path, JTokenType.Array) is { } bad) return bad;
            var itemType = type.GetGenericArguments()[0];
            int i = 0;
            foreach (var item in (JArray)token)
                if (Check(itemType, item, $"{path}[{i++}]") is { } problem) return problem;
            return null;
        }

        if (Kind(token, path, JTokenType.Object) is { } notRecord) return notRecord;
        var members = (JObject)token;
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
            if (members[field.Name] is { } value && Check(field.FieldType, value, path.Length == 0 ? field.Name : $"{path}.{field.Name}") is { } problem)
                return problem;
        return null;
    }

    private static string? Kind(JToken token, string path, params JTokenType[] kinds) =>
        Array.IndexOf(kinds, token.Type) >= 0 ? null : $"'{path}' is a {token.Type}, not a {kinds[0]}";
}
