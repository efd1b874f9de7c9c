namespace CatTarvo;

/// <summary>The store glue. Stand-in until the purchase glue is built.</summary>
public class IAPSystem : Singleton<IAPSystem>
{
    public void Initialize() { }

    public void InitializePurchasing(Action? afterInitialize = null) { }
}
