namespace Engine.Platform.Services;

/// <summary>
/// The in-app store. <see cref="Initialize"/> registers the catalogue; the listener hears when it is ready, then gets
/// any purchase still waiting from an earlier run, then each new purchase. A purchase is kept until the game
/// confirms it (by answering Complete or through <see cref="ConfirmPurchase"/>) and is never delivered again
/// after that.
/// </summary>
public interface IStoreService
{
    void Initialize(IStoreListener listener, IReadOnlyList<ProductDefinition> products);
    bool IsInitialized { get; }

    /// <summary>The products in catalogue order (empty before set-up).</summary>
    IReadOnlyList<StoreProduct> Products { get; }
    StoreProduct? GetProduct(string productId);

    /// <summary>Ids of one-time products the player owns, known once the store is set up.</summary>
    IReadOnlyCollection<string> OwnedProductIds { get; }

    void StartPurchase(string productId);
    void ConfirmPurchase(string transactionId);
}
