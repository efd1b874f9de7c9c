using System.Collections;
using Engine.Assets;
using Engine.Core;
using Engine.Platform;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// The one way the game reads its bundle files. A bundle file is opened on first use and kept open; every
/// loaded asset is cached under "{bundle}_{name}", so each is read from disk once per process. Templates and
/// plain assets live in separate caches with the same keys. A bulk load closes its file afterwards but keeps
/// every asset; a later single load from that bundle opens the file again. Nothing is ever evicted.
/// Missing files or names yield nothing (the file open logs); callers handle the missing object.
/// </summary>
public class ResourceStation : Singleton<ResourceStation>
{
    private static readonly Dictionary<eBundle, BundleFile> AssetBundleTemp = new();
    private static BundleFile? TempAb;
    private static BundleFile? tableBundle;
    private static readonly Dictionary<string, Template> prefabs = new();
    private static readonly Dictionary<string, object> Assets = new();
    private static readonly Dictionary<string, ITableBase> tables = new();

    /// <summary>How many times a bundle file was opened (the cache rules are about not doing this).</summary>
    internal static int FileOpens;

    public ResourceStation()
    {
        // Templates and figures resolve the sprites, fonts and clips they name through the same cache.
        AssetResolver.Loader = ResolveForTemplates;
    }

    /// <summary>Touching the instance makes sure the caches exist before the first load.</summary>
    public void Initialize() { }

    public static string AssetsPath => Application.streamingAssetsPath;
    public static string BundleFullPath(eBundle bundle) => Path.Combine(AssetsPath, bundle.ToString());
    public static string BundleFullPath(string fileName) => Path.Combine(AssetsPath, fileName);

    public static string Key(eBundle bundle, string fileName)
    {
        // Kept: every pooled spawn looks its template up by this key, many times a second.
        lock (Keys)
        {
            if (!Keys.TryGetValue((bundle, fileName), out var key)) Keys[(bundle, fileName)] = key = string.Format("{0}_{1}", bundle, fileName);
            return key;
        }
    }

    private static readonly Dictionary<(eBundle, string), string> Keys = new();

    public static BundleFile? GetCacheBundle(eBundle bundle)
    {
        if (AssetBundleTemp.TryGetValue(bundle, out var open) && open.IsOpen) return open;
        var file = BundleFile.Open(BundleFullPath(bundle));
        FileOpens++;
        if (file is null) return null;
        AssetBundleTemp[bundle] = file;
        return file;
    }

    /// <summary>Loads an asset from its bundle, uncached.</summary>
    public static object? LoadObject(eBundle bundle, string name)
    {
        TempAb = GetCacheBundle(bundle);
        return TempAb?.LoadAsset(name);
    }

    public static T? LoadObject<T>(eBundle bundle, string name) where T : class
    {
        TempAb = GetCacheBundle(bundle);
        return TempAb?.LoadAsset<T>(name);
    }

    /// <summary>The cached asset of that name, loaded on first request.</summary>
    public static T? LoadAsset<T>(eBundle bundle, string fileName) where T : class
    {
        var key = Key(bundle, fileName);
        if (Assets.TryGetValue(key, out var hit) && hit is T t) return t;
        var loaded = LoadObject<T>(bundle, fileName);
        if (loaded is not null) Assets.TryAdd(key, loaded);
        return loaded;
    }

    public static T?[] LoadAssets<T>(eBundle bundle, string[] fileNames) where T : class
    {
        var result = new T?[fileNames.Length];
        for (int i = 0; i < fileNames.Length; i++) result[i] = LoadAsset<T>(bundle, fileNames[i]);
        return result;
    }

    public static Template? GetFromReference(string key) => prefabs.TryGetValue(key, out var t) ? t : null;

    public static T? GetFromReference<T>(string key) where T : class => Assets.TryGetValue(key, out var a) ? a as T : null;

    public static void AddGameObject(string key, Template template) => prefabs.TryAdd(key, template);

    public static void AddAsset(string key, object asset) => Assets.TryAdd(key, asset);

    /// <summary>Loads a template and registers it under its key.</summary>
    public static Template? Load(eBundle bundle, string prefabName)
    {
        var template = LoadObject(bundle, prefabName) as Template;
        if (template is not null) prefabs.TryAdd(Key(bundle, prefabName), template);
        return template;
    }

    private static Template? TemplateOf(eBundle bundle, string prefabName)
        => GetFromReference(Key(bundle, prefabName)) ?? Load(bundle, prefabName);

    /// <summary>A copy of the template under <paramref name="parent"/>, keeping the template's local placement.</summary>
    public static GameObject? LoadGameObject(eBundle bundle, string prefabName, Transform? parent)
        => TemplateOf(bundle, prefabName)?.Instantiate(parent);

    /// <summary>A copy at the world origin with no rotation, under <paramref name="parent"/>; its component T.</summary>
    public static T? Load<T>(eBundle bundle, string prefabName, Transform? parent) where T : class
        => TemplateOf(bundle, prefabName)?.Instantiate(parent, Vector3.Zero, Vector3.Zero).GetComponent<T>();

    /// <summary>A copy at (pos.x, pos.y, 0) with the given rotation (degrees), under <paramref name="parent"/>.</summary>
    public static T? Load<T>(eBundle bundle, string prefabName, Transform? parent, Vector2 pos, Vector3 rot) where T : class
        => TemplateOf(bundle, prefabName)?.Instantiate(parent, new Vector3(pos.X, pos.Y, 0), rot).GetComponent<T>();

