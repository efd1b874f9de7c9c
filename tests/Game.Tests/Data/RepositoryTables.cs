using CatTarvo;

namespace Game.Tests.Data;

/// <summary>The shipped tables, read from content/tables of the repository as the game reads them from its bundle.</summary>
internal static class RepositoryTables
{
    private static readonly Dictionary<Type, ITableBase> Cache = new();

    /// <summary>The repository's own folder (the one holding the solution).</summary>
    public static string Root { get; } = FindRoot();

    public static string Folder { get; } = Path.Combine(Root, "content", "tables");

    public static T Get<T>() where T : ITableBase => (T)Get(typeof(T));

    public static ITableBase Get(Type type)
    {
        lock (Cache)
        {
            if (!Cache.TryGetValue(type, out var table))
                Cache[type] = table = type == typeof(LocalizationTable)
                    ? new LocalizationTable(File.ReadAllText(Path.Combine(Folder, "LocalizationTable.json")), eLanguage.EN)
                    : TableLoader.FromFolder(type, Folder);
            return table;
        }
    }

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "CatTarvo.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("the tests run inside the repository: CatTarvo.slnx was not found above " + AppContext.BaseDirectory);
    }
}
