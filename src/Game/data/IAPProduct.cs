namespace CatTarvo;

/// <summary>The store products. Every product id containing <see cref="Gem"/> is a gem pack.</summary>
public class IAPProduct : TableBase<sIAPProductData>
{
    public const string Gem = "gem";
    public const string StarterPack = "starterpack";
    public const string ProfitDouble = "doublecattarvo";
    public const string MonthPass = "vipcattarvo";

    public IAPProduct() { }
    public IAPProduct(string text) : base(text) { }
}
