/*
 * Checks the level-up card, the speed-up banner and the displays of owned power-ups on a stage
 * with its default tips. The level-up card is opened through the station's queue, while the other
 * popups are fetched from UIStation and shown directly; the tests then advance time and compare
 * positions, scales, texts and sprites with the popups' own constants. xUnit builds a new instance
 * for each case, so a case starts from a fresh stage and saved game. The power-up tests write the
 * item count first, since the popups read it when shown.
 */
using CatTarvo;
using Microsoft.Xna.Framework;

namespace Game.Tests.GameLoop;

/// <summary>The level-up card and the speed-up banner; the power-up levels, bars and cards.</summary>
public class LevelUpAndPowerUpTests : IDisposable
{
    private readonly GameLoopStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Opening goes through the queue and not through Show, so the later IsLiningUp check can prove
    /// that closing the card also removes its entry.
    /// </summary>
    private PopupLevelUp QueueLevel(int level)
    {
        _stage.Station.AddToLine(eUI.LevelUp, (PopupLevelUp.ShowLevel, new object[] { level }));
        Assert.True(_stage.Run.Host.RunUntil(() => UIStation.IsOpen(eUI.LevelUp), 30));
        return UIStation.Canvas<PopupLevelUp>()!;
    }

    [Theory]
    [InlineData(9, false, false)]
    [InlineData(10, false, true)]
    [InlineData(35, false, true)]
    [InlineData(36, true, true)]
    public void TheCardShowsItsRewardsThenTheOkButtonAndAnInterstitialFromLevelTen(int level, bool gemAlone, bool interstitial)
    {
        // The ad is ready at all four levels, so a count of 0 at level 9 comes from the level rule
        // and not from a missing ad.
        _stage.Ads.IsInterstitialReady = true;
        var popup = QueueLevel(level);
        Assert.True(popup.IsPlaying);
        Assert.Equal(GUIBase.HIDE_POS, popup.RectTransformButtonCheck!.anchoredPosition);

        // The back key waits for the OK button.
        popup.EscapeDo();
        Assert.True(popup.IsOpen);

        _stage.Run.Host.RunFor(1.2f);
        Assert.False(popup.IsPlaying);
        Assert.Equal(popup.ButtonCheck_SHOWPOS, popup.RectTransformButtonCheck.anchoredPosition);
        Assert.Equal(Vector3.One, popup.RectTransformRewardGem!.localScale);
        // At level 36 the gem stands alone: it takes the RewardPlatform_2 position while the
        // platform reward stays at scale zero. At 35 both are shown at full scale and the gem
        // keeps its own place.
        Assert.Equal(gemAlone ? popup.RewardPlatform_2_SHOWPOS : popup.RewardGem_SHOWPOS, popup.RectTransformRewardGem.anchoredPosition);
        Assert.Equal(gemAlone ? Vector3.Zero : Vector3.One, popup.RectTransformRewardPlatform!.localScale);

        _stage.Tap(popup.GameObjectButtonCheck!);
        Assert.False(popup.IsOpen);
        Assert.False(_stage.Station.IsLiningUp(eUI.LevelUp));
        Assert.Equal(interstitial ? 1 : 0, _stage.Ads.InterstitialShows);
    }

    [Fact]
    public void TheSpeedUpBannerPlaysThroughAndClosesItself()
    {
        var banner = UIStation.Canvas<PopupSpeedUp>()!;
        banner.Show();
        Assert.Equal(PopupSpeedUp.StartBackScale, banner.RectTransformBack!.localScale);
        _stage.Run.Host.RunFor(0.4f);
        Assert.Equal(1f, banner.RectTransformBack.localScale.Y, 0.01f);
        Assert.True(banner.ArmatureComponentSpeedUpBall!.IsPlaying("roll"));
        Assert.True(_stage.Run.Host.RunUntil(() => !banner.IsOpen, 600));
        // Closing puts the parts back at their starting positions, so the next showing does not
        // begin where the last one ended.
        Assert.Equal(PopupSpeedUp.Start2XPos, banner.RectTransform2X!.anchoredPosition);
        Assert.Equal(GUIBase.HIDE_POS, ((Engine.UI.RectTransform)banner.TransformSpeedUpBall!).anchoredPosition);
    }

