using CatTarvo;
using Engine.Core;
using Engine.Platform;
using Engine.Platform.Services;
using Game.Tests.Shop;

namespace Game.Tests.Store;

/// <summary>
/// The three offer packs bought through the desktop store and its ledger, restarting over the same data folder or
/// over a copy taken where the game was killed: every good of a pack arrives, and arrives once.
/// </summary>
public class OfferPackTests : IDisposable
{
    private static readonly DateTime Afternoon = new(2026, 3, 10, 15, 0, 0, DateTimeKind.Local);

    private readonly List<string> _folders = new();
    private readonly CaptureLogSink _log = new();
    private ShopRun? _run;

    private ulong _newGameItems = ulong.MaxValue;

    public void Dispose()
    {
        _run?.Dispose();
        _log.Dispose();
        Clocks.Reset();
        PlayerPrefsSystem.ProfitDouble = false;
        foreach (var f in _folders) try { Directory.Delete(f, true); } catch (IOException) { }
    }

    private ShopRun Start(string folder)
    {
        _run?.Dispose();
        if (!_folders.Contains(folder)) _folders.Add(folder);
        _run = new ShopRun(folder);
        var clock = new ManualClock(Afternoon);
        Clocks.Device = clock;
        Clocks.Local = clock;
        if (_newGameItems == ulong.MaxValue) _newGameItems = AllItems();
        // The starter pack is offered from the level-8 cat on; the epic pull draws from what such a player may get.
        var data = PlayerDataSystem.Instance;
        for (int level = 1; level <= 8; level++) if (!data.IsHaveCat($"Cat1_{level}")) data.AddCatHave($"Cat1_{level}");
        data.SetMaxCat("Cat1_8");
        PlatformServices.Store = new DesktopStore(folder, "en-US", StorePurchaseMode.Approve);
        OfferPackGoods.Register();
        IAPSystem.Instance.Initialize();
        _run.Host.Step(2);
        return _run;
    }

    /// <summary>The items the player holds beyond those of a new game: what the starter pack's pull added.</summary>
    private ulong Items() => AllItems() - _newGameItems;

    private static ulong AllItems()
    {
        var data = PlayerDataSystem.Instance;
        return ResourceStation.LoadJson<ItemTable>().GetListID().Aggregate(0UL, (sum, id) => sum + data.GetItemCount(id));
    }

    /// <summary>What each pack grants, as (bought gems, items, starter state, double profit, pass end).</summary>
    private (ulong, ulong, byte, bool, DateTime) Goods() => (ValueSystem.Instance.BuyGem, Items(),
        PlayerDataSystem.Instance.GetBuyNoobPackState(), PlayerPrefsSystem.ProfitDouble, PlayerDataSystem.Instance.GetMonthPassEndTime());

    public static TheoryData<string, ulong, ulong, byte, bool, DateTime> Packs => new()
    {
        { IAPProduct.StarterPack, 300, 1, 3, false, DateTime.MinValue },
        { IAPProduct.ProfitDouble, 0, 0, 0, true, DateTime.MinValue },
        { IAPProduct.MonthPass, 300, 0, 0, false, new DateTime(2026, 4, 9, 8, 0, 0) },
    };

    [Theory]
    [MemberData(nameof(Packs))]
    public void APackBoughtGrantsEveryGoodOnceAndARestartGrantsNothingMore(string pack, ulong gems, ulong items, byte state, bool profit, DateTime end)
    {
        var folder = ShopRun.NewFolder();
        var run = Start(folder);
        int shown = 0;
        IAPSystem.Instance.BuyProduct(pack, () => shown++);
        run.Host.Step(3);
        Assert.Equal(1, shown);
        Assert.Equal((gems, items, state, profit, end), Goods());

        Start(folder);
        Assert.Equal((gems, items, state, profit, end), Goods());
    }

    [Theory]
    [MemberData(nameof(Packs))]
    public void APackPaidForButKilledBeforeTheGameHeardOfItIsGrantedWholeAtTheNextStart(string pack, ulong gems, ulong items, byte state, bool profit, DateTime end)
    {
        var run = Start(ShopRun.NewFolder());
        IAPSystem.Instance.BuyProduct(pack, null);
        var killed = run.KillCopy();
        _folders.Add(killed);
        PlayerPrefsSystem.ProfitDouble = false;

        Start(killed);
        Assert.Equal((gems, items, state, profit, end), Goods());
        Assert.Equal(LedgerState.Confirmed, Assert.Single(PurchaseLedger.Open(killed)!.Entries).State);
        Start(killed);
        Assert.Equal((gems, items, state, profit, end), Goods());
    }

    [Fact]
    public void TheStarterPullIsCreditedAndSavedBeforeTheStoreHearsComplete()
    {
        var run = Start(ShopRun.NewFolder());
        IAPSystem.Instance.BuyProduct(IAPProduct.StarterPack, null);
        run.Host.Step();
        // The write of the purchase is on the disk; a kill now must keep the item and the bought state.
        var killed = run.KillCopy();
        _folders.Add(killed);
        Start(killed);
        Assert.Equal(1UL, Items());
        Assert.Equal(3, PlayerDataSystem.Instance.GetBuyNoobPackState());
        Assert.Single(OfferPackGoods.StarterRecords);
    }

    [Fact]
    public void WithoutTheirGoodsRegisteredPackPurchasesStayPending()
    {
        var folder = ShopRun.NewFolder();
        _folders.Add(folder);
        _run = new ShopRun(folder);
        Clocks.Device = new ManualClock(Afternoon);
        PlatformServices.Store = new DesktopStore(folder, "en-US", StorePurchaseMode.Approve);
        IAPSystem.Instance.Initialize();
        _run.Host.Step(2);
        IAPSystem.Instance.BuyProduct(IAPProduct.ProfitDouble, null);
        _run.Host.Step(2);
        Assert.False(PlayerPrefsSystem.ProfitDouble);

        Start(folder);
        Assert.True(PlayerPrefsSystem.ProfitDouble);
    }
}
