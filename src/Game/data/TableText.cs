using Engine.Core;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace CatTarvo;

/// <summary>
/// Reads the JSON object of a table text member by member, keeping the order of the text and every repeated
/// member name, so that tables can log a repeated row id instead of silently losing a row.
/// </summary>
internal static class TableText
{
    /// <summary>
    /// The members of the top-level object, in text order; none (after an error line naming the table) when the
    /// text is empty, broken or not an object. Nested objects are read whole.
    /// </summary>
    public static List<KeyValuePair<string, JToken>>? ReadMembers(string? text, string tableName)
        => Read(text, tableName, nestedMembers: false)?.ConvertAll(m => new KeyValuePair<string, JToken>(m.Name, m.Value!));

    /// <summary>
    /// Members of an object of objects (the connector charts): outer members in text order, each with its inner
    /// members in text order; an inner value that is not an object is logged and its outer member skipped.
    /// </summary>
    public static List<KeyValuePair<string, List<KeyValuePair<string, JToken>>>>? ReadNested(string? text, string tableName)
    {
        var outer = Read(text, tableName, nestedMembers: true);
        if (outer == null) return null;
        var result = new List<KeyValuePair<string, List<KeyValuePair<string, JToken>>>>();
        foreach (var m in outer)
        {
            if (m.Inner == null)
            {
                Log.Error($"{tableName}: member {m.Name} is not an object");
                continue;
            }
            result.Add(new(m.Name, m.Inner));
        }
        return result;
    }

    private sealed record Member(string Name, JToken? Value, List<KeyValuePair<string, JToken>>? Inner);

    private static List<Member>? Read(string? text, string tableName, bool nestedMembers)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            Log.Error($"{tableName}: the table text is empty");
            return null;
        }
        try
        {
            using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
            if (!reader.Read() || reader.TokenType != JsonToken.StartObject)
            {
                Log.Error($"{tableName}: the table text is not a JSON object of rows");
                return null;
            }
            var members = new List<Member>();
            var closed = false;
            while (reader.Read())
            {
                if (reader.TokenType == JsonToken.EndObject)
                {
                    closed = true;
                    break;
                }
                var name = (string)reader.Value!;
                if (!reader.Read()) break;
                if (nestedMembers && reader.TokenType == JsonToken.StartObject)
                {
                    var inner = new List<KeyValuePair<string, JToken>>();
                    while (reader.Read() && reader.TokenType == JsonToken.PropertyName)
                    {
                        var innerName = (string)reader.Value!;
                        if (!reader.Read()) break;
                        inner.Add(new(innerName, JToken.ReadFrom(reader)));
                    }
                    members.Add(new Member(name, null, inner));
                }
                else
                {
                    members.Add(new Member(name, JToken.ReadFrom(reader), null));
                }
            }
            if (!closed)
            {
                Log.Error($"{tableName}: the table text cannot be read: it ends before its object is closed");
                return null;
            }
            return members;
        }
        catch (JsonException e)
        {
            Log.Error($"{tableName}: the table text cannot be read: {e.Message}");
            return null;
        }
    }
}
