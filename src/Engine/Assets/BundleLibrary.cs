using Engine.Platform;

namespace Engine.Assets;

/// <summary>
/// A plain cache over the bundle files in <see cref="Application.streamingAssetsPath"/>: each bundle file is
/// opened once and each asset loaded once (per name and kind). Used by templates when no other loader is set,
/// and by tools; the game has its own cache with its own rules on top of <see cref="BundleFile"/>.
/// </summary>
public static class BundleLibrary
{
    private static readonly Dictionary<string, BundleFile?> Files = new(StringComparer.Ordinal);
    private static readonly Dictionary<(string, string, AssetKind?), object?> Loaded = new();

    public static string PathOf(string bundle) => Path.Combine(Application.streamingAssetsPath, bundle);

    /// <summary>The open bundle file, opened on first use; null when it cannot be opened (logged once).</summary>
    public static BundleFile? Get(string bundle)
    {
        var path = PathOf(bundle);
        if (Files.TryGetValue(path, out var f) && (f is null || f.IsOpen)) return f;
        f = BundleFile.Open(path);
        Files[path] = f;
        return f;
    }

    public static T? Load<T>(string bundle, string name) where T : class => Load(bundle, name, typeof(T)) as T;

    public static object? Load(string bundle, string name, Type type)
    {
        var kind = BundleFile.KindFor(type);
        var key = (PathOf(bundle), name, kind);
        if (Loaded.TryGetValue(key, out var hit)) return hit;
        var file = Get(bundle);
        if (file is null) return null;
        object? asset;
        if (type == typeof(Animation.FigureAsset)) asset = file.LoadAsset<Animation.FigureAsset>(name);
        else if (kind == AssetKind.Template) asset = file.LoadAsset<Template>(name);
        else asset = kind is null ? file.LoadAsset(name) : file.LoadAsset(name, kind.Value);
        Loaded[key] = asset;
        return asset;
    }

    /// <summary>Closes every file and forgets every asset (a new data folder, or tests).</summary>
    public static void Clear()
    {
        foreach (var f in Files.Values) f?.Close();
        Files.Clear();
        Loaded.Clear();
    }
}
