using System.Collections;
using Engine.Core;
using Engine.Loop;
using Engine.Platform;
using Engine.Platform.Services;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// The store: one vertical scroll with the offer packs, the gacha machines and the gem packs, tabs that jump to
/// each, the player's gems, and badges for an owned double-profit pack and a running VIP pass. Until the player
/// has the gacha tip every opener lands on the machines.
/// </summary>
public class PopupIAP_PRO : GUIBase, IHolidaySpecialObserver, IDpiObserver
{
    /// <summary>What the store runs when it closes (may be none).</summary>
    public delegate void BackRecall();

    public const ulong CheatGems = 3000;

    public RectTransform? RectTransformPopupGroup;
    public PackageArea? PackageArea;
    public GachaArea? GachaArea;
    public Image? ImageBack;
    public ScrollRect? ScrollView;
    public RectTransform? RectTransformTitle;
    public RectTransform? RectTransformScrollView;
    public RectTransform? RectTransformGemGroup;
    public RectTransform[] Gems = Array.Empty<RectTransform>();
    public GameObject? GameObjectOfferwall;
    public Text? TextGem;
    public GameObject? GameObjectButtonX;
    public Transform? jumpTags;
    public GameObject? GameObjectIsDouble;
    public GameObject? GameObjectIsMonthPass;
    public Text? TextRemainTime;
    public Image? ImageFreeGachaTip;
    public GameObject? GameObjectCheatTitle;
    public BackRecall? RecallUI;
    public Coroutine? UpdateTextGemCouroutine;

    private readonly List<ProductGemBtn> gemButtons = new();
    private Coroutine? sectionRoutine;
    private ulong shownGems = ulong.MaxValue;

    public PackageArea? GetPackageArea => PackageArea;

    /// <summary>Where flying gems of purchases land.</summary>
    public Vector3 TextGemPosition => TextGem is not null ? TextGem.transform.position : Vector3.Zero;

    protected override void Awake()
    {
        var iap = IAPSystem.Instance;
        if (iap.IsInitialized() && iap.IAPproducts is { } products) InitializeGemBtns(products);
        else iap.InitializePurchasing(InitializeGemBtns);
        SpecialEventSystem.Instance.RegisterHolidaySpecial(this);
    }

    protected override void Start()
    {
        if (GameObjectButtonX is not null) EventTriggerListener.Get(GameObjectButtonX).onClick += _ => Close();
        if (GameObjectIsDouble is not null) EventTriggerListener.Get(GameObjectIsDouble).onClick += _ =>
        {
            MusicSystem.Instance.PlaySound(SoundName.ButtonYes);
            UIStation.Canvas<PopupDouble>()?.Show();
        };
        if (GameObjectIsMonthPass is not null) EventTriggerListener.Get(GameObjectIsMonthPass).onClick += _ =>
        {
            MusicSystem.Instance.PlaySound(SoundName.ButtonYes);
            UIStation.Canvas<PopupMonthPass>()?.Show(true);
        };
        var texts = ResourceStation.LoadJson<LocalizationTable>();
        if (TextRemainTime is not null && ResourceStation.LoadAsset<FontAsset>(eBundle.font, texts.FontName()) is { } font) TextRemainTime.font = font;
        if (GameObjectCheatTitle is not null)
        {
            // The developer button exists only while the cheat switch is on.
            GameObjectCheatTitle.SetActive(Cheater.Instance.CanCheat);
            EventTriggerListener.Get(GameObjectCheatTitle).onClick += _ =>
            {
                if (Cheater.Instance.CanCheat) ValueSystem.Instance.BuyGem += CheatGems;
            };
        }
        if (jumpTags is not null)
            for (int i = 0; i < jumpTags.childCount; i++)
            {
                int index = i;
                EventTriggerListener.Get(jumpTags.GetChild(i).gameObject).onClick += _ => JumpTo(index);
            }
        GameObjectOfferwall?.SetActive(false);
        ScrollView?.onValueChanged.AddListener(OnScroll);
        DpiRatioSystem.Instance.Register(this);
        UpdateValue(DpiRatioSystem.Instance.GetAdjustView());
    }

