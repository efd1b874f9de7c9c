/*
 * Checks the finished bundles against the names, animations, component types and pictures that are
 * expected in them. Each test opens bundles through BuiltContent, whose first use runs the whole
 * build, and disposes them when done. Expected values come partly from literal lists and partly
 * from the source content, such as the cat roster and the JSON tables, so a new cat or table is
 * covered without editing the tests. Tests that instantiate templates or figures also create a
 * HeadlessHost first.
 */
using Content.Art;
using Content.Build;
using Content.Sound;
using Engine.Animation;
using Engine.Assets;
using Engine.Audio;
using Engine.Core;
using Engine.Hosting;

namespace Content.Tests.Build;

/// <summary>The names the game looks up must exist in the built bundles, each of the right kind.</summary>
public class BundleContentTests
{
    /// <summary>
    /// Read once from the source folder, not from a bundle. ContentDir only searches for the
    /// folder, so loading the roster does not start the build.
    /// </summary>
    private static readonly CatRoster Roster = CatRoster.Load(Path.Combine(BuiltContent.ContentDir, "cats.json"));

    /// <summary>
    /// The fixed count makes adding or removing a bundle id a deliberate change here too. Comparing
    /// the stored name with the id catches a file written under the wrong name.
    /// </summary>
    [Fact]
    public void Every_bundle_id_has_a_file_that_opens()
    {
        Assert.Equal(32, BundleIds.All.Length);
        foreach (var id in BundleIds.All)
        {
            using var b = BuiltContent.Open(id);
            Assert.Equal(id, b.Name);
        }
    }

    /// <summary>
    /// Each row is one test case: a bundle, an asset kind and the names that must exist under that
    /// kind. A bundle that holds several kinds gets one row per kind, as "box" does for its
    /// template and its figures.
    /// </summary>
    public static IEnumerable<object[]> Lookups()
    {
        // The names go in as one array element. Spread out, they would no longer match the three
        // parameters of the test method.
        object[] L(string bundle, AssetKind kind, params string[] names) => new object[] { bundle, kind, names };
        yield return L("platform", AssetKind.Template, "Platform", "Connector");
        yield return L("box", AssetKind.Template, "Box");
        yield return L("box", AssetKind.Figure, "BoxCommon", "BoxRare", "BoxGift", "BoxXmas");
        yield return L("cat", AssetKind.Template, "Cat", "MoneyEarnGroup");
        yield return L("particle", AssetKind.Particle, "ParticleFuseStar", "ParticleFlyGem", "ParticleRing", "ParticleStar", "ParticleDropSmoke", "ParticleMergeSmoke");
        // Five pictures for each of 14 numbers make 70 stage names, from stage_1_0 to stage_14_8.
        // With stage_0_0, 14 bright pictures and three single names, the row asks for 88.
        yield return L("plate", AssetKind.Sprite, Enumerable.Range(1, 14).SelectMany(p => new[] { 0, 1, 2, 4, 8 }.Select(n => $"stage_{p}_{n}")).Append("stage_0_0")
            .Concat(Enumerable.Range(1, 14).Select(p => $"bright_{p}")).Concat(new[] { "frame_S", "frame_L", "wrench" }).ToArray());
        // Gives 18 names: pillar_1 to pillar_17 and the stair.
        yield return L("connector", AssetKind.Sprite, Enumerable.Range(1, 17).Select(i => $"pillar_{i}").Append("stair").ToArray());
        yield return L("background", AssetKind.Sprite, Enumerable.Range(1, 9).Select(i => $"background_{i}").ToArray());
        // The decoration ids follow the roster, so an item added to a cat in cats.json needs its
        // picture here. Ids that repeat between cats do no harm, since each name is only looked
        // up.
        yield return L("itemsprite", AssetKind.Sprite, new[] { "101", "Upgrade_Head", "Edit_Head", "19011", "19012", "19013" }.Concat(Roster.Cats.SelectMany(c => c.Decorations.Select(d => d.ItemId))).ToArray());
        // Two pictures per cat, the asset name alone and with _Head. BallonCat_Head is required
        // whatever the roster holds.
        yield return L("catsprite", AssetKind.Sprite, Roster.Cats.SelectMany(c => new[] { c.Asset, c.Asset + "_Head" }).Append("BallonCat_Head").ToArray());
        // Four pictures per cat, numbered from 1: a cat with asset X needs X_1 to X_4.
        yield return L("catdecoration", AssetKind.Sprite, Roster.Cats.SelectMany(c => Enumerable.Range(1, 4).Select(k => $"{c.Asset}_{k}")).ToArray());
        yield return L("daily", AssetKind.Sprite, "gachapon_2", "gachapon_5", "gachapon_6", "gachapon_7", "gem");
        yield return L("questicon", AssetKind.Sprite, "gachapon_1", "gachapon_2", "gachapon_5", "gachapon_7", "gachapon_1_open", "gachapon_2_open", "gachapon_5_open", "gachapon_7_open", "FX_Coin", "FX_gem");
        yield return L("achievement", AssetKind.Sprite, "gem_s", "coin_s", "trophy_1");
        yield return L("platformeditor", AssetKind.Sprite, "button_stage", "patterns_1", "patterns_2", "patterns_3");
        yield return L("element", AssetKind.Template, "NinjaCatAnchor");
        yield return L("other", AssetKind.Figure, "FingerClick");
        yield return L("catdespatch_ui", AssetKind.Figure, "CatDespatch1_1", "CatDespatch1_2", "CatDespatch1_3");
        yield return L("font", AssetKind.Font, "sjis_sp_kavufont", "ZCOOLKuaiLe-Regular");
        yield return L("sound", AssetKind.Sound, SoundBank.Names);
        yield return L("bgm_stage1", AssetKind.Sound, "Stage1", "Stage1SpeedUp", "Stage2");
        yield return L("bgm_minigame", AssetKind.Sound, "MiniGame1", "MiniGame2");
        // The same roster names must exist in each of these four bundles, so a new cat has to be
        // built into all of them.
        foreach (var b in new[] { "cat1", "cat1_ui", "cat1_legend", "cat1_ui_legend" })
            yield return L(b, AssetKind.Figure, Roster.Cats.Select(c => c.Asset).ToArray());
    }

