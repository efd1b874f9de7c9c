using Engine.Core;
using Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Engine.Tests.Rendering;

/// <summary>Small scenes for the drawing tests: a camera with 100 pixels per unit on a 720 x 1280 screen, and named sprites.</summary>
internal static class RenderFixture
{
    public static readonly Texture Tex = new("tex", 100, 100, new Color[100 * 100]);

    public static Camera Camera(float size = 6.4f, Vector3? at = null)
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        go.transform.position = at ?? new Vector3(0, 0, -10);
        var cam = go.AddComponent<Camera>();
        cam.orthographicSize = size;
        return cam;
    }

    /// <summary>A 1 x 1 unit sprite (100 px at 100 per unit), pivot in the centre.</summary>
    public static Sprite Sprite(string name, Vector4 border = default) =>
        new(name, Tex, new Rectangle(0, 0, 100, 100), new Vector2(0.5f, 0.5f), 100f, border);

    public static SpriteRenderer Add(string name, Transform? parent = null, string layer = "Default", int order = 0)
    {
        var go = new GameObject(name, null, parent);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = Sprite(name);
        r.sortingLayerName = layer;
        r.sortingOrder = order;
        return r;
    }
}
