namespace Engine.Platform.Services;

/// <summary>The game's answer to a delivered purchase.</summary>
public enum PurchaseProcessingResult
{
    /// <summary>The goods are granted and saved; the store forgets the purchase.</summary>
    Complete,
    /// <summary>Not granted yet; the store keeps it until <see cref="IStoreService.ConfirmPurchase"/>, and delivers it again at the next start.</summary>
    Pending,
}
