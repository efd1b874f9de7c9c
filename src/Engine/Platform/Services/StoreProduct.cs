namespace Engine.Platform.Services;

/// <summary>A product as the store reports it after set-up.</summary>
public sealed class StoreProduct
{
    public required string Id { get; init; }
    /// <summary>The id on the store's side (the same as <see cref="Id"/> here).</summary>
    public required string StoreSpecificId { get; init; }
    public required ProductKind Kind { get; init; }
    public decimal Price { get; init; }
    public string IsoCurrencyCode { get; init; } = "USD";
    /// <summary>The price as the player should read it, e.g. "$4.99" or "4,99 €".</summary>
    public string LocalizedPriceString { get; init; } = "";
    public string LocalizedTitle { get; init; } = "";
    public bool AvailableToPurchase { get; init; }
    /// <summary>A one-time product (non-consumable or subscription) the player already owns.</summary>
    public bool HasReceipt { get; internal set; }

    public override string ToString() => $"{Id} ({LocalizedPriceString})";
}
