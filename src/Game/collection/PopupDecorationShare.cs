/*
 * Fills a popup card for one owned decoration and switches it between its normal look and a
 * screenshot look. Start wires the two buttons, and Show does the rest in one pass: it stores the
 * id, loads art by id and rank, then reads level and count from the player data for the bonus, bar
 * and text. The bar and the count text both take their numbers from Progress, so they agree. Show
 * ends with ChangeState(false), which sharing also uses to undo ChangeState(true). Close button
 * and back key both end in Hide.
 */
using System.Globalization;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// The card of one owned decoration: the item in its rank's frame and glow, the head of the cat it belongs to,
/// the bonus it gives at its level, and how far its count has come towards the next level; it can be shared as
/// a screenshot. A rank outside the four known ones shows as the plainest.
/// </summary>
public class PopupDecorationShare : GUIBase
{
    public const string HeadString = "_Head";
    public const string LocalTextTips = "Gacha_{0}_Tips";
    public const string CheckCatParts = "CatParts";
    public const string BlockNormal = "000000BE";
    public const string BlockShare = "000000FF";

    public RectTransform? RectTransformPopupGroup;
    public Image? ImageRank;
    public Sprite[] SpritesRank = Array.Empty<Sprite>();
    public Image? ImageRankLight;
    public Image? ImageRankOutLine;
    public Sprite[] SpritesRankOutLine = Array.Empty<Sprite>();
    public Image? ImageItemIcon;
    public Image? ImageCatHead;
    public Text? TextItemTips;
    public Slider? SliderCount;
    public Text? TextCount;
    public Text? Textlevel;
    public GameObject? GameObjectButtonShare;
    public Image? ImageIconShare;
    public Sprite[] SpritesShare = Array.Empty<Sprite>();
    public GameObject? GameObjectButtonX;
    public Image? ImageBlock;
    public Image? ImageLogo;
    public Sprite[] SpritesImageLogo = Array.Empty<Sprite>();

    public string ID = "";
    public readonly Color[] ColorsRank;

    /// <summary>Count bounds of levels 1 to 5 and the bar's length at each level 0 to 5.</summary>
    private static readonly ulong[] LevelStart = { 0, 1, 3, 8, 28, 128 };
    /// <summary>
    /// Each of the first five lengths is the gap between two neighbouring LevelStart entries, such
    /// as 28 - 8 = 20 at level 3, so the two tables must change together. The last 100 only gives
    /// the top level a full bar to show.
    /// </summary>
    private static readonly int[] BarMax = { 1, 2, 5, 20, 100, 100 };

    public PopupDecorationShare()
    {
        ColorsRank = new[] { new Color(0, 0, 0, 0), new Color(12, 109, 221, 255), new Color(139, 0, 255, 255), new Color(255, 233, 35, 255) };
    }

    protected override void Start()
    {
        if (GameObjectButtonShare is not null)
        {
            var l = EventTriggerListener.Get(GameObjectButtonShare);
            l.onDown += DoDownShare;
            l.onUp += DoUpShare;
        }
        if (GameObjectButtonX is not null) EventTriggerListener.Get(GameObjectButtonX).onClick += DoClose;
    }

    /// <summary>
    /// Can be called again for another id: the head, icon, texts and bar are set anew. Frame art
    /// that has no sprite for the rank keeps its earlier sprite.
    /// </summary>
    public void Show(string id)
    {
        base.Show();
        if (RectTransformPopupGroup is not null) UIStation.Instance.ShowPopupScale(RectTransformPopupGroup);
        // Must be set before the bonus text is made, because MathCatPer takes its level from this
        // field and not from a parameter.
        ID = id ?? "";
        var cats = ResourceStation.LoadJson<CatTable>();
        var owner = cats.DecorationToID(ID);
        // With no owning cat the head is cleared, so the one from the previous card does not stay.
        if (ImageCatHead is not null)
            ImageCatHead.sprite = owner is null ? null : ResourceStation.LoadAsset<Sprite>(eBundle.catsprite, cats.Asset(owner) + HeadString);
        if (ImageItemIcon is not null) ImageItemIcon.sprite = ResourceStation.LoadAsset<Sprite>(eBundle.itemsprite, ID);

        int rank = ResourceStation.LoadJson<ItemTable>().Rank(ID);
        // The art uses the bounded r, while MathCatPer below gets the raw rank. A rank of 7
        // therefore takes the art of rank 0 but shows a bonus of 0.
        int r = rank is >= 0 and <= 3 ? rank : 0;
        if (ImageRankOutLine is not null && r < SpritesRankOutLine.Length) { ImageRankOutLine.sprite = SpritesRankOutLine[r]; ImageRankOutLine.SetNativeSize(); }
        if (ImageRankLight is not null) ImageRankLight.color = ColorsRank[r];
        if (ImageRank is not null)
        {
            if (r < SpritesRank.Length) { ImageRank.sprite = SpritesRank[r]; ImageRank.SetNativeSize(); }
            // Rank 0 has no visible frame; its image is made transparent even when a sprite was
            // set.
            ImageRank.color = r == 0 ? Color.Transparent : Color.White;
        }

        var table = ResourceStation.LoadJson<LocalizationTable>();
        if (TextItemTips is not null)
        {
            var font = ResourceStation.LoadAsset<FontAsset>(eBundle.font, table.FontName());
            if (font is not null) TextItemTips.font = font;
            // The key comes out as Gacha_CatParts_Tips, and its sentence takes the bonus as
            // argument 0.
            TextItemTips.text = FormatTips(table.LocalizationText(string.Format(LocalTextTips, CheckCatParts)), MathCatPer(rank));
        }

        int level = PlayerDataSystem.Instance.CheckStateLevel(ID);
        ulong count = PlayerDataSystem.Instance.GetItemCount(ID);
        if (Textlevel is not null) Textlevel.text = level.ToString(CultureInfo.InvariantCulture);
        if (SliderCount is not null) ShowCountSliser((uint)level, count, SliderCount);
        if (TextCount is not null) ShowCountText((uint)level, count, TextCount);
        // Puts the buttons back and the logo away, whatever state the last share left.
        ChangeState(false);
    }

