/*
 * Fills the writers for sound, music, font and table bundles. Sounds and music are synthesised in
 * code, while fonts and tables are read from the content folder; a missing font stops the build,
 * but a missing tables folder gives an empty bundle.
 */
using Content.Bundles;
using Content.Sound;

namespace Content.Build;

/// <summary>Sounds, music, fonts and data tables.</summary>
public static class MediaBundles
{
    public static BundleWriter Sound(ContentContext _)
    {
        var w = new BundleWriter("sound");
        var clips = new byte[SoundBank.Names.Length][];
        // Each clip has its own array slot, so the threads share no writes. Adding happens
        // afterwards in one thread, because the writer's collections are not thread-safe and the
        // manifest must follow the order of the names.
        Parallel.For(0, clips.Length, i => clips[i] = SoundBank.Make(SoundBank.Names[i]));
        for (int i = 0; i < clips.Length; i++) w.AddSound(SoundBank.Names[i], clips[i]);
        return w;
    }

    public static BundleWriter Music(string bundle, string[] names)
    {
        var w = new BundleWriter(bundle);
        var clips = new byte[names.Length][];
        Parallel.For(0, names.Length, i => clips[i] = MusicBank.Make(names[i]));
        for (int i = 0; i < names.Length; i++) w.AddSound(names[i], clips[i]);
        return w;
    }

    public static readonly string[] FontNames = { "sjis_sp_kavufont", "ZCOOLKuaiLe-Regular" };

    public static BundleWriter Font(ContentContext ctx)
    {
        var w = new BundleWriter("font");
        foreach (var name in FontNames)
        {
            // The pattern matches any extension, so other files named like the font are passed
            // over.
            var path = Directory.GetFiles(Path.Combine(ctx.ContentDir, "fonts"), name + ".*").FirstOrDefault(p => p.EndsWith(".otf") || p.EndsWith(".ttf"))
                ?? throw new FileNotFoundException($"font {name} is missing from content/fonts (run tools/subset-fonts)");
            w.AddFont(name, File.ReadAllBytes(path), Path.GetExtension(path));
        }
        return w;
    }

    /// <summary>Every JSON file of content/tables as a text asset named after the file.</summary>
    public static BundleWriter Table(ContentContext ctx)
    {
        var w = new BundleWriter("table");
        var dir = Path.Combine(ctx.ContentDir, "tables");
        // Ordinal sorting keeps the manifest order independent of the file system and culture.
        if (Directory.Exists(dir))
            foreach (var f in Directory.GetFiles(dir, "*.json").OrderBy(f => f, StringComparer.Ordinal))
                w.AddText(Path.GetFileNameWithoutExtension(f), File.ReadAllText(f));
        return w;
    }
}
