namespace Engine.Platform.Services;

/// <summary>
/// One product the game registers with the store. On a real store the price and title come from the store's own
/// catalogue; the desktop store takes them from here (<paramref name="Price"/> in <paramref name="CurrencyCode"/>,
/// shown in the player's number format).
/// </summary>
public sealed record ProductDefinition(
    string Id,
    ProductKind Kind,
    decimal Price = 0.99m,
    string? Title = null,
    string CurrencyCode = "USD",
    bool Available = true);
