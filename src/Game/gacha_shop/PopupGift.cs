using System.Collections;
using Engine.Core;
using Engine.Loop;
using Engine.Rendering;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// Resolves the prize of a rare or gift box: a slot spins for <see cref="SlotTime"/> seconds and stops on a cat or
/// on free gems. A gift box then offers one upgrade for a rewarded video (the next cat, or the gems doubled). The
/// popup places nothing and credits nothing itself: the box passes three callbacks (slot, advertisement, close)
/// and each fires at most once per opening. The sprites of <see cref="SpritesIconAds"/> are ordered released, pressed.
/// </summary>
public class PopupGift : GUIBase
{
    public const float SlotTime = 1.7f;

    public static readonly Vector2 ButtonAdsUpgrade_SHOW_POS = new(0, -540);
    public static readonly Vector2 ButtonX_SHOW_POS = new(445, 600);
    public static readonly Vector2 TextName_POS = new(0, -450);
    public static readonly Vector2 TextName_POS_WITH_ADS = new(0, -385);

    public RectTransform? RectTransformPopupGroup;
    public Text? TextTitle;
    public UIAnimator? AnimatorSlot;
    public UIAnimator? AnimatorTwincle;
    public Image? ImageCat;
    public Text? TextName;
    public GameObject? GameObjectButtonAdsUpgrade;
    public RectTransform? RectTransformButtonAdsUpgrade;
    public Image? ImageIconAds;
    public Sprite[] SpritesIconAds = Array.Empty<Sprite>();
    public GameObject? GameObjectButtonX;
    public RectTransform? RectTransformButtonX;

    private readonly Dictionary<eBundle, Vector3> kvp = new() { [eBundle.catsprite] = Vector3.Zero, [eBundle.itemsprite] = Vector3.Zero };

    private eBoxType BoxType;
    private eBundle bundle;
    private string id = "";
    private uint parameter;
    private bool hasAdsUpgrade;
    private AfterRecall? slotRecall;
    private AfterRecall? adsRecall;
    private AfterRecall? closeRecall;
    private GiftUIMode? currMode;
    private bool setUp;

    /// <summary>The slot is spinning.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>The prize now shown (a cat id, or "101" for free gems).</summary>
    public string ID => id;

    public bool HasAdsUpgrade => hasAdsUpgrade;

    private static bool IsCat(string prize) => prize.Contains("Cat", StringComparison.Ordinal);

    public void Show(eBoxType boxType, eBundle bundleName, string id, uint parameter, AfterRecall? afterslotRecall, AfterRecall? afterAdsRecall, AfterRecall? afterCloseRecall)
    {
        SetUp();
        Show();
        // The mode is picked once, from the first box the popup is opened for.
        currMode ??= boxType == eBoxType.RareTutorial ? new TutorialGiftMode(this) : new NormalGiftMode(this);
        BoxType = boxType;
        var table = ResourceStation.LoadJson<LocalizationTable>();
        if (TextTitle is not null)
        {
            if (boxType is eBoxType.Rare or eBoxType.RareTutorial) TextTitle.text = table.LocalizationText("Title_Rare");
            else if (boxType == eBoxType.Gift) TextTitle.text = table.LocalizationText("Title_Gift");
            TextTitle.font = ResourceStation.LoadAsset<FontAsset>(eBundle.font, table.FontName()) ?? TextTitle.font;
        }
        if (RectTransformPopupGroup is not null) UIStation.Instance.ShowPopupScale(RectTransformPopupGroup);
        bundle = bundleName;
        // A box whose prize level has no cat hands over no id; the slot then removes the box and shows no cat.
        this.id = id ?? "";
        slotRecall = afterslotRecall;
        adsRecall = afterAdsRecall;
        closeRecall = afterCloseRecall;
        this.parameter = parameter;
        hasAdsUpgrade = false;
        StopAllCoroutines();
        StartCoroutine(Slot(false));
    }

    private void SetUp()
    {
        if (setUp) return;
        setUp = true;
        if (GameObjectButtonAdsUpgrade is not null)
        {
            var ads = EventTriggerListener.Get(GameObjectButtonAdsUpgrade);
            ads.onDown += _ => SetAdsIcon(1);
            ads.onUp += _ => DoUpAdsUpgrade();
        }
        if (GameObjectButtonX is not null) EventTriggerListener.Get(GameObjectButtonX).onClick += _ => currMode?.Hide();
    }

