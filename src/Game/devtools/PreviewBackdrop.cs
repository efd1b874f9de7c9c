using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>What every popup preview scene stands on: the main camera with its 2D ray caster, the board's
/// backdrop on a canvas below the popups, and the popup station with the popup templates read.</summary>
public static class PreviewBackdrop
{
    public static UIStation Build() => Build(out _);

    /// <summary>The same, handing out the backdrop's canvas rectangle for captions drawn under the popups.</summary>
    public static UIStation Build(out RectTransform backdrop)
    {
        ResourceStation.Instance.Initialize();
        Engine.Loop.RoutineHost.Run(ResourceStation.LoadTableBundle());

        var camGo = new GameObject("Main Camera") { tag = "MainCamera" };
        camGo.transform.position = new Vector3(0, 0, -10);
        var cam = camGo.AddComponent<Camera>();
        cam.orthographicSize = 9.6f;
        cam.backgroundColor = new Color(255, 228, 236);
        camGo.AddComponent(new Physics2DRaycaster { eventMask = new Engine.Physics2D.LayerMask(UsefullMethod.Normal_EventLayer) });

        var backRt = backdrop = new RectTransform();
        var backGo = new GameObject("Backdrop", backRt) { layer = 5 };
        backGo.AddComponent(new Canvas { renderMode = RenderMode.ScreenSpaceCamera, sortingOrder = -10 });
        backGo.AddComponent(new CanvasScaler { referenceResolution = new Vector2(1080, 1920), matchWidthOrHeight = 0.5f });
        var bgRt = new RectTransform { anchorMin = Vector2.Zero, anchorMax = Vector2.One, sizeDelta = Vector2.Zero };
        var bgGo = new GameObject("Background", bgRt, backRt) { layer = 5 };
        bgGo.AddComponent(new Image { sprite = ResourceStation.LoadAsset<Sprite>(eBundle.background, "background_1"), raycastTarget = false });

        var station = UiNodes.PopupStation(10);
        UIStation.PreloadAssets();
        return station;
    }
}
