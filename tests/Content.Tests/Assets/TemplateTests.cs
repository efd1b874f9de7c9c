/*
 * Checks how TreeTemplate turns JSON into live game objects: the tree, component values,
 * references between nodes, assets and placement. Board builds one template with most of the cases
 * in it, and Emitter a single particle system for nested settings. The probe types at the end take
 * values by member name, and ProbeBehaviour reports its life-cycle calls to the static Events
 * list. The constructor sets up the asset loader and clears that list before each test. Mistakes
 * in a template are expected in the log, not as exceptions, so many checks read the captured
 * lines.
 */
using Content.Templates;
using Engine.Assets;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Content.Tests.Assets;

public class TemplateTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly CaptureLogSink _log = new();
    /// <summary>
    /// Static because the probes are created by the template and have no way to reach the test
    /// instance. The constructor empties it, or events of an earlier test would break the order
    /// check.
    /// </summary>
    internal static readonly List<string> Events = new();

    public TemplateTests()
    {
        Log.SetStdErr(false);
        Events.Clear();
        var red = new Sprite("red", new Texture("t", 1, 1, Array.Empty<byte>()), new Rectangle(0, 0, 1, 1), new Vector2(0.5f, 0.5f));
        // Knows a single asset, plate/red, and only when asked for as a Sprite. Any other request
        // gives null, which the tests use as the missing asset.
        AssetResolver.Loader = (bundle, name, type) => bundle == "plate" && name == "red" && type == typeof(Sprite) ? red : null;
    }

    /// <summary>
    /// The loader is static, so it is taken away again; otherwise it would go on answering after
    /// this test.
    /// </summary>
    public void Dispose() { AssetResolver.Loader = null; _log.Dispose(); _host.Dispose(); }

    /// <summary>
    /// Contains mistakes on purpose: the type NoSuchGameType and the member bogus. Tests that want
    /// a log without warnings therefore build a template of their own.
    /// </summary>
    private static TreeTemplate Board() => TreeTemplate.FromJson("Board", new Node("Board")
        .Layer(9)
        .With("ProbeBehaviour", new { label = "root", speed = 2.5f, tint = "#FF000080", offset = new Vector3(1, 2, 3), mode = "Fast", counts = new[] { 1, 2 },
            frame = Node.Ref("Frame"), wrench = Node.Ref("Frame/wrench"), wrenchRenderer = Node.Ref("Frame/wrench"), self = Node.Ref(""),
            pictures = new object[] { Node.Asset("plate", "red"), Node.Asset("plate", "red") } })
        .With("NoSuchGameType", new { x = 1 })
        .Child("Frame", f => f.At(0, 5).Scale(2, 2)
            .With("ProbeBehaviour", new { label = "frame", bogus = 3 })
            .Child("wrench", w => w.At(1, 0).Rotate(90).With("Engine.Rendering.SpriteRenderer", new { sprite = Node.Asset("plate", "red"), sortingOrder = 4, color = "#10203040" })))
        .Child("Bright", b => b.Inactive().With("ProbeBehaviour", new { label = "bright" }))
        .Child("Rect", r => r.Transform("ProbeTransform", new { width = 320f }))
        .ToJson());

    [Fact]
    public void Builds_the_tree_with_values_and_references_before_any_Awake()
    {
        var go = Board().Instantiate();
        var probe = go.GetComponent<ProbeBehaviour>()!;
        Assert.Equal(9, go.layer);
        Assert.Equal(("root", 2.5f, ProbeMode.Fast), (probe.label, probe.speed, probe.mode));
        // The last two hex digits are the alpha: 80 is 128.
        Assert.Equal(new Color(255, 0, 0, 128), probe.tint);
        Assert.Equal(new Vector3(1, 2, 3), probe.offset);
        Assert.Equal(new List<int> { 1, 2 }, probe.counts);
        Assert.Same(go.transform.Find("Frame")!.gameObject, probe.frame);
        Assert.Same(go.transform.Find("Frame/wrench"), probe.wrench);
        // The wrench and wrenchRenderer fields hold the same path. The field's type decides what
        // is assigned: the node's object, its transform or a component on it.
        Assert.Same(go.transform.Find("Frame/wrench")!.gameObject.GetComponent<SpriteRenderer>(), probe.wrenchRenderer);
        // An empty path means the node that holds the reference.
        Assert.Same(probe, probe.self);
        Assert.Equal(2, probe.pictures!.Length);
        Assert.Equal("red", probe.pictures[0].name);

        var sr = go.transform.Find("Frame/wrench")!.gameObject.GetComponent<SpriteRenderer>()!;
        Assert.Equal(("red", 4, new Color(0x10, 0x20, 0x30, 0x40)), (sr.sprite!.name, sr.sortingOrder, sr.color));

        // References were in place when Awake ran; every Awake of the tree before the first OnEnable; an inactive child sleeps.
        Assert.Equal(new[] { "awake root frame=True", "awake frame frame=False", "enable root", "enable frame" }, Events);
        // The inactive child is built, yet its probe left no entry in Events.
        Assert.False(go.transform.Find("Bright")!.gameObject.activeSelf);
        // Start does not run during Instantiate; it takes a step of the host.
        _host.Step();
        Assert.Contains("start root", Events);
    }

    [Fact]
    public void Unknown_types_and_members_are_logged_and_the_rest_is_built()
    {
        var go = Board().Instantiate();
        Assert.True(_log.Contains(LogLevel.Error, "NoSuchGameType"));
        Assert.True(_log.Contains(LogLevel.Warning, "bogus"));
        // The unknown component stands before the children in the template, so this shows that
        // building went on after the error.
        Assert.NotNull(go.transform.Find("Frame/wrench"));
        Assert.Equal("frame", go.transform.Find("Frame")!.gameObject.GetComponent<ProbeBehaviour>()!.label);
    }

    [Fact]
    public void A_node_can_have_its_own_transform_type_with_values()
    {
        var rect = Board().Instantiate().transform.Find("Rect")!;
        // IsType wants the exact class, so a plain Transform in its place would fail.
        var pt = Assert.IsType<ProbeTransform>(rect);
        Assert.Equal(320f, pt.width);
    }

    [Fact]
    public void Keeps_local_placement_or_takes_a_world_placement_under_a_parent()
    {
        var parent = new GameObject("parent");
        parent.transform.localPosition = new Vector3(10, 0, 0);
        var kept = Board().Instantiate(parent.transform);
        // The parent's (10, 0, 0) plus the frame's own (0, 5, 0).
        Assert.Equal(new Vector3(10, 5, 0), kept.transform.Find("Frame")!.position);
        Assert.Equal(new Vector3(2, 2, 1), kept.transform.Find("Frame")!.localScale);

        // This overload takes the position and rotation in world space: the instance lands at (3,
        // 4, 0), and the parent's offset of 10 is not added.
        var placed = Board().Instantiate(parent.transform, new Vector3(3, 4, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathHelper.PiOver2));
        Assert.Same(parent.transform, placed.transform.parent);
        AssertNear(new Vector3(3, 4, 0), placed.transform.position);
        Assert.Equal(90f, placed.transform.eulerAngles.Z, 3);
        AssertNear(new Vector3(-2, 4, 0), placed.transform.Find("Frame")!.position); // the child's 5 up turned 90° left
    }

    /// <summary>
    /// The values go straight to the component as its JSON, so a test can pass any shape, wrong
    /// ones included.
    /// </summary>
    private ParticleSystem Emitter(object values) =>
        TreeTemplate.FromJson("Fx", new Node("Fx").With("Engine.Rendering.ParticleSystem", values).ToJson()).Instantiate().GetComponent<ParticleSystem>()!;

    [Fact]
    public void Asset_references_inside_a_value_object_are_loaded_and_a_missing_one_is_logged()
    {
        // The Image is added before the Button, and transition is set to SpriteSwap.
        static Engine.UI.Button Button(object spriteState) => TreeTemplate.FromJson("B", new Node("B")
            .With("Engine.UI.Image").With("Engine.UI.Button", new { transition = "SpriteSwap", spriteState }).ToJson())
            .Instantiate().GetComponent<Engine.UI.Button>()!;

        var pressed = Button(new { pressedSprite = Node.Asset("plate", "red") }).spriteState.pressedSprite;
        Assert.Equal("red", pressed?.name);
        Assert.NotNull(pressed!.texture);
        // Has to come before the missing sprite below, because the log collects lines over the
        // whole test.
        Assert.DoesNotContain(_log.Lines, l => l.Level >= LogLevel.Warning);

        // A sprite that is not in its bundle is left out (the button keeps its own picture), never a blank sprite.
        Assert.Null(Button(new { pressedSprite = Node.Asset("plate", "blue") }).spriteState.pressedSprite);
        // Either level is accepted; what matters is that the line names the bundle and the asset.
        Assert.True(_log.Contains(LogLevel.Warning, "plate/blue") || _log.Contains(LogLevel.Error, "plate/blue"));
    }

    [Fact]
    public void Settings_objects_in_read_only_fields_take_their_values_in_place()
    {
        // The settings show the forms a value may take: a pair as an array or as constantMin and
        // constantMax, a single number, a colour string, an enum name and a list of bursts.
        var ps = Emitter(new
        {
            main = new { duration = 0.7f, loop = false, playOnAwake = false, startLifetime = new[] { 0.5f, 0.7f }, startSpeed = 4.5f,
                startSize = new { constantMin = 0.2f, constantMax = 0.3f }, startColor = "#FFE27AFF", simulationSpace = "World", maxParticles = 14 },
            emission = new { rateOverTime = 0f, bursts = new[] { new { time = 0f, count = 14 }, new { time = 0.2f, count = 3 } } },
            shape = new { shapeType = "Circle", radius = 0.4f },
            colorOverLifetime = new { enabled = true, color = new[] { "#FFFFFFFF", "#FFFFFF00" } },
            sizeOverLifetime = new { enabled = true, end = 0f },
        });
        var main = ps.main;
        Assert.Equal((0.7f, false, false, 14), (main.duration, main.loop, main.playOnAwake, main.maxParticles));
        Assert.Equal((0.5f, 0.7f), (main.startLifetime.constantMin, main.startLifetime.constantMax));
        // A single number fills both ends of the range.
        Assert.Equal((4.5f, 4.5f), (main.startSpeed.constantMin, main.startSpeed.constantMax));
        Assert.Equal((0.2f, 0.3f), (main.startSize.constantMin, main.startSize.constantMax));
        Assert.Equal(new Color(0xFF, 0xE2, 0x7A, 0xFF), main.startColor);
        Assert.Equal(ParticleSystemSimulationSpace.World, main.simulationSpace);
        Assert.Equal(0f, ps.emission.rateOverTime.constant);
        Assert.Equal(2, ps.emission.burstCount);
        Assert.Equal((0.2f, 3), (ps.emission.GetBurst(1).time, ps.emission.GetBurst(1).count));
        Assert.Equal((ParticleShapeType.Circle, 0.4f), (ps.shape.shapeType, ps.shape.radius));
        Assert.True(ps.colorOverLifetime.enabled);
        // Alpha falls from 255 to 0, so halfway it is 127.5, and either rounding passes.
        Assert.InRange(ps.colorOverLifetime.color.Evaluate(0.5f).A, 127, 128);
        // Only end is given in the template; start keeps its default of 1, as the settings object
        // is filled in and not replaced.
        Assert.Equal((1f, 0f), (ps.sizeOverLifetime.start, ps.sizeOverLifetime.end));
        Assert.DoesNotContain(_log.Lines, l => l.Level >= LogLevel.Warning);
    }

    /// <summary>
    /// Plain colours are spread from 0 to 1, so red to blue at 0.5 gives about (128, 0, 128). In
    /// the timed case black is at 0 and white at 0.25, so 0.125 is halfway between them: about 128
    /// each.
    /// </summary>
    [Theory]
    [InlineData("""{"color":"#FF000080"}""", 0f, 255, 0, 0, 128)]
    [InlineData("""{"color":["#FF0000FF","#0000FFFF"]}""", 0.5f, 128, 0, 128, 255)]
    [InlineData("""{"color":[[0,"#000000FF"],[0.25,"#FFFFFFFF"],[1,"#FFFFFFFF"]]}""", 0.125f, 128, 128, 128, 255)]
    public void A_gradient_is_one_colour_evenly_spread_colours_or_timed_keys(string json, float t, int r, int g, int b, int a)
    {
        var ps = Emitter(new { colorOverLifetime = Newtonsoft.Json.Linq.JObject.Parse(json) });
        var c = ps.colorOverLifetime.color.Evaluate(t);
        // A difference of 1 is allowed in each channel, because a midpoint such as 127.5 may round
        // either way.
        Assert.True(Math.Abs(c.R - r) <= 1 && Math.Abs(c.G - g) <= 1 && Math.Abs(c.B - b) <= 1 && Math.Abs(c.A - a) <= 1, $"got {c}");
    }

    [Fact]
    public void Wrong_nested_values_are_logged_with_their_path_and_the_rest_is_set()
    {
        // Five mistakes beside one good value: an unknown member, text for a number, a number for
        // a settings object, and two members placed at the wrong level.
        var ps = Emitter(new { main = new { playOnAwake = false, startRotation = 3f, startSpeed = "fast" }, shape = 2f, duration = 1f, emission = new { radius = 1f } });
        Assert.False(ps.main.playOnAwake);
        Assert.Equal(5f, ps.main.startSpeed.constant); // left at its default
        // The path names the nested object, so the author of a template can find the wrong value.
        Assert.True(_log.Contains(LogLevel.Warning, "ParticleSystem.main on 'Fx' has no public member 'startRotation'"));
        Assert.True(_log.Contains(LogLevel.Error, "ParticleSystem.main.startSpeed"));
        Assert.True(_log.Contains(LogLevel.Error, "ParticleSystem.shape on 'Fx' is read-only"));
        Assert.True(_log.Contains(LogLevel.Warning, "ParticleSystem on 'Fx' has no public member 'duration'"));
        Assert.True(_log.Contains(LogLevel.Warning, "ParticleSystem.emission on 'Fx' has no public member 'radius'"));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        // Turning by a quarter circle leaves small float errors, so positions are compared by
        // distance.
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }
}

public enum ProbeMode { Slow, Fast }

/// <summary>
/// The field names are the keys used in Board's JSON; renaming one here without the other leaves it
/// unset. The types cover the conversions under test.
/// </summary>
public class ProbeBehaviour : Behaviour
{
    public string label = "";
    public float speed;
    public Color tint;
    public Vector3 offset;
    public ProbeMode mode;
    public List<int>? counts;
    public GameObject? frame;
    public Transform? wrench;
    public SpriteRenderer? wrenchRenderer;
    public ProbeBehaviour? self;
    public Sprite[]? pictures;

    /// <summary>
    /// Writes down whether frame is already set, which shows if references were assigned before
    /// Awake.
    /// </summary>
    protected override void Awake() => TemplateTests.Events.Add($"awake {label} frame={frame is not null}");
    protected override void OnEnable() => TemplateTests.Events.Add($"enable {label}");
    protected override void Start() => TemplateTests.Events.Add($"start {label}");
}

public class ProbeTransform : Transform
{
    /// <summary>
    /// A property, where ProbeBehaviour has fields, so values are shown to reach both.
    /// </summary>
    public float width { get; set; }
}
