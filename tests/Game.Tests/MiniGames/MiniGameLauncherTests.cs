/*
 * Follows a launcher card through its free, video and cooling states, and checks the result popup
 * that ends a round. Tests set the player's data, clock and advertisement outcome on a
 * MiniGameStage, open the launcher through its queue and click a card. They then read the card's
 * marks, the saved play data and the popup queue. Frames must pass between a click or clock change
 * and the check of what is displayed, since popups and cards update as the host steps.
 */
using CatTarvo;
using Engine.Assets;
using Engine.Platform.Services;
using Microsoft.Xna.Framework;

namespace Game.Tests.MiniGames;

/// <summary>The launcher's cards over a player's plays and cool-downs, and the result popup.</summary>
public class MiniGameLauncherTests
{
    /// <summary>
    /// A mark counts as shown when it sits exactly at the show position; its active flag is not
    /// consulted.
    /// </summary>
    private static bool Shown(Engine.UI.RectTransform? mark) => mark!.anchoredPosition == MiniGameSelectElement.Ads_Time_ShowPos;

    /// <summary>
    /// Checks the three marks together, so one left over from an earlier state fails too. The
    /// icon's tint must follow the time mark.
    /// </summary>
    private static void AssertCard(MiniGameSelectElement card, bool free, bool ads, bool time)
    {
        Assert.Equal(free, Shown(card.RectTransformImageFree));
        Assert.Equal(ads, Shown(card.RectTransformImageAds));
        Assert.Equal(time, Shown(card.RectTransformTextTime));
        Assert.Equal(time ? MiniGameSelectElement.IconCDColor : Color.White, card.ImageIcon!.color);
    }

    /// <summary>Ends the round that the card opened (closing it credits nothing, as nothing was caught).</summary>
    private static void CloseGame(MiniGameStage stage)
    {
        // The click only queues the game, so a frame has to pass before it is open, and another
        // after Hide before the launcher is queued again.
        stage.Host.Step();
        Assert.True(UIStation.IsOpen(eUI.MiniGame1));
        UIStation.Canvas<PopupMiniGame1>()!.Hide();
        stage.Host.Step();
    }

    [Fact]
    public void TheFirstPlayIsFreeTheSecondCostsAVideoAndStartsTheCoolDownWhichRunsDownToTheNextVideo()
    {
        using var stage = new MiniGameStage();
        // The cool-down is compared with the clock to within a tenth of a minute, and the
        // remaining time to the second, so frames must not move the clock.
        stage.Host.AdvanceManualClocks = false; // the clock moves only where the test says
        stage.OpenLauncher();
        var card = stage.Card(eMiniGameType.MiniGame1);
        AssertCard(card, free: true, ads: false, time: false);
        AssertCard(stage.Card(eMiniGameType.MiniGame2), free: true, ads: false, time: false);

        // The free play: no video, no cool-down; the launcher gives way to the game.
        stage.Click(card.gameObject);
        Assert.Empty(stage.Ads.RewardedShows);
        Assert.True(MiniGameStage.Data.GetMiniGameIsAlreadyPlay(eMiniGameType.MiniGame1));
        // A target earlier than the stage's starting time means that the free play set no
        // cool-down.
        Assert.True(MiniGameStage.Data.GetMiniGamePlayCDTarget(eMiniGameType.MiniGame1) < MiniGameStage.Start);
        Assert.False(UIStation.IsOpen(eUI.MiniGameSelect));
        CloseGame(stage);
        stage.OpenLauncher();
        AssertCard(card, free: false, ads: true, time: false);

        // A video cut short plays nothing and records nothing.
        stage.Ads.RewardedOutcome = FakeAdOutcome.CloseEarly;
        stage.Click(card.gameObject);
        // The video was requested, yet the launcher stays open and no game is queued: only the
        // outcome of the video decides.
        Assert.Single(stage.Ads.RewardedShows);
        Assert.True(UIStation.IsOpen(eUI.MiniGameSelect));
        Assert.False(UIStation.Instance.IsLiningUp(eUI.MiniGame1));
        Assert.True(MiniGameStage.Data.GetMiniGamePlayCDTarget(eMiniGameType.MiniGame1) < stage.Clock.Now);

        // A video watched to its end plays at once and starts the thirty-minute cool-down.
        stage.Ads.RewardedOutcome = FakeAdOutcome.Complete;
        stage.Click(card.gameObject);
        var end = MiniGameStage.Data.GetMiniGamePlayCDTarget(eMiniGameType.MiniGame1);
        Assert.Equal(30, (end - stage.Clock.Now).TotalMinutes, 0.1);
        CloseGame(stage);
        stage.OpenLauncher();
        AssertCard(card, free: false, ads: false, time: true);
        Assert.Equal(MiniGameSelectElement.ProgressCDColor, card.ImageProgress!.color);

        // Half-way: the bar at half its width and fifteen minutes left; a press now does nothing.
        stage.Clock.Now = end.AddSeconds(-900);
        stage.Host.Step(2);
        Assert.Equal(card.DefaultProgressSizeDelta.X / 2, card.RectTransformImageProgress!.sizeDelta.X, 1);
        Assert.Equal(card.DefaultProgressSizeDelta.Y, card.RectTransformImageProgress.sizeDelta.Y);
        Assert.Equal("15:00", card.TextTime!.text);
        stage.Click(card.gameObject);
        // The two shows are the one cut short and the one completed; the press during the
        // cool-down added none.
        Assert.Equal(2, stage.Ads.RewardedShows.Count);
        Assert.False(UIStation.Instance.IsLiningUp(eUI.MiniGame1));

        // Over: the video mark again, the bar full and white.
        stage.Clock.Now = end.AddSeconds(1);
        stage.Host.Step(2);
        AssertCard(card, free: false, ads: true, time: false);
        Assert.Equal(card.DefaultProgressSizeDelta, card.RectTransformImageProgress.sizeDelta);
        Assert.Equal(Color.White, card.ImageProgress.color);
        // The second game was never played, so its card must still be free: plays and cool-downs
        // are kept per game.
        AssertCard(stage.Card(eMiniGameType.MiniGame2), free: true, ads: false, time: false);
    }

