/*
 * Builds the notice that Program starts instead of the game when another copy holds the data
 * folder's lock. Program registers Build as a scene and opens the window at Size; Build reads the
 * localization table, picks a font, then lays out camera, canvas, message and button, using Node
 * for the last two. The button and the Closer on the canvas both call Application.Quit, and once
 * the window's run ends Program returns AlreadyRunning.ExitCode.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Platform;
using Engine.Rendering;
using Engine.UI;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace CatTarvo;

/// <summary>
/// The small window a second copy shows before it exits: the message in the player's language in the game's own
/// font, and an OK button (Enter, Escape and closing the window do the same). It reads only the packaged bundles;
/// nothing in the data folder is touched.
/// </summary>
public static class AlreadyRunningScene
{
    public const int BuildIndex = 90;
    public const string Name = "AlreadyRunning";
    /// <summary>
    /// Program sizes the window from this, and Build derives the camera height, canvas reference
    /// and message width from it. The button and the vertical offsets are fixed numbers, so recheck
    /// them after a change.
    /// </summary>
    public static readonly (int Width, int Height) Size = (540, 300);

    private static readonly Color Cream = new(255, 241, 222);
    private static readonly Color Ink = new(94, 62, 48);

    public static void Build(Scene scene)
    {
        // The table is read before the font because it names the font to load. When it is null,
        // the font name, the message and the button label each use their own fallback.
        var language = AwakeSystem.LanguageOf(Application.systemLanguageCulture);
        var table = AlreadyRunning.Table(language);
        var font = ResourceStation.LoadAsset<FontAsset>(eBundle.font, table?.FontName() ?? "sjis_sp_kavufont");

        var camGo = new GameObject("Main Camera") { tag = "MainCamera" };
        camGo.transform.position = new Vector3(0, 0, -10);
        var cam = camGo.AddComponent<Camera>();
        // Half the window height at 100 pixels per world unit: 300 / 200 = 1.5.
        cam.orthographicSize = Size.Height / 200f;
        cam.backgroundColor = Cream;

        var canvasRt = new RectTransform();
        var canvasGo = new GameObject("Canvas", canvasRt) { layer = 5 };
        canvasGo.AddComponent(new Canvas { renderMode = RenderMode.ScreenSpaceCamera });
        canvasGo.AddComponent(new CanvasScaler { referenceResolution = new Vector2(Size.Width, Size.Height), matchWidthOrHeight = 0.5f });
        canvasGo.AddComponent<GraphicRaycaster>();
        canvasGo.AddComponent<Closer>();

        var message = Node(canvasRt, "Message", new Vector2(0, 45), new Vector2(Size.Width - 30, 150));
        message.gameObject.AddComponent(new Text
        {
            text = AlreadyRunning.Text(table), font = font, fontSize = 22, alignment = TextAnchor.MiddleCenter, color = Ink, raycastTarget = false,
        });

        var ok = Node(canvasRt, "ButtonOK", new Vector2(0, -80), new Vector2(200, 70));
        ok.gameObject.AddComponent(new Image { sprite = ResourceStation.LoadAsset<Sprite>(eBundle.ui, "button_green"), type = Image.Type.Sliced });
        var button = new Button();
        ok.gameObject.AddComponent(button);
        button.onClick.AddListener(Application.Quit);
        // The label is as large as the button, so its raycastTarget is off and the image beneath
        // receives the pointer.
        var label = Node(ok, "Text", Vector2.Zero, new Vector2(200, 70));
        var okText = table?.LocalizationText("Button_OK") ?? "";
        label.gameObject.AddComponent(new Text
        {
            text = okText.Length > 0 ? okText : "OK", font = font, fontSize = 30, alignment = TextAnchor.MiddleCenter,
            color = new Color(46, 107, 58), raycastTarget = false,
        });
    }

    /// <summary>
    /// The new object is discarded here because callers reach it through the returned rect's
    /// gameObject.
    /// </summary>
    private static RectTransform Node(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var rt = new RectTransform();
        _ = new GameObject(name, rt, parent) { layer = 5 };
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        return rt;
    }

    /// <summary>Enter or Escape closes the message like its button.</summary>
    private sealed class Closer : Behaviour
    {
        protected override void Update()
        {
            if (Input.GetKeyDown(Keys.Enter) || Input.GetKeyDown(Keys.Escape)) Application.Quit();
        }
    }
}
