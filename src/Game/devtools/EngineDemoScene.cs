using Engine.Core;
using Engine.Rendering;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// The engine's demo scene: known sprites at known places (the window smoke test checks their colours), sorting
/// by layer, order and group, a rotating sprite, a 9-slice panel, particles, text, and a square that the pointer
/// toggles. The camera shows 12.8 units of height, so at 720 x 1280 one unit is 100 pixels.
/// </summary>
public static class EngineDemoScene
{
    public const int BuildIndex = 100;
    public const string Name = "EngineDemo";
    /// <summary>Opened as "demo".</summary>
    public static readonly DevScene Entry = DevScene.One("demo", BuildIndex, Build, sceneName: Name);

    public static readonly Color Background = new(38, 50, 72);
    public static readonly Color Red = new(220, 50, 50);
    public static readonly Color Green = new(60, 190, 90);
    public static readonly Color Blue = new(60, 110, 230);
    public static readonly Color Yellow = new(250, 210, 60);

    /// <summary>World centres of the squares the smoke test looks at.</summary>
    public static readonly Vector2 RedAt = new(-2f, 3f), GreenAt = new(2f, 3f), BlueAt = new(0f, -4f);

    public static void Build(Scene scene)
    {
        var square = DemoArt.Square();
        var camGo = new GameObject("Main Camera") { tag = "MainCamera" };
        camGo.transform.position = new Vector3(0, 0, -10);
        var cam = camGo.AddComponent<Camera>();
        cam.orthographicSize = 6.4f;
        cam.backgroundColor = Background;

        // Squares of 2 x 2 units (64 px at 32 px per unit).
        Sprite("Red", square, RedAt, Red, "Object", 0);
        Sprite("Blue", square, BlueAt, Blue, "Object", 0);
        var green = Sprite("Green", square, GreenAt, Green, "Object", 0);

        // Sorting: yellow is on a later layer than red, so it covers red's lower-right corner although it comes first.
        var yellow = Sprite("Yellow", square, RedAt + new Vector2(0.9f, -0.9f), Yellow, "Object_Drag", 0);
        yellow.transform.localScale = new Vector3(0.5f, 0.5f, 1);
        yellow.transform.SetAsFirstSibling();

        // A sorting group: its two members draw together at order 5 on "Platform", under the later layers.
        var group = new GameObject("Group");
        group.transform.position = new Vector3(0, 0.6f, 0);
        var sg = group.AddComponent<SortingGroup>();
        sg.sortingLayerName = "Platform";
        sg.sortingOrder = 5;
        var panel = new GameObject("Panel", null, group.transform).AddComponent<SpriteRenderer>();
        panel.sprite = DemoArt.Panel();
        panel.drawMode = SpriteDrawMode.Sliced;
        panel.size = new Vector2(5.6f, 1.8f);
        var spinner = new GameObject("Spinner", null, group.transform);
        spinner.transform.localPosition = new Vector3(2.1f, 0, 0);
        spinner.transform.localScale = new Vector3(0.35f, 0.35f, 1);
        var sr = spinner.AddComponent<SpriteRenderer>();
        sr.sprite = square;
        sr.color = new Color(255, 140, 60);
        sr.sortingOrder = 1;
        spinner.AddComponent<DemoSpinner>();

        // Particles rising from the bottom.
        var fx = new GameObject("Sparkles");
        fx.transform.position = new Vector3(0, -2f, 0);
        var ps = fx.AddComponent<ParticleSystem>();
        ps.sprite = DemoArt.Dot();
        ps.sortingLayerName = "Object";
        ps.sortingOrder = 10;
        ps.main.startLifetime = new MinMaxCurve(0.8f, 1.4f);
        ps.main.startSpeed = new MinMaxCurve(1.5f, 3f);
        ps.main.startSize = new MinMaxCurve(0.15f, 0.35f);
        ps.main.gravityModifier = 0.15f;
        ps.main.simulationSpace = ParticleSystemSimulationSpace.World;
        ps.emission.rateOverTime = 40f;
        ps.shape.angle = 30f;
        ps.shape.radius = 0.4f;
        ps.colorOverLifetime.enabled = true;
        ps.colorOverLifetime.color = Gradient.FromTo(new Color(255, 240, 150), new Color(255, 120, 200, 0));
        ps.sizeOverLifetime.enabled = true;
        ps.sizeOverLifetime.end = 0.3f;

        var follower = Sprite("PointerDot", square, Vector2.Zero, Color.White, "MainUI", 0);
        follower.transform.localScale = new Vector3(0.25f, 0.25f, 1);
        follower.gameObject.SetActive(false);

        var probe = new GameObject("PointerProbe").AddComponent<DemoPointerProbe>();
        probe.target = green;
        probe.follower = follower.transform;

        DemoTextPass.Instance.Visible = true;
        RenderPipeline.AddPass(DemoTextPass.Instance);
    }

    private static SpriteRenderer Sprite(string name, Sprite sprite, Vector2 at, Color color, string layer, int order)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(at, 0);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.color = color;
        r.sortingLayerName = layer;
        r.sortingOrder = order;
        return r;
    }
}
