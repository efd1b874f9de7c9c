/*
 * Covers the way input takes to the game or to an open overlay, text measuring, font collections,
 * screenshots and input scripts. Pointer and key tests drive a HeadlessHost, while a Watcher in
 * the scene notes what Input reports in a frame and a ClickOverlay notes what was kept from the
 * game. The script tests parse text into timed events, and one feeds them on to the text queue.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Engine.Tests.Rendering;

public class InputAndTextTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose()
    {
        // Open overlays are held statically and the overlay test leaves its own open, so without
        // this it would take the presses of later tests.
        ScreenOverlays.Clear();
        _host.Dispose();
    }

    /// <summary>
    /// Notes the pointer events of a frame first, then the button edges, then the key. The expected
    /// lists depend on this order: "button down" comes after the "Down" event of the same frame.
    /// </summary>
    private sealed class Watcher : Behaviour
    {
        public readonly List<string> Seen = new();
        protected override void Update()
        {
            foreach (var e in Input.pointerEvents) Seen.Add($"{e.kind} {e.position.X},{e.position.Y} {(e.pressed ? "held" : "free")}");
            if (Input.GetMouseButtonDown(0)) Seen.Add("button down");
            if (Input.GetMouseButtonUp(0)) Seen.Add("button up");
            if (Input.GetKeyDown(Keys.Escape)) Seen.Add("back");
        }
    }

    private sealed class ClickOverlay : IScreenOverlay
    {
        public readonly List<Vector2> Clicks = new();
        public float Ticked;
        public void Draw(IOverlayPainter painter, int width, int height) { }
        public void OnClick(Vector2 pixel, int width, int height) => Clicks.Add(pixel);
        public void Tick(float realDelta) => Ticked += realDelta;
    }

    [Fact]
    public void PointerDragAndBackKeyReachTheGameInOrder()
    {
        var w = new GameObject("w").AddComponent<Watcher>();
        _host.Step();
        // Two steps from x 10 to 30 give moves at 20 and 30, and the release repeats the last
        // position.
        _host.Drag(new Vector2(10, 20), new Vector2(30, 20), steps: 2);
        _host.PressKey(Keys.Escape);
        Assert.Equal(new[]
        {
            "Down 10,20 held", "button down", "Move 20,20 held", "Move 30,20 held", "Up 30,20 free", "button up", "back",
        }, w.Seen);
        Assert.Equal(new Vector3(30, 20, 0), Input.mousePosition);
    }

    [Fact]
    public void AnOpenOverlayTakesNewPressesAndTheGameKeepsItsOwn()
    {
        var w = new GameObject("w").AddComponent<Watcher>();
        _host.PointerDown(new Vector2(5, 5));     // the game's press, before the overlay opens
        var overlay = new ClickOverlay();
        ScreenOverlays.Show(overlay);
        _host.PointerUp(new Vector2(6, 5));       // still the game's: its drag must end
        // Input counts y from the bottom and the overlay from the top: in a window 1280 high, 1180
        // becomes 100.
        _host.Click(new Vector2(100, 1180));      // the overlay's: a click at the window pixel (top-left origin)
        Assert.Equal(new[] { "Down 5,5 held", "button down", "Up 6,5 free", "button up" }, w.Seen);
        Assert.Equal(new[] { new Vector2(100, 100) }, overlay.Clicks);
        Assert.True(overlay.Ticked > 0, "overlays tick every frame with real time");
    }

    [Fact]
    public void TextMeasuresWithoutAGraphicsDeviceAndFallsBackForCjk()
    {
        var latin = SystemFonts.FindLatin();
        var cjk = SystemFonts.FindCjk();
        if (latin is null || cjk is null) return; // nothing to measure with on this machine
        var font = new TextFont("t", latin, cjk);
        var a = font.Measure("Cat", 32);
        var b = font.Measure("Cat Cat", 32);
        Assert.True(a.X > 20 && a.Y > 10, $"measured {a}");
        // Two words and the space between them must be wider than twice one word, which fails if
        // spaces have no width.
        Assert.True(b.X > a.X * 2);
        Assert.True(font.Measure("貓貓", 32).X > 40, "CJK comes from the fallback face");
        Assert.True(font.Measure("a\nb", 32).Y > font.Measure("a", 32).Y * 1.5f);
    }

    [Fact]
    public void CollectionFaceBecomesAPlainFontFile()
    {
        // A two-face collection header over a tiny fake face directory: face 1's directory moves to the start.
        var data = new byte[64];
        "ttcf"u8.CopyTo(data);
        // The header fields are big-endian 32-bit numbers, so setting the last byte of a field is
        // enough for small values.
        data[11] = 2;                 // two faces
        data[15] = 20;                // face 0 directory at 20
        data[19] = 40;                // face 1 directory at 40
        data[40] = 0; data[41] = 1;   // version 0x00010000
        data[45] = 0;                 // no tables
        // A recognisable byte inside the 12 compared below, so that a result of zeros cannot pass.
        data[47] = 0xAB;
        var face = TrueTypeCollection.ExtractFace(data, 1);
        Assert.Equal(2, TrueTypeCollection.FaceCount(data));
        Assert.False(TrueTypeCollection.IsCollection(face));
        Assert.Equal(data.AsSpan(40, 12).ToArray(), face.AsSpan(0, 12).ToArray());
        Assert.Throws<ArgumentOutOfRangeException>(() => TrueTypeCollection.ExtractFace(data, 2));
    }

    [Fact]
    public void HeadlessScreenshotIsWrittenWholeUnderItsName()
    {
        // The folder is not created here, so the capture has to create it.
        var dir = Path.Combine(Path.GetTempPath(), "shot-" + Guid.NewGuid().ToString("N"));
        try
        {
            RenderFixture.Camera().backgroundColor = new Color(1, 2, 3);
            ScreenCapture.CaptureScreenshot(Path.Combine(dir, "ScreenShot.png"));
            _host.Step();
            var bytes = File.ReadAllBytes(Path.Combine(dir, "ScreenShot.png"));
            // These are the first four bytes of the PNG signature.
            Assert.Equal(new byte[] { 137, 80, 78, 71 }, bytes[..4]);
            Assert.Empty(Directory.GetFiles(dir, "*.tmp"));
        }
        finally { if (Directory.Exists(dir)) Directory.Delete(dir, true); }
    }

    /// <summary>
    /// Comments and blank lines add no events. In the second case the click becomes a press and a
    /// release, which leaves three events for the key and quit.
    /// </summary>
    [Theory]
    [InlineData("0.5 down 1 2\n0.6 up 1 2", 2)]
    [InlineData("# comment only\n\n1 click 3 4  # press and release\n2 key Escape\n3 quit", 5)]
    public void ScriptLinesExpand(string text, int events)
    {
        var s = InputScript.Parse(text);
        Assert.Equal(events, s.Events.Count);
        // Pairs each event with the next one; equal times are allowed.
        Assert.True(s.Events.Zip(s.Events.Skip(1)).All(p => p.First.Time <= p.Second.Time));
    }

    [Fact]
    public void TypedTextKeepsItsInnerSpacesAndReachesTheTextQueue()
    {
        // The spaces around the text are dropped, while the two inside it stay.
        var s = InputScript.Parse("1 type  Tiger  Lily \n");
        var e = Assert.Single(s.Events);
        Assert.Equal(("type", "Tiger  Lily"), (e.Action, e.Path));
        // Feeding up to exactly the event's time must already deliver it.
        s.Feed(1f);
        Assert.Equal("Tiger  Lily", Assert.Single(Engine.UI.TextInput.pending).Text);
    }

    [Theory]
    [InlineData("abc down 1 2", "line 1")]
    [InlineData("1 type", "text to type")]
    [InlineData("\n1 down 1", "line 2")]
    [InlineData("1 key NoSuchKey", "key name")]
    [InlineData("1 jump 1 2", "unknown action")]
    public void BadScriptLinesSayWhereAndWhat(string text, string fragment)
    {
        var e = Assert.Throws<FormatException>(() => InputScript.Parse(text));
        Assert.Contains(fragment, e.Message);
    }
}
