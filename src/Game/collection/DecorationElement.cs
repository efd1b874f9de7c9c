/*
 * Draws one cat and its four decorations, and opens a decoration's card on a tap. SetData only
 * stores the cat's id and the pictures; Show then works out colours, marks and visibility from the
 * saved game, so it has to follow SetData, and it can run again alone when only ownership has
 * changed. Each cell is refilled with other cats as pages turn, which is why item ids are looked
 * up from ID each time and not kept.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// One cell of the decoration book: the cat and its four decorations, each owned one on a backing in its rank's
/// colour, each missing one black on grey; the legend slot's frame shows once the legend item is owned, and a
/// mark shows on items the gacha has just given. A tap on an owned item opens its card.
/// </summary>
public class DecorationElement : Behaviour, IBookCell
{
    public const float ScaleDown = 0.9f;

    public static readonly Color ColorNormal = new(255, 255, 255, 255);
    public static readonly Color ColorRare = new(12, 109, 221, 255);
    public static readonly Color ColorEpic = new(139, 0, 255, 255);
    public static readonly Color ColorLegend = new(255, 151, 20, 255);
    public static readonly Color ColorMissing = new(128, 128, 128, 255);

    public Image? ImageCat;
    public Image? ImageDecoration1, ImageDecoration2, ImageDecoration3, ImageDecoration4;
    public Image? ImageDecoration1Back, ImageDecoration2Back, ImageDecoration3Back, ImageDecoration4Back;
    public Image? ImageNew1, ImageNew2, ImageNew3, ImageNew4;
    public GameObject? GameObjectLegend;
    public Button? Button1, Button2, Button3, Button4;
    public string ID = "";

    protected override void Start()
    {
        // Registered once for the cell's lifetime: the handlers read ID at the moment of the tap,
        // so a refilled cell opens the new cat's items without registering again.
        Button1?.onClick.AddListener(ShowAddPer1);
        Button2?.onClick.AddListener(ShowAddPer2);
        Button3?.onClick.AddListener(ShowAddPer3);
        Button4?.onClick.AddListener(ShowAddPer4);
    }

    /// <summary>The backing colour of an owned item by its rank (white for any rank outside 0 to 3).</summary>
    public static Color RankColor(int rank) => rank switch
    {
        1 => ColorRare,
        2 => ColorEpic,
        3 => ColorLegend,
        _ => ColorNormal,
    };

    public void SetData(string id, Sprite? cat, Sprite? item1, Sprite? item2, Sprite? item3, Sprite? item4)
    {
        ID = id;
        if (ImageCat is not null) ImageCat.sprite = cat;
        if (ImageDecoration1 is not null) ImageDecoration1.sprite = item1;
        if (ImageDecoration2 is not null) ImageDecoration2.sprite = item2;
        if (ImageDecoration3 is not null) ImageDecoration3.sprite = item3;
        if (ImageDecoration4 is not null) ImageDecoration4.sprite = item4;
    }

    public void Show()
    {
        bool empty = string.IsNullOrEmpty(ID);
        // Activation comes before the early return because the cell is reused: one hidden on a
        // short last page must come back when a later refill gives it a cat.
        gameObject.SetActive(!empty);
        if (empty) return;
        var cats = ResourceStation.LoadJson<CatTable>();
        var data = PlayerDataSystem.Instance;
        if (ImageCat is not null)
        {
            // Set on every pass, the 1 included; otherwise a cell that last held a cat drawn at
            // 0.9 would keep that size for the next cat.
            float s = UsefullMethod.IsThreeMusketeers(ID) ? ScaleDown : 1f;
            ImageCat.rectTransform.localScale = new Vector3(s, s, 1);
            ImageCat.color = data.IsHaveCat(ID) ? Color.White : Color.Black;
        }
        ShowSlot(cats.Decoration1(ID), ImageDecoration1, ImageDecoration1Back, ImageNew1);
        ShowSlot(cats.Decoration2(ID), ImageDecoration2, ImageDecoration2Back, ImageNew2);
        ShowSlot(cats.Decoration3(ID), ImageDecoration3, ImageDecoration3Back, ImageNew3);
        // The frame follows ownership of the fourth decoration alone; the rank of that item isn't
        // consulted.
        bool legend = ShowSlot(cats.Decoration4(ID), ImageDecoration4, ImageDecoration4Back, ImageNew4);
        GameObjectLegend?.SetActive(legend);
    }

    /// <summary>
    /// Paints one slot and returns whether its item is owned. Ownership sets the icon and backing,
    /// while the new mark depends on the gacha's record only and is hidden by a transparent colour,
    /// its object staying active.
    /// </summary>
    private static bool ShowSlot(string item, Image? icon, Image? back, Image? mark)
    {
        bool owned = PlayerDataSystem.Instance.HaveItem(item);
        if (icon is not null) icon.color = owned ? Color.White : Color.Black;
        if (back is not null) back.color = owned ? RankColor(ResourceStation.LoadJson<ItemTable>().Rank(item)) : ColorMissing;
        if (mark is not null) mark.color = GachaSystem.HaveNewCatPartsItem(item) ? Color.White : Color.Transparent;
        return owned;
    }

    public void ShowAddPer1() => ShowAddPer(ResourceStation.LoadJson<CatTable>().Decoration1(ID));
    public void ShowAddPer2() => ShowAddPer(ResourceStation.LoadJson<CatTable>().Decoration2(ID));
    public void ShowAddPer3() => ShowAddPer(ResourceStation.LoadJson<CatTable>().Decoration3(ID));
    public void ShowAddPer4() => ShowAddPer(ResourceStation.LoadJson<CatTable>().Decoration4(ID));

    private static void ShowAddPer(string item)
    {
        // A missing item's button stays clickable, so the ownership test here is what keeps its
        // card closed.
        if (string.IsNullOrEmpty(item) || !PlayerDataSystem.Instance.HaveItem(item)) return;
        UIStation.Canvas<PopupDecorationShare>()?.Show(item);
    }
}
