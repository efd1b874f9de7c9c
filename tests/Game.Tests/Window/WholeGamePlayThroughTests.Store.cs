namespace Game.Tests.Window;

public sealed partial class WholeGamePlayThroughTests
{
    /// <summary>The store's sections with a simulated purchase, the cat shop, a gacha pull, a rewarded video.</summary>
    private void StoreShopGachaAndVideo()
    {
    }
}
