/*
 * Exercises shop rows, their price formulas and the gift box against the shipped tables, with cats
 * placed on a real board. CatBoard sets up the game for each test, and the constructor then raises
 * the best cat to level 10, which decides which rows are unlocked and how they are priced. Tests
 * create a row or a shop, set the player's money, gems or gift time, call the buying method
 * directly and read back the player values and the board. Purchase counts live in the player data,
 * so a row's price follows from that state.
 */
using CatTarvo;
using Engine.Core;
using Engine.Platform;
using Game.Tests.Board;
using Game.Tests.Save;

namespace Game.Tests.Store;

/// <summary>The cat shop on a small board of the shipped stage: prices, buying and the free gift box.</summary>
public class CatShopTests : IDisposable
{
    private readonly CatBoard _board = new();
    /// <summary>
    /// The cast holds only while the board has a ManualClock installed as the device clock; with
    /// another clock it would throw.
    /// </summary>
    private ManualClock Clock => (ManualClock)Clocks.Device;

    public CatShopTests() => PlayerDataSystem.Instance.SetMaxCat("Cat1_10");

    public void Dispose() => _board.Dispose();

    private static ShopElement Row(string id)
    {
        var row = new GameObject("Row " + id).AddComponent<ShopElement>();
        row.SetData(id, null);
        return row;
    }

    /// <summary>
    /// Read from the shipped table, so a change of the cap there does not break the tests.
    /// </summary>
    private static ulong MaxMoney => ResourceStation.LoadJson<ValueTable>().MaxMoney;

    /// <summary>
    /// ulong.MaxValue only marks "expect the cap", which an attribute cannot read from the table.
    /// With the discount, 1380.625 * 0.8 = 1104.5 is cut to 1104; infinity ends at the cap and NaN
    /// at 0.
    /// </summary>
    [Theory]
    [InlineData(1380.625, false, 1380UL)]
    [InlineData(1380.625, true, 1104UL)]
    [InlineData(1e300, false, ulong.MaxValue)]
    [InlineData(double.PositiveInfinity, true, ulong.MaxValue)]
    [InlineData(double.NaN, false, 0UL)]
    public void PricesAreTruncatedDiscountedAndCapped(double price, bool discount, ulong expected)
    {
        ulong max = MaxMoney;
        Assert.Equal(expected == ulong.MaxValue ? max : expected, ShopElement.CappedPrice(price, discount, max));
    }

    [Fact]
    public void RowsForABestCatOfLevelTen()
    {
        var rows = Enumerable.Range(1, 8).Select(l => Row($"Cat1_{l}")).ToList();
        // A cat is offered up to four levels below the best one: 6 + 4 = 10 is unlocked, 7 + 4 =
        // 11 is not.
        Assert.Equal(new[] { true, true, true, true, true, true, false, false }, rows.Select(r => r.IsUnlocked));
        Assert.True(rows[5].IsGemPriced);
        Assert.True(rows[4].ShowsDiscount);
        Assert.Equal(18UL, rows[5].GemCost);
        Assert.DoesNotContain(rows, r => r.ID != "Cat1_6" && r.IsGemPriced);
        // Checks the same four-level rule on the shop's own list of offered cats.
        Assert.All(PopupShop.OfferedCats(), id => Assert.True(ResourceStation.LoadJson<CatTable>().Level(id) + 4 <= ResourceStation.LoadJson<CatTable>().MaxLevel(1)));
    }

    [Fact]
    public void EachPurchaseRaisesThePriceUntilTheCap()
    {
        var cats = ResourceStation.LoadJson<CatTable>();
        // This is the live state that MoneyPrice reads, so setting MoneyTimes stands for that many
        // purchases made.
        var state = PlayerDataSystem.Instance.GetCatBuyState("Cat1_3");
        var prices = new List<ulong>();
        // At 1.175 per purchase, 399 purchases multiply the cost by about 10^28, far beyond what a
        // ulong holds, so the loop also covers prices that must be capped before conversion.
        for (int n = 0; n < 400; n++)
        {
            state.MoneyTimes = n;
            prices.Add(ShopElement.MoneyPrice("Cat1_3"));
        }
        Assert.Equal((ulong)(cats.Cost("Cat1_3") * 1.175 * 1.175), prices[2]);
        for (int i = 1; i < prices.Count; i++) Assert.True(prices[i] >= prices[i - 1]);
        Assert.Equal(MaxMoney, prices[^1]);
        PlayerDataSystem.Instance.GetCatBuyState("Cat1_6").GemTimes = 5000;
        // Gem prices are held to the same cap as money prices.
        Assert.Equal(MaxMoney, ShopElement.GemPrice("Cat1_6"));
    }

