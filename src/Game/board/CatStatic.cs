/*
 * Draws a cat as four stacked sprite renderers, the body and three decoration layers. SetSprite
 * picks the pictures and the placement but leaves the colours alone, so visibility is a separate
 * call that may come before or after it. The show and hide methods only tint: a layer disappears
 * by turning fully transparent while its renderer stays enabled, and a renderer that is not set is
 * skipped.
 */
using Engine.Core;
using Engine.Rendering;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>The still picture of a cat (body and three decoration layers): the pop-in and the half-transparent drag ghost.</summary>
public class CatStatic : Behaviour
{
    public SpriteRenderer? SpriteCat;
    public SpriteRenderer? SpritesCat_I_1;
    public SpriteRenderer? SpritesCat_I_2;
    public SpriteRenderer? SpritesCat_I_3;
    public Color ColorHalfAlpha = new(1f, 1f, 1f, 0.5f);
    public string AssetName = "";

    private static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>The pictures of cat <paramref name="id"/>, placed and sized for its kind (the three first cats are smaller and higher).</summary>
    public void SetSprite(string id)
    {
        var cats = ResourceStation.LoadJson<CatTable>();
        AssetName = cats.Asset(id);
        bool small = UsefullMethod.IsThreeMusketeers(id);
        // Both values are set outright rather than added, so the same object can be given another
        // cat: a small one sits at height 0.7 with scale 1, any other at 0.45 with scale 1.25.
        transform.localPosition = Vector3.Up * (small ? 0.7f : 0.45f);
        transform.localScale = new Vector3(small ? 1f : 1.25f);
        var plain = ResourceStation.LoadAsset<Sprite>(eBundle.catsprite, AssetName);
        var d1 = ResourceStation.LoadAsset<Sprite>(eBundle.catdecoration, AssetName + "_1");
        var d2 = ResourceStation.LoadAsset<Sprite>(eBundle.catdecoration, AssetName + "_2");
        var d3 = ResourceStation.LoadAsset<Sprite>(eBundle.catdecoration, AssetName + "_3");
        var d4 = ResourceStation.LoadAsset<Sprite>(eBundle.catdecoration, AssetName + "_4");
        var legend = cats.Decoration4(id);
        // The fourth decoration has no layer of its own; when worn, its picture replaces the body.
        // The choice is made only here, so a later change of dress needs another SetSprite.
        bool legendWorn = legend.Length > 0 && PlayerDataSystem.Instance.GotDressed(legend);
        if (SpriteCat != null) SpriteCat.sprite = legendWorn ? d4 : plain;
        if (SpritesCat_I_1 != null) SpritesCat_I_1.sprite = d1;
        if (SpritesCat_I_2 != null) SpritesCat_I_2.sprite = d2;
        if (SpritesCat_I_3 != null) SpritesCat_I_3.sprite = d3;
    }

    public void HideAll() => SetAll(Clear);

    /// <summary>
    /// Tints all four layers without asking which decorations are worn.
    /// </summary>
    public void ShowAll() => SetAll(ColorHalfAlpha);

    private void SetAll(Color c)
    {
        Paint(SpriteCat, c);
        Paint(SpritesCat_I_1, c);
        Paint(SpritesCat_I_2, c);
        Paint(SpritesCat_I_3, c);
    }

    private static void Paint(SpriteRenderer? r, Color c)
    {
        if (r != null) r.color = c;
    }

    private Color Half(bool isShow) => isShow ? ColorHalfAlpha : Clear;
    private static Color Full(bool isShow) => isShow ? Color.White : Clear;

    public void ChangeCatShow(bool isShow) => Paint(SpriteCat, Half(isShow));
    public void ChangeDecoration1Show(bool isShow) => Paint(SpritesCat_I_1, Half(isShow));
    public void ChangeDecoration2Show(bool isShow) => Paint(SpritesCat_I_2, Half(isShow));
    public void ChangeDecoration3Show(bool isShow) => Paint(SpritesCat_I_3, Half(isShow));

    public void ChangeCatShowFullAlpha(bool isShow) => Paint(SpriteCat, Full(isShow));
    public void ChangeDecoration1ShowFullAlpha(bool isShow) => Paint(SpritesCat_I_1, Full(isShow));
    public void ChangeDecoration2ShowFullAlpha(bool isShow) => Paint(SpritesCat_I_2, Full(isShow));
    public void ChangeDecoration3ShowFullAlpha(bool isShow) => Paint(SpritesCat_I_3, Full(isShow));

    /// <summary>Each decoration layer opaque when the cat wears that decoration, else invisible.</summary>
    public void ChangeDecorationShowFullAlpha(string catID)
    {
        // The body keeps its colour here; ChangeCatShowFullAlpha sets it separately.
        var cats = ResourceStation.LoadJson<CatTable>();
        ChangeDecoration1ShowFullAlpha(Worn(cats.Decoration1(catID)));
        ChangeDecoration2ShowFullAlpha(Worn(cats.Decoration2(catID)));
        ChangeDecoration3ShowFullAlpha(Worn(cats.Decoration3(catID)));
    }

    /// <summary>
    /// An empty id means the cat has no such decoration, and the length test keeps it from reaching
    /// the player data.
    /// </summary>
    private static bool Worn(string id) => id.Length > 0 && PlayerDataSystem.Instance.GotDressed(id);
}
