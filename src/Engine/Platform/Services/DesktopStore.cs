using Engine.Core;
using Engine.Hosting;

namespace Engine.Platform.Services;

/// <summary>
/// The in-app store on the desktop: no money changes hands. Products are priced from the catalogue the game gives,
/// in the player's number format; a purchase asks "Simulated purchase, no charge" (or follows
/// <see cref="ServiceOptions.StoreMode"/>); every paid transaction goes into the <see cref="PurchaseLedger"/> before
/// the game hears of it. Transactions the game has not confirmed are delivered again at the next start, confirmed
/// ones never again, and one-time products already owned are reported as owned.
/// </summary>
public sealed class DesktopStore : IStoreService
{
    private readonly string _dataDir;
    private readonly string _culture;
    private readonly StorePurchaseMode? _mode;
    private readonly List<StoreProduct> _products = new();
    private readonly HashSet<string> _owned = new();
    private PurchaseLedger? _ledger;
    private IStoreListener? _listener;
    private StoreProduct? _inFlight;

    /// <param name="dataDir">Folder of the ledger (default: the persistent-data folder).</param>
    /// <param name="cultureName">Culture prices are written in (default: the player's).</param>
    /// <param name="mode">What a purchase does (default: <see cref="ServiceOptions.StoreMode"/> at the time of the purchase).</param>
    public DesktopStore(string? dataDir = null, string? cultureName = null, StorePurchaseMode? mode = null)
    {
        _dataDir = dataDir ?? Application.persistentDataPath;
        _culture = cultureName ?? Application.systemLanguageCulture;
        _mode = mode;
    }

    public bool IsInitialized { get; private set; }
    public IReadOnlyList<StoreProduct> Products => _products;
    public IReadOnlyCollection<string> OwnedProductIds => _owned;

    /// <summary>The prompt on screen, if any.</summary>
    public SimulatedPurchaseOverlay? Prompt { get; private set; }

    public StoreProduct? GetProduct(string productId) => _products.Find(p => p.Id == productId);

    public void Initialize(IStoreListener listener, IReadOnlyList<ProductDefinition> products)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listener = listener;
        if (IsInitialized)
        {
            // Already set up: tell the new listener, but never hand out the waiting purchases twice in one run.
            Post(() => listener.OnInitialized(this));
            return;
        }
        if (products.Count == 0)
        {
            Post(() => listener.OnInitializeFailed(StoreInitFailureReason.NoProductsAvailable, "The catalogue is empty"));
            return;
        }
        _ledger ??= PurchaseLedger.Open(_dataDir);
        if (_ledger is null)
        {
            Post(() => listener.OnInitializeFailed(StoreInitFailureReason.PurchasingUnavailable, "The purchase ledger cannot be used; see the log"));
            return;
        }

        _products.Clear();
        foreach (var d in products)
        {
            if (_products.Exists(p => p.Id == d.Id)) { Log.Warning($"Simulated store: product '{d.Id}' listed twice; the first is kept"); continue; }
            _products.Add(new StoreProduct
            {
                Id = d.Id,
                StoreSpecificId = d.Id,
                Kind = d.Kind,
                Price = d.Price,
                IsoCurrencyCode = d.CurrencyCode,
                LocalizedPriceString = PriceFormatter.Format(d.Price, d.CurrencyCode, _culture),
                LocalizedTitle = d.Title ?? d.Id,
                AvailableToPurchase = d.Available,
            });
        }
        // A paid one-time product is owned whether or not the game has confirmed it yet.
        foreach (var e in _ledger.Entries)
        {
            if (e.Kind == ProductKind.Consumable) continue;
            _owned.Add(e.ProductId);
            if (GetProduct(e.ProductId) is { } p) p.HasReceipt = true;
        }
        IsInitialized = true;
        Log.Info($"Simulated store ready: {_products.Count} products" + (_owned.Count > 0 ? ", owned: " + string.Join(", ", _owned) : ""));
        Post(() => listener.OnInitialized(this));

