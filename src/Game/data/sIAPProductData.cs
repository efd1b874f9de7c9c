namespace CatTarvo;

/// <summary>One store product; the row id is the store's product id.</summary>
public struct sIAPProductData
{
    public string ProductName;
    /// <summary>Shown until the store hands over its localized price.</summary>
    public string PriceText;
    public ProductType ProductType;
    public string ItemID;
    /// <summary>Bought gems a purchase grants.</summary>
    public uint Amount;
    /// <summary>Free gems granted on top during the holiday season.</summary>
    public uint Free;
}
