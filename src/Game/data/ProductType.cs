namespace CatTarvo;

/// <summary>The store's kind of a product, handed to the store when the product is registered.</summary>
public enum ProductType
{
    Consumable = 0,
    NonConsumable = 1,
    Subscription = 2,
}
