using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// Shows a skeletal figure standing on a popup. Sprite renderers draw with the world, beneath every canvas, so
/// each part gets a child image of its sprite (sized in the part's units, pivot on the sprite's pivot) and its
/// renderer is switched off; the figure keeps posing the parts and the images follow them.
/// </summary>
public static class UIFigure
{
    private const string ImageName = "UIPart";

    public static void ShowOnCanvas(Figure figure)
    {
        foreach (var renderer in figure.GetComponentsInChildren<SpriteRenderer>(true))
        {
            if (renderer.sprite is not { } sprite) continue;
            renderer.enabled = false;
            var part = renderer.transform;
            if (part.Find(ImageName) is not null) continue;
            var go = new GameObject(ImageName, new RectTransform(), part) { layer = figure.gameObject.layer };
            var rect = (RectTransform)go.transform;
            rect.pivot = sprite.pivot;
            rect.sizeDelta = sprite.bounds;
            rect.localPosition = Vector3.Zero;
            go.transform.SetAsFirstSibling();
            go.AddComponent(new Image { sprite = sprite, raycastTarget = false });
        }
    }
}
