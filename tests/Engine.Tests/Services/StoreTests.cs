/*
 * Checks how DesktopStore takes a purchase from request to delivery, and what the transactions
 * saved in its data folder lead to at the next start. Restart ends the running host and puts a new
 * host, store and recording listener on the same folder, so the folder is what carries state
 * between runs. Requests are made between frames, and their results reach the listener in a later
 * Step. The listener's Answer then decides whether a delivery is finished or comes back at the
 * next start.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Platform.Services;
using Microsoft.Xna.Framework;

namespace Engine.Tests.Services;

public class StoreTests : IDisposable
{
    private const int W = 720, H = 1280;
    private readonly TempDataDir _dir = new();
    private readonly CaptureLogSink _log = new();
    private HeadlessHost _host = new();

    /// <summary>
    /// One product of each kind, plus one marked unavailable so that its refusal can be compared
    /// with that of an unknown id. The order matters: a test picks Catalogue[1], and another
    /// compares the store's product order with this one.
    /// </summary>
    private static readonly ProductDefinition[] Catalogue =
    {
        new("gem_small", ProductKind.Consumable, 0.99m, "Handful of gems"),
        new("doublecattarvo", ProductKind.NonConsumable, 4.99m, "Double profit"),
        new("vipcattarvo", ProductKind.Subscription, 9.99m, "VIP pass"),
        new("retired", ProductKind.Consumable, 1m, Available: false),
    };

    public StoreTests() => Log.SetStdErr(false);

    /// <summary>
    /// The folder goes last, after the host that was opened on it. Logging to stderr, which the
    /// constructor switched off, is a global setting and has to be restored for other tests.
    /// </summary>
    public void Dispose()
    {
        _log.Dispose();
        Log.SetStdErr(true);
        _host.Dispose();
        _dir.Dispose();
    }

    /// <summary>Ends the run as a crash would (queued events lost) and starts a new world and store on the same folder.</summary>
    private (DesktopStore Store, RecordingStoreListener Listener) Restart(StorePurchaseMode mode = StorePurchaseMode.Ask,
        PurchaseProcessingResult answer = PurchaseProcessingResult.Complete)
    {
        _host.Dispose();
        _host = new HeadlessHost(dataDir: _dir.Path);
        var store = new DesktopStore(_dir.Path, "en-US", mode);
        var listener = new RecordingStoreListener { Answer = answer };
        store.Initialize(listener, Catalogue);
        // Start-up events, redeliveries among them, reach the listener in this frame, so its
        // Answer has to be set before it.
        _host.Step();
        return (store, listener);
    }

    /// <summary>
    /// The button rectangles are laid out for a W by H screen, so the click must be given the same
    /// size to land on them.
    /// </summary>
    private static void Press(Rectangle r, SimulatedPurchaseOverlay prompt) => prompt.OnClick(new Vector2(r.Center.X, r.Center.Y), W, H);

    [Fact]
    public void PurchaseInterruptedBeforeTheGameConfirmsIsDeliveredAgainAndOnlyOnceAfterConfirmation()
    {
        var (store, listener) = Restart();
        Assert.True(listener.Initialized);
        store.StartPurchase("gem_small");
        var prompt = store.Prompt!;
        Assert.Same(prompt, ScreenOverlays.Top);
        Press(SimulatedPurchaseOverlay.BuyButton(W, H), prompt);
        Assert.False(ScreenOverlays.AnyOpen);
        // The store has completed the payment; the game dies before the delivery reaches it.

        // Next start: delivered again. The game answers Pending (its save is not done yet) and dies once more.
        (store, listener) = Restart(answer: PurchaseProcessingResult.Pending);
        var again = Assert.Single(listener.Delivered);
        Assert.Equal("gem_small", again.Product.Id);
        Assert.True(again.IsRedelivery);

        // Delivered again with the same transaction; this time the game confirms once its save is done.
        (store, listener) = Restart(answer: PurchaseProcessingResult.Pending);
        Assert.Equal(again.TransactionId, Assert.Single(listener.Delivered).TransactionId);
        // A delivery answered Pending is finished by confirming its transaction id; the ten
        // further frames show that no second delivery follows in this run.
        store.ConfirmPurchase(again.TransactionId);
        _host.Step(10);
        Assert.Single(listener.Delivered);

        (_, listener) = Restart();
        (_, listener) = Restart();
        Assert.Empty(listener.Delivered);
    }

    [Fact]
    public void CompletedPurchaseIsDeliveredOnceAndNeverAfterRestart()
    {
        var (store, listener) = Restart(StorePurchaseMode.Approve);
        store.StartPurchase("gem_small");
        // Two purchases of one consumable in the same frame must become two transactions, not one
        // merged or refused as a duplicate.
        store.StartPurchase("gem_small");
        _host.Step(3);
        Assert.Equal(2, listener.Delivered.Select(d => d.TransactionId).Distinct().Count());
        Assert.All(listener.Delivered, d => Assert.False(d.IsRedelivery));

        (_, listener) = Restart();
        Assert.Empty(listener.Delivered);
    }

    [Fact]
    public void OwnedOneTimeProductsAreReportedAtStartAndCannotBeBoughtTwice()
    {
        var (store, listener) = Restart(StorePurchaseMode.Approve);
        store.StartPurchase("doublecattarvo");
        store.StartPurchase("vipcattarvo");
        // Both purchases are delivered here and finished by the listener's default Complete
        // answer. After the restart, ownership can come only from the folder.
        _host.Step();

        (store, listener) = Restart(StorePurchaseMode.Approve);
        Assert.Equal(new[] { "doublecattarvo", "vipcattarvo" }, store.OwnedProductIds.OrderBy(x => x));
        Assert.True(store.GetProduct("doublecattarvo")!.HasReceipt);
        Assert.False(store.GetProduct("gem_small")!.HasReceipt);
        Assert.Empty(listener.Delivered);

        // Three refusals with different causes: already owned, marked unavailable, and absent from
        // the catalogue. They must be reported in the order of the requests.
        store.StartPurchase("doublecattarvo");
        store.StartPurchase("retired");
        store.StartPurchase("nonexistent");
        _host.Step();
        Assert.Equal(new[]
        {
            ("doublecattarvo", PurchaseFailureReason.DuplicateTransaction),
            ("retired", PurchaseFailureReason.ProductUnavailable),
            ("nonexistent", PurchaseFailureReason.ProductUnavailable),
        }, listener.Failed);
        Assert.Empty(listener.Delivered);
    }

    [Fact]
    public void CancelledOrRefusedPurchasesLeaveNoTransaction()
    {
        var (store, listener) = Restart();
        store.StartPurchase("gem_small");
        store.StartPurchase("doublecattarvo");   // the first prompt is still open
        Press(SimulatedPurchaseOverlay.CancelButton(W, H), store.Prompt!);
        _host.Step();
        // The doublecattarvo request was refused while the gem_small prompt was still open, so its
        // failure comes before the cancellation although it was requested later.
        Assert.Equal(new[] { ("doublecattarvo", PurchaseFailureReason.ExistingPurchasePending), ("gem_small", PurchaseFailureReason.UserCancelled) }, listener.Failed);

        // A second store on the same folder, set to decline payment. The restart below then covers
        // both the cancelled and the declined purchase: neither may leave anything to redeliver.
        var declined = new DesktopStore(_dir.Path, "en-US", StorePurchaseMode.Fail);
        var l2 = new RecordingStoreListener();
        declined.Initialize(l2, Catalogue);
        declined.StartPurchase("gem_small");
        _host.Step();
        Assert.Equal(PurchaseFailureReason.PaymentDeclined, Assert.Single(l2.Failed).Reason);

        (_, listener) = Restart();
        Assert.Empty(listener.Delivered);
        Assert.Empty(listener.Failed);
    }

    [Fact]
    public void PurchaseBeforeSetUpFails()
    {
        var store = new DesktopStore(_dir.Path, "en-US", StorePurchaseMode.Approve);
        store.StartPurchase("gem_small");
        _host.Step();
        Assert.False(store.IsInitialized);
        // Without Initialize the store has no listener to tell, so the failure is looked for in
        // the log.
        Assert.True(_log.Contains(LogLevel.Error, "before the store was set up"));
    }

    /// <summary>
    /// The texts are damaged in different ways: cut off inside a string, empty, no transaction
    /// list, an array at the root, and a transaction with just two fields. The last three are valid
    /// JSON, so parsing without an error is not enough for a ledger to be accepted.
    /// </summary>
    [Theory]
    [InlineData("{ \"Transactions\": [ { \"TransactionId\": \"T1\", \"Produ")]
    [InlineData("")]
    [InlineData("{}")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{ \"Transactions\": [ { \"TransactionId\": \"T1\", \"ProductId\": \"gem_small\" } ] }")]
    public void DamagedLedgerIsSetAsideAndLoggedNotEmptied(string damaged)
    {
        File.WriteAllText(_dir.File(PurchaseLedger.FileName), damaged);

        var (store, listener) = Restart(StorePurchaseMode.Approve);

        var aside = Assert.Single(Directory.GetFiles(_dir.Path, PurchaseLedger.FileName + ".corrupt-*"));
        Assert.Equal(damaged, File.ReadAllText(aside));
        Assert.True(_log.Contains(LogLevel.Error, "damaged"));
        Assert.True(listener.Initialized);

        // The store carries on with a new ledger.
        store.StartPurchase("gem_small");
        _host.Step();
        Assert.Single(listener.Delivered);
        // Compared again after a purchase, because the new ledger must not touch the copy that was
        // set aside.
        Assert.Equal(damaged, File.ReadAllText(aside));
    }

    [Fact]
    public void PendingTransactionForAProductNoLongerSoldIsKept()
    {
        var (store, listener) = Restart(StorePurchaseMode.Approve);
        // Must be set before the Step that delivers the purchase; a Complete answer would finish
        // the transaction and leave nothing to keep.
        listener.Answer = PurchaseProcessingResult.Pending;
        store.StartPurchase("gem_small");
        _host.Step();

        _host.Dispose();
        _host = new HeadlessHost(dataDir: _dir.Path);
        var smaller = new DesktopStore(_dir.Path, "en-US");
        var l2 = new RecordingStoreListener();
        // Built by hand because Restart offers the whole Catalogue. Here doublecattarvo is the one
        // product sold, so the pending gem_small transaction has no product to be delivered with.
        smaller.Initialize(l2, new[] { Catalogue[1] });
        _host.Step();
        Assert.Empty(l2.Delivered);

        (_, listener) = Restart();
        Assert.Single(listener.Delivered);
    }

    /// <summary>
    /// The culture sets the separators and the symbol's place, the currency sets the symbol and the
    /// decimals: 1234.5 EUR in de-DE gives 1.234,50 €, while 120 JPY shows no decimals. An unknown
    /// culture name must still give a price.
    /// </summary>
    [Theory]
    [InlineData("en-US", 4.99, "USD", "$4.99")]
    [InlineData("en-US", 1234.5, "USD", "$1,234.50")]
    [InlineData("de-DE", 1234.5, "EUR", "1.234,50 €")]
    [InlineData("ja-JP", 4.99, "USD", "$4.99")]
    [InlineData("en-US", 120, "JPY", "￥120")]
    [InlineData("not-a-culture", 4.99, "USD", "$4.99")]
    public void PricesUseThePlayersNumberFormatAndTheCurrencysSymbol(string culture, double price, string currency, string expected)
    {
        // Which kind of space a culture puts before its symbol depends on the system's culture data.
        var text = PriceFormatter.Format((decimal)price, currency, culture).Replace('\u00a0', ' ').Replace('\u202f', ' ');
        Assert.Equal(expected, text);
    }

    [Fact]
    public void ProductsCarryTheirCatalogueFields()
    {
        var (store, _) = Restart();
        var p = store.GetProduct("vipcattarvo")!;
        Assert.Equal(("VIP pass", "$9.99", true, ProductKind.Subscription), (p.LocalizedTitle, p.LocalizedPriceString, p.AvailableToPurchase, p.Kind));
        Assert.Equal(Catalogue.Select(c => c.Id), store.Products.Select(x => x.Id));
    }
}
