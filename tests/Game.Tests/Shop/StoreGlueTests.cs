/*
 * Drives IAPSystem against a fake store whose set-up, purchases and redeliveries the tests trigger
 * by hand. The constructor's ShopRun resets IAPSystem, so a test begins with a store that is not
 * set up; Ready brings it to the initialised state for the tests that need it. Grants are read
 * from ValueSystem, and the store's Pending list shows whether a transaction was confirmed. The
 * last two tests need no store and check only how PriceText shortens a price.
 */
using CatTarvo;
using Engine.Core;
using Engine.Platform.Services;

namespace Game.Tests.Shop;

/// <summary>The store glue's own rules on the scriptable store: set-up, requests, products it cannot grant, prices.</summary>
public class StoreGlueTests : IDisposable
{
    private readonly string _folder = ShopRun.NewFolder();
    private readonly CaptureLogSink _log = new();
    private readonly ShopRun _run;
    private readonly FakeStore _store = new();

    public StoreGlueTests()
    {
        // The run is made before the store is installed, and nothing is initialised here, because
        // two tests examine the time before set-up has finished.
        _run = new ShopRun(_folder);
        PlatformServices.Store = _store;
    }

    public void Dispose()
    {
        _run.Dispose();
        _log.Dispose();
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }

    /// <summary>
    /// Relies on the fake completing set-up by itself; the test that turns AutoInitialize off
    /// drives the set-up by hand instead of calling this.
    /// </summary>
    private void Ready()
    {
        IAPSystem.Instance.Initialize();
        _run.Host.Step();
        Assert.True(IAPSystem.Instance.IsInitialized());
    }

    [Fact]
    public void CallsWhileTheStoreIsSettingUpShareOneInitialisationAndEachActionRunsOnce()
    {
        var ran = new List<string>();
        // Holds the set-up open, so the two calls after Initialize arrive while it is in progress
        // and must join it instead of asking the store again.
        _store.AutoInitialize = false;
        IAPSystem.Instance.Initialize();
        IAPSystem.Instance.InitializePurchasing(_ => ran.Add("store popup"));
        IAPSystem.Instance.InitializePurchasing(_ => ran.Add("pass popup"));
        Assert.Equal(1, _store.InitializeCalls);

        _store.FailInitialization(StoreInitFailureReason.PurchasingUnavailable, "offline");
        Assert.True(_log.Contains(LogLevel.Error, "OnInitializeFailed InitializationFailureReason:PurchasingUnavailable. Message: offline"));
        // A failed set-up neither runs the waiting actions nor drops them; they run below, in the
        // order they were added, once a set-up succeeds.
        Assert.Empty(ran);

        // After a failure the next call asks again, and the waiting actions run with that set-up.
        IAPSystem.Instance.InitializePurchasing(null);
        Assert.Equal(2, _store.InitializeCalls);
        _store.CompleteInitialization();
        Assert.Equal(new[] { "store popup", "pass popup" }, ran);
        // With set-up done, the call neither asks the store again nor has run its action by the
        // time it returns, so the count stays at two.
        IAPSystem.Instance.InitializePurchasing(_ => ran.Add("late"));
        Assert.Equal(2, _store.InitializeCalls);
        Assert.Equal(2, ran.Count);
    }

    [Fact]
    public void PricesOfTheStoreAreKeptPerProductAndAProductTheTableLacksGetsNone()
    {
        Ready();
        var prices = IAPSystem.Instance.IAPproducts!;
        Assert.Equal("$0.99", prices["gem_pack_1"].PriceText);
        Assert.Equal(330u, prices["gem_pack_2"].Amount);
        // Equal counts mean that the price list holds no entry beyond the table's own rows.
        Assert.Equal(IAPSystem.Instance.GetIAPTable().GetListID().Count, prices.Count);
    }

    [Fact]
    public void ABuyBeforeSetUpIsRefusedAndASecondRequestReplacesTheFirstCallback()
    {
        // The callback fails the test if it is ever called, which also covers the completed
        // purchases further down: a refused request must leave nothing behind.
        IAPSystem.Instance.BuyProduct("gem_pack_1", () => Assert.Fail("not kept"));
        Assert.True(_log.Contains(LogLevel.Error, "BuyProductID FAIL. Not initialized."));
        Assert.Empty(_store.PurchaseRequests);

        Ready();
        var calls = new List<string>();
        IAPSystem.Instance.BuyProduct("gem_pack_1", () => calls.Add("first"));
        IAPSystem.Instance.BuyProduct("gem_pack_1", () => calls.Add("second"));
        // Two purchases complete but the callback runs once, because it is used up by the first.
        // The gems do not depend on it: 120 is the total after both.
        _store.CompletePurchase("gem_pack_1");
        _store.CompletePurchase("gem_pack_1");
        Assert.Equal(new[] { "second" }, calls);
        Assert.Equal(120UL, ValueSystem.Instance.BuyGem);
    }

