using System.Globalization;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace CatTarvo;

/// <summary>One of the decoration book's three page objects: eight cells of four decorations each, the page
/// dots and the total decoration bonus.</summary>
public class DecorationPageElement : BookPage<DecorationElement>
{
    public const int DECORATION_NUM = 4;

    public Text? TextBonusTips;
    /// <summary>The words before the bonus, written in the player's language when the page first shows it.</summary>
    public Text? TextBonusLabel;
    public List<DecorationElement> DecorationElements => Cells;

    public RectTransform? Content => RectTransformContent;

    private bool fontSet;

    protected override string CellTemplate => "DecorationElement";
    protected override int ItemNum => DecorationMark.ItemNum;

    protected override void CellsChanged() => ShowBonus();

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

    /// <summary>Cat pictures, then the four decorations, for the page's eight cats.</summary>
    protected override Sprite?[][] LoadSprites(int page)
    {
        var cats = ResourceStation.LoadJson<CatTable>();
        var ids = new string[DecorationMark.ItemNum];
        for (int i = 0; i < ids.Length; i++) ids[i] = CatAt(page, i);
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
