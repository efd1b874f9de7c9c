namespace Engine.Platform.Services;

/// <summary>What the simulated store does when a purchase is asked for.</summary>
public enum StorePurchaseMode
{
    /// <summary>Show the "Simulated purchase, no charge" prompt and wait for Buy or Cancel.</summary>
    Ask,
    /// <summary>Buy at once, as if Buy was pressed (unattended runs).</summary>
    Approve,
    /// <summary>Cancel at once, as if Cancel was pressed.</summary>
    Decline,
    /// <summary>Fail every purchase with a payment error.</summary>
    Fail,
}
