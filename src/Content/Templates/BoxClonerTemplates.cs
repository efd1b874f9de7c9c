using static Content.Templates.DialogTemplates;
using static Content.Templates.Look;
using static Content.Templates.Node;

namespace Content.Templates;

/// <summary>
/// The box dispenser's group on the main screen: the normal and the holiday machine (each a tap target holding its
/// figure and the shade its fill bar draws back), the eye with its own shade, the countdown plate on top of the
/// machine and the board-full text. Sizes are reference units of the 1080 x 1920 canvas; the figures are scaled
/// by 100 so that one pixel of their art is one reference unit.
/// </summary>
public static class BoxClonerTemplates
{

    /// <summary>Where the machine's feet stand in its tap target.</summary>
    private const float FeetY = -180f;

    /// <summary>The machine stands on the grass below the board: low enough that its countdown and "Full" sign clear
    /// the lowest row of plates, at level 1 and on the fullest board alike.</summary>
    public const float GroupY = 240f;

    public static Node BoxClonerGroup() => new Node("BoxClonerGroup").Layer(5)
        .Transform(RT, new { anchorMin = new[] { 0.5f, 0f }, anchorMax = new[] { 0.5f, 0f }, sizeDelta = new[] { 380f, 420f }, anchoredPosition = new[] { 0f, GroupY } })
        .Child(Machine("CloneBox", "BoxCloner", active: true))
        .Child(Machine("CloneBoxXmas", "BoxClonerXmas", active: false))
        .Child("CloneBoxEye", e => e.Layer(5).Transform(RT, Centre(0, FeetY, 0, 0)).Scale(100f, 100f, 100f)
            .With(BoardTemplates.Figure, new { asset = Asset("element", "BoxClonerEye"), sortingLayerName = "MainUI", sortingOrder = 2 }))
        .Child(Shade("", "EyeFill", 0, FeetY + 155, 140, 80, "cloner_eye_shade"))
        .Child("TimerBack", t => t.Layer(5).Transform(RT, Centre(0, 180, 170, 100))
            .With(PopupTemplates.Image, new { sprite = Asset("ui", "cloner_plate"), type = "Sliced", raycastTarget = false })
            .Child("TextTimer", x => x.Layer(5).Transform(RT, Centre(0, 2, 150, 84))
                .With(PopupTemplates.Text, new { font = Asset("font", Font), text = "10", fontSize = 60, color = Ink, alignment = "MiddleCenter", raycastTarget = false })))
        .Child("TextFull", x => x.Layer(5).Transform(RT, Centre(0, 190, 420, 120))
            .With(PopupTemplates.Text, new
            {
                font = Asset("font", Font), text = "", fontSize = 84, color = White, alignment = "MiddleCenter",
                resizeTextForBestFit = true, resizeTextMinSize = 36, resizeTextMaxSize = 84, raycastTarget = false,
            })
            .With(PopupTemplates.Outline, new { effectColor = "#C2405FFF", effectDistance = new[] { 4f, -4f } }));

    /// <summary>A machine: the tap target (an invisible picture that takes the touches), its figure and its fill.</summary>
    private static Node Machine(string name, string figure, bool active)
    {
        var n = new Node(name).Layer(5).Transform(RT, Centre(0, 0, 340, 400))
            .With(PopupTemplates.Image, new { sprite = Asset("ui", "white"), color = Clear })
            .Child("Figure", f => f.Layer(5).Transform(RT, Centre(0, FeetY, 0, 0)).Scale(100f, 100f, 100f)
                .With(BoardTemplates.Figure, new { asset = Asset("element", figure), sortingLayerName = "MainUI", sortingOrder = 1 }))
            .Child(Shade(name + "/", "Fill", 0, FeetY + 160, 240, 320, "cloner_shade"));
        return active ? n : n.Inactive();
    }

    /// <summary>
    /// A fill bar over a figure: a shade picture under a mask whose bottom edge rises with the fill, so the machine
    /// lights up from its feet as the countdown runs. The area keeps the picture's size; the mask stretches over it
    /// and the fill moves its lower edge; the picture hangs from the mask's top and keeps its place. References are
    /// paths from the group's root, so <paramref name="parentPath"/> names the node the area hangs under.
    /// </summary>
    private static Node Shade(string parentPath, string name, float x, float y, float w, float h, string sprite) => new Node(name + "Area").Layer(5)
        .Transform(RT, Centre(x, y, w, h))
        .Child(name, m => m.Layer(5).Transform(RT, new { anchorMin = new[] { 0f, 0f }, anchorMax = new[] { 1f, 1f }, sizeDelta = new[] { 0f, 0f }, anchoredPosition = new[] { 0f, 0f } })
            .With("Engine.UI.RectMask2D")
            .With("CustomFillAmount", new { MeshFillType = 0, RectTransformMesh = Ref($"{parentPath}{name}Area/{name}/Shade"), RectTransformMask = Ref($"{parentPath}{name}Area/{name}") })
            .Child("Shade", s => s.Layer(5)
                .Transform(RT, new { anchorMin = new[] { 0.5f, 1f }, anchorMax = new[] { 0.5f, 1f }, pivot = new[] { 0.5f, 1f }, sizeDelta = new[] { w, h }, anchoredPosition = new[] { 0f, 0f } })
                .With(PopupTemplates.Image, new { sprite = Asset("ui", sprite), raycastTarget = false })));

}
