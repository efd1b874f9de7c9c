using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// The popup station on its own: the board's background, the station's canvas with every popup template read
/// from the "ui" bundle, and two popups queued in the same frame (level-up, then new cat). The new cat shows
/// first, being the lower id; each pops in, closes by its buttons or by itself after a while, and
/// its close lets the next one in.
/// </summary>
public static class PopupQueueScene
{
    public const int BuildIndex = 102;
    public const string Name = "popups";

    public static void Build(Scene scene)
    {
        ResourceStation.Instance.Initialize();
        Engine.Loop.RoutineHost.Run(ResourceStation.LoadTableBundle());

        var camGo = new GameObject("Main Camera") { tag = "MainCamera" };
        camGo.transform.position = new Vector3(0, 0, -10);
        var cam = camGo.AddComponent<Camera>();
        cam.orthographicSize = 9.6f;
        cam.backgroundColor = new Color(255, 228, 236);
        camGo.AddComponent(new Physics2DRaycaster { eventMask = new Engine.Physics2D.LayerMask(UsefullMethod.Normal_EventLayer) });

        var font = ResourceStation.LoadAsset<FontAsset>(eBundle.font, "sjis_sp_kavufont");

        // The board's backdrop and a caption, on a canvas below the station's.
        var backRt = new RectTransform();
        var backGo = new GameObject("Backdrop", backRt) { layer = 5 };
        backGo.AddComponent(new Canvas { renderMode = RenderMode.ScreenSpaceCamera, sortingOrder = -10 });
        backGo.AddComponent(new CanvasScaler { referenceResolution = new Vector2(1080, 1920), matchWidthOrHeight = 0.5f });
        var bgRt = Stretch(backRt, "Background");
        bgRt.gameObject.AddComponent(new Image { sprite = ResourceStation.LoadAsset<Sprite>(eBundle.background, "background_1"), raycastTarget = false });
        var captionRt = new RectTransform { anchorMin = new Vector2(0.5f, 1), anchorMax = new Vector2(0.5f, 1), sizeDelta = new Vector2(1000, 120) };
        var captionGo = new GameObject("Caption", captionRt, backRt) { layer = 5 };
        captionRt.anchoredPosition = new Vector2(0, -110);
        var caption = new Text { font = font, fontSize = 52, color = Color.White, alignment = TextAnchor.MiddleCenter, raycastTarget = false };
        captionGo.AddComponent(caption);
        captionGo.AddComponent(new Outline { effectColor = new Color(107, 58, 79), effectDistance = new Vector2(3, -3) });

        var station = UiNodes.PopupStation(10);
        var stationGo = station.gameObject;
        UIStation.PreloadAssets();

        stationGo.AddComponent(new PopupQueueDriver { caption = caption });
    }

    private static RectTransform Stretch(RectTransform parent, string name)
    {
        var rt = new RectTransform { anchorMin = Vector2.Zero, anchorMax = Vector2.One, sizeDelta = Vector2.Zero };
        _ = new GameObject(name, rt, parent) { layer = 5 };
        rt.anchoredPosition = Vector2.Zero;
        return rt;
    }
}
