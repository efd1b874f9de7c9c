using Engine.Core;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// The row of page dots under a page: centred, every other dot a little higher, the current page's dot in its
/// own colour. A tap on another page's dot turns the album straight to that page.
/// </summary>
public class MathPageDot : Behaviour
{
    public RectTransform? RectTransformThis;
    /// <summary>The element template of one dot: an image whose first child takes the tap.</summary>
    public string PrefabPageDot = "PageDot";
    public Vector2 Spacing = new(40, 8);
    public Color ColorNowPage = new(255, 140, 170, 255);
    public Color ColorOtherPage = new(214, 196, 206, 255);

    public List<Image>? images;
    public int Page;

    /// <summary>The first call builds the dots; later calls only recolour them.</summary>
    public void SetPageDot(int pages, int currentPage)
    {
        if (images is not null) { SetPageDot(currentPage); return; }
        Page = currentPage;
        images = new List<Image>(pages);
        var parent = RectTransformThis ?? (RectTransform)transform;
        for (int i = 0; i < pages; i++)
        {
            var dot = UIStation.LoadElement<Image>(PrefabPageDot, parent);
            if (dot is null) break;
            dot.rectTransform.anchoredPosition = DotPosition(i, pages, Spacing);
            dot.color = i == currentPage ? ColorNowPage : ColorOtherPage;
            images.Add(dot);
            if (dot.transform.childCount > 0)
            {
                var listener = EventTriggerListener.Get(dot.transform.GetChild(0).gameObject);
                listener.onClick = OnClickDot;
            }
        }
    }

    public void SetPageDot(int currentPage)
    {
        Page = currentPage;
        if (images is null) return;
        for (int i = 0; i < images.Count; i++) images[i].color = i == currentPage ? ColorNowPage : ColorOtherPage;
    }

    public static Vector2 DotPosition(int index, int pages, Vector2 spacing) =>
        new(spacing.X * index - spacing.X * 0.5f * (pages - 1), index % 2 == 1 ? spacing.Y : 0f);

    private void OnClickDot(GameObject go)
    {
        if (images is null) return;
        var dot = go.transform.parent?.GetComponent<Image>();
        int index = dot is null ? -1 : images.IndexOf(dot);
        if (index < 0 || index == Page) return;
        UIStation.Canvas<PopupAlbum>()?.TurnToPage(index);
    }
}