    [Fact]
    public void WithTheCheatSwitchOnACardNeverAsksForAVideoAndRecordsNothing()
    {
        using var stage = new MiniGameStage();
        // Marking the free play as used matters here; otherwise the card would skip the video even
        // without the cheat switch.
        MiniGameStage.Data.SetMiniGameIsAlreadyPlay(eMiniGameType.MiniGame1, true);
        Cheater.Instance.CanCheat = true;
        stage.OpenLauncher();
        stage.Click(stage.Card(eMiniGameType.MiniGame1).gameObject);

        Assert.Empty(stage.Ads.RewardedShows);
        Assert.True(MiniGameStage.Data.GetMiniGamePlayCDTarget(eMiniGameType.MiniGame1) < stage.Clock.Now);
        CloseGame(stage);
    }

    [Theory]
    [InlineData(30, 1800, 0f)]   // just started
    [InlineData(30, 7200, 0f)]   // saved under a longer cool-down: not a negative width
    [InlineData(0, 60, 1f)]      // no cool-down length: no division by zero
    [InlineData(30, -5, 1f)]
    public void TheCoolDownBarStaysWithinItsFullWidth(int minutes, int secondsLeft, float share)
    {
        using var stage = new MiniGameStage();
        // The table is replaced before the launcher opens, so the card works with this row's
        // cool-down length.
        ResourceStation.SetTable(TableLoader.FromText<ValueTable>("{\"Common\":{\"MaxMoney\":1000000,\"MiniGameCDAddMinute\":" + minutes + "}}"));
        stage.OpenLauncher();
        var card = stage.Card(eMiniGameType.MiniGame2);
        // The share filled is one minus the time left over the whole length. For 7200 seconds of
        // 1800 that would be -3, held at 0; for -5 seconds it would pass 1, held at 1. No frame
        // runs between this call and the check.
        card.MathCDProgress(secondsLeft);

        Assert.Equal(card.DefaultProgressSizeDelta.X * share, card.RectTransformImageProgress!.sizeDelta.X, 3);
    }

    [Theory]
    [InlineData(0u, 0)]
    [InlineData(3u, 1)]
    public void TheResultShowsTheWinningsSendsAGemOnlyWhenGemsWereWonAndOffersTheButtonASecondAfterItsScaleIn(uint gems, int flyingGems)
    {
        using var stage = new MiniGameStage();
        UIStation.Instance.AddToLine(eUI.MiniGameFinal, (PopupMiniGameFinal.PopShow, new object[] { 12_345ul, gems }));
        stage.Host.Step();
        var result = UIStation.Canvas<PopupMiniGameFinal>()!;
        // 12,345 is shortened to thousands with two decimals and rounded up, from 12.345 to 12.35.
        Assert.Equal("12.35K", result.TextProfitCoin!.text);
        Assert.Equal(gems.ToString(), result.TextProfitGem!.text);

        stage.Host.RunFor(1.4f);
        // At 1.4 seconds the button is still parked off its place; by 1.6 seconds it must have
        // arrived.
        Assert.Equal(GUIBase.HIDE_POS, result.RectTransformButtonYes!.anchoredPosition);
        var flyGem = ResourceStation.GetFromReference(ResourceStation.Key(eBundle.particle, "ParticleFlyGem"));
        // Flying and already returned particles are added up, since a gem may have landed by now;
        // without a pool none was ever spawned. Three gems won still send a single particle.
        int flown = flyGem is not null && ObjectPool.TryGetPool(flyGem, out var pool) ? pool!.ParkedCount + pool.SpawnedCount : 0;
        Assert.Equal(flyingGems, flown);
        stage.Host.RunFor(0.2f);
        Assert.Equal(PopupMiniGameFinal.ButtonYesShowPos, result.RectTransformButtonYes.anchoredPosition);

        stage.Click(result.GameObjectButtonYes!);
        Assert.False(result.IsOpen);
        Assert.False(UIStation.Instance.IsLiningUp(eUI.MiniGameFinal));
    }

    [Fact]
    public void AnOpenLauncherWithACoolingCardAllocatesNothingFrameByFrame()
    {
        using var stage = new MiniGameStage();
        // An earlier play plus a target 20 minutes ahead puts the card into its cooling state,
        // where the time text and bar keep changing.
        MiniGameStage.Data.SetMiniGameIsAlreadyPlay(eMiniGameType.MiniGame1, true);
        MiniGameStage.Data.SetMiniGamePlayCDTarget(eMiniGameType.MiniGame1, stage.Clock.Now.AddMinutes(20));
        stage.Host.RunFor(1f);
        // The quiet stage gives the cost of the host itself, which is subtracted below. The second
        // of running before each measurement keeps start-up and opening work out of the figures.
        long quiet = Allocated(stage);
        stage.OpenLauncher();
        stage.Host.RunFor(1f);
        long open = Allocated(stage);

        // The time text is rewritten once a second: five short strings in the five seconds measured.
        Assert.True(open - quiet < 1024, $"the open launcher allocated {open - quiet} bytes more in 300 frames than the quiet stage");
    }

    /// <summary>
    /// Counts allocations of the calling thread over 300 frames, five seconds of game time.
    /// </summary>
    private static long Allocated(MiniGameStage stage)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        stage.Host.Step(300);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
