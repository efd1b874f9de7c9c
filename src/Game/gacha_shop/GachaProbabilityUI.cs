using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// A machine's odds panel: a dark backdrop, the capsule pictures of its tiers and the odds text, which is worked
/// out from the machine table when the panel is made. Hidden panels stay in place, fully transparent.
/// </summary>
public class GachaProbabilityUI : Behaviour
{
    public static readonly Color ColorShow = new(0, 0, 0, 190);

    public Image? ImageMask;
    public Graphic[] MaskableGraphics = Array.Empty<Graphic>();
    public bool IsEpic;

    /// <summary>The machine whose odds the panel tells, its ten-plus-one bonus machine, how many weights count, and whether it is the free machine.</summary>
    public string MachineID = "";
    public string BonusID = "";
    public int Weights = 4;
    public bool IsFree;
    public Text? TextOdds;
    public Text? TextTitle;

    protected override void Awake()
    {
        var capsules = IsEpic ? new[] { "gachapon_2", "gachapon_5", "gachapon_7" } : new[] { "", "gachapon_2", "gachapon_5" };
        for (int i = 0; i < capsules.Length && i < MaskableGraphics.Length; i++)
            if (capsules[i].Length > 0 && MaskableGraphics[i] is Image image) image.sprite = ResourceStation.LoadAsset<Sprite>(eBundle.daily, capsules[i]);
        if (!IsEpic && MaskableGraphics.Length > 6 && MaskableGraphics[6] is Image holiday)
            holiday.sprite = ResourceStation.LoadAsset<Sprite>(eBundle.daily, "gachapon_6");
    }

    private bool written;

    /// <summary>The texts, worked out the first time the panel is shown.</summary>
    private void WriteTexts()
    {
        if (written) return;
        written = true;
        var loc = ResourceStation.LoadJson<LocalizationTable>();
        var font = ResourceStation.LoadAsset<FontAsset>(eBundle.font, loc.FontName());
        if (TextTitle is not null)
        {
            TextTitle.font = font ?? TextTitle.font;
            TextTitle.text = loc.LocalizationText("Odds_Title");
        }
        if (TextOdds is not null && MachineID.Length > 0)
        {
            TextOdds.font = font ?? TextOdds.font;
            TextOdds.text = GachaOdds.Text(MachineID, BonusID.Length > 0 ? BonusID : null, Weights, IsFree, loc);
        }
    }

    public void Show(bool show)
    {
        if (show) WriteTexts();
        if (ImageMask is not null) ImageMask.color = show ? ColorShow : Color.Transparent;
        foreach (var g in MaskableGraphics) if (g is not null) g.color = show ? Color.White : Color.Transparent;
        // Only a shown panel takes the tap that closes it.
        if (ImageMask is not null) ImageMask.raycastTarget = show;
    }
}
