using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// One of the application's dialogs opened on the board's backdrop, to look at its screen: "dialog-option" (with
/// the what's-new button, as after the fourth cat level), "dialog-quit", "dialog-rate" and "dialog-upgrade".
/// </summary>
public static class DialogPreviewScene
{
    public const int BuildIndex = 104;
    public const string Option = "dialog-option", Quit = "dialog-quit", Rate = "dialog-rate", Upgrade = "dialog-upgrade";

    public static readonly string[] Names = { Option, Quit, Rate, Upgrade };

    public static void Build(Scene scene, string which)
    {
        Stage();

        // The what's-new button of the options only shows once that tip is reached.
        if (which == Option) TutorialSystem.Instance.Initialize(new PlayerData { FeatureTip = eFeatureTip.CatLv4 });

        Engine.Loop.Timing.Timer(0.1f, () =>
        {
            GUIBase? popup = which switch
            {
                Option => UIStation.Canvas<PopupOption>(),
                Quit => UIStation.Canvas<PopupQuit>(),
                Rate => UIStation.Canvas<PopupRate>(),
                _ => UIStation.Canvas<PopupVersionUpgrade>(),
            };
            popup?.Show();
        });
    }

    /// <summary>The tables, a camera, the board's backdrop and the popup station with the popup screens.</summary>
    public static void Stage()
    {
        ResourceStation.Instance.Initialize();
        Engine.Loop.RoutineHost.Run(ResourceStation.LoadTableBundle());

        var camGo = new GameObject("Main Camera") { tag = "MainCamera" };
        camGo.transform.position = new Vector3(0, 0, -10);
        var cam = camGo.AddComponent<Camera>();
        cam.orthographicSize = 9.6f;
        cam.backgroundColor = new Color(255, 228, 236);
        camGo.AddComponent(new Physics2DRaycaster { eventMask = new Engine.Physics2D.LayerMask(UsefullMethod.Normal_EventLayer) });

        var backRt = new RectTransform();
        var backGo = new GameObject("Backdrop", backRt) { layer = 5 };
        backGo.AddComponent(new Canvas { renderMode = RenderMode.ScreenSpaceCamera, sortingOrder = -10 });
        backGo.AddComponent(new CanvasScaler { referenceResolution = new Vector2(1080, 1920), matchWidthOrHeight = 0.5f });
        var bgRt = new RectTransform { anchorMin = Vector2.Zero, anchorMax = Vector2.One, sizeDelta = Vector2.Zero };
        var bgGo = new GameObject("Background", bgRt, backRt) { layer = 5 };
        bgGo.AddComponent(new Image { sprite = ResourceStation.LoadAsset<Sprite>(eBundle.background, "background_1"), raycastTarget = false });

        UiNodes.PopupStation(10);
        UIStation.PreloadAssets();
    }
}
