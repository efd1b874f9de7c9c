/*
 * Checks that the fake store and fake ad service keep the same timing and delivery rules that game
 * code relies on. Store initialisation and ad events wait for a host step, whereas a completed
 * purchase reaches the listener inside the call. The listener's Answer decides whether that
 * purchase stays pending.
 */
using Engine.Hosting;
using Engine.Platform.Services;

namespace Engine.Tests.Services;

/// <summary>The fakes stand in for the platform in the game's tests, so they must keep the platform's promises.</summary>
public class FakeServiceTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    public void Dispose() => _host.Dispose();

    [Fact]
    public void FakeStoreKeepsUnconfirmedPurchasesUntilConfirmed()
    {
        var store = new FakeStore();
        var listener = new RecordingStoreListener { Answer = PurchaseProcessingResult.Pending };
        store.Initialize(listener, new[] { new ProductDefinition("gem_small", ProductKind.Consumable), new ProductDefinition("vip", ProductKind.NonConsumable) });
        Assert.False(listener.Initialized);
        _host.Step();
        Assert.True(listener.Initialized);

        var tx = store.CompletePurchase("gem_small");
        // Answering Pending leaves the transaction open under its id, so it can be delivered
        // again, now marked as a redelivery.
        Assert.Equal(tx, Assert.Single(store.Pending).Key);
        store.Redeliver(tx);
        Assert.Equal(new[] { false, true }, listener.Delivered.Select(d => d.IsRedelivery));
        store.ConfirmPurchase(tx);
        // Confirming closes the transaction, and redelivering a closed one is an error.
        Assert.Throws<InvalidOperationException>(() => store.Redeliver(tx));
        Assert.Equal(new[] { tx }, store.Confirmed);

        // Complete settles the purchase during delivery, so no ConfirmPurchase call is needed.
        listener.Answer = PurchaseProcessingResult.Complete;
        store.CompletePurchase("vip");
        Assert.Empty(store.Pending);
        Assert.Contains("vip", store.OwnedProductIds);
    }

    [Fact]
    public void FakeAdsDeliverInTheFrameLoopAndCountHandlers()
    {
        var ads = new FakeAdService { RewardedOutcome = FakeAdOutcome.Complete };
        var seen = new List<string>();
        // Kept in a variable because unsubscribing needs an equal delegate; a second lambda with
        // the same body would not match.
        Action<AdPlacement> paid = p => seen.Add("rewarded:" + p.Name);
        ads.RewardedVideoRewarded += paid;
        ads.RewardedVideoClosed += () => seen.Add("closed");
        ads.ShowRewardedVideo("wheel");
        Assert.Empty(seen);
        _host.Step();
        Assert.Equal(new[] { "rewarded:wheel", "closed" }, seen);

        ads.RewardedVideoRewarded -= paid;
        Assert.Equal(0, ads.HandlerCount(nameof(IAdService.RewardedVideoRewarded)));
        Assert.Equal(1, ads.HandlerCount(nameof(IAdService.RewardedVideoClosed)));
    }
}
