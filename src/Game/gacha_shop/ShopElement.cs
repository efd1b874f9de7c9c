using System.Globalization;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// One cat of the cat shop. Cats up to four levels below the best cat can be bought: the highest of them for
/// gems, the others for money; each purchase raises that cat's price, and the row five levels below the best
/// offers a one-purchase discount.
/// </summary>
public class ShopElement : Behaviour, IMoneyChangeObserver
{
    public const double DISCOUNT = 0.8;
    public const double MoneyGrowth = 1.175;
    public static readonly Vector2 ButtonDiscountShowPos = new(-5, -15);
    public static readonly Vector2 ShowPos = new(230, 0);
    public static readonly Vector2 CostShownPos = Vector2.Zero;
    public static readonly Vector2 CostAwayPos = new(1000, 0);

    public Image? ImageCat;
    public Button_Zelk? ButtonBuy;
    public Image? ImageButtonBuy;
    public RectTransform? RectTransformButtonBuy;
    public RectTransform? RectTransformImageButtonLock;
    public RectTransform? RectTransformButtonDiscount;
    public RectTransform? RectTransformMoneyCostGroup;
    public Text? TextMoneyCost;
    private ulong moneyCost;
    public RectTransform? RectTransformGemCostGroup;
    public Text? TextGemCost;
    private ulong gemCost;
    public Image? ImageDiscount;
    public string ID { get; private set; } = "";

    private static PlayerDataSystem Data => PlayerDataSystem.Instance;
    private static CatTable Cats => ResourceStation.LoadJson<CatTable>();
    private static ulong MaxMoney => ResourceStation.LoadJson<ValueTable>().MaxMoney;

    public ulong MoneyCost
    {
        get => moneyCost;
        set
        {
            moneyCost = Math.Min(value, MaxMoney);
            if (TextMoneyCost is not null) TextMoneyCost.text = UsefullMethod.MoneyString4Digit(moneyCost);
        }
    }

    public ulong GemCost
    {
        get => gemCost;
        set
        {
            gemCost = Math.Min(value, MaxMoney);
            if (TextGemCost is not null) TextGemCost.text = UsefullMethod.MoneyString4Digit(gemCost);
        }
    }

    protected override void Start()
    {
        ButtonBuy?.onClick.AddListener(DoBuy);
        if (RectTransformButtonDiscount is not null) EventTriggerListener.Get(RectTransformButtonDiscount.gameObject).onClick += _ => DoDiscount();
    }

    /// <summary>
    /// A price as the shop shows it: the discount applied, truncated and capped at <paramref name="max"/>. It is
    /// worked out in double and capped before it becomes a whole number, so a price grown past any range (or to
    /// infinity) after very many purchases is the cap, never an undefined conversion.
    /// </summary>
    public static ulong CappedPrice(double price, bool discount, ulong max)
    {
        if (discount) price *= DISCOUNT;
        if (double.IsNaN(price) || price <= 0) return 0;
        if (price >= max) return max;
        return (ulong)Math.Truncate(price);
    }

    public static ulong MoneyPrice(string id)
    {
        var state = Data.GetCatBuyState(id);
        return CappedPrice(Cats.Cost(id) * Math.Pow(MoneyGrowth, state.MoneyTimes), state.HaveDiscount, MaxMoney);
    }

    public static ulong GemPrice(string id)
    {
        var state = Data.GetCatBuyState(id);
        return CappedPrice(Cats.Level(id) * 3.0 * Math.Pow(2, state.GemTimes), state.HaveDiscount, MaxMoney);
    }

    private static uint BestLevel => Data.GetMaxCatLv();
    private uint Level => Cats.Level(ID);
    public bool IsUnlocked => Level + 4 <= BestLevel;
    public bool IsGemPriced => Level + 4 == BestLevel;
    public bool ShowsDiscount => BestLevel == Level + 5;

    public void SetData(string id, Sprite? sprite)
    {
        ID = id;
        if (ImageCat is not null && sprite is not null) ImageCat.sprite = sprite;
        Show();
    }

    /// <summary>Every opening of the shop: prices, look, lock and discount again, and money changes watched.</summary>
    public void Show()
    {
        UpdateCost();
        OwnershipLook();
        LockState();
        DiscountState();
        ValueSystem.Instance.RegisterMoneyChange(this);
    }