    /// <summary>
    /// The lookup is by name and kind together, so a sprite cannot stand in for a template of the
    /// same name.
    /// </summary>
    [Theory]
    [MemberData(nameof(Lookups))]
    public void The_names_the_game_looks_up_exist(string bundle, AssetKind kind, string[] names)
    {
        using var b = BuiltContent.Open(bundle);
        // Gathers the missing names before asserting, so one run reports the full list instead of
        // stopping at the first.
        var missing = names.Where(n => !b.Contains(n, kind)).ToList();
        Assert.True(missing.Count == 0, $"{bundle} lacks {kind}: {string.Join(", ", missing)}");
    }

    /// <summary>
    /// IsAssignableFrom accepts subclasses. That is needed, because Lookups expects figures and
    /// particles in these bundles, and they pass only by being kinds of Template.
    /// </summary>
    [Fact]
    public void Pooled_bundles_hold_only_templates()
    {
        // The game warms a pool with every asset of these bundles, so anything else would break the warm-up.
        foreach (var id in new[] { "cat1", "cat1_ui", "cat1_legend", "cat1_ui_legend", "particle" })
        {
            using var b = BuiltContent.Open(id);
            Assert.All(b.LoadAllAssets(), a => Assert.IsAssignableFrom<Template>(a));
        }
    }

    /// <summary>
    /// Each row pairs a bundle with figures and animations, and every figure in the row must have
    /// every animation in it. Two figures with two animations make four checks. Figures that need
    /// different animations therefore get rows of their own, as BoxClonerEye does beside BoxCloner.
    /// </summary>
    public static IEnumerable<object[]> Animations() => new[]
    {
        new object[] { "box", new[] { "BoxCommon", "BoxRare", "BoxGift", "BoxXmas" }, new[] { "Idle" } },
        new object[] { "element", new[] { "BoxCloner", "BoxClonerXmas" }, new[] { "Click", "Speedup_2" } },
        new object[] { "element", new[] { "BoxClonerEye" }, new[] { "Idle", "Speedup_1" } },
        new object[] { "element", new[] { "NinjaCat", "NinjaCatXmas" }, new[] { "Idle", "Speedup" } },
        new object[] { "element", new[] { "GiftBox", "WheelCat" }, new[] { "Idle" } },
        new object[] { "element", new[] { "SpeedUpBall" }, new[] { "roll" } },
        new object[] { "element", new[] { "GachaCapsule" }, new[] { "Idle_1", "Idle_2", "Idle_4", "Idle_5", "Idle_6", "Open_1", "Open_2", "Open_4", "Open_5", "Open_6" } },
        new object[] { "catdespatch_ui", new[] { "CatDespatch1_1", "CatDespatch1_2", "CatDespatch1_3" }, new[] { "idle" } },
        new object[] { "other", new[] { "FingerClick" }, new[] { "Drag", "Click" } },
    };

