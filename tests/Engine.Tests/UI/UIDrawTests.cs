/*
 * Checks what one rendered frame contains: the kinds, order, colours, sizes and bounds of the draw
 * records the interface produces. A test builds boxes on the fixture's 720x1280 canvas, calls
 * Frame to step and render, then filters the records by kind and compares them. Box positions
 * count y upwards from the bottom left, while records are in window pixels with y downwards, so
 * expected values are often flipped. Changes made between two Frame calls show up in the second,
 * which lets one test compare several states.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace Engine.Tests.UI;

public class UIDrawTests : IDisposable
{
    /// <summary>
    /// Created once by the static initializer, so a missing font package surfaces as a failed type
    /// initialization and not as a puzzling text measurement.
    /// </summary>
    private static readonly FontAsset Cjk = new("NotoSansCJK", SystemFonts.FindCjk()
        ?? throw new InvalidOperationException("These tests need the fonts-noto-cjk package (tools/install-deps installs it)."));

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no test sees another's
    /// boxes; Dispose then shuts the host down.
    /// </summary>
    private readonly UIFixture _ui = new();
    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Steps before rendering so that changes made since the last call are taken in. Each call
    /// moves the world on by one frame, which matters where a test depends on what changed between
    /// frames.
    /// </summary>
    private IReadOnlyList<DrawRecord> Frame()
    {
        _ui.Host.Step();
        return _ui.Host.Render();
    }

    /// <summary>
    /// Turns a record into a short label for order checks. A clip record without a rectangle ends
    /// the clipping; other kinds use the name of the component that drew them, or the record's
    /// label when the source is not a component.
    /// </summary>
    private static string Name(DrawRecord r) => r.Kind switch
    {
        DrawRecordKind.Clip => r.Clip is null ? "clip off" : $"clip {r.Clip.Value.X},{r.Clip.Value.Y},{r.Clip.Value.Width},{r.Clip.Value.Height}",
        DrawRecordKind.Text => "text " + r.Text,
        _ => (r.Source as Component)?.name ?? r.Label,
    };

    [Fact]
    public void GraphicsDrawInHierarchyOrderWithOverridingCanvasesOnTopAndMasksClipped()
    {
        _ui.Box("back", new Vector2(360, 640), new Vector2(720, 1280));
        var view = _ui.Box("viewport", new Vector2(360, 640), new Vector2(200, 100));
        view.AddComponent<RectMask2D>();
        // The centre counts from the viewport's bottom-left corner, so (100, 50) is the middle of
        // the 200x100 mask. At 300x300 the item sticks out on every side and needs the clip.
        UIFixture.Box("item", view.transform, new Vector2(100, 50), new Vector2(300, 300));
        var badge = _ui.Box("badge", new Vector2(100, 100), new Vector2(50, 50));
        // The badge is an earlier sibling than "front", so only its overriding canvas can bring it
        // out last.
        badge.AddComponent(new Canvas { overrideSorting = true, sortingOrder = 5 });
        _ui.Box("front", new Vector2(100, 100), new Vector2(50, 50));

        var names = Frame().Where(r => r.Kind != DrawRecordKind.Clear).Select(Name).ToArray();
        // The viewport spans screen x 260..460, y 590..690: window pixels y 590..690 from the top as well.
        Assert.Equal(new[] { "back", "viewport", "clip 260,590,200,100", "item", "clip off", "front", "badge" }, names);
    }

    [Fact]
    public void WorldRenderersBelowACanvasHostDrawInTheCanvasOrderAndNotInTheWorldPass()
    {
        var tex = new Texture("t", 8, 8, Array.Empty<byte>());
        var sprite = new Sprite("s", tex, new Rectangle(0, 0, 8, 8), new Vector2(0.5f));
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.transform.position = new Vector3(0, 0, -10);
        cam.AddComponent(new Camera { orthographicSize = 1000 });
        _ui.Box("backdrop", new Vector2(360, 640), new Vector2(720, 1280));
        // Made without an image so that the host adds no quad of its own to the expected list.
        var host = UIFixture.Box("host", _ui.Root, new Vector2(360, 640), new Vector2(10, 10), image: false);
        host.AddComponent<CanvasRenderers>();
        var figure = new GameObject("figure");
        figure.transform.SetParent(host.transform, false);
        // Created first but with the higher sortingOrder. Seeing "under" before "figure" therefore
        // shows that sortingOrder decides between them and not the hierarchy.
        figure.AddComponent(new SpriteRenderer { sprite = sprite, sortingOrder = 2 });
        var under = new GameObject("under");
        under.transform.SetParent(host.transform, false);
        under.AddComponent(new SpriteRenderer { sprite = sprite, sortingOrder = 1 });
        _ui.Box("button", new Vector2(360, 100), new Vector2(100, 50));

        var names = Frame().Where(r => r.Kind == DrawRecordKind.Quad).Select(Name).ToArray();
        Assert.Equal(new[] { "backdrop", "under", "figure", "button" }, names);

        // With the component off, the sprites go back to the world pass, which comes before the
        // whole canvas. They move ahead of "backdrop" and keep their order between themselves.
        host.GetComponent<CanvasRenderers>()!.enabled = false;
        Assert.Equal(new[] { "under", "figure", "backdrop", "button" }, Frame().Where(r => r.Kind == DrawRecordKind.Quad).Select(Name).ToArray());
    }

    [Fact]
    public void ImagesBecomeQuadsInWindowPixelsAndSlicesStayNine()
    {
        var tex = new Texture("atlas", 64, 64, Array.Empty<byte>());
        var go = _ui.Box("panel", new Vector2(100, 1180), new Vector2(200, 100)); // top-left area of the window
        var img = go.GetComponent<Image>()!;
        // The border of 8 on all four sides cuts the 64x64 sprite into three columns by three
        // rows, hence nine quads.
        img.sprite = new Sprite("panel", tex, new Rectangle(0, 0, 64, 64), new Vector2(0.5f), 100, new Vector4(8, 8, 8, 8));
        img.type = Image.Type.Sliced;
        img.color = new Color(255, 0, 0, 128);
        var quads = Frame().Where(r => r.Kind == DrawRecordKind.Quad).ToList();
        Assert.Equal(9, quads.Count);
        var min = quads.Select(q => q.Bounds.Min).Aggregate(Vector2.Min);
        var max = quads.Select(q => q.Bounds.Max).Aggregate(Vector2.Max);
        // The box spans y 1130..1230 from the bottom of a 1280 high window, which is 50..150 from
        // the top. The smallest and largest corners of the nine quads together must give exactly
        // that box.
        Assert.Equal(new Vector2(0, 50), min);
        Assert.Equal(new Vector2(200, 150), max);
        Assert.All(quads, q => Assert.Equal(new Color(255, 0, 0, 128), q.Color));

        // The group sits on the canvas root, above the panel, and its alpha multiplies the image's
        // own: 128 * 0.5 = 64.
        _ui.Root.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        Assert.All(Frame().Where(r => r.Kind == DrawRecordKind.Quad), q => Assert.Equal(64, q.Color.A));
    }

    [Fact]
    public void TextDrawsAtThePixelSizeItAppearsAtAndSkipsTransparentRuns()
    {
        _ui.CanvasObject.AddComponent(new CanvasScaler { referenceResolution = new Vector2(720, 1280) });
        // Twice the reference resolution in both directions, so the canvas scale is 2 and font
        // size 20 has to be drawn with 40 pixel glyphs, not enlarged 20 pixel ones.
        _ui.Host.SetScreenSize(1440, 2560);
        var go = _ui.Box("label", new Vector2(360, 640), new Vector2(300, 60), image: false);
        // The colon has alpha 00. It yields no record but splits the text into two runs and still
        // takes up its width, which the distance between the runs checks below.
        go.AddComponent(new Text { font = Cjk, fontSize = 20, text = "12<color=#ffffff00>:</color>34 貓", alignment = TextAnchor.MiddleCenter });
        var texts = Frame().Where(r => r.Kind == DrawRecordKind.Text).ToList();
        Assert.Equal(new[] { "12", "34 貓" }, texts.Select(t => t.Text));
        Assert.All(texts, t => Assert.Equal(40f, t.Size));
        var font = UIFonts.For(Cjk)!;
        // The second run starts where "12:" ends, in window pixels (twice the interface units).
        Assert.InRange(texts[1].P0.X - texts[0].P0.X, font.Measure("12:", 40).X - 3, font.Measure("12:", 40).X + 3);
    }

    [Fact]
    public void AnOutlineDrawsFourShiftedCopiesBehindTheText()
    {
        var go = _ui.Box("name", new Vector2(360, 640), new Vector2(300, 60), image: false);
        go.AddComponent(new Text { font = Cjk, fontSize = 20, text = "Tama", color = new Color(255, 255, 255, 128) });
        go.AddComponent(new Outline { effectColor = Color.Black, effectDistance = new Vector2(3, -3) });
        var texts = Frame().Where(r => r.Kind == DrawRecordKind.Text).ToList();
        Assert.Equal(5, texts.Count);
        // The effect colour is opaque black, yet the copies carry alpha 128: the text's own alpha
        // fades its outline too.
        Assert.All(texts.Take(4), t => Assert.Equal(new Color(0, 0, 0, 128), t.Color));
        var main = texts[4].P0;
        // The copies take all four sign combinations of the distance. The first is the given (3,
        // -3), which becomes (3, 3) once y points down; the text itself is the fifth record, so it
        // covers them.
        Assert.Equal(new[] { new Vector2(3, 3), new Vector2(3, -3), new Vector2(-3, 3), new Vector2(-3, -3) },
            texts.Take(4).Select(t => t.P0 - main)); // window pixels: y down
    }

    [Fact]
    public void TextInMotionDrawsFromALadderOfGlyphSizesAndTextAtRestFromItsOwnSize()
    {
        var go = _ui.Box("label", new Vector2(360, 640), new Vector2(300, 60), image: false);
        go.AddComponent(new Text { font = Cjk, fontSize = 20, text = "+1.2M", alignment = TextAnchor.MiddleCenter });
        // The height the glyphs appear at: the size they were made at times the stretch applied
        // when drawing.
        float Visual(DrawRecord r) => r.Size * r.Scale.Y;

        var first = Frame().Single(r => r.Kind == DrawRecordKind.Text);
        Assert.Equal((20f, Vector2.One), (first.Size, first.Scale));

        // A pop-in: a new scale every frame for five hundred frames, as a tween gives.
        var sizes = new HashSet<float>();
        for (int i = 1; i <= 500; i++)
        {
            // Runs from 0.0523 to 1.2, so the visible size grows from about 1 to 24 pixels and
            // differs in every frame.
            float k = 0.05f + i * 0.0023f;
            go.transform.localScale = new Vector3(k, k, 1);
            var t = Frame().Single(r => r.Kind == DrawRecordKind.Text);
            Assert.Equal(TextFont.LadderSize(20 * k), t.Size);
            Assert.Equal(20 * k, Visual(t), 3);          // drawn at its exact size all the same
            sizes.Add(t.Size);
        }
        // 1 px to 24 px is about four and a half doublings: one glyph set per ladder step, not one per frame.
        Assert.InRange(sizes.Count, 10, (int)MathF.Ceiling(MathF.Log2(24f) * TextFont.LadderStepsPerOctave) + 1);

        // At rest again, from the next frame on: glyphs of its own size, unstretched.
        go.transform.localScale = new Vector3(1.1f, 1.1f, 1);
        // This frame still sees the scale change and counts as motion. Only the next one finds the
        // scale unchanged and may use the text's own size, 20 * 1.1 = 22.
        Frame();
        var rest = Frame().Single(r => r.Kind == DrawRecordKind.Text);
        Assert.Equal((22f, Vector2.One), (rest.Size, rest.Scale), new SizeAndScale());
    }

    /// <summary>
    /// Compares with a small tolerance because 20 * 1.1f need not come out as exactly 22 in
    /// floating point.
    /// </summary>
    private sealed class SizeAndScale : IEqualityComparer<(float Size, Vector2 Scale)>
    {
        public bool Equals((float Size, Vector2 Scale) a, (float Size, Vector2 Scale) b) =>
            MathF.Abs(a.Size - b.Size) < 1e-3f && Vector2.Distance(a.Scale, b.Scale) < 1e-5f;
        /// <summary>
        /// Pairs that are equal within the tolerance must share a hash code, and a constant
        /// guarantees that.
        /// </summary>
        public int GetHashCode((float Size, Vector2 Scale) v) => 0;
    }

    [Fact]
    public void AnOpaqueCoverOverTheWholeWindowHidesTheWorldAndEverythingDrawnBeforeIt()
    {
        var tex = new Texture("t", 8, 8, Array.Empty<byte>());
        var sprite = new Sprite("s", tex, new Rectangle(0, 0, 8, 8), new Vector2(0.5f));
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.transform.position = new Vector3(0, 0, -10);
        cam.AddComponent(new Camera { orthographicSize = 1000 });
        new GameObject("figure").AddComponent(new SpriteRenderer { sprite = sprite });
        _ui.Box("back", new Vector2(360, 640), new Vector2(720, 1280));
        var cover = _ui.Box("cover", new Vector2(360, 640), new Vector2(720, 1280)).GetComponent<Image>()!;
        cover.sprite = sprite;
        cover.coversScreen = true;
        _ui.Box("bar", new Vector2(360, 100), new Vector2(100, 20));
        // Renders a new frame at each call, so every assertion below sees the cover as it was last
        // changed.
        string[] Drawn() => Frame().Where(r => r.Kind == DrawRecordKind.Quad).Select(Name).ToArray();

        // "figure" from the world and "back" from the canvas both come before the cover and are
        // dropped; "bar" comes after it and stays.
        Assert.Equal(new[] { "cover", "bar" }, Drawn());
        // Anything less than an opaque picture over the whole window hides nothing.
        cover.color = new Color(255, 255, 255, 254);
        Assert.Equal(new[] { "figure", "back", "cover", "bar" }, Drawn());
        cover.color = Color.White;
        // Still centred at 360, the cover now spans x 1..719 and leaves one pixel column open on
        // each side, enough to bring everything behind it back.
        cover.rectTransform.sizeDelta = new Vector2(718, 1280);
        Assert.Equal(new[] { "figure", "back", "cover", "bar" }, Drawn());
        cover.rectTransform.sizeDelta = new Vector2(720, 1280);
        cover.gameObject.SetActive(false);
        Assert.Equal(new[] { "figure", "back", "bar" }, Drawn());
    }
}