    /// <summary>
    /// Each row is a product and, optionally, text that replaces the product table after set-up;
    /// null keeps the shipped table.
    /// </summary>
    public static TheoryData<string, string?> Ungrantable => new()
    {
        { "mystery_pack", null },                       // the table has no such row
        { "gem_pack_1", "{ this is not a table" },      // the table could not be read
        { IAPProduct.ProfitDouble, null },              // an offer pack whose goods are not registered
    };

    [Theory, MemberData(nameof(Ungrantable))]
    public void APurchaseThatCannotBeGrantedStaysPendingWithALoggedErrorAndNothingCredited(string product, string? tableText)
    {
        Ready();
        if (tableText is not null) ResourceStation.SetTable(TableLoader.FromText<IAPProduct>(tableText));
        var tx = _store.CompletePurchase(product);
        // Staying in Pending means the purchase was not confirmed, so a paid product is not lost
        // and can be delivered again later.
        Assert.True(_store.Pending.ContainsKey(tx));
        Assert.Equal(0UL, ValueSystem.Instance.BuyGem);
        Assert.True(_log.Count(LogLevel.Error) > 0);
    }

    [Fact]
    public void AnOfferPackIsGrantedWithItsRegisteredGoodsOnceEvenWhenDeliveredAgain()
    {
        Ready();
        int goods = 0;
        // Registered before the purchase completes, because an offer pack without registered goods
        // is left pending.
        IAPSystem.Instance.RegisterGoods(IAPProduct.StarterPack, _ => goods++);
        var tx = _store.CompletePurchase(IAPProduct.StarterPack);
        Assert.Empty(_store.Pending);
        Assert.Equal((1, 300UL), (goods, ValueSystem.Instance.BuyGem));

        // The store hands the same transaction over once more, as after a lost confirmation.
        _store.Pending[tx] = IAPProduct.StarterPack;
        _store.Redeliver(tx);
        Assert.Equal((1, 300UL), (goods, ValueSystem.Instance.BuyGem));
        // The repeated delivery grants nothing but is still confirmed; otherwise the transaction
        // would stay pending.
        Assert.Empty(_store.Pending);
    }

    /// <summary>
    /// The zeros go only when the numeric price shows they are a fraction. "Rp 15.000" at 15000
    /// keeps them as a thousands group, while "Rp15.000,00" loses just ",00". Prices are strings
    /// because an attribute cannot hold a decimal.
    /// </summary>
    [Theory]
    [InlineData("$4.00", "4", "$4")]
    [InlineData("$4.99", "4.99", "$4.99")]
    [InlineData("Rp 15.000", "15000", "Rp 15.000")]
    [InlineData("Rp15.000,00", "15000", "Rp15.000")]
    [InlineData("1.000,00 €", "1000", "1.000 €")]
    [InlineData("4,00 €", "4", "4 €")]
    [InlineData("¥120", "120", "¥120")]
    [InlineData("US$1,000.00", "1000", "US$1,000")]
    [InlineData("₹100", "100", "₹100")]
    [InlineData("", "0", "")]
    public void APriceLosesOnlyAZeroFractionThatIsReallyItsFraction(string store, string price, string shown)
    {
        // The invariant culture makes "4.99" parse alike on machines that use a decimal comma.
        Assert.Equal(shown, IAPSystem.PriceText(store, decimal.Parse(price, System.Globalization.CultureInfo.InvariantCulture)));
    }

    [Theory]
    [InlineData("en-US", "USD", "1000", "$1,000")]
    [InlineData("de-DE", "EUR", "1000", "1.000 €")]
    [InlineData("de-DE", "EUR", "4.99", "4,99 €")]
    [InlineData("id-ID", "IDR", "15000", "Rp15.000")]
    [InlineData("ja-JP", "JPY", "120", "￥120")]
    [InlineData("fr-FR", "EUR", "2", "2 €")]
    public void PricesTheDesktopStoreWritesInSeveralCulturesReadRight(string culture, string currency, string price, string shown)
    {
        var p = decimal.Parse(price, System.Globalization.CultureInfo.InvariantCulture);
        var text = IAPSystem.PriceText(PriceFormatter.Format(p, currency, culture), p);
        // Some cultures put a no-break space (U+00A0 or U+202F) before the currency sign; both
        // become plain spaces so that the expected texts can be typed normally.
        Assert.Equal(shown, text.Replace('\u00A0', ' ').Replace('\u202F', ' '));
    }
}