    /// <summary>
    /// Levels begin at owned counts of 1, 3, 8, 28 and 128, so the steps are 1, 2, 5, 20 and 100
    /// long. The bar shows progress inside the current step: a count of 7 is level 2, which began
    /// at 3, giving 7 - 3 = 4 of 5. From 128 on the bar stays full and the text reads Max, however
    /// large the count.
    /// </summary>
    public static readonly TheoryData<ulong, uint, float, float, string> Levels = new()
    {
        // count, level, bar value, bar maximum, count text
        { 0, 0, 0, 1, "0/1" },
        { 1, 1, 0, 2, "0/2" },
        { 2, 1, 1, 2, "1/2" },
        { 3, 2, 0, 5, "0/5" },
        { 7, 2, 4, 5, "4/5" },
        { 8, 3, 0, 20, "0/20" },
        { 27, 3, 19, 20, "19/20" },
        { 28, 4, 0, 100, "0/100" },
        { 127, 4, 99, 100, "99/100" },
        { 128, 5, 100, 100, "Max" },
        { 5000, 5, 100, 100, "Max" },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void ThePowerUpLevelBarAndCountFollowTheOwnedCount(ulong count, uint level, float value, float max, string text)
    {
        var data = PlayerDataSystem.Instance;
        data.SetItemCount(PlayerDataSystem.BoxLevelItemID, count);
        Assert.Equal((int)level, data.CheckStateLevel(PlayerDataSystem.BoxLevelItemID));

        var state = UIStation.Canvas<PopupState>()!;
        state.Show();
        Assert.Equal(level.ToString(), state.TextCatLevel!.text);
        Assert.Equal((max, value), (state.SliderCatLevel!.maxValue, state.SliderCatLevel.value));
        Assert.Equal(text, state.TextCatLevelCount!.text);
        // Level 0 is drawn as a black icon, matching the tap below that must not open a card.
        Assert.Equal(level == 0 ? Color.Black : Color.White, state.ImageIconCatLevel!.color);

        // The icon opens the card only at a level; the card shows the same bar.
        _stage.Run.Host.RunFor(0.6f);
        _stage.Tap(state.ImageIconCatLevel.gameObject);
        var card = UIStation.Canvas<PopupPowerUpInfo>()!;
        Assert.Equal(level > 0, card.IsOpen);
        if (level == 0) return;
        Assert.Equal((max, value), (card.SliderCount!.maxValue, card.SliderCount.value));
        Assert.Equal(text, card.TextCount!.text);
        Assert.Equal(level.ToString(), card.Textlevel!.text);

        // The back key closes the card first, then the status popup.
        GameSystemBackKey();
        Assert.False(card.IsOpen);
        Assert.True(state.IsOpen);
        GameSystemBackKey();
        Assert.False(state.IsOpen);
    }

    /// <summary>
    /// Stands in for the back key by passing it to one popup per call. The card is asked first
    /// because it opens over the status popup; with the order reversed, the first press would close
    /// the popup underneath.
    /// </summary>
    private static void GameSystemBackKey()
    {
        if (UIStation.IsOpen(eUI.PopupPowerUpInfo)) UIStation.collection[eUI.PopupPowerUpInfo].EscapeDo();
        else if (UIStation.IsOpen(eUI.State)) UIStation.collection[eUI.State].EscapeDo();
    }

    [Theory]
    [InlineData("MaxAway", 2u, "8")]
    [InlineData("BoxTime", 3u, "3")]
    [InlineData("BoxLv", 1u, "1")]
    public void TheCardsEffectLineNamesWhatTheLevelGives(string feature, uint level, string number)
    {
        var texts = ResourceStation.LoadJson<LocalizationTable>();
        Assert.Contains(number, PopupPowerUpInfo.TipsText(feature, level, texts));
        Assert.Equal("", PopupPowerUpInfo.TipsText("Plate", level, texts));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(9)]
    public void TheCardTakesEveryRankTheItemTableHolds(byte rank)
    {
        var items = ResourceStation.LoadJson<ItemTable>();
        // The card is never handed this table, so the test relies on LoadJson giving the same one
        // the popup reads. The changed row is stored back under its key, and the finally block
        // restores the old rank even when an assertion fails, keeping the change away from later
        // tests.
        var row = items.TableData[PlayerDataSystem.MaxAwayItemID];
        byte before = row.Rank;
        row.Rank = rank;
        items.TableData[PlayerDataSystem.MaxAwayItemID] = row;
        try { ShowCardOfRank(rank); }
        finally { row.Rank = before; items.TableData[PlayerDataSystem.MaxAwayItemID] = row; }
    }

    private void ShowCardOfRank(byte rank)
    {
        PlayerDataSystem.Instance.SetItemCount(PlayerDataSystem.MaxAwayItemID, 3);
        var card = UIStation.Canvas<PopupPowerUpInfo>()!;
        card.Show(PlayerDataSystem.MaxAwayItemID);
        Assert.True(card.IsOpen);
        // Ranks beyond the last sprite fall back to the last one: with four sprites, rank 9 would
        // use index 3. Rank 0 still receives the sprite at index 0, but the image is made fully
        // transparent.
        int shown = Math.Min(rank, card.SpritesRank.Length - 1);
        Assert.Same(card.SpritesRank[shown], card.ImageRank!.sprite);
        Assert.Same(card.SpritesRankOutLine[shown], card.ImageRankOutLine!.sprite);
        Assert.Equal(rank == 0 ? 0 : 255, card.ImageRank.color.A);
    }
}