    /// <summary>An instance from the object pool of that template, at the origin under <paramref name="parent"/>.</summary>
    public static GameObject? PoolSpawn(eBundle bundle, string prefabName, Transform? parent)
    {
        var template = TemplateOf(bundle, prefabName);
        return template is null ? null : ObjectPool.Spawn(template, Vector3.Zero, Quaternion.Identity, parent);
    }

    public static T? PoolSpawn<T>(eBundle bundle, string prefabName, Transform? parent) where T : class
        => PoolSpawn(bundle, prefabName, parent)?.GetComponent<T>();

    /// <summary>Every asset of the bundle; the file is closed afterwards. Nothing is cached here.</summary>
    public static List<LoadedAsset> LoadAllAsset(eBundle bundle)
    {
        var file = GetCacheBundle(bundle);
        if (file is null) return new List<LoadedAsset>();
        var all = file.LoadAll();
        AssetBundleTemp.Remove(bundle);
        file.Close();
        return all;
    }

    public static IEnumerator PreLoadAllAsset(eBundle bundle)
    {
        yield return null;
        var all = LoadAllAsset(bundle);
        yield return null;
        foreach (var a in all) AddAsset(Key(bundle, a.Name), a.Asset);
    }

    public static IEnumerator SliderLoadAllAsset(eBundle bundle)
    {
        foreach (var a in LoadAllAsset(bundle)) AddAsset(Key(bundle, a.Name), a.Asset);
        SceneLoader.Instance.Slider(0.05f, 0.1f);
        yield return null;
    }

    /// <summary>Pool warm-up: one instance of every template of the bundle spawned and parked at once.</summary>
    public static IEnumerator PrePoolSpawn(eBundle bundle, Transform? parent)
    {
        var all = LoadAllAsset(bundle);
        SceneLoader.Instance.Slider(0.1f, 0.1f);
        yield return null;
        foreach (var a in all)
        {
            if (a.Asset is not Template template) continue;
            var key = Key(bundle, a.Name);
            AddGameObject(key, template);
            var registered = GetFromReference(key)!;
            var instance = ObjectPool.Spawn(registered, Vector3.Zero, Quaternion.Identity, parent);
            var pool = ObjectPool.PoolOf(instance);
            if (pool is not null && pool.HasHolder) pool.KeepHolderAcrossScenes();
            ObjectPool.Despawn(instance);
        }
        SceneLoader.Instance.Slider(0.1f, 0.1f);
        yield return null;
    }

    public static IEnumerator LoadTableBundle()
    {
        yield return null;
        tableBundle = BundleFile.Open(BundleFullPath(eBundle.table.ToString()));
        if (tableBundle is null) Log.Error("The table bundle could not be opened; data tables will be empty");
    }

    public static bool IsTableBundleOpen => tableBundle is not null;

    /// <summary>Opens the shipped bundles and reads the table bundle at once, for what builds in one frame
    /// (the developer scenes, the tests) rather than behind the loading screen.</summary>
    public static void LoadTablesNow()
    {
        Instance.Initialize();
        var tables = LoadTableBundle();
        while (tables.MoveNext()) { }
    }

    /// <summary>
    /// The data table of class T, built once from its JSON text and shared afterwards. Asked before the table
    /// bundle is open, it logs an error and hands out an empty table (not kept, so a later call gets the real one);
    /// a table whose text is missing is logged and stays empty.
    /// </summary>
    public static T LoadJson<T>() where T : ITableBase
    {
        var key = typeof(T).Name;
        if (tables.TryGetValue(key, out var table)) return (T)table;
        if (tableBundle is null)
        {
            Log.Error($"LoadJson<{key}> before the table bundle is open; using an empty table");
            return TableLoader.FromText<T>("{}");
        }
        var text = tableBundle.LoadAsset<TextAsset>(key);
        if (text is null) Log.Error($"Table text {key} is missing from the table bundle; using an empty table");
        var built = TableLoader.FromText<T>(text?.text ?? "{}");
        tables[key] = built;
        return built;
    }

    private static object? ResolveForTemplates(string bundle, string name, Type type)
    {
        if (!Enum.TryParse<eBundle>(bundle, out var b)) return BundleLibrary.Load(bundle, name, type);
        var key = Key(b, name);
        if (Assets.TryGetValue(key, out var hit) && type.IsInstanceOfType(hit)) return hit;
        var loaded = BundleLibrary.Load(bundle, name, type);
        if (loaded is not null) Assets.TryAdd(key, loaded);
        return loaded;
    }

    /// <summary>Installs a table built elsewhere (tests, tools) in place of the bundle's.</summary>
    internal static void SetTable(ITableBase table) => tables[table.GetType().Name] = table;

    internal static void ClearTables() => tables.Clear();

    /// <summary>Forgets every cache and closes every file (a fresh process, for tests).</summary>
    internal static void ResetAll()
    {
        foreach (var f in AssetBundleTemp.Values) f.Close();
        AssetBundleTemp.Clear();
        tableBundle?.Close();
        tableBundle = null;
        TempAb = null;
        prefabs.Clear();
        Assets.Clear();
        tables.Clear();
        FileOpens = 0;
    }
}
