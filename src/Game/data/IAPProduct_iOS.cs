namespace CatTarvo;

/// <summary>The product table of another store, in the same form. Nothing in the game loads it.</summary>
public class IAPProduct_iOS : TableBase<sIAPProductData>
{
    public IAPProduct_iOS() { }
    public IAPProduct_iOS(string text) : base(text) { }
}