    [Theory]
    [MemberData(nameof(Animations))]
    public void Figures_have_the_animations_the_game_plays(string bundle, string[] figures, string[] animations)
    {
        using var b = BuiltContent.Open(bundle);
        foreach (var f in figures)
        {
            // The null check comes first so that a missing figure is reported by name, not as a
            // null reference in the animation loop below.
            var fig = b.LoadAsset<FigureAsset>(f);
            Assert.True(fig is not null, $"{bundle} has no figure {f}");
            foreach (var a in animations) Assert.True(fig!.FindAnimation(a) is not null, $"{f} has no animation {a}");
        }
    }

    /// <summary>
    /// Goes beyond the name checks by instantiating each cat from each of the four bundles and
    /// looking at the live object.
    /// </summary>
    [Fact]
    public void Every_cat_figure_plays_Idle_and_Speedup_and_has_its_decoration_children()
    {
        // Must exist before the first Instantiate, because the figures become live engine objects.
        using var host = new HeadlessHost();
        foreach (var bundle in new[] { "cat1", "cat1_ui", "cat1_legend", "cat1_ui_legend" })
        {
            using var b = BuiltContent.Open(bundle);
            foreach (var cat in Roster.Cats)
            {
                var template = b.LoadAsset<Template>(cat.Asset)!;
                var go = template.Instantiate();
                var fig = go.GetComponent<Figure>()!;
                // Checked straight after Instantiate with no step in between, so Idle has to be
                // playing from the moment the figure is built, without a Play call.
                Assert.True(fig.IsPlaying("Idle"), $"{bundle}/{cat.Asset} does not start in Idle");
                Assert.True(fig.HasAnimation("Speedup"));
                // Takes only the direct children; a decoration nested deeper does not count. The
                // names are matched by substring below, so a child name may have more text around
                // i_1.
                var direct = Enumerable.Range(0, go.transform.childCount).Select(i => go.transform.GetChild(i).gameObject.name).ToList();
                foreach (var dec in new[] { "i_1", "i_2", "i_3" }) Assert.Contains(direct, n => n.Contains(dec));
            }
        }
    }

    [Fact]
    public void Templates_build_with_every_engine_type_resolved()
    {
        // Types the game (or the interface toolkit) provides; until they exist they are logged and left out.
        var provided = new HashSet<string> { "Platform", "PlatformTriggerListener", "Connector", "Box", "Cat", "CatStatic", "MoneyEarnGroup",
            "ParticleWithPool", "FlyGem", "NinjaCat", "CustomFillAmount", "AchievementElement", "GachaRewardElement", "GachaResult", "GachaProbabilityUI", "AlbumPageElement", "DecorationPageElement", "AlbumElement", "DecorationElement", "MathPageDot", "ShopElement", "Button_Zelk", "DespatchReward", "ElementDespatchReward", "TextLocalization", "BoxCollider2D", "RectTransform", "Image", "Text", "ParticleSystem",
            "MiniGame1Element", "CoinController", "MiniGameMoneyEarnGroup", "CatHandMenu", "DailyElement", "DailyHolidayElement" };
        // The host and the log sink are both in place before anything is instantiated, so the
        // check after the loop sees every message logged while the templates were built. The asset
        // folder is set and the bundle library cleared before then as well, so that references are
        // looked up in this build's output.
        using var host = new HeadlessHost();
        using var log = new CaptureLogSink();
        Log.SetStdErr(false);
        Engine.Platform.Application.streamingAssetsPath = BuiltContent.Folder;
        BundleLibrary.Clear();
        foreach (var id in new[] { "platform", "box", "cat", "particle", "element" })
        {
            using var b = BuiltContent.Open(id);
            // Only tree templates have a node tree to walk; other assets in these bundles, such as
            // the box figures, are skipped.
            foreach (var t in b.LoadAllAssets().OfType<TreeTemplate>())
            {
                // A type passes if the engine resolves it or if the list above names it. A
                // misspelt type is in neither and fails with the template's name.
                foreach (var type in Types(t.Root))
                    Assert.True(ComponentTypes.Resolve(type) is not null || provided.Contains(type), $"{t.name}: unknown component type {type}");
                // A reference that cannot be found need not make this return null. It shows up as
                // a logged message, which is why the log is checked after the loop.
                Assert.NotNull(t.Instantiate());
            }
        }
        // Asset references inside the templates all resolve against the built bundles.
        Assert.DoesNotContain(log.Lines, l => l.Message.Contains("was not found"));
    }

