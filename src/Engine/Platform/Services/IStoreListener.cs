namespace Engine.Platform.Services;

/// <summary>What the store tells the game. Every call comes on the main thread, in the input phase of a frame.</summary>
public interface IStoreListener
{
    void OnInitialized(IStoreService store);
    void OnInitializeFailed(StoreInitFailureReason reason, string? message);

    /// <summary>
    /// A purchase was paid. Grant the goods by product id (the request that started it may be from an earlier run),
    /// then answer <see cref="PurchaseProcessingResult.Complete"/> once they are saved, or
    /// <see cref="PurchaseProcessingResult.Pending"/> to confirm later.
    /// </summary>
    PurchaseProcessingResult ProcessPurchase(PurchaseEvent purchase);

    void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason);
}
