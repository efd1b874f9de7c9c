/*
 * Runs the bundle build: the constructor loads the shared context once, Makers maps an id to the
 * function that fills its writer, and Run calls those functions in parallel and writes one file
 * per id into the output folder. BundleIds.All decides what is built, so a maker whose id is not
 * in that list does not run. Sizes and times are gathered during the parallel part and reported
 * after it.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using Content.Bundles;

namespace Content.Build;

/// <summary>
/// Makes every bundle file: each maker draws and packs one bundle, in parallel; an id with no maker gets an
/// empty bundle so the game can open every file. Prints what it made and how long it took.
/// </summary>
public sealed class ContentBuild
{
    private readonly ContentContext _ctx;
    private readonly string _outDir;

    public ContentBuild(string contentDir, string outDir)
    {
        _ctx = new ContentContext(contentDir);
        _outDir = outDir;
    }

    /// <summary>
    /// Ids of BundleIds.All without an entry here, such as level or shader, end up as empty
    /// bundles.
    /// </summary>
    public Dictionary<string, Func<ContentContext, BundleWriter>> Makers() => new()
    {
        ["cat1"] = c => CatBundles.Figures(c, "cat1", false),
        ["cat1_ui"] = c => CatBundles.Figures(c, "cat1_ui", false),
        ["cat1_legend"] = c => CatBundles.Figures(c, "cat1_legend", true),
        ["cat1_ui_legend"] = c => CatBundles.Figures(c, "cat1_ui_legend", true),
        ["catsprite"] = CatBundles.Sprites,
        ["catdecoration"] = CatBundles.Decorations,
        ["platform"] = BoardBundles.Platform,
        ["plate"] = BoardBundles.Plate,
        ["connector"] = BoardBundles.Connector,
        ["box"] = BoardBundles.Box,
        ["cat"] = BoardBundles.Cat,
        ["particle"] = BoardBundles.Particle,
        ["background"] = BoardBundles.Background,
        ["ui"] = InterfaceBundles.Ui,
        ["element"] = InterfaceBundles.Element,
        ["other"] = InterfaceBundles.Other,
        ["catdespatch_ui"] = InterfaceBundles.Despatch,
        ["itemsprite"] = InterfaceBundles.ItemSprite,
        ["achievement"] = InterfaceBundles.Achievement,
        ["daily"] = InterfaceBundles.Daily,
        ["questicon"] = InterfaceBundles.QuestIcon,
        ["photo"] = InterfaceBundles.Photo,
        ["platformeditor"] = InterfaceBundles.PlatformEditor,
        ["sound"] = MediaBundles.Sound,
        ["bgm_stage1"] = _ => MediaBundles.Music("bgm_stage1", Sound.MusicBank.StageNames),
        ["bgm_minigame"] = _ => MediaBundles.Music("bgm_minigame", Sound.MusicBank.MiniGameNames),
        ["font"] = MediaBundles.Font,
        ["table"] = MediaBundles.Table,
    };

    /// <summary>Builds the named bundles (all when null); returns the total size in bytes.</summary>
    public long Run(IReadOnlyCollection<string>? only = null, TextWriter? log = null)
    {
        log ??= Console.Out;
        Directory.CreateDirectory(_outDir);
        var makers = Makers();
        // Filters the fixed list, so an id in only that is not on it is ignored without an error,
        // and the list's order is kept. An empty collection, unlike null, builds nothing and
        // returns 0.
        var ids = BundleIds.All.Where(id => only is null || only.Contains(id)).ToList();
        var sizes = new ConcurrentDictionary<string, (long Bytes, int Assets, double Ms)>();
        var total = Stopwatch.StartNew();
        // True sorts above false, so ids with a maker come first and the empty ones last. Makers
        // run at the same time on the one _ctx. If one throws, ForEach throws an
        // AggregateException and no report is printed.
        Parallel.ForEach(ids.OrderByDescending(id => makers.ContainsKey(id)), new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, id =>
        {
            var sw = Stopwatch.StartNew();
            var writer = makers.TryGetValue(id, out var make) ? make(_ctx) : new BundleWriter(id);
            long bytes = writer.Write(Path.Combine(_outDir, id));
            sizes[id] = (bytes, writer.Count, sw.Elapsed.TotalMilliseconds);
        });
        long sum = 0;
        // Goes by list order, so the report does not depend on which thread finished first. The
        // times overlap and can add up to more than the total.
        foreach (var id in ids)
        {
            var (b, n, ms) = sizes[id];
            sum += b;
            log.WriteLine($"  {id,-16} {n,5} assets {b / 1024.0,9:0.0} KB {ms,8:0} ms");
        }
        log.WriteLine($"content: {ids.Count} bundle files, {sum / (1024.0 * 1024.0):0.00} MB in total, built in {total.Elapsed.TotalSeconds:0.0} s on {Environment.ProcessorCount} cores");
        return sum;
    }
}
