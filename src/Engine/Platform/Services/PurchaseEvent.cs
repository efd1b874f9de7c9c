namespace Engine.Platform.Services;

/// <summary>
/// A paid purchase handed to the game. <paramref name="IsRedelivery"/> is set when it was bought in an earlier run
/// and never confirmed: the game must grant it now, exactly as if it had just been bought.
/// </summary>
public sealed record PurchaseEvent(StoreProduct Product, string TransactionId, bool IsRedelivery);