    private void OnScroll(Vector2 position)
    {
        if (ImageBack is null) return;
        if (position.Y >= 1) ImageBack.color = UsefullMethod.HexToColor(PackageArea is not null && PackageArea.IsShowPackage ? "CB64F3" : "FFF9BE");
        else if (position.Y <= 0) ImageBack.color = UsefullMethod.HexToColor("FFC241");
    }

    /// <summary>
    /// Scrolls so that section <paramref name="index"/> starts at the top of the view (or as near as the content
    /// allows). The distance is read from the laid-out content itself, so the popup's scale-in does not skew it.
    /// </summary>
    private void JumpTo(int index)
    {
        if (ScrollView?.content is not { } content || index >= content.childCount) return;
        if (content.GetChild(index) is not RectTransform target) return;
        float hidden = content.rect.height - ScrollView.viewRect.rect.height;
        if (hidden <= 1e-4f) return;
        float fromTop = -(target.anchoredPosition.Y + target.rect.height * (1 - target.pivot.Y));
        float goal = Math.Clamp(1f - fromTop / hidden, 0f, 1f);
        var scroll = ScrollView;
        Tween.KillTweensOf(scroll);
        Tween.To(() => scroll.verticalNormalizedPosition, v => scroll.verticalNormalizedPosition = v, goal, 0.2f).SetTarget(scroll);
    }

    /// <summary>Gem buttons from the price list of a store that is ready: its gem products in its order, one per slot.</summary>
    public void InitializeGemBtns(Dictionary<string, sIAPProductData> products)
    {
        if (GemProducts(products) is not { } kept) return;
        BuildSlots(Gems, kept, gemButtons);
        PackageArea?.Initialize(products);
    }

    /// <summary>Gem buttons from the store's product list, once the store became ready after the popup was made.</summary>
    public void InitializeGemBtns(IReadOnlyList<StoreProduct> products)
    {
        if (GemProducts(products) is not { } kept) return;
        BuildSlots(Gems, kept, gemButtons);
        PackageArea?.InitCallBack(products);
    }

    /// <summary>The gem products of a ready store's price list, in its order; null when the product table is missing.</summary>
    public static List<(string Id, sIAPProductData Row)>? GemProducts(Dictionary<string, sIAPProductData> products)
    {
        var table = IAPSystem.Instance.GetIAPTable();
        if (table.TableData.Count == 0) return null;
        return products.Where(p => table.HasProductID(p.Key) && p.Key.Contains("gem", StringComparison.Ordinal)).Select(p => (p.Key, p.Value)).ToList();
    }

    /// <summary>The gem products the store offers, in its order, each row with the store's price; every other product
    /// is logged as incompatible. Null when the product table is missing.</summary>
    public static List<(string Id, sIAPProductData Row)>? GemProducts(IReadOnlyList<StoreProduct> products)
    {
        var table = IAPSystem.Instance.GetIAPTable();
        if (table.TableData.Count == 0) return null;
        var kept = new List<(string, sIAPProductData)>();
        foreach (var p in products)
        {
            if (table.HasProductID(p.Id) && p.Id.Contains("gem", StringComparison.Ordinal) && p.AvailableToPurchase)
            {
                var row = table.Data(p.Id);
                row.PriceText = IAPSystem.PriceText(p.LocalizedPriceString, p.Price);
                kept.Add((p.Id, row));
            }
            else Log.Error(string.Format("Product {0} Incompatible!!!!", p.Id));
        }
        return kept;
    }

    /// <summary>One gem button per slot while products remain; the slots left over are hidden.</summary>
    public static void BuildSlots(RectTransform[] slots, List<(string Id, sIAPProductData Row)> kept, List<ProductGemBtn> into)
    {
        into.Clear();
        for (int i = 0; i < slots.Length; i++)
        {
            if (i < kept.Count) into.Add(new ProductGemBtn(slots[i], kept[i].Id, kept[i].Row));
            else slots[i].gameObject.SetActive(false);
        }
    }

