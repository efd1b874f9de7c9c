/*
 * Lets store tests choose how a purchase is answered and see afterwards what the store reported.
 * The store calls the interface methods, and the test reads the properties.
 */
using Engine.Platform.Services;

namespace Engine.Tests.Services;

/// <summary>A store listener that records what it hears and answers deliveries as told.</summary>
internal sealed class RecordingStoreListener : IStoreListener
{
    /// <summary>
    /// Read at each delivery, so a test can change it between purchases.
    /// </summary>
    public PurchaseProcessingResult Answer { get; set; } = PurchaseProcessingResult.Complete;
    public bool Initialized { get; private set; }
    /// <summary>
    /// Stays null unless initialisation fails; a later failure replaces an earlier one.
    /// </summary>
    public (StoreInitFailureReason Reason, string? Message)? InitFailed { get; private set; }
    public List<PurchaseEvent> Delivered { get; } = new();
    public List<(string Product, PurchaseFailureReason Reason)> Failed { get; } = new();

    public void OnInitialized(IStoreService store) => Initialized = true;
    public void OnInitializeFailed(StoreInitFailureReason reason, string? message) => InitFailed = (reason, message);
    public void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason) => Failed.Add((product.Id, reason));

    public PurchaseProcessingResult ProcessPurchase(PurchaseEvent purchase)
    {
        // Recorded before answering, so Delivered keeps the order of delivery, redeliveries
        // included.
        Delivered.Add(purchase);
        return Answer;
    }
}
