using Engine.Core;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace CatTarvo;

/// <summary>
/// Base of every data table: the rows of one JSON text, keyed by row id, in the order the text lists them.
/// A table is built once from its text and only read afterwards.
/// </summary>
/// <remarks>
/// The text is one JSON object; each member is a row whose name is the row id and whose value is an object of
/// the record's fields, matched by field name. Members that name no field are ignored; fields the row leaves
/// out keep their zero value. Records are value types, so every lookup hands out a copy.
/// <para>
/// Two miss rules: <see cref="Data"/> logs a missing row and returns the zero record; the typed getters of the
/// derived tables return 0, false or the empty text and log nothing.
/// </para>
/// A text that cannot be read is logged with the table's name and leaves the table empty; a row that cannot be
/// read is logged and left out; a repeated row id is logged and the first row kept.
/// </remarks>
public abstract class TableBase<T> : ITableBase where T : struct
{
    /// <summary>Rows by row id, in the order of the JSON text. Every scan of a table goes in this order.</summary>
    public readonly OrderedDictionary<string, T> TableData = new(StringComparer.Ordinal);

    /// <summary>The row ids, built on first use by <see cref="GetListID"/>.</summary>
    protected List<string>? ListID;

    /// <summary>An empty table. Tables that read their own JSON form start from here.</summary>
    protected TableBase()
    {
    }

    /// <summary>Reads the rows of <paramref name="text"/>.</summary>
    protected TableBase(string text)
    {
        var members = TableText.ReadMembers(text, GetType().Name);
        if (members == null) return;
        foreach (var member in members)
        {
            if (TableData.ContainsKey(member.Key))
            {
                Log.Error($"{GetType().Name}: row {member.Key} is listed twice; the first is kept");
                continue;
            }
            if (member.Value is not JObject fields)
            {
                Log.Error($"{GetType().Name}: row {member.Key} is not an object of fields");
                continue;
            }
            try
            {
                TableData.Add(member.Key, fields.ToObject<T>(RowReader));
            }
            catch (Exception e) when (e is JsonException or FormatException or OverflowException or ArgumentException or InvalidCastException)
            {
                Log.Error($"{GetType().Name}: row {member.Key} cannot be read: {e.Message}");
            }
        }
    }

    /// <summary>The record of row <paramref name="key"/> as a copy; a missing row is logged and gives the zero record.</summary>
    public T Data(string key)
    {
        if (key != null && TableData.TryGetValue(key, out var row)) return row;
        Log.Error($"Not ContainsKey : {key} !!!!");
        return default;
    }

    /// <summary>
    /// The row ids in table order. The list is built once and shared: callers must not change it.
    /// An empty table builds a new empty list on every call.
    /// </summary>
    public List<string> GetListID()
    {
        if (ListID != null && ListID.Count > 0) return ListID;
        ListID = new List<string>(TableData.Keys);
        return ListID;
    }

    /// <summary>True when <paramref name="key"/> is a row id (a plain key test on every table).</summary>
    public bool HasProductID(string key) => key != null && TableData.ContainsKey(key);

    /// <summary>The quiet lookup behind the typed getters: the row, or the zero record, without a log line.</summary>
    protected T Row(string id) => id != null && TableData.TryGetValue(id, out var row) ? row : default;

    private static readonly JsonSerializer RowReader = JsonSerializer.Create(new JsonSerializerSettings
    {
        MissingMemberHandling = MissingMemberHandling.Ignore,
        Culture = System.Globalization.CultureInfo.InvariantCulture,
    });
}
