using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// Small builders for the interface objects the scenes make in code (the loading screens, the canvases the popups
/// live on). Every object is on the "UI" layer.
/// </summary>
public static class UiNodes
{
    public static readonly int UILayer = UsefullMethod.NameToLayer(UsefullMethod.LAYER_NAME_UI);

    /// <summary>A root canvas drawn by the main camera, scaled from the current reference resolution.</summary>
    public static RectTransform Canvas(string name, int sortingOrder, out CanvasScaler scaler)
    {
        var rt = new RectTransform();
        var go = new GameObject(name, rt) { layer = UILayer };
        go.AddComponent(new Canvas { renderMode = RenderMode.ScreenSpaceCamera, sortingOrder = sortingOrder });
        scaler = new CanvasScaler { referenceResolution = DpiRatioSystem.Resolution, matchWidthOrHeight = 0.5f };
        go.AddComponent(scaler);
        go.AddComponent<GraphicRaycaster>();
        return rt;
    }

    /// <summary>The canvas the popups live on, with the popup station on it.</summary>
    public static UIStation PopupStation(int sortingOrder)
    {
        var canvas = Canvas("UIStation", sortingOrder, out _);
        var station = canvas.gameObject.AddComponent<UIStation>();
        UIStation.Instance = station;
        return station;
    }

    /// <summary>A rectangle filling its parent.</summary>
    public static RectTransform Stretch(Transform parent, string name)
    {
        var rt = new RectTransform();
        _ = new GameObject(name, rt, parent) { layer = UILayer };
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.sizeDelta = Vector2.Zero;
        rt.anchoredPosition = Vector2.Zero;
        return rt;
    }

    /// <summary>A rectangle of a fixed size anchored at a point of its parent (0..1 each way), placed by its centre.</summary>
    public static RectTransform Anchored(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rt = new RectTransform();
        _ = new GameObject(name, rt, parent) { layer = UILayer };
        rt.anchorMin = rt.anchorMax = anchor;
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        return rt;
    }

    public static Image Image(RectTransform rt, Sprite? sprite, Color color, Image.Type type = Engine.UI.Image.Type.Simple, bool raycastTarget = false)
    {
        var img = new Image { sprite = sprite, color = color, type = type, raycastTarget = raycastTarget };
        rt.gameObject.AddComponent(img);
        return img;
    }

    public static Text Text(RectTransform rt, string text, FontAsset? font, int size, Color color, TextAnchor align = TextAnchor.MiddleCenter)
    {
        var t = new Text { text = text, font = font, fontSize = size, color = color, alignment = align, raycastTarget = false };
        rt.gameObject.AddComponent(t);
        return t;
    }

    /// <summary>The shipped font of the current language.</summary>
    public static FontAsset? CurrentFont()
        => ResourceStation.LoadAsset<FontAsset>(eBundle.font, ResourceStation.IsTableBundleOpen
            ? ResourceStation.LoadJson<LocalizationTable>().FontName()
            : LocalizationTable.FONT_DEFAULT);
}