    private IEnumerator Slot(bool adsUpgrade)
    {
        IsPlaying = true;
        if (RectTransformButtonAdsUpgrade is not null) RectTransformButtonAdsUpgrade.anchoredPosition = HIDE_POS;
        if (RectTransformButtonX is not null) RectTransformButtonX.anchoredPosition = HIDE_POS;
        if (ImageCat is not null) ImageCat.color = new Color(255, 255, 255, 0);
        AnimatorSlot?.Play("Slot", 0, 0);
        AnimatorTwincle?.Play("Hide", 0, 0);
        if (TextName is not null) TextName.text = "";
        MusicSystem.Instance.PlaySound(SoundName.SlotStart);

        yield return new WaitForSeconds(SlotTime);

        MusicSystem.Instance.PlaySound(SoundName.WheelReward);
        AnimatorSlot?.Play("Show", 0, 0);
        AnimatorTwincle?.Play("Twincle", 0, 0);
        if (ImageCat is not null)
        {
            var cats = ResourceStation.LoadJson<CatTable>();
            var name = bundle == eBundle.catsprite ? (id.Length > 0 ? cats.Asset(id) : "") : id;
            ImageCat.sprite = name.Length > 0 ? ResourceStation.LoadAsset<Sprite>(bundle, name) : null;
            ImageCat.color = Color.White;
            if (kvp.TryGetValue(bundle, out var at)) ImageCat.transform.localPosition = at;
        }
        if (TextName is not null)
        {
            if (IsCat(id)) TextName.text = PlayerDataSystem.Instance.GetCatDisplayName(id);
            else
            {
                uint shown = adsUpgrade ? parameter << 1 : parameter;
                TextName.text = string.Format(ResourceStation.LoadJson<LocalizationTable>().LocalizationText("Gift_Gem"), shown);
                if (UISystem.HasInstance) UISystem.Instance.OverrideCanvasGemGroup(true);
            }
        }
        if (BoxType == eBoxType.Gift && !adsUpgrade && HasUpgrade() && RectTransformButtonAdsUpgrade is not null)
            RectTransformButtonAdsUpgrade.anchoredPosition = ButtonAdsUpgrade_SHOW_POS;
        if (TextName is not null)
        {
            bool adsHidden = RectTransformButtonAdsUpgrade is null || RectTransformButtonAdsUpgrade.anchoredPosition == HIDE_POS;
            ((RectTransform)TextName.transform).anchoredPosition = adsHidden ? TextName_POS : TextName_POS_WITH_ADS;
        }
        if (RectTransformButtonX is not null) RectTransformButtonX.anchoredPosition = ButtonX_SHOW_POS;

        // Each callback is forgotten once called: it fires at most once per opening.
        if (adsUpgrade)
        {
            var recall = adsRecall;
            adsRecall = null;
            recall?.Invoke(id);
        }
        else
        {
            var recall = slotRecall;
            slotRecall = null;
            recall?.Invoke(id);
        }
        IsPlaying = false;
    }

    // A cat prize that is already its stage's top cat has nothing to become, so it offers no upgrade.
    private bool HasUpgrade()
    {
        if (!IsCat(id)) return true;
        var next = ResourceStation.LoadJson<CatTable>().Next(id);
        return next.Length > 0 && next != CatTable.CAT_MAX;
    }

    private void SetAdsIcon(int index)
    {
        if (ImageIconAds is not null && index < SpritesIconAds.Length) ImageIconAds.sprite = SpritesIconAds[index];
    }

    /// <summary>The advertisement button released: a rewarded video whose reward is the upgrade.</summary>
    public void DoUpAdsUpgrade()
    {
        MusicSystem.Instance.PlaySound(SoundName.ButtonYes);
        SetAdsIcon(0);
        AnalyticsSystem.WatchAds_GiftUpgrade();
        AdsSystem.Instance.ShowRewardVideo(new AdsCallBack { RewardedEvent = AdsUpgrade });
    }

    private void AdsUpgrade()
    {
        // The reward of a video that started while the button was on screen; once granted the button is gone.
        if (hasAdsUpgrade || IsPlaying || !isOpen) return;
        MusicSystem.Instance.PlaySound(SoundName.WheelReward);
        AnalyticsSystem.FinishAds_GiftUpgrade();
        id = IsCat(id) ? ResourceStation.LoadJson<CatTable>().Next(id) : Box.FREE_GEM_ID;
        hasAdsUpgrade = true;
        StartCoroutine(Slot(true));
    }

    public override void EscapeDo()
    {
        if (IsPlaying) return;
        currMode?.Hide();
    }

    public void SetMode(GiftUIMode mode) => currMode = mode;

    public void DoClose()
    {
        MusicSystem.Instance.PlaySound(SoundName.ButtonNo);
        Hide();
        if (GameSystem.HasInstance) GameSystem.Instance.ClosePopupCheck();
        if (!IsCat(id))
        {
            if (!hasAdsUpgrade)
            {
                var recall = closeRecall;
                closeRecall = null;
                recall?.Invoke("0");
            }
            if (UISystem.HasInstance) UISystem.Instance.OverrideCanvasGemGroup(false);
        }
    }
}
