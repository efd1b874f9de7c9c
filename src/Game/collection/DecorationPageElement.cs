using System.Collections;
using System.Globalization;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace CatTarvo;

/// <summary>One of the decoration book's three page objects: eight cells of four decorations each, the page
/// dots and the total decoration bonus.</summary>
public class DecorationPageElement : Behaviour
{
    public const int DECORATION_NUM = 4;

    public RectTransform? RectTransformContent;
    public MathPageDot? MathPageDotThis;
    public Text? TextBonusTips;
    /// <summary>The words before the bonus, written in the player's language when the page first shows it.</summary>
    public Text? TextBonusLabel;
    public readonly List<DecorationElement> DecorationElements = new();
    public List<string> catIdList = new();

    public RectTransform? Content => RectTransformContent;

    private bool fontSet;

    public IEnumerator NewSetData(int totalPages, int pageNumber)
    {
        catIdList = AlbumBookMark.StageCats();
        var sprites = LoadSprites(pageNumber);
        for (int i = 0; i < DecorationMark.ItemNum; i++)
        {
            var cell = UIStation.LoadElement<DecorationElement>("DecorationElement", RectTransformContent ?? (Transform)transform);
            if (cell is null) continue;
            Fill(cell, i, pageNumber, sprites);
            DecorationElements.Add(cell);
        }
        yield return null;
        MathPageDotThis?.SetPageDot(totalPages, pageNumber);
        ShowBonus();
    }

    public void Refresh(int pageNumber)
    {
        if (catIdList.Count == 0) catIdList = AlbumBookMark.StageCats();
        var sprites = LoadSprites(pageNumber);
        for (int i = 0; i < DecorationElements.Count; i++) Fill(DecorationElements[i], i, pageNumber, sprites);
        MathPageDotThis?.SetPageDot(pageNumber);
        ShowBonus();
    }

    public void ShowCells()
    {
        for (int i = 0; i < DecorationElements.Count; i++) DecorationElements[i].Show();
        ShowBonus();
    }

    public void ShowBonus()
    {
        if (TextBonusTips is null) return;
        if (!fontSet)
        {
            fontSet = true;
            var table = ResourceStation.LoadJson<LocalizationTable>();
            var font = ResourceStation.LoadAsset<FontAsset>(eBundle.font, table.FontName());
            if (font is not null) TextBonusTips.font = font;
            if (TextBonusLabel is not null)
            {
                if (font is not null) TextBonusLabel.font = font;
                TextBonusLabel.text = table.LocalizationText("Album_Bonus");
            }
        }
        TextBonusTips.text = BonusText(GameSystem.HasInstance ? GameSystem.Instance.OverAllBonus : 0f);
    }

    /// <summary>"+2.5%" for a bonus of 0.025: the single-precision sum printed to seven significant digits, the
    /// same in every culture, so 0.005 + 0.02 reads 2.5 and not 2.4999998.</summary>
    public static string BonusText(float bonus) => "+" + (bonus * 100f).ToString("G7", CultureInfo.InvariantCulture) + "%";

    private void Fill(DecorationElement cell, int i, int page, Sprite?[][] sprites)
    {
        cell.SetData(AlbumBookMark.CatAt(catIdList, page, i, DecorationMark.ItemNum), sprites[0][i], sprites[1][i], sprites[2][i], sprites[3][i], sprites[4][i]);
        cell.Show();
    }

    private Sprite?[][] LoadSprites(int page)
    {
        var cats = ResourceStation.LoadJson<CatTable>();
        var ids = new string[DecorationMark.ItemNum];
        for (int i = 0; i < ids.Length; i++) ids[i] = AlbumBookMark.CatAt(catIdList, page, i, DecorationMark.ItemNum);
        string[] Of(Func<string, string> pick) => ids.Select(id => id.Length == 0 ? "" : pick(id)).ToArray();
        return new[]
        {
            ResourceStation.LoadAssets<Sprite>(eBundle.catsprite, Of(cats.Asset)),
            ResourceStation.LoadAssets<Sprite>(eBundle.itemsprite, Of(cats.Decoration1)),
            ResourceStation.LoadAssets<Sprite>(eBundle.itemsprite, Of(cats.Decoration2)),
            ResourceStation.LoadAssets<Sprite>(eBundle.itemsprite, Of(cats.Decoration3)),
            ResourceStation.LoadAssets<Sprite>(eBundle.itemsprite, Of(cats.Decoration4)),
        };
    }
}
