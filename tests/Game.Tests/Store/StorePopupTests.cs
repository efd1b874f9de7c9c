/*
 * Opens the store, starter offer and month pass popups directly through UIStation and checks what
 * they show and what they change in the saved player data. Tests first write the player state or
 * touch a feature tip, then show a popup or refresh the pack area, and then read buttons, scroll
 * position or gems. Time comes from the board's manual clock, so offers expire and game days turn
 * only when a test moves it.
 */
using CatTarvo;
using Engine.Core;
using Engine.Platform;
using Game.Tests.Board;

namespace Game.Tests.Store;

/// <summary>The store and the pack popups from the shipped templates, over a small board with a fixed clock.</summary>
public class StorePopupTests : IDisposable
{
    private readonly CatBoard _board = new();
    /// <summary>
    /// The cast holds only while the board's manual clock is installed as the device clock.
    /// </summary>
    private ManualClock Clock => (ManualClock)Clocks.Device;
    private static PlayerDataSystem Data => PlayerDataSystem.Instance;

    /// <summary>
    /// Field initializers run before this body, so the board already exists when the assets load.
    /// </summary>
    public StorePopupTests() => UIStation.PreloadAssets();

    public void Dispose() => _board.Dispose();

    /// <summary>
    /// The scroll position is read after 40 frames and before hiding; 1 is the top of the list, 0
    /// the bottom.
    /// </summary>
    private float OpenAt(eIAPContent section)
    {
        var store = UIStation.Canvas<PopupIAP_PRO>()!;
        store.Show(null, section);
        _board.Host.Step(40);
        float at = store.ScrollView!.verticalNormalizedPosition;
        store.Hide();
        return at;
    }

    [Fact]
    public void EveryOpenerLandsOnTheMachinesUntilTheGachaTip()
    {
        float gacha = OpenAt(eIAPContent.Gacha);
        Assert.Equal(gacha, OpenAt(eIAPContent.Gems), 3);
        Assert.Equal(gacha, OpenAt(eIAPContent.Packeage), 3);

        // The three openings above must come before this, since the touched tip is what lets
        // sections land in different places.
        TutorialSystem.Instance.TouchTip(eFeatureTip.Gacha);
        Assert.Equal(1f, OpenAt(eIAPContent.Packeage), 3);
        Assert.True(OpenAt(eIAPContent.Gems) < gacha);
    }

    [Fact]
    public void ClosingTheStoreRunsItsRecallOnce()
    {
        int recalls = 0;
        var store = UIStation.Canvas<PopupIAP_PRO>()!;
        store.Show(() => recalls++, eIAPContent.Gems);
        _board.Host.Step(5);
        // Both ways of closing run in a row, so a recall left in place by the first would be
        // counted twice.
        store.EscapeDo();
        store.Hide();
        Assert.Equal(1, recalls);
    }

    /// <summary>
    /// Showing the offer moves state 1 to 2; states 0 and 3 stay hidden and unchanged.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0)]
    [InlineData(1, true, 2)]
    [InlineData(2, true, 2)]
    [InlineData(3, false, 3)]
    public void TheStarterOfferShowsOnlyOnceStartedAndNotBought(byte state, bool shown, byte after)
    {
        Data.SetBuyNoobPackState(state);
        if (state > 0) Data.SetNoobPackEndTime(Clock.Now.AddHours(5));
        var offer = UIStation.Canvas<PopupNoobPack>()!;
        offer.Show();
        Assert.Equal((shown, after), (offer.gameObject.activeSelf, Data.GetBuyNoobPackState()));
    }

    [Fact]
    public void TheStarterButtonShowsFromTheLevelEightTipUntilBought()
    {
        Data.SetBuyNoobPackState(1);
        Data.SetNoobPackEndTime(Clock.Now.AddHours(5));
        var store = UIStation.Canvas<PopupIAP_PRO>()!;
        var area = store.PackageArea!;
        // Only the keys matter here, so the product data is left at default.
        area.Initialize(new Dictionary<string, sIAPProductData> { [IAPProduct.StarterPack] = default, [IAPProduct.ProfitDouble] = default });
        area.SetPacksDefault(store);
        Assert.False(area.IsShowPackage);

        TutorialSystem.Instance.TouchTip(eFeatureTip.CatLv8);
        area.SetPacksDefault(store);
        Assert.True(area.ButtonNoobPack!.activeSelf);
        Assert.False(area.ButtonDouble!.activeSelf);

        Data.SetBuyNoobPackState(3);
        area.SetPacksDefault(store);
        Assert.False(area.IsShowPackage);
    }

    [Fact]
    public void ThePassGivesItsFiftyGemsOncePerGameDay()
    {
        var (end, claim) = OfferPackGoods.MonthPassAfterPurchase(DateTime.MinValue, Clock.Now);
        Data.SetMonthPassEndTime(end);
        Data.SetMonthPassGetTime(claim!.Value);
        var pass = UIStation.Canvas<PopupMonthPass>()!;
        ulong gems = ValueSystem.Instance.FreeGem;

        Clock.Advance(TimeSpan.FromDays(1));   // the next game day
        pass.Show(true);
        Assert.True(pass.GameObjectButtonGet!.activeSelf);
        // The second claim falls on the same game day and must add nothing: 50 gems, not 100.
        pass.DoGet();
        pass.DoGet();
        Assert.Equal(gems + 50, ValueSystem.Instance.FreeGem);
        pass.Show(true);
        Assert.False(pass.GameObjectButtonGet.activeSelf);

        // Still the same game day until 08:00 tomorrow; then the claim opens again.
        Clock.Now = Clock.Now.Date.AddDays(1).AddHours(7).AddMinutes(59);
        pass.DoGet();
        Assert.Equal(gems + 50, ValueSystem.Instance.FreeGem);
        // One minute after the refused 07:59 claim the game day turns, bringing the total to 100.
        Clock.Now = Clock.Now.Date.AddHours(8);
        pass.DoGet();
        Assert.Equal(gems + 100, ValueSystem.Instance.FreeGem);
    }

    [Fact]
    public void WithoutAPassThereIsNothingToClaim()
    {
        var pass = UIStation.Canvas<PopupMonthPass>()!;
        ulong gems = ValueSystem.Instance.FreeGem;
        pass.Show(true);
        Assert.False(pass.GameObjectButtonGet!.activeSelf);
        Assert.True(pass.GameObjectButtonPass!.activeSelf);
        // Called despite the hidden button, so the claim itself must refuse without a pass.
        pass.DoGet();
        Assert.Equal(gems, ValueSystem.Instance.FreeGem);
    }
}
