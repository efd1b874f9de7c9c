/*
 * Gathers a bundle's assets in memory and turns them into one zip file. The Add methods encode
 * their input and go through the private Add, which rejects repeats and fixes the manifest order;
 * nothing is drawn or written until Write. Write packs sprites and figure parts together into
 * atlases, builds the manifest from the placements, then stores the manifest, the atlases and the
 * other assets in that order. An instance has no locking, so one thread at a time may add to it.
 */
using System.IO.Compression;
using System.Text;
using Engine.Assets;
using SkiaSharp;

namespace Content.Bundles;

/// <summary>
/// Collects the assets of one bundle and writes the bundle file: a zip with the manifest, the atlas pictures
/// (every sprite of the bundle, figure parts included) and one entry per other asset. Asset order in the
/// manifest is the order they were added.
/// </summary>
public sealed class BundleWriter
{
    /// <summary>
    /// Data and Sprite exclude each other: a sprite has no bytes or path of its own, since its
    /// pixels go into an atlas, and any other asset has both bytes and a path.
    /// </summary>
    private readonly List<(BundleAssetEntry Entry, byte[]? Data, SpriteSource? Sprite)> _assets = new();
    private readonly List<SpriteSource> _parts = new();
    /// <summary>
    /// Keyed by name and kind, so a text and a sprite may share a name.
    /// </summary>
    private readonly HashSet<(string, AssetKind)> _names = new();
    private readonly HashSet<string> _partNames = new(StringComparer.Ordinal);

    public BundleWriter(string bundleName) { Name = bundleName; }

    public string Name { get; }

    public int Count => _assets.Count;

    public IEnumerable<(string Name, AssetKind Kind)> Assets => _assets.Select(a => (a.Entry.Name, a.Entry.Kind));

    public void AddSprite(SpriteSource sprite) => Add(sprite.Name, AssetKind.Sprite, null, sprite);

    public void AddText(string name, string text) => Add(name, AssetKind.Text, Encoding.UTF8.GetBytes(text), null, "text/" + name + ".json");

    public void AddTemplate(string name, string json) => Add(name, AssetKind.Template, Encoding.UTF8.GetBytes(json), null, "template/" + name + ".json");

    public void AddParticle(string name, string json) => Add(name, AssetKind.Particle, Encoding.UTF8.GetBytes(json), null, "particle/" + name + ".json");

    public void AddSound(string name, byte[] wav) => Add(name, AssetKind.Sound, wav, null, "sound/" + name + ".wav");

    public void AddFont(string name, byte[] data, string extension) => Add(name, AssetKind.Font, data, null, "font/" + name + extension);

    /// <summary>Adds a figure with its part sprites (kept out of the bundle's asset list).</summary>
    public void AddFigure(string name, string json, IEnumerable<SpriteSource> parts)
    {
        // Figures may share parts: the first part with a given name is kept and later ones with
        // that name are dropped, so the same name has to mean the same picture throughout a
        // bundle.
        foreach (var p in parts)
            if (_partNames.Add(p.Name)) _parts.Add(p);
        Add(name, AssetKind.Figure, Encoding.UTF8.GetBytes(json), null, "figure/" + name + ".json");
    }

    private void Add(string name, AssetKind kind, byte[]? data, SpriteSource? sprite, string? path = null)
    {
        // Checked before the list grows, so a rejected asset leaves no gap in Order, which counts
        // from 0.
        if (!_names.Add((name, kind))) throw new InvalidOperationException($"bundle {Name}: {kind} '{name}' is added twice");
        _assets.Add((new BundleAssetEntry { Name = name, Kind = kind, Order = _assets.Count, Path = path }, data, sprite));
    }

