namespace Engine.Platform.Services;

/// <summary>How a store product is owned: used up when granted, bought once for good, or held while subscribed.</summary>
public enum ProductKind { Consumable, NonConsumable, Subscription }