        foreach (var e in _ledger.Entries.Where(e => e.State == LedgerState.Pending).ToArray())
        {
            if (GetProduct(e.ProductId) is null)
            {
                Log.Warning($"Simulated store: pending transaction {e.TransactionId} is for '{e.ProductId}', which the catalogue no longer has; kept for later");
                continue;
            }
            Log.Info($"Simulated store: delivering unconfirmed transaction {e.TransactionId} ({e.ProductId}) again");
            Post(() => Deliver(e, redelivery: true));
        }
    }

    public void StartPurchase(string productId)
    {
        if (!IsInitialized || _listener is null)
        {
            Log.Error($"Simulated store: purchase of '{productId}' asked before the store was set up");
            if (_listener is { } l) Post(() => l.OnPurchaseFailed(Placeholder(productId), PurchaseFailureReason.PurchasingUnavailable));
            return;
        }
        var product = GetProduct(productId);
        if (product is null || !product.AvailableToPurchase) { Fail(product ?? Placeholder(productId), PurchaseFailureReason.ProductUnavailable); return; }
        if (_inFlight is not null) { Fail(product, PurchaseFailureReason.ExistingPurchasePending); return; }
        if (product.Kind != ProductKind.Consumable && _owned.Contains(product.Id)) { Fail(product, PurchaseFailureReason.DuplicateTransaction); return; }

        switch (_mode ?? ServiceOptions.StoreMode)
        {
            case StorePurchaseMode.Approve: Pay(product); break;
            case StorePurchaseMode.Decline: Fail(product, PurchaseFailureReason.UserCancelled); break;
            case StorePurchaseMode.Fail: Fail(product, PurchaseFailureReason.PaymentDeclined); break;
            default:
                _inFlight = product;
                Prompt = new SimulatedPurchaseOverlay(product, buy =>
                {
                    Prompt = null;
                    _inFlight = null;
                    if (buy) Pay(product);
                    else Fail(product, PurchaseFailureReason.UserCancelled);
                });
                ScreenOverlays.Show(Prompt);
                break;
        }
    }

    public void ConfirmPurchase(string transactionId)
    {
        var entry = _ledger?.Find(transactionId);
        if (entry is null) { Log.Warning($"Simulated store: no transaction {transactionId} to confirm"); return; }
        if (entry.State == LedgerState.Confirmed) return;
        Confirm(entry);
    }

    private void Pay(StoreProduct product)
    {
        var entry = new LedgerEntry
        {
            TransactionId = $"SIM-{DateTime.UtcNow:yyyyMMddHHmmss}-{Guid.NewGuid().ToString("N")[..8]}",
            ProductId = product.Id,
            Kind = product.Kind,
            State = LedgerState.Pending,
            PurchasedAt = DateTimeOffset.Now,
        };
        // Recorded before the game hears of it: if the game dies before confirming, the next start delivers it again.
        if (!_ledger!.TryAdd(entry)) { Fail(product, PurchaseFailureReason.Unknown); return; }
        if (product.Kind != ProductKind.Consumable)
        {
            _owned.Add(product.Id);
            product.HasReceipt = true;
        }
        Log.Info($"Simulated store: {product.Id} bought (no charge), transaction {entry.TransactionId}");
        Post(() => Deliver(entry, redelivery: false));
    }

    private void Deliver(LedgerEntry entry, bool redelivery)
    {
        if (entry.State == LedgerState.Confirmed || _listener is null) return;
        var product = GetProduct(entry.ProductId);
        if (product is null) return;
        PurchaseProcessingResult result;
        try { result = _listener.ProcessPurchase(new PurchaseEvent(product, entry.TransactionId, redelivery)); }
        catch (Exception e)
        {
            Log.Exception(e, $"Simulated store: granting {entry.TransactionId} ({entry.ProductId}) failed; it stays pending");
            return;
        }
        if (result == PurchaseProcessingResult.Complete) Confirm(entry);
    }

    private void Confirm(LedgerEntry entry)
    {
        entry.State = LedgerState.Confirmed;
        entry.ConfirmedAt = DateTimeOffset.Now;
        // Should the write fail, the file still says pending: the purchase comes again next start, which is the safe side.
        _ledger!.TrySave();
    }

    private void Fail(StoreProduct product, PurchaseFailureReason reason)
    {
        Log.Info($"Simulated store: purchase of '{product.Id}' failed: {reason}");
        var l = _listener;
        if (l is not null) Post(() => l.OnPurchaseFailed(product, reason));
    }

    private static StoreProduct Placeholder(string id) => new() { Id = id, StoreSpecificId = id, Kind = ProductKind.Consumable };

    private static void Post(Action a) => ServiceCallbacks.Post(a);
}
