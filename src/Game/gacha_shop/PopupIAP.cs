/*
 * Fills the gem slots and the two pack prices in Awake, either from a price list that is already
 * loaded or from a callback once the purchasing service is ready. Start wires the buttons. Show
 * keeps the opener's recall, refreshes the machines and turns on the level, money and gem
 * overrides; the close button and escape both end in Hide, which undoes this and runs the recall.
 * Product filtering, slot building and the closing steps are static helpers of PopupIAP_PRO, so a
 * change to them alters this popup too.
 */
using Engine.Core;
using Engine.Platform;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// The older single-screen store: the machines (the same section as the store's), the gem packs, and buy buttons
/// for the VIP pass and the double-profit pack. Nothing in play opens it; a developer scene does.
/// </summary>
public class PopupIAP : GUIBase, IHolidaySpecialObserver
{
    public const int Cost1GachaGem = 60;
    public const int Cost10GachaGem = 600;
    public const int TargetHour = 8;
    public const ulong CheatGems = 100000;

    public RectTransform? RectTransformPopupGroup;
    public GachaArea? GachaArea;
    public RectTransform[] Gems = Array.Empty<RectTransform>();
    public GameObject? GameObjectButtonPass;
    public Text? TextPricePass;
    public GameObject? GameObjectButtonDouble;
    public Text? TextPriceDouble;
    public GameObject? GameObjectCheatTitle;
    public GameObject? GameObjectButtonX;
    /// <summary>
    /// Replaced by each Show and emptied by AfterClosed, so one opening runs it at most once.
    /// </summary>
    public PopupIAP_PRO.BackRecall? RecallUI;
    public sIAPProductData SIAPProductPass;
    public sIAPProductData SIAPProductDouble;

    private readonly List<ProductGemBtn> gemButtons = new();

    protected override void Awake()
    {
        // The two branches receive different data: a ready service gives rows with a finished
        // PriceText, while the callback gives store products whose text is built here by
        // IAPSystem.PriceText. Only the first branch fills SIAPProductPass and SIAPProductDouble.
        var iap = IAPSystem.Instance;
        if (iap.IsInitialized() && iap.IAPproducts is { } products) FromPriceList(products);
        else iap.InitializePurchasing(list =>
        {
            // A null result means the product table has no rows; the slots then stay as they are
            // instead of being hidden.
            if (PopupIAP_PRO.GemProducts(list) is { } kept) PopupIAP_PRO.BuildSlots(Gems, kept, gemButtons);
            foreach (var p in list)
            {
                if (p.Id == IAPProduct.MonthPass && TextPricePass is not null) TextPricePass.text = IAPSystem.PriceText(p.LocalizedPriceString, p.Price);
                if (p.Id == IAPProduct.ProfitDouble && TextPriceDouble is not null) TextPriceDouble.text = IAPSystem.PriceText(p.LocalizedPriceString, p.Price);
            }
        });
        SpecialEventSystem.Instance.RegisterHolidaySpecial(this);
    }

    private void FromPriceList(Dictionary<string, sIAPProductData> products)
    {
        if (PopupIAP_PRO.GemProducts(products) is { } kept) PopupIAP_PRO.BuildSlots(Gems, kept, gemButtons);
        // A product missing from the list leaves its row and its price text unchanged.
        if (products.TryGetValue(IAPProduct.MonthPass, out var pass))
        {
            SIAPProductPass = pass;
            if (TextPricePass is not null) TextPricePass.text = pass.PriceText ?? "";
        }
        if (products.TryGetValue(IAPProduct.ProfitDouble, out var twice))
        {
            SIAPProductDouble = twice;
            if (TextPriceDouble is not null) TextPriceDouble.text = twice.PriceText ?? "";
        }
    }

    protected override void Start()
    {
        if (GameObjectButtonX is not null) EventTriggerListener.Get(GameObjectButtonX).onClick += _ => Close();
        if (GameObjectButtonPass is not null) EventTriggerListener.Get(GameObjectButtonPass).onClick += _ => BuyPass();
        if (GameObjectButtonDouble is not null) EventTriggerListener.Get(GameObjectButtonDouble).onClick += _ => BuyDouble();
        if (GameObjectCheatTitle is not null)
        {
            GameObjectCheatTitle.SetActive(Cheater.Instance.CanCheat);
            EventTriggerListener.Get(GameObjectCheatTitle).onClick += _ =>
            {
                // The switch is tested again at the press because the button's visibility was
                // decided only once, in Start.
                if (Cheater.Instance.CanCheat) ValueSystem.Instance.BuyGem += CheatGems;
            };
        }
    }

    public void Show(PopupIAP_PRO.BackRecall? recall)
    {
        base.Show();
        if (RectTransformPopupGroup is not null) UIStation.Instance.ShowPopupScale(RectTransformPopupGroup);
        RecallUI = recall;
        GachaArea?.CheckFreeGacha();
        GachaArea?.CheckIsSpecialEvent();
        GachaArea?.CheckIsHolidaySpecial();
        // The tip shows on each opening until the player has had the gacha tip.
        GachaArea?.ShowTip(!TutorialSystem.Instance.HadTip(eFeatureTip.Gacha));
        // Hides the button for an owner at each opening; BuyDouble hides it at once when the
        // purchase is made while the popup is up.
        GameObjectButtonDouble?.SetActive(!PlayerPrefsSystem.ProfitDouble);
        UISystem.Instance.OverrideCanvasLevelGroup(true);
        UISystem.Instance.OverrideCanvasMoneyGroup(true);
        UISystem.Instance.OverrideCanvasGemGroup(true);
    }

    public override void Show() => Show(null);

    /// <summary>
    /// The argument is not used: the section looks up the holiday state itself, by the same call
    /// Show makes.
    /// </summary>
    public void OnHolidaySpecial(bool isInHolidaySpecial) => GachaArea?.CheckIsHolidaySpecial();

    private void BuyPass()
    {
        MusicSystem.Instance.PlaySound(SoundName.ButtonYes);
        // The callback only plays the gem flight, from the pass button to the gem counter; it
        // credits nothing itself.
        IAPSystem.Instance.BuyProduct(IAPProduct.MonthPass, () =>
            PopupMonthPass.FlyGemTo(GameObjectButtonPass, new Vector3(UISystem.Instance.GemGroupPosition(), 0)));
    }

    private void BuyDouble()
    {
        MusicSystem.Instance.PlaySound(SoundName.ButtonYes);
        IAPSystem.Instance.BuyProduct(IAPProduct.ProfitDouble, () => GameObjectButtonDouble?.SetActive(false));
    }

    public override void EscapeDo() => Close();

    private void Close()
    {
        MusicSystem.Instance.PlaySound(SoundName.ButtonNo);
        Hide();
    }

    public override void Hide()
    {
        // Read before base.Hide so that the steps below run only for a popup that was open; hiding
        // a closed one must not run a recall or touch the overrides.
        bool wasOpen = isOpen;
        base.Hide();
        if (!wasOpen) return;
        PopupIAP_PRO.AfterClosed(ref RecallUI);
        // With the shop still open beneath, the three overrides stay on; otherwise they are all
        // released.
        bool shopOpen = UIStation.IsOpen(eUI.Shop);
        UISystem.Instance.OverrideCanvasLevelGroup(shopOpen);
        UISystem.Instance.OverrideCanvasMoneyGroup(shopOpen);
        UISystem.Instance.OverrideCanvasGemGroup(shopOpen);
        TutorialSystem.Instance.SetFinger(false, null!, true);
        if (GameSystem.HasInstance) GameSystem.Instance.ClosePopupCheck();
    }
}
