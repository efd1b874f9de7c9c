using System.Globalization;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// Popup "PopupPowerUpInfo": one power-up's card above the status popup, with its rank, its level and progress,
/// what it does, and a share button that puts the card (with the game's logo, no buttons) on a screenshot.
/// The rank pictures and colours are indexed by the item table's rank; a rank beyond what the card has pictures
/// for shows the highest one, so no row of the table can break the card.
/// </summary>
public class PopupPowerUpInfo : NoticePopup
{
    public Image? ImageRank;
    public Sprite[] SpritesRank = Array.Empty<Sprite>();
    public Image? ImageRankLight;
    public Color[] ColorsRank = { new(0, 0, 0, 0), new(12, 109, 221, 255), new(139, 0, 255, 255), new(255, 170, 0, 255) };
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
    /// <summary>Normal, pressed.</summary>
    public Sprite[] SpritesShare = Array.Empty<Sprite>();
    public Image? ImageBlock;
    public Image? ImageLogo;
    /// <summary>Normal, holiday.</summary>
    public Sprite[] SpritesImageLogo = Array.Empty<Sprite>();

    public string ID = "";
    public const string HeadString = "Upgrade_Head";

    private bool wired;

    protected override void SetUp()
    {
        base.SetUp();
        if (wired) return;
        wired = true;
        if (GameObjectButtonShare != null)
        {
            var share = EventTriggerListener.Get(GameObjectButtonShare);
            share.onDown += DoDownShare;
            share.onUp += DoUpShare;
        }
    }

    public void Show(string id)
    {
        base.Show();
        ID = id;
        ChangeState(false);
        if (ImageCatHead != null) ImageCatHead.sprite = ResourceStation.LoadAsset<Sprite>(eBundle.itemsprite, HeadString);
        if (ImageItemIcon != null) ImageItemIcon.sprite = ResourceStation.LoadAsset<Sprite>(eBundle.itemsprite, id);

        var items = ResourceStation.LoadJson<ItemTable>();
        int rank = items.Rank(id);
        if (ImageRankOutLine != null && Pick(SpritesRankOutLine, rank) is { } outline) { ImageRankOutLine.sprite = outline; ImageRankOutLine.SetNativeSize(); }
        if (ImageRankLight != null && ColorsRank.Length > 0) ImageRankLight.color = ColorsRank[Math.Clamp(rank, 0, ColorsRank.Length - 1)];
        if (ImageRank != null)
        {
            ImageRank.sprite = Pick(SpritesRank, rank);
            ImageRank.color = rank == 0 ? new Color(0, 0, 0, 0) : Color.White;
        }

        var data = PlayerDataSystem.Instance;
        uint level = (uint)data.CheckStateLevel(id);
        var texts = ResourceStation.LoadJson<LocalizationTable>();
        if (TextItemTips != null)
        {
            PopupOffline.SetFont(TextItemTips, texts);
            TextItemTips.text = TipsText(items.Feature(id), level, texts);
        }
        if (Textlevel != null) Textlevel.text = level.ToString(CultureInfo.InvariantCulture);
        ulong count = data.GetItemCount(id);
        ShowCountSliser(level, count, SliderCount);
        ShowCountText(level, count, TextCount);
    }

    /// <summary>The effect line of a power-up at a level: offline hours (four per level), or the level itself.</summary>
    public static string TipsText(string feature, uint level, LocalizationTable texts) => feature switch
    {
        "MaxAway" => string.Format(CultureInfo.InvariantCulture, texts.LocalizationText("Gacha_MaxAway_Tips"), level * 4),
        "BoxTime" => string.Format(CultureInfo.InvariantCulture, texts.LocalizationText("Gacha_BoxTime_Tips"), level),
        "BoxLv" => string.Format(CultureInfo.InvariantCulture, texts.LocalizationText("Gacha_BoxLv_Tips"), level),
        _ => "",
    };

    private static Sprite? Pick(Sprite[] sprites, int rank) => sprites.Length == 0 ? null : sprites[Math.Clamp(rank, 0, sprites.Length - 1)];

    public void ShowCountSliser(uint level, ulong count, Slider? slider) => PopupState.SetSlider(level, count, slider);

    public void ShowCountText(uint level, ulong count, Text? text)
    {
        if (text != null) text.text = PopupState.CountText(level, (ulong)PopupState.Progress(level, count).Value);
    }

    public void DoDownShare(GameObject? _)
    {
        if (ImageIconShare != null && SpritesShare.Length > 1) ImageIconShare.sprite = SpritesShare[1];
    }

    public void DoUpShare(GameObject? _)
    {
        if (ImageIconShare != null && SpritesShare.Length > 0) ImageIconShare.sprite = SpritesShare[0];
        MusicSystem.Instance.PlaySound(SoundName.ButtonYes);
        ShareControl.Share(ShareControl.PathName, ShareControl.SHARE_PHOTO_NAME, () => ChangeState(true), () => ChangeState(false));
    }

    /// <summary>While the screenshot is taken: an opaque sheet, the logo instead of the buttons.</summary>
    public void ChangeState(bool isShare)
    {
        if (ImageBlock != null) ImageBlock.color = UsefullMethod.HexToColor(isShare ? "000000FF" : "000000BE");
        GameObjectButtonX?.SetActive(!isShare);
        GameObjectButtonShare?.SetActive(!isShare);
        if (ImageLogo == null) return;
        ImageLogo.gameObject.SetActive(isShare);
        if (isShare && SpritesImageLogo.Length > 0)
            ImageLogo.sprite = SpritesImageLogo[SpecialEventSystem.Instance.IsInHolidaySpecial && SpritesImageLogo.Length > 1 ? 1 : 0];
    }

    /// <summary>The close button (the back key does the same).</summary>
    public void DoClose(GameObject? _) => ButtonNo();
}
