using Engine.Rendering;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// One cell of the cat album: the cat (a black silhouette until owned) with the three decorations it wears laid
/// over it, or its legend picture in place of it when the legend decoration is worn, and its level. It follows
/// dressing changes as a decoration observer; a tap on an owned cat opens its photo card.
/// </summary>
public class AlbumElement : Engine.Core.Behaviour, IDecorationObserver, IBookCell
{
    public const float ScaleDown = 0.8f;

    public Image? ImageCat;
    public Image? ImageCat_I_1;
    public Image? ImageCat_I_2;
    public Image? ImageCat_I_3;
    public Image? ImageCat_Legend;
    public Text? TextNumber;
    public Button? ButtonCat;
    public string ID = "";

    private bool registered;

    protected override void Start()
    {
        Register();
        ButtonCat?.onClick.AddListener(DoShowAlbum);
    }

    private void Register()
    {
        if (registered || !GameSystem.HasInstance) return;
        registered = true;
        GameSystem.Instance.RegisterDecoration(this);
    }

    /// <summary>Takes the cell's cat and its five pictures: cat, overlays 1-3, legend.</summary>
    public void SetData(string id, Sprite? cat, Sprite? i1, Sprite? i2, Sprite? i3, Sprite? legend)
    {
        ID = id;
        Set(ImageCat, cat);
        Set(ImageCat_I_1, i1);
        Set(ImageCat_I_2, i2);
        Set(ImageCat_I_3, i3);
        Set(ImageCat_Legend, legend);
    }

    private static void Set(Image? image, Sprite? sprite)
    {
        if (image is not null) image.sprite = sprite;
    }

    public void Show()
    {
        Register();
        var cats = ResourceStation.LoadJson<CatTable>();
        bool empty = string.IsNullOrEmpty(ID);
        gameObject.SetActive(!empty);
        if (empty) return;
        float scale = UsefullMethod.IsThreeMusketeers(ID) ? ScaleDown : 1f;
        foreach (var image in Images()) if (image is not null) image.rectTransform.localScale = new Vector3(scale, scale, 1);

        uint level = cats.Level(ID);
        if (TextNumber is not null) TextNumber.text = level <= 9 ? "0" + level.ToString(System.Globalization.CultureInfo.InvariantCulture) : level.ToString(System.Globalization.CultureInfo.InvariantCulture);

        ShowOverlay(ImageCat_I_1, cats.Decoration1(ID));
        ShowOverlay(ImageCat_I_2, cats.Decoration2(ID));
        ShowOverlay(ImageCat_I_3, cats.Decoration3(ID));
        ShowLegend(cats.Decoration4(ID));
        Reorder(cats.Index1(ID), cats.Index2(ID), cats.Index3(ID));
    }

    private Image?[] Images() => new[] { ImageCat, ImageCat_I_1, ImageCat_I_2, ImageCat_I_3, ImageCat_Legend };

    private bool Owned => PlayerDataSystem.Instance.IsHaveCat(ID);

    /// <summary>Plain for an owned cat, black for a silhouette, at <paramref name="alpha"/>.</summary>
    private Color Tint(float alpha)
    {
        byte a = (byte)Math.Round(alpha * 255);
        return Owned ? new Color((byte)255, (byte)255, (byte)255, a) : new Color((byte)0, (byte)0, (byte)0, a);
    }

    private void ShowOverlay(Image? overlay, string itemId)
    {
        if (overlay is null) return;
        overlay.color = Tint(PlayerDataSystem.Instance.GotDressed(itemId) ? 1f : 0f);
    }

    private void ShowLegend(string itemId)
    {
        bool legend = PlayerDataSystem.Instance.GotDressed(itemId);
        if (ImageCat is not null) ImageCat.color = Tint(legend ? 0f : 1f);
        if (ImageCat_Legend is not null) ImageCat_Legend.color = Tint(legend ? 1f : 0f);
    }

    /// <summary>The overlays stack by the table's layer order when the three are different; otherwise they stay as they are.</summary>
    private void Reorder(int index1, int index2, int index3)
    {
        if (index1 == index2 || index2 == index3 || index1 == index3) return;
        var order = new (int Index, Image? Image)[] { (index1, ImageCat_I_1), (index2, ImageCat_I_2), (index3, ImageCat_I_3) };
        Array.Sort(order, (a, b) => a.Index.CompareTo(b.Index));
        foreach (var (index, image) in order)
        {
            if (image is null) continue;
            var parent = image.transform.parent;
            int at = parent is null ? index + 2 : Math.Clamp(index + 2, 0, parent.childCount - 1);
            image.transform.SetSiblingIndex(at);
        }
    }

    public void CheckDecoration(string id)
    {
        if (string.IsNullOrEmpty(ID) || string.IsNullOrEmpty(id)) return;
        var cats = ResourceStation.LoadJson<CatTable>();
        if (id == cats.Decoration1(ID)) ShowOverlay(ImageCat_I_1, id);
        else if (id == cats.Decoration2(ID)) ShowOverlay(ImageCat_I_2, id);
        else if (id == cats.Decoration3(ID)) ShowOverlay(ImageCat_I_3, id);
        else if (id == cats.Decoration4(ID)) ShowLegend(id);
    }

    /// <summary>An owned cat opens its photo card; a silhouette ignores the tap.</summary>
    public void DoShowAlbum()
    {
        if (string.IsNullOrEmpty(ID) || !Owned) return;
        MusicSystem.Instance.PlaySound(SoundName.ButtonYes);
        UIStation.Canvas<PopupShare>()?.Show(ID);
    }
}