    private void UpdateCost()
    {
        MoneyCost = MoneyPrice(ID);
        GemCost = GemPrice(ID);
        bool gem = IsGemPriced;
        if (RectTransformMoneyCostGroup is not null) RectTransformMoneyCostGroup.anchoredPosition = gem ? CostAwayPos : CostShownPos;
        if (RectTransformGemCostGroup is not null) RectTransformGemCostGroup.anchoredPosition = gem ? CostShownPos : CostAwayPos;
        if (ImageDiscount is not null) ImageDiscount.color = Data.GetCatBuyState(ID).HaveDiscount ? Color.White : Color.Transparent;
    }

    private void OwnershipLook()
    {
        if (ImageCat is not null) ImageCat.color = Data.IsHaveCat(ID) ? Color.White : Color.Black;
    }

    private void LockState()
    {
        bool unlocked = IsUnlocked;
        if (ButtonBuy is not null && !unlocked) ButtonBuy.interactable = false;
        if (RectTransformButtonBuy is not null) RectTransformButtonBuy.anchoredPosition = unlocked ? ShowPos : GUIBase.HIDE_POS;
        if (RectTransformImageButtonLock is not null) RectTransformImageButtonLock.anchoredPosition = unlocked ? GUIBase.HIDE_POS : ShowPos;
        CheckCanBuy();
    }

    private void DiscountState()
    {
        if (RectTransformButtonDiscount is not null) RectTransformButtonDiscount.anchoredPosition = ShowsDiscount ? ButtonDiscountShowPos : GUIBase.HIDE_POS;
    }

    /// <summary>The gem row can always be pressed (too few gems lead to the store); a money row when it is affordable.</summary>
    public void CheckCanBuy()
    {
        if (ButtonBuy is null || !IsUnlocked) return;
        bool can = IsGemPriced || ValueSystem.Instance.Money >= MoneyCost;
        ButtonBuy.interactable = can;
        if (ImageButtonBuy is not null) ImageButtonBuy.raycastTarget = can;
    }

    public void RemoveListener() => ValueSystem.Instance.UnRegisterMoneyChange(this);

    public void DoBuy()
    {
        if (!IsUnlocked) return;
        var board = PlatformManager.Instance;
        var empty = board.EmptyLoc();
        if (board.IsFull() || empty.Count == 0)
        {
            UIStation.Canvas<PopupNoSpace>()?.Show();
            return;
        }
        var values = ValueSystem.Instance;
        if (IsGemPriced)
        {
            if (values.TotalGem < GemCost)
            {
                TutorialSystem.Instance.SetFinger(false, null!, true);
                UIStation.Canvas<PopupIAP_PRO>()?.Show(Recall, eIAPContent.Gems);
                UISystem.Instance.OverrideCanvasLevelGroup(false);
                UISystem.Instance.OverrideCanvasMoneyGroup(false);
                UISystem.Instance.OverrideCanvasGemGroup(false);
                return;
            }
            if (!values.MinusGem(GemCost)) return;
            Data.AddCatBuyStateGemTimes(ID);
        }
        else
        {
            if (values.Money < MoneyCost) return;
            values.Money -= MoneyCost;
            Data.AddCatBuyStateMoneyTimes(ID);
        }
        var loc = empty[Random.Shared.Next(empty.Count)];
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Cat shop: {0} bought for {1} {2}, {3} left; placed on {4}_{5}",
            ID, IsGemPriced ? GemCost : MoneyCost, IsGemPriced ? "gems" : "money", IsGemPriced ? values.TotalGem : values.Money, loc.X, loc.Y));
        MusicSystem.Instance.PlaySound(SoundName.ShopMoneyBuy);
        AchievementManager.Instance.AddRecordValue(eAchievementType.BuyCatTimes);
        if (RectTransformButtonBuy is not null) {
            var ring = ResourceStation.PoolSpawn(eBundle.particle, "ParticleRing", null);
            if (ring is not null) ring.transform.position = RectTransformButtonBuy.position;
        }
        board.CloneCat(loc, ID);
        Data.SetCatBuyStateHaveDiscount(ID, false);
        UpdateCost();
        CheckCanBuy();
        DiscountState();
        Data.Save();
    }

    public void DoDiscount()
    {
        if (Data.GetCatBuyState(ID).HaveDiscount) return;
        Data.SetCatBuyStateHaveDiscount(ID, true);
        UpdateCost();
        DiscountState();
    }

    /// <summary>The store closed after a visit for gems: the main screen's groups over popups again, the gift tip again.</summary>
    public void Recall()
    {
        UISystem.Instance.OverrideCanvasLevelGroup(true);
        UISystem.Instance.OverrideCanvasMoneyGroup(true);
        UISystem.Instance.OverrideCanvasGemGroup(true);
        UIStation.Canvas<PopupShop>()?.ShowTip();
    }
}