    /// <summary>The sentence with the bonus filled in; a sentence that cannot take it shows as it stands.</summary>
    private static string FormatTips(string sentence, float bonus)
    {
        // The invariant culture keeps a point as the decimal mark on any device: level 3 at rank 0
        // gives "1.5".
        var value = bonus.ToString("G7", CultureInfo.InvariantCulture);
        // A translation with a stray brace or a {1} throws here; catching it lets Show go on to
        // fill the level and the bar.
        try { return string.Format(CultureInfo.InvariantCulture, sentence, value); }
        catch (FormatException)
        {
            Log.Error($"The decoration bonus text cannot take its number: {sentence}");
            return sentence;
        }
    }

    /// <summary>The item's share of the decoration bonus in percent: its level times 0.5, 1, 3 or 5 by rank.</summary>
    public float MathCatPer(int rank)
    {
        int level = PlayerDataSystem.Instance.CheckStateLevel(ID);
        return rank switch
        {
            0 => level * 0.5f,
            1 => level * 1f,
            2 => level * 3f,
            3 => level * 5f,
            _ => 0f,
        };
    }

    /// <summary>The bar maximum and the count within the current level (full at the top level).</summary>
    public static (int Max, float Value) Progress(uint level, ulong count)
    {
        // Levels above 5 use the last entry, which keeps the index inside both tables.
        int l = (int)Math.Min(level, 5u);
        int max = BarMax[l];
        if (l == 5) return (max, max);
        // Subtracting as double lets a count below the level's start go negative instead of
        // wrapping round; the clamp then makes it 0. Level 2 with a count of 5 gives 5 - 3 = 2 of
        // 5.
        double v = (double)count - LevelStart[l];
        return (max, (float)Math.Clamp(v, 0, max));
    }

    public void ShowCountSliser(uint level, ulong count, Slider slider)
    {
        var (max, value) = Progress(level, count);
        // The range goes in before the value, so a slider that limits its value does so by this
        // level's range and not by the previous one's.
        slider.minValue = 0;
        slider.maxValue = max;
        slider.value = value;
    }

    public void ShowCountText(uint level, ulong value, Text text)
    {
        if (level >= 5) { text.text = "Max"; return; }
        var (max, v) = Progress(level, value);
        text.text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", (int)v, max);
    }

    public void DoDownShare(GameObject go)
    {
        if (ImageIconShare is not null && SpritesShare.Length > 1) ImageIconShare.sprite = SpritesShare[1];
    }

    public void DoUpShare(GameObject go)
    {
        if (ImageIconShare is not null && SpritesShare.Length > 0) ImageIconShare.sprite = SpritesShare[0];
        MusicSystem.Instance.PlaySound(SoundName.ButtonYes);
        // The first callback sets the screenshot look and the second restores the normal one.
        ShareControl.Share(ShareControl.PathName, ShareControl.SHARE_PHOTO_NAME, () => ChangeState(true), () => ChangeState(false));
    }

    public void ChangeState(bool isShare)
    {
        if (ImageBlock is not null) ImageBlock.color = UsefullMethod.HexToColor(isShare ? BlockShare : BlockNormal);
        GameObjectButtonX?.SetActive(!isShare);
        GameObjectButtonShare?.SetActive(!isShare);
        // The logo comes last because a card without one leaves here, after the backdrop and
        // buttons are already switched.
        if (ImageLogo is null) return;
        ImageLogo.enabled = isShare;
        int index = SpecialEventSystem.Instance.IsInHolidaySpecial ? 1 : 0;
        if (isShare && index < SpritesImageLogo.Length) ImageLogo.sprite = SpritesImageLogo[index];
    }

    public void DoClose(GameObject go)
    {
        MusicSystem.Instance.PlaySound(SoundName.ButtonNo);
        Hide();
    }

    public override void EscapeDo() => DoClose(gameObject);

    /// <summary>
    /// Tells the game system after the popup itself is hidden. Calling this directly closes the
    /// card without the button sound that DoClose plays.
    /// </summary>
    public override void Hide()
    {
        base.Hide();
        if (GameSystem.HasInstance) GameSystem.Instance.ClosePopupCheck();
    }
}
