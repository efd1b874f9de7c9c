namespace Engine.Platform.Services;

/// <summary>
/// A scriptable store for tests. Set-up succeeds at the next frame unless <see cref="InitFailure"/> is set (or
/// <see cref="AutoInitialize"/> is off and the test calls <see cref="CompleteInitialization"/>). Purchases wait for
/// the test: <see cref="CompletePurchase"/> pays and delivers, <see cref="FailPurchase"/> fails, or
/// <see cref="AutoPurchase"/> does either at once. <see cref="Redeliver"/> hands a pending transaction over again,
/// as a store does after a restart. Events go through <see cref="ServiceCallbacks"/>.
/// </summary>
public sealed class FakeStore : IStoreService
{
    private readonly List<StoreProduct> _products = new();
    private readonly HashSet<string> _owned = new();
    private IStoreListener? _listener;
    private IReadOnlyList<ProductDefinition> _definitions = Array.Empty<ProductDefinition>();
    private int _nextTransaction = 1;

    public bool AutoInitialize { get; set; } = true;
    public (StoreInitFailureReason Reason, string? Message)? InitFailure { get; set; }
    /// <summary>Off: purchases wait for the test. On: each purchase is paid at the next frame, or failed with <see cref="AutoPurchaseFailure"/> when set.</summary>
    public bool AutoPurchase { get; set; }
    public PurchaseFailureReason? AutoPurchaseFailure { get; set; }

    public int InitializeCalls { get; private set; }
    public List<string> PurchaseRequests { get; } = new();
    public List<PurchaseEvent> Delivered { get; } = new();
    public List<string> Confirmed { get; } = new();
    /// <summary>Transaction id to product id of the purchases the game has not confirmed.</summary>
    public Dictionary<string, string> Pending { get; } = new();

    public bool IsInitialized { get; private set; }
    public IReadOnlyList<StoreProduct> Products => _products;
    public IReadOnlyCollection<string> OwnedProductIds => _owned;
    public StoreProduct? GetProduct(string productId) => _products.Find(p => p.Id == productId);

    /// <summary>Price strings to report instead of "$" + price (e.g. "Rp 15.000").</summary>
    public Dictionary<string, string> PriceText { get; } = new();

    public void Initialize(IStoreListener listener, IReadOnlyList<ProductDefinition> products)
    {
        InitializeCalls++;
        _listener = listener;
        _definitions = products;
        if (AutoInitialize) ServiceCallbacks.Post(() => { if (InitFailure is { } f) FailInitialization(f.Reason, f.Message); else CompleteInitialization(); });
    }

    public void CompleteInitialization()
    {
        _products.Clear();
        foreach (var d in _definitions)
        {
            _products.Add(new StoreProduct
            {
                Id = d.Id,
                StoreSpecificId = d.Id,
                Kind = d.Kind,
                Price = d.Price,
                IsoCurrencyCode = d.CurrencyCode,
                LocalizedPriceString = PriceText.TryGetValue(d.Id, out var t) ? t : "$" + d.Price.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture),
                LocalizedTitle = d.Title ?? d.Id,
                AvailableToPurchase = d.Available,
                HasReceipt = _owned.Contains(d.Id),
            });
        }
        IsInitialized = true;
        _listener?.OnInitialized(this);
    }

    public void FailInitialization(StoreInitFailureReason reason, string? message = null) => _listener?.OnInitializeFailed(reason, message);

    public void StartPurchase(string productId)
    {
        PurchaseRequests.Add(productId);
        if (!AutoPurchase) return;
        var failure = AutoPurchaseFailure;
        ServiceCallbacks.Post(() => { if (failure is { } r) FailPurchase(productId, r); else CompletePurchase(productId); });
    }

    /// <summary>Pays for <paramref name="productId"/> and delivers it; returns the transaction id.</summary>
    public string CompletePurchase(string productId)
    {
        var tx = "FAKE-" + _nextTransaction++;
        Pending[tx] = productId;
        var p = GetProduct(productId) ?? new StoreProduct { Id = productId, StoreSpecificId = productId, Kind = ProductKind.Consumable };
        if (p.Kind != ProductKind.Consumable) { _owned.Add(productId); p.HasReceipt = true; }
        Deliver(tx, p, redelivery: false);
        return tx;
    }

    /// <summary>Delivers a pending transaction again, as a restarted store would.</summary>
    public void Redeliver(string transactionId)
    {
        if (!Pending.TryGetValue(transactionId, out var id)) throw new InvalidOperationException($"Transaction {transactionId} is not pending");
        Deliver(transactionId, GetProduct(id)!, redelivery: true);
    }

    public void FailPurchase(string productId, PurchaseFailureReason reason)
    {
        var p = GetProduct(productId) ?? new StoreProduct { Id = productId, StoreSpecificId = productId, Kind = ProductKind.Consumable };
        _listener?.OnPurchaseFailed(p, reason);
    }

    public void ConfirmPurchase(string transactionId)
    {
        if (Pending.Remove(transactionId)) Confirmed.Add(transactionId);
    }

    private void Deliver(string tx, StoreProduct p, bool redelivery)
    {
        var e = new PurchaseEvent(p, tx, redelivery);
        Delivered.Add(e);
        if (_listener?.ProcessPurchase(e) == PurchaseProcessingResult.Complete) ConfirmPurchase(tx);
    }
}
