using CatTarvo;
using Engine.Core;
using Engine.Platform;
using Engine.Platform.Services;

namespace Game.Tests.Shop;

/// <summary>
/// Purchases through the store glue on the desktop store and its ledger, restarting the game over the same data
/// folder (or over a copy taken where the game was killed): whatever happens, a paid pack's gems arrive exactly once.
/// </summary>
public class PurchaseTests : IDisposable
{
    private const string Pack = "gem_pack_2";
    private const ulong PackGems = 330;

    private readonly List<string> _folders = new();
    private readonly CaptureLogSink _log = new();
    private ShopRun? _run;

    public void Dispose()
    {
        _run?.Dispose();
        _log.Dispose();
        foreach (var f in _folders) try { Directory.Delete(f, true); } catch (IOException) { }
    }

    private ShopRun Start(string folder, StorePurchaseMode mode = StorePurchaseMode.Approve, bool initializing = false)
    {
        _run?.Dispose();
        if (!_folders.Contains(folder)) _folders.Add(folder);
        _run = new ShopRun(folder, initializing);
        PlatformServices.Store = new DesktopStore(folder, "en-US", mode);
        IAPSystem.Instance.Initialize();
        _run.Host.Step(2);
        return _run;
    }

    private static ulong Gems => ValueSystem.Instance.BuyGem;

    /// <summary>The data folder a kill leaves right after a pack was paid for, before the game heard of it.</summary>
    private string KilledAfterPaying()
    {
        var run = Start(ShopRun.NewFolder());
        IAPSystem.Instance.BuyProduct(Pack, null);
        var killed = run.KillCopy();
        _folders.Add(killed);
        Assert.Equal(LedgerState.Pending, Assert.Single(Ledger(killed)).State);
        return killed;
    }

    /// <summary>The purchase is granted once and confirmed, and a further start grants nothing more.</summary>
    private void AssertGrantedOnce(string folder)
    {
        Assert.Equal(PackGems, Gems);
        Assert.Equal(LedgerState.Confirmed, Assert.Single(Ledger(folder)).State);
        Start(folder);
        Assert.Equal(PackGems, Gems);
    }

    private static IReadOnlyList<LedgerEntry> Ledger(string folder) => PurchaseLedger.Open(folder)!.Entries;

    [Theory]
    [InlineData(StorePurchaseMode.Approve, PackGems, 1)]
    [InlineData(StorePurchaseMode.Decline, 0UL, 0)]
    [InlineData(StorePurchaseMode.Fail, 0UL, 0)]
    public void AnAnsweredPurchaseGrantsItsGemsOnceAndARestartGrantsNothingMore(StorePurchaseMode mode, ulong gems, int callbacks)
    {
        var folder = ShopRun.NewFolder();
        var run = Start(folder, mode);
        int called = 0;
        IAPSystem.Instance.BuyProduct(Pack, () => called++);
        run.Host.Step(3);

        Assert.Equal(gems, Gems);
        Assert.Equal(callbacks, called);
        Assert.All(Ledger(folder), e => Assert.Equal(LedgerState.Confirmed, e.State));
        if (mode != StorePurchaseMode.Approve) Assert.True(_log.Contains(LogLevel.Error, "OnPurchaseFailed: FAIL. Product: '" + Pack + "'"));

        Start(folder, mode);
        _run!.Host.Step(3);
        Assert.Equal(gems, Gems);
    }

    [Fact]
    public void APurchaseKilledBeforeItsGrantIsDeliveredAtTheNextStartAndGrantedOnce()
    {
        var killed = KilledAfterPaying();
        Start(killed);
        AssertGrantedOnce(killed);
    }

    [Fact]
    public void APurchaseKilledAfterItsGrantWasSavedButBeforeTheStoreConfirmedIsNotGrantedAgain()
    {
        var run = Start(ShopRun.NewFolder());
        IAPSystem.Instance.BuyProduct(Pack, null);
        var ledgerBefore = File.ReadAllText(Path.Combine(run.DataDir, PurchaseLedger.FileName));
        run.Host.Step();
        Assert.Equal(PackGems, Gems);
        // The saved game already holds the gems; the store's own record of the confirmation is lost.
        var killed = run.KillCopy();
        File.WriteAllText(Path.Combine(killed, PurchaseLedger.FileName), ledgerBefore);

        Start(killed);
        AssertGrantedOnce(killed);
    }

    [Fact]
    public void ADeliveryWhileTheBoardIsStillBuiltWaitsUntilSavingWorksThenIsGrantedAndConfirmed()
    {
        var killed = KilledAfterPaying();
        var run = Start(killed, initializing: true);
        run.Host.Step(5);
        Assert.Equal(0UL, Gems);
        Assert.Equal(LedgerState.Pending, Assert.Single(Ledger(killed)).State);

        SceneLoader.Initializing = false;
        run.Host.Step(2);
        AssertGrantedOnce(killed);
    }

    [Fact]
    public void GemsOfAPackAndTheHolidayBonusGoToTheirCounters()
    {
        var run = Start(ShopRun.NewFolder());
        var clock = new ManualClock(new DateTime(2025, 12, 20, 12, 0, 0, DateTimeKind.Local));
        Clocks.Device = clock;
        Clocks.Local = clock;
        try
        {
            IAPSystem.Instance.BuyProduct(Pack, null);
            run.Host.Step(2);
            Assert.Equal((PackGems, 0UL), (ValueSystem.Instance.BuyGem, ValueSystem.Instance.FreeGem));

            // The season also needs the best cat to have reached level 8.
            TutorialSystem.Instance.TouchTip(eFeatureTip.CatLv8);
            IAPSystem.Instance.BuyProduct(Pack, null);
            run.Host.Step(2);
            Assert.Equal((2 * PackGems, 40UL), (ValueSystem.Instance.BuyGem, ValueSystem.Instance.FreeGem));
        }
        finally { Clocks.Reset(); }
    }
}
