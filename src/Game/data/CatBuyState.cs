namespace CatTarvo;

/// <summary>Cat-shop purchase counters of one cat kind; the counts raise the next price.</summary>
public class CatBuyState
{
    public int MoneyTimes;
    public int GemTimes;

    /// <summary>The shop's discount offer for this cat is running.</summary>
    public bool HaveDiscount;
}
