using Newtonsoft.Json.Linq;

namespace Content.Build;

/// <summary>Reads the few facts the art needs from the data tables in content/tables (when they exist):
/// item ids and features, background button icons, photo names.</summary>
public static class TableReader
{
    public static JObject? Table(ContentContext ctx, string name)
    {
        var path = Path.Combine(ctx.ContentDir, "tables", name + ".json");
        if (!File.Exists(path)) return null;
        try { return JObject.Parse(File.ReadAllText(path)); }
        catch (Newtonsoft.Json.JsonException) { return null; }
    }

    /// <summary>(id, field value) for every row of a table keyed by id.</summary>
    public static IEnumerable<(string Id, string? Value)> Rows(ContentContext ctx, string table, string field)
    {
        if (Table(ctx, table) is not { } t) yield break;
        foreach (var p in t.Properties())
            yield return (p.Name, p.Value is JObject o ? (string?)o[field] : null);
    }

    public static IEnumerable<string> Values(ContentContext ctx, string table, string field) =>
        Rows(ctx, table, field).Select(r => r.Value).Where(v => !string.IsNullOrEmpty(v)).Select(v => v!).Distinct();
}
