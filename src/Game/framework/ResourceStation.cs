namespace CatTarvo;

/// <summary>
/// The asset access. For now it only hands out the data tables: each table class is built once and cached by
/// class name; a table nobody installed is empty until the bundle files are read here.
/// </summary>
public class ResourceStation : Singleton<ResourceStation>
{
    private static readonly Dictionary<string, ITableBase> tables = new();

    /// <summary>The table of class <typeparamref name="T"/>; the same object on every call.</summary>
    public static T LoadJson<T>() where T : ITableBase
    {
        var key = typeof(T).Name;
        if (tables.TryGetValue(key, out var table)) return (T)table;
        var empty = TableLoader.FromText<T>("{}");
        tables[key] = empty;
        return empty;
    }

    /// <summary>Installs a table built elsewhere (tests, tools) in place of the bundle's.</summary>
    internal static void SetTable(ITableBase table) => tables[table.GetType().Name] = table;

    /// <summary>Forgets every cached table.</summary>
    internal static void ClearTables() => tables.Clear();
}