    /// <summary>
    /// Walks the tree depth first: the node's component types, then its transform type if one is
    /// set, then the same for each child. Missing component or child lists count as empty. A node
    /// with Image and a RectTransform, whose child has Text, yields Image, RectTransform, Text.
    /// </summary>
    private static IEnumerable<string> Types(TemplateNode n) =>
        (n.Components ?? new()).Select(c => c.Type).Concat(n.TransformType is null ? Array.Empty<string>() : new[] { n.TransformType })
            .Concat((n.Children ?? new()).SelectMany(Types));

    /// <summary>An item's picture shows that item: every backdrop its own scene, every platform colour its colour.</summary>
    [Fact]
    public void Backdrop_and_colour_items_each_show_their_own_picture()
    {
        using var b = BuiltContent.Open("itemsprite");
        // Sprites can share one texture, so each decoded bitmap is kept by texture and decoded
        // once. The bitmaps hold native memory and are disposed at the end of the test.
        var atlases = new Dictionary<Engine.Rendering.Texture, SkiaSharp.SKBitmap>();
        List<SkiaSharp.SKColor> Pixels(string id)
        {
            // Throws on a missing picture, so the failure names the id.
            var s = b.LoadAsset<Engine.Rendering.Sprite>(id) ?? throw new InvalidOperationException($"no picture {id}");
            if (!atlases.TryGetValue(s.texture, out var atlas)) atlases[s.texture] = atlas = SkiaSharp.SKBitmap.Decode(s.texture.Png);
            var r = s.rect;
            // Reads only the sprite's own rectangle of the atlas, row by row. The fixed order lets
            // two pictures be compared as lists of pixels.
            return Enumerable.Range(r.Y, r.Height).SelectMany(y => Enumerable.Range(r.X, r.Width).Select(x => atlas.GetPixel(x, y))).ToList();
        }
        // Covers ids 14010 to 14080. Keeping pixels 0, 97, 194 and so on gives a short fingerprint
        // of each picture, and two backdrops with equal fingerprints bring the distinct count
        // below 8.
        var backdrops = Enumerable.Range(1, 8).Select(i => string.Join(",", Pixels($"140{i}0").Where((_, k) => k % 97 == 0))).ToList();
        Assert.Equal(8, backdrops.Distinct().Count());

        // The first property of the table is skipped, and the rest are matched to items by their
        // order in the file: the first remaining colour belongs to item 13010, the second to
        // 13020. Reordering the table therefore changes which picture is compared with which
        // colour.
        var colours = JObjectOf("ColorCodeTable").Properties().Skip(1).Select(p => (string)p.Value["HexPlate"]!).ToList();
        for (int k = 1; k <= colours.Count; k++)
        {
            var want = Palette.Hex(colours[k - 1]);
            // A pixel counts when it is nearly opaque and its three channel differences add up to
            // less than 40. Being off by 10 in each channel gives 30 and counts; 20, 20 and 0 give
            // 40 and do not. The tolerance leaves room for shading and smoothed edges.
            int near = Pixels((13000 + 10 * k).ToString(System.Globalization.CultureInfo.InvariantCulture))
                .Count(c => c.Alpha > 200 && Math.Abs(c.Red - want.Red) + Math.Abs(c.Green - want.Green) + Math.Abs(c.Blue - want.Blue) < 40);
            Assert.True(near > 500, $"colour item {13000 + 10 * k} shows its colour {colours[k - 1]} on {near} pixels");
        }
        foreach (var a in atlases.Values) a.Dispose();
    }

    /// <summary>
    /// Reads the source table, not the packed copy, so the pictures are checked against the data
    /// they should follow.
    /// </summary>
    private static Newtonsoft.Json.Linq.JObject JObjectOf(string table) =>
        Newtonsoft.Json.Linq.JObject.Parse(File.ReadAllText(Path.Combine(BuiltContent.ContentDir, "tables", table + ".json")));

    [Fact]
    public void Every_data_table_file_is_packed_as_text()
    {
        var dir = Path.Combine(BuiltContent.ContentDir, "tables");
        // With no tables folder the list is empty, and the bundle must then be empty too.
        var files = Directory.Exists(dir) ? Directory.GetFiles(dir, "*.json") : Array.Empty<string>();
        using var b = BuiltContent.Open("table");
        // Equal counts rule out extra entries, and the loop below rules out missing or altered
        // ones. Together they show that the bundle matches the folder exactly.
        Assert.Equal(files.Length, b.Entries.Count);
        foreach (var f in files)
            Assert.Equal(File.ReadAllText(f), b.LoadAsset<TextAsset>(Path.GetFileNameWithoutExtension(f))!.text);
    }
}
