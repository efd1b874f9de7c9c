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
    public static readonly DevScene Entry = DevScene.One(Name, BuildIndex, Build);

    public static void Build(Scene scene)
    {
        var station = PreviewBackdrop.Build(out var backRt);
        var font = ResourceStation.LoadAsset<FontAsset>(eBundle.font, "sjis_sp_kavufont");

        // A caption on the backdrop's canvas, below the station's.
        var captionRt = new RectTransform { anchorMin = new Vector2(0.5f, 1), anchorMax = new Vector2(0.5f, 1), sizeDelta = new Vector2(1000, 120) };
        var captionGo = new GameObject("Caption", captionRt, backRt) { layer = 5 };
        captionRt.anchoredPosition = new Vector2(0, -110);
        var caption = new Text { font = font, fontSize = 52, color = Color.White, alignment = TextAnchor.MiddleCenter, raycastTarget = false };
        captionGo.AddComponent(caption);
        captionGo.AddComponent(new Outline { effectColor = new Color(107, 58, 79), effectDistance = new Vector2(3, -3) });

        station.gameObject.AddComponent(new PopupQueueDriver { caption = caption });
    }
}