    public void Show(BackRecall? recall, eIAPContent content)
    {
        base.Show();
        if (RectTransformPopupGroup is not null) UIStation.Instance.ShowPopupScale(RectTransformPopupGroup);
        bool hadGachaTip = TutorialSystem.Instance.HadTip(eFeatureTip.Gacha);
        if (!hadGachaTip) content = eIAPContent.Gacha;
        RecallUI = recall;
        SetPacksDefault();
        GachaArea?.CheckFreeGacha();
        GachaArea?.CheckIsSpecialEvent();
        CheckIsHolidaySpecial();
        shownGems = ulong.MaxValue;
        StopCoroutine(UpdateTextGemCouroutine);
        UpdateTextGemCouroutine = StartCoroutine(UpdateTextGem());
        StopCoroutine(sectionRoutine);
        sectionRoutine = StartCoroutine(ScrollToSection(content, !hadGachaTip));
    }

    public override void Show() => Show(null, eIAPContent.Packeage);

    private void SetPacksDefault()
    {
        PackageArea?.SetPacksDefault(this);
        ActiveIsDouble(PlayerPrefsSystem.ProfitDouble);
        ActiveIsMonthPass(PopupMonthPass.IsMonthPass);
    }

    private IEnumerator UpdateTextGem()
    {
        while (true)
        {
            ulong gems = ValueSystem.Instance.TotalGem;
            if (gems != shownGems && TextGem is not null)
            {
                shownGems = gems;
                TextGem.text = UsefullMethod.MoneyString4Digit(gems);
            }
            yield return null;
        }
    }

    private IEnumerator ScrollToSection(eIAPContent content, bool showTip)
    {
        yield return null;
        // The packs section may just have changed its height: lay the scroll out before measuring where to go.
        if (ScrollView?.content is { } root) LayoutRebuilder.ForceRebuildLayoutImmediate(root);
        JumpTo((int)content);
        GachaArea?.ShowTip(showTip);
    }

    public void ShowFreeGachaTip(bool show)
    {
        if (ImageFreeGachaTip is not null) ImageFreeGachaTip.color = show ? Color.White : Color.Transparent;
    }

    public void HideTip() => GachaArea?.ShowTip(false);

    public void ActiveIsDouble(bool show) => GameObjectIsDouble?.SetActive(show);

    public void ActiveIsMonthPass(bool show)
    {
        GameObjectIsMonthPass?.SetActive(show);
        if (TextRemainTime is not null)
            TextRemainTime.text = string.Format(ResourceStation.LoadJson<LocalizationTable>().LocalizationText("VIP_Days"), PopupMonthPass.DaysLeft());
    }

    public void OnHolidaySpecial(bool isInHolidaySpecial) => CheckIsHolidaySpecial();

    private void CheckIsHolidaySpecial()
    {
        bool holiday = SpecialEventSystem.Instance.IsInHolidaySpecial;
        foreach (var slot in Gems) UIStation.FindGameObject(slot, "sock")?.SetActive(holiday);
        GachaArea?.CheckIsHolidaySpecial();
    }

    public void UpdateValue(AdjustValue value)
    {
        if (RectTransformGemGroup is not null && value.GemGroupHeightOfferwall > 0)
            RectTransformGemGroup.sizeDelta = new Vector2(RectTransformGemGroup.sizeDelta.X, value.GemGroupHeightOfferwall);
    }

    public void DoOfferwall() => MusicSystem.Instance.PlaySound(SoundName.ButtonYes);

    public override void EscapeDo() => Close();

    private void Close()
    {
        MusicSystem.Instance.PlaySound(SoundName.ButtonNo);
        Hide();
    }

    public override void Hide()
    {
        bool wasOpen = isOpen;
        base.Hide();
        StopCoroutine(UpdateTextGemCouroutine);
        UpdateTextGemCouroutine = null;
        if (!wasOpen) return;
        TutorialSystem.Instance.SetFinger(false, null!, true);
        AfterClosed(ref RecallUI);
        if (GameSystem.HasInstance) GameSystem.Instance.ClosePopupCheck();
    }

    /// <summary>What a store does once it has closed: the main screen's free-pull dot, then the opener's recall (once).</summary>
    internal static void AfterClosed(ref BackRecall? recall)
    {
        UISystem.Instance.ShowTipsFreeGacha(Clocks.Device.Now >= PlayerDataSystem.Instance.GetFreeGachaTargetTime());
        var back = recall;
        recall = null;
        back?.Invoke();
    }
}
