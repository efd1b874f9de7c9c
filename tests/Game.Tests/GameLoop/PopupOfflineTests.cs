/*
 * Tests the popup for money earned while away, from its place in the station's queue to its
 * closing. Open lines it up with a second popup behind it, whose openings are counted in
 * _nextShown; that count shows whether the queue moved on, and only once. The tests then end the
 * popup by a watched video, a failed one, the back key, the close button or a visit to the store.
 * Balances start from a set value, so a credit paid twice would show.
 */
using CatTarvo;
using Engine.Platform.Services;

namespace Game.Tests.GameLoop;

/// <summary>The money earned while away: the absence line, doubling by video (watched, closed early, failed), the
/// back key during the doubling, and the store visit with the queue behind it.</summary>
public class PopupOfflineTests : IDisposable
{
    private readonly GameLoopStage _stage = new();
    private int _nextShown;

    public void Dispose() => _stage.Dispose();

    /// <summary>The offline popup through the queue, with a popup queued behind it that counts its openings.</summary>
    private PopupOffline Open(ulong amount, uint minutes = 90)
    {
        // The arguments travel boxed in an object array, so their exact types matter: a plain 10
        // would be boxed as an int, and unboxing that as ulong throws. The order of the two calls
        // is the order of opening.
        _stage.Station.AddToLine(eUI.Offline, (PopupOffline.PopShow, new object[] { amount, minutes }));
        _stage.Station.AddToLine(eUI.Double, (_ => { _nextShown++; UIStation.Canvas<PopupDouble>()?.Show(); }, Array.Empty<object>()));
        Assert.True(_stage.Run.Host.RunUntil(() => UIStation.IsOpen(eUI.Offline), 30));
        var popup = UIStation.Canvas<PopupOffline>()!;
        Assert.Equal(0, _nextShown);
        return popup;
    }

    /// <summary>
    /// Minutes are divided by 60 and rounded to tenths: 150 / 60 = 2.5. The 480-minute cap plays no
    /// part here, as 720 still gives 12.
    /// </summary>
    [Theory]
    [InlineData(90u, "1.5")]
    [InlineData(30u, "0.5")]
    [InlineData(1u, "0.0")]
    [InlineData(150u, "2.5")]
    [InlineData(3u, "0.0")]   // 0.5 tenths rounds to even: 0
    [InlineData(9u, "0.2")]   // 1.5 tenths rounds to even: 2
    [InlineData(720u, "12")]
    public void TheAbsenceIsWrittenInHoursToOneDecimal(uint minutes, string hours) => Assert.Equal(hours, PopupOffline.HoursText(minutes));

    [Fact]
    public void TheAbsenceLineIsRedOnceTheCapIsReached()
    {
        var popup = Open(150, 479);
        Assert.Contains(PopupOffline.COLOR_UNDER_CAP, popup.TextTime!.text);
        // One minute decides the colour: 479 is still under the cap, 480 is the full eight hours.
        // UpdateValue refreshes the popup while it is open.
        popup.UpdateValue(150, 480);
        Assert.Contains(PopupOffline.COLOR_AT_CAP, popup.TextTime.text);
        Assert.Contains("8", popup.TextTime.text);
    }

    [Fact]
    public void AWatchedVideoCreditsTheAmountAgainCountsItUpAndClosesOnce()
    {
        var values = ValueSystem.Instance;
        values.Money = 1000;
        var popup = Open(150);
        Assert.Equal("150", popup.TextProfit!.text);
        _stage.Ads.RewardedOutcome = FakeAdOutcome.Complete;
        _stage.Tap(popup.GameObjectButton2X!);
        _stage.Run.Host.RunUntil(() => popup.IsDoubling, 600);
        // The second 150 is credited as soon as the doubling starts. The count from 150 to 300 is
        // display only, and the balance is checked again after closing to prove it.
        Assert.Equal(1150UL, values.Money);
        Assert.Equal(GUIBase.HIDE_POS, popup.RectTransformNotProfitGroup!.anchoredPosition);

        // The back key and the buttons do nothing while it doubles.
        popup.EscapeDo();
        popup.DoClose(null);
        popup.DoDouble(null);
        Assert.True(popup.IsOpen);
        _stage.Run.Host.RunFor(1.5f);
        Assert.Equal("300", popup.TextProfit.text);
        _stage.Run.Host.RunFor(1.2f);
        Assert.False(popup.IsOpen);
        Assert.Equal(1150UL, values.Money);
        Assert.False(_stage.Station.IsLiningUp(eUI.Offline));

        // The next queued popup opened once; a late close changes nothing.
        Assert.Equal(1, _nextShown);
        // Closing a popup that is already closed must not move the queue on a second time.
        popup.Hide();
        popup.EscapeDo();
        Assert.Equal(1, _nextShown);
    }

