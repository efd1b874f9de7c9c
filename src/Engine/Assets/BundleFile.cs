using System.IO.Compression;
using System.Text;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Engine.Assets;

/// <summary>
/// An open bundle file: a zip archive with a manifest (<see cref="BundleManifest"/>), atlas pictures and one
/// entry per non-sprite asset. Loads single assets by name (optionally of a kind) or all of them in manifest
/// order. Each load builds new objects; caching is the caller's business. Reading needs no graphics device:
/// sprites keep their atlas as PNG bytes. Closing keeps everything already loaded usable. The one exception to
/// "new objects" is the atlas: every opening of the same unchanged file shares one <see cref="Texture"/> per atlas
/// while any sprite still holds it, so an atlas is decoded and kept on the GPU once however many caches open the file.
/// </summary>
public sealed class BundleFile : IDisposable
{
    private readonly ZipArchive _zip;
    private readonly Dictionary<string, BundleAssetEntry> _parts;
    private readonly Texture?[] _atlases;
    private readonly Dictionary<string, Sprite> _partSprites = new(StringComparer.Ordinal);
    private readonly string _fileStamp;

    // Atlases shared by every opening of a file, keyed by path, file stamp and atlas entry. Weak, so an atlas no
    // sprite uses any more can go; a rebuilt file has another stamp and so gets its own textures.
    private static readonly Dictionary<string, WeakReference<Texture>> SharedAtlases = new(StringComparer.Ordinal);

    private BundleFile(string path, ZipArchive zip, BundleManifest manifest)
    {
        FilePath = path;
        _zip = zip;
        Manifest = manifest;
        Name = manifest.Bundle.Length > 0 ? manifest.Bundle : System.IO.Path.GetFileName(path);
        Manifest.Assets.Sort((a, b) => a.Order.CompareTo(b.Order));
        _parts = new Dictionary<string, BundleAssetEntry>(StringComparer.Ordinal);
        foreach (var p in manifest.Parts) _parts[p.Name] = p;
        _atlases = new Texture?[manifest.Atlases.Count];
        var info = new FileInfo(path);
        _fileStamp = $"{info.FullName}|{info.Length}|{info.LastWriteTimeUtc.Ticks}";
    }

    public string Name { get; }
    public string FilePath { get; }
    public BundleManifest Manifest { get; }
    public bool IsOpen { get; private set; } = true;

    /// <summary>The assets a caller can load, in load order.</summary>
    public IReadOnlyList<BundleAssetEntry> Entries => Manifest.Assets;

    /// <summary>Opens a bundle file; logs and returns null when the file is missing or is not a bundle.</summary>
    public static BundleFile? Open(string path)
    {
        if (!File.Exists(path)) { Log.Warning($"Bundle file not found: {path}"); return null; }
        FileStream? stream = null;
        try
        {
            stream = File.OpenRead(path);
            var zip = new ZipArchive(stream, ZipArchiveMode.Read, leaveOpen: false);
            var entry = zip.GetEntry(BundleManifest.EntryName) ?? throw new InvalidDataException("it has no " + BundleManifest.EntryName);
            using var reader = new StreamReader(entry.Open(), Encoding.UTF8);
            var manifest = BundleManifest.FromJson(reader.ReadToEnd());
            if (manifest.Format > BundleManifest.CurrentFormat)
                throw new InvalidDataException($"format {manifest.Format} is newer than this reader ({BundleManifest.CurrentFormat}); rebuild the content");
            return new BundleFile(path, zip, manifest);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or Newtonsoft.Json.JsonException)
        {
            stream?.Dispose();
            Log.Error($"Cannot open bundle file {path}: {e.Message}");
            return null;
        }
    }

    public bool Contains(string name) => Find(name, null) is not null;

    public bool Contains(string name, AssetKind kind) => Find(name, kind) is not null;

    /// <summary>Loads the first asset of that name; null (and a warning) when the bundle lacks it.</summary>
    public object? LoadAsset(string name) => LoadEntry(Find(name, null), name);

    public object? LoadAsset(string name, AssetKind kind) => LoadEntry(Find(name, kind), name);

    /// <summary>Loads the named asset as a <typeparamref name="T"/>: the kind is chosen from the type, so a
    /// sprite and a template of the same name can share a bundle. Null when there is none or it is not a T.</summary>
    public T? LoadAsset<T>(string name) where T : class
    {
        var kind = KindFor(typeof(T));
        var entry = kind is null ? Find(name, null) : Find(name, kind.Value) ?? (kind == AssetKind.Template ? Find(name, AssetKind.Particle) ?? Find(name, AssetKind.Figure) : null);
        var asset = LoadEntry(entry, name);
        if (asset is T t) return t;
        if (typeof(T) == typeof(FigureAsset) && asset is FigureTemplate ft) return ft.Figure as T;
        return null;
    }

    /// <summary>Every asset in manifest order, with its name and kind. Entries that fail to load are logged and left out.</summary>
    public List<LoadedAsset> LoadAll()
    {
        var list = new List<LoadedAsset>(Manifest.Assets.Count);
        foreach (var e in Manifest.Assets)
        {
            var a = LoadEntry(e, e.Name);
            if (a is not null) list.Add(new LoadedAsset(e.Name, e.Kind, a));
        }
        return list;
    }