    /// <summary>Writes the bundle file; returns its size in bytes.</summary>
    public long Write(string path)
    {
        var manifest = new BundleManifest { Bundle = Name };
        var sprites = _assets.Where(a => a.Sprite is not null).Select(a => a.Sprite!).Concat(_parts).ToList();
        var packed = sprites.Count == 0 ? null : AtlasPacker.Pack(sprites);
        // SpriteSource is a record and would compare by value; going by reference gives each
        // sprite object its own entry, even when an asset and a part are equal.
        var spriteEntries = new Dictionary<SpriteSource, BundleAssetEntry>(ReferenceEqualityComparer.Instance);
        if (packed is not null)
        {
            foreach (var pl in packed.Placements)
            {
                var s = pl.Sprite;
                spriteEntries[s] = new BundleAssetEntry
                {
                    Name = s.Name, Kind = AssetKind.Sprite, Atlas = pl.Atlas,
                    Rect = new[] { pl.X, pl.Y, s.Bitmap.Width, s.Bitmap.Height },
                    Pivot = new[] { s.PivotX, s.PivotY }, PixelsPerUnit = s.PixelsPerUnit, Border = s.Border,
                };
            }
            for (int i = 0; i < packed.Atlases.Count; i++)
                manifest.Atlases.Add(new BundleAtlasEntry { Path = $"atlas/{i}.png", Width = packed.Atlases[i].Width, Height = packed.Atlases[i].Height });
        }
        // A sprite's entry from Add only holds its place: the entry with atlas and rectangle
        // replaces it and takes over its Order. Other assets keep the entry they were added with.
        foreach (var (entry, _, sprite) in _assets)
        {
            if (sprite is null) { manifest.Assets.Add(entry); continue; }
            var e = spriteEntries[sprite];
            e.Order = entry.Order;
            manifest.Assets.Add(e);
        }
        // Parts are listed apart from the assets, so figures can find them without their counting
        // as assets of the bundle.
        foreach (var p in _parts) manifest.Parts.Add(spriteEntries[p]);

        // Written beside the target and moved over it at the end, so a failure midway leaves an
        // earlier bundle file as it was. The inner block must close first, because disposing the
        // archive writes the zip's directory.
        var tmp = path + ".tmp";
        using (var fs = File.Create(tmp))
        using (var zip = new ZipArchive(fs, ZipArchiveMode.Create))
        {
            Put(zip, BundleManifest.EntryName, Encoding.UTF8.GetBytes(manifest.ToJson()), CompressionLevel.Optimal);
            if (packed is not null)
                for (int i = 0; i < packed.Atlases.Count; i++)
                    Put(zip, $"atlas/{i}.png", RenderAtlas(packed, i), CompressionLevel.NoCompression);
            foreach (var (entry, data, _) in _assets)
                if (data is not null) Put(zip, entry.Path!, data, entry.Kind == AssetKind.Sound ? CompressionLevel.Fastest : CompressionLevel.Optimal);
        }
        File.Move(tmp, path, overwrite: true);
        return new FileInfo(path).Length;
    }

    private static byte[] RenderAtlas(AtlasPacker.Result packed, int atlas)
    {
        var (w, h) = packed.Atlases[atlas];
        using var bmp = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using (var canvas = new SKCanvas(bmp))
        {
            canvas.Clear(SKColors.Transparent);
            // Src copies a sprite's pixels with their alpha instead of blending them with the
            // canvas.
            using var paint = new SKPaint { BlendMode = SKBlendMode.Src };
            foreach (var pl in packed.Placements.Where(p => p.Atlas == atlas))
                { using var img = SKImage.FromBitmap(pl.Sprite.Bitmap); canvas.DrawImage(img, pl.X, pl.Y, SKSamplingOptions.Default, paint); }
        }
        using var data = bmp.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>
    /// A constant entry time keeps the clock out of the file, so building the same content later
    /// does not change its bytes through timestamps.
    /// </summary>
    private static readonly DateTimeOffset FixedTime = new(2020, 1, 1, 0, 0, 0, TimeSpan.Zero);

    private static void Put(ZipArchive zip, string name, byte[] data, CompressionLevel level)
    {
        var e = zip.CreateEntry(name, level);
        // Must be set before Open: in create mode an entry's time can no longer change once it has
        // been opened for writing.
        e.LastWriteTime = FixedTime;
        using var s = e.Open();
        s.Write(data);
    }
}