    [Fact]
    public void BuyingForMoneySpendsCountsClearsTheDiscountAndPlacesTheCat()
    {
        var row = Row("Cat1_5");
        row.DoDiscount();
        // Kept before buying, because the purchase clears the discount and raises the count, and
        // both change MoneyCost.
        ulong discounted = row.MoneyCost;
        Assert.Equal(ShopElement.CappedPrice(ResourceStation.LoadJson<CatTable>().Cost("Cat1_5"), true, MaxMoney), discounted);
        // The 7 left over shows that exactly the discounted price was taken.
        ValueSystem.Instance.Money = discounted + 7;

        row.DoBuy();

        Assert.Equal(7UL, ValueSystem.Instance.Money);
        var state = PlayerDataSystem.Instance.GetCatBuyState("Cat1_5");
        Assert.Equal((1, false), (state.MoneyTimes, state.HaveDiscount));
        Assert.Single(PlatformManager.Instance.CatOnPlatformListID(), "Cat1_5");
        Assert.True(row.MoneyCost > discounted);
    }

    [Fact]
    public void TooLittleMoneyBuysNothing()
    {
        var row = Row("Cat1_5");
        // One short of the price, the closest amount that must still be refused.
        ValueSystem.Instance.Money = row.MoneyCost - 1;
        row.DoBuy();
        Assert.Equal(row.MoneyCost - 1, ValueSystem.Instance.Money);
        Assert.Empty(PlatformManager.Instance.CatOnPlatformListID());
    }

    [Fact]
    public void BuyingForGemsSpendsFreeGemsFirstAndTooFewOpensTheStoreAtTheGemPacks()
    {
        var row = Row("Cat1_6");
        // 10 + 7 = 17 gems is one short of the price of 18, so the store opens and neither counter
        // changes.
        ValueSystem.Instance.FreeGem = 10;
        ValueSystem.Instance.BuyGem = 7;
        row.DoBuy();
        Assert.Equal(0, PlayerDataSystem.Instance.GetCatBuyState("Cat1_6").GemTimes);
        Assert.True(UIStation.IsOpen(eUI.IAP_PRO));
        Assert.Equal((10UL, 7UL), (ValueSystem.Instance.FreeGem, ValueSystem.Instance.BuyGem));
        UIStation.collection[eUI.IAP_PRO].Hide();

        ValueSystem.Instance.BuyGem = 20;
        row.DoBuy();
        // The price of 18 takes all 10 free gems and then 8 of the 20 bought ones, leaving 12. The
        // next purchase costs twice as much, 36.
        Assert.Equal((0UL, 12UL), (ValueSystem.Instance.FreeGem, ValueSystem.Instance.BuyGem));
        Assert.Equal(1, PlayerDataSystem.Instance.GetCatBuyState("Cat1_6").GemTimes);
        Assert.Equal(36UL, row.GemCost);
    }

    [Fact]
    public void AFullBoardShowsTheNoticeAndSpendsNothing()
    {
        foreach (var (x, y) in CatBoard.DefaultSpots) _board.Place(x, y, "Cat1_1");
        var row = Row("Cat1_5");
        // Exactly enough money, so the full board is the only reason left to refuse.
        ValueSystem.Instance.Money = row.MoneyCost;
        row.DoBuy();
        Assert.True(UIStation.IsOpen(eUI.NoSpace));
        Assert.Equal(row.MoneyCost, ValueSystem.Instance.Money);
        Assert.Equal(0, PlayerDataSystem.Instance.GetCatBuyState("Cat1_5").MoneyTimes);
    }

    [Fact]
    public void TheGiftBoxCoolsDownForTwoHoursAcrossARestart()
    {
        var shop = new GameObject("Shop").AddComponent<PopupShop>();
        // A target time equal to now already counts as due, so the gift can be taken at once.
        PlayerDataSystem.Instance.SetGiftTargetTime(Clock.Now);
        shop.GetGift();
        Assert.Single(CatBoard.DefaultSpots, s => _board.On(s.X, s.Y) == "box");

        // A restart reads the saved game again.
        Singleton<PlayerDataSystem>.ResetInstance();
        PlayerDataSystem.Instance.Initialize();
        Assert.False(PopupShop.GiftDue);
        // One second before the two hours the gift is still closed; at exactly two hours it is
        // due.
        Clock.Advance(TimeSpan.FromHours(2) - TimeSpan.FromSeconds(1));
        Assert.False(PopupShop.GiftDue);
        Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.True(PopupShop.GiftDue);
    }

    [Fact]
    public void TakingTheGiftWithAFullBoardShowsTheNoticeAndKeepsItDue()
    {
        foreach (var (x, y) in CatBoard.DefaultSpots) _board.Place(x, y, "Cat1_1");
        var shop = new GameObject("Shop").AddComponent<PopupShop>();
        PlayerDataSystem.Instance.SetGiftTargetTime(Clock.Now);
        shop.GetGift();
        Assert.True(UIStation.IsOpen(eUI.NoSpace));
        // The target time must not move when no box could be placed, or the player would lose the
        // gift.
        Assert.True(PopupShop.GiftDue);
    }
}