    [Theory]
    [InlineData(FakeAdOutcome.CloseEarly)]
    [InlineData(FakeAdOutcome.Fail)]
    public void AVideoNotWatchedToItsEndPaysNothingAndLeavesThePopupAsItWas(FakeAdOutcome outcome)
    {
        var values = ValueSystem.Instance;
        values.Money = 1000;
        var popup = Open(150);
        _stage.Ads.RewardedOutcome = outcome;
        _stage.Tap(popup.GameObjectButton2X!);
        _stage.Run.Host.RunFor(6f); // past the wait for a video
        Assert.True(popup.IsOpen);
        Assert.False(popup.IsDoubling);
        Assert.Equal(1000UL, values.Money);
        Assert.Equal("150", popup.TextProfit!.text);
        Assert.Equal(Microsoft.Xna.Framework.Vector2.Zero, popup.RectTransformNotProfitGroup!.anchoredPosition);

        // With no doubling under way the back key works again, and closing lets the queued popup
        // open.
        popup.EscapeDo();
        Assert.False(popup.IsOpen);
        Assert.Equal(1, _nextShown);
    }

    [Fact]
    public void TheStoreVisitKeepsTheQueueEntrySoNothingOpensOverTheStore()
    {
        var popup = Open(150);
        Assert.Equal(Microsoft.Xna.Framework.Vector2.Zero, popup.RectTransformIAPGroup!.anchoredPosition);
        _stage.Tap(popup.GameObjectButtonIAP!);
        var store = UIStation.Canvas<PopupIAP_PRO>()!;
        Assert.True(store.IsOpen);
        Assert.False(popup.IsOpen);
        Assert.True(_stage.Station.IsLiningUp(eUI.Offline));
        _stage.Run.Host.Step(3);
        // The offline entry still heads the queue although its popup is closed, and that is what
        // keeps the next popup from covering the store. Hiding the store brings the offline popup
        // back with its amount; only the close button then releases the entry.
        Assert.Equal(0, _nextShown);

        store.Hide();
        _stage.Run.Host.Step(2);
        Assert.True(popup.IsOpen);
        Assert.Equal("150", popup.TextProfit!.text);
        Assert.Equal(0, _nextShown);

        _stage.Tap(popup.GameObjectButtonX!);
        Assert.False(popup.IsOpen);
        Assert.False(_stage.Station.IsLiningUp(eUI.Offline));
        Assert.Equal(1, _nextShown);
    }

    [Fact]
    public void BeforeTheLevelFourTipTheStoreStripIsHidden()
    {
        // A stage sets process-wide state such as the clocks and the ad service, so the default
        // one must go before another is built. The class's Dispose will dispose it again; the
        // folder is gone by then, and the resulting DirectoryNotFoundException is an IOException,
        // which the stage catches.
        _stage.Dispose();
        using var stage = new GameLoopStage(eFeatureTip.Finished_T1 | eFeatureTip.ClickBoxCloner);
        stage.Station.AddToLine(eUI.Offline, (PopupOffline.PopShow, new object[] { 10UL, 90u }));
        Assert.True(stage.Run.Host.RunUntil(() => UIStation.IsOpen(eUI.Offline), 30));
        Assert.Equal(GUIBase.HIDE_POS, UIStation.Canvas<PopupOffline>()!.RectTransformIAPGroup!.anchoredPosition);
    }
}