    /// <summary>Every asset in manifest order.</summary>
    public object[] LoadAllAssets() => LoadAll().Select(a => a.Asset).ToArray();

    /// <summary>Closes the archive. Loaded assets stay valid; further loads need the file opened again.</summary>
    public void Close()
    {
        if (!IsOpen) return;
        IsOpen = false;
        _zip.Dispose();
    }

    public void Dispose() => Close();

    public override string ToString() => $"bundle {Name}";

    /// <summary>The kind that loading as <paramref name="type"/> asks for (null: any).</summary>
    public static AssetKind? KindFor(Type type)
    {
        if (type == typeof(Sprite)) return AssetKind.Sprite;
        if (type == typeof(TextAsset) || type == typeof(string)) return AssetKind.Text;
        if (type == typeof(AudioClip)) return AssetKind.Sound;
        if (type == typeof(FontAsset)) return AssetKind.Font;
        if (type == typeof(FigureAsset) || type == typeof(FigureTemplate)) return AssetKind.Figure;
        if (typeof(Template).IsAssignableFrom(type)) return AssetKind.Template;
        return null;
    }

    private BundleAssetEntry? Find(string name, AssetKind? kind)
    {
        foreach (var e in Manifest.Assets)
            if (e.Name == name && (kind is null || e.Kind == kind)) return e;
        return null;
    }

    private object? LoadEntry(BundleAssetEntry? entry, string name)
    {
        if (!IsOpen) throw new InvalidOperationException($"Bundle {Name} is closed; open the file again to load '{name}'.");
        if (entry is null) { Log.Warning($"Bundle {Name} has no asset '{name}'"); return null; }
        try
        {
            return entry.Kind switch
            {
                AssetKind.Sprite => MakeSprite(entry),
                AssetKind.Text => new TextAsset(entry.Name, Encoding.UTF8.GetString(ReadBytes(entry))),
                AssetKind.Template or AssetKind.Particle => TreeTemplate.FromJson(entry.Name, Encoding.UTF8.GetString(ReadBytes(entry))),
                AssetKind.Figure => new FigureTemplate(FigureAsset.FromJson(Encoding.UTF8.GetString(ReadBytes(entry)), PartSprite)),
                AssetKind.Sound => LoadSound(entry),
                AssetKind.Font => new FontAsset(entry.Name, ReadBytes(entry)),
                _ => null,
            };
        }
        catch (Exception e) when (e is IOException or InvalidDataException or Newtonsoft.Json.JsonException or FormatException)
        {
            Log.Error($"Bundle {Name}: cannot load '{entry.Name}' ({entry.Kind}): {e.Message}");
            return null;
        }
    }

    private byte[] ReadBytes(BundleAssetEntry e) => ReadEntry(e.Path ?? throw new InvalidDataException("entry has no path"));

    private byte[] ReadEntry(string path)
    {
        var z = _zip.GetEntry(path) ?? throw new InvalidDataException($"archive entry '{path}' is missing");
        using var s = z.Open();
        var bytes = new byte[z.Length];
        s.ReadExactly(bytes);
        return bytes;
    }

    private AudioClip LoadSound(BundleAssetEntry e)
    {
        var wav = ReadBytes(e);
        return new AudioClip(e.Name, wav, WavInfo.LengthSeconds(wav));
    }

    private Sprite? PartSprite(string name)
    {
        if (_partSprites.TryGetValue(name, out var s)) return s;
        if (!_parts.TryGetValue(name, out var e)) return null;
        s = MakeSprite(e);
        _partSprites[name] = s;
        return s;
    }

    private Texture SharedAtlas(BundleAtlasEntry a)
    {
        var key = _fileStamp + "|" + a.Path;
        lock (SharedAtlases)
        {
            if (SharedAtlases.TryGetValue(key, out var weak) && weak.TryGetTarget(out var known)) return known;
            var tex = new Texture($"{Name}/{a.Path}", a.Width, a.Height, ReadEntry(a.Path));
            SharedAtlases[key] = new WeakReference<Texture>(tex);
            return tex;
        }
    }

    private Sprite MakeSprite(BundleAssetEntry e)
    {
        int ai = e.Atlas ?? throw new InvalidDataException("sprite has no atlas");
        if (ai < 0 || ai >= _atlases.Length) throw new InvalidDataException($"atlas {ai} does not exist");
        var tex = _atlases[ai] ??= SharedAtlas(Manifest.Atlases[ai]);
        var r = e.Rect ?? throw new InvalidDataException("sprite has no rect");
        var p = e.Pivot ?? new[] { 0.5f, 0.5f };
        var b = e.Border is { Length: 4 } bd ? new Vector4(bd[0], bd[1], bd[2], bd[3]) : Vector4.Zero;
        return new Sprite(e.Name, tex, new Rectangle(r[0], r[1], r[2], r[3]), new Vector2(p[0], p[1]), e.PixelsPerUnit ?? 100f, b);
    }
}
