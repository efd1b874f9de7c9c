using CatTarvo;
using Engine.Platform;

namespace Game.Tests.MiniGames;

/// <summary>Mini-game 1, "tap the cats", played on the headless host from its queue entry to the result.</summary>
public class MiniGame1Tests
{
    private sealed record Fill(float T, eMiniGame1ProfitType Type, uint Gems);

    private static PopupMiniGame1 StartRound(MiniGameStage stage)
    {
        UIStation.Instance.AddToLine(eUI.MiniGame1, (PopupMiniGame1.PopShow, Array.Empty<object>()));
        stage.Host.Step();
        var game = UIStation.Canvas<PopupMiniGame1>()!;
        stage.RunUntil(() => game.StateNow == eMiniGame1Now.Playing, 5f, "the count-down never ended");
        return game;
    }

    [Theory]
    [InlineData(10u, 1000ul, 10, 1091ul)]
    [InlineData(10u, 1000ul, 1, 109ul)]
    [InlineData(10u, 4ul, 10, 1ul)]   // below 5 coins a second every cat pays the minimum
    [InlineData(8u, 0ul, 8, 1ul)]     // nothing earned yet
    [InlineData(0u, 1000ul, 1, 1ul)]  // no best cat: no division by zero, the minimum
    public void ACatPaysItsShareOfTheMoneyPerSecondAndNeverLessThanOneCoin(uint best, ulong moneyPer, int level, ulong coins)
    {
        using var stage = new MiniGameStage(bestLevel: Math.Max(best, 1), moneyPer: moneyPer);
        if (best == 0) MiniGameStage.Data.SetMaxCat("");
        var hole = StartRound(stage).MiniGame1Elements[0];
        hole.ID = ResourceStation.LoadJson<CatTable>().LevelToID(1, (uint)level)!;

        Assert.Equal(coins, hole.MathProfit());
    }

    [Fact]
    public void APlayerWithNoCatsSeesTheStagesFirstCatAndItPaysAtLeastOneCoin()
    {
        using var stage = new MiniGameStage(moneyPer: 0);
        MiniGameStage.Data.GetCatHave().Clear();
        MiniGameStage.Data.SetMaxCat("");
        var game = StartRound(stage);
        stage.Host.Step();

        var head = game.MiniGame1Elements.First(h => h.IsTappable && h.ProfitType == eMiniGame1ProfitType.Coin);
        Assert.Equal("Cat1_1", head.ID);
        Assert.Equal(1ul, head.Profit);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    [InlineData(2026)]
    public void ASeededRoundSpawnsFasterAsTimeRunsOutForcesItsGemBalloonsAndCreditsWhatWasTapped(int seed)
    {
        using var stage = new MiniGameStage(bestLevel: 8, moneyPer: 1000);
        GameRandom.InitState(seed);
        ulong money0 = MiniGameStage.Money, gems0 = MiniGameStage.Gems;
        var game = StartRound(stage);
        var holes = game.MiniGame1Elements;
        Assert.Equal(PopupMiniGame1.HoleCount, holes.Count);

        var spawns = new List<(float T, List<Fill> Fills)>();
        var before = new eMiniGame1ElementNow[holes.Count];
        ulong tappedCoins = 0;
        uint tappedGems = 0;
        // The spawn at the start of play happened in the frame that began it.
        Tap();
        while (game.StateNow == eMiniGame1Now.Playing)
        {
            for (int i = 0; i < holes.Count; i++) before[i] = holes[i].StateNow;
            stage.Host.Step();
            if (game.StateNow != eMiniGame1Now.Playing && !game.IsOpen) break;
            Tap();
        }

        void Tap()
        {
            var fills = new List<Fill>();
            for (int i = 0; i < holes.Count; i++)
            {
                var h = holes[i];
                if (h.StateNow != eMiniGame1ElementNow.Showing || before[i] == eMiniGame1ElementNow.Showing) continue;
                fills.Add(new Fill(game.GameTimer, h.ProfitType, h.ProfitGem));
                if (h.ProfitType == eMiniGame1ProfitType.Gem) tappedGems += h.ProfitGem; else tappedCoins += h.Profit;
                game.DownHole(h.gameObject);
            }
            if (fills.Count > 0) spawns.Add((game.GameTimer, fills));
        }

        // A spawn every second with more than 20 s left, every half second down to 5 s, then every 0.3 s.
        Assert.InRange(spawns.Count(s => s.T > 20), 10, 11);
        Assert.InRange(spawns.Count(s => s.T is > 5 and <= 20), 29, 31);
        Assert.InRange(spawns.Count(s => s.T <= 5), 16, 18);
        foreach (var (t, fills) in spawns)
            Assert.InRange(fills.Count, 1, t >= 26 ? 2 : t is >= 21 and <= 25 ? 3 : 4);

        // The balloons: a 2-gem one at the first spawn with 20 s or less left and a 3-gem one at the first with
        // 10 s or less, each unless a chance balloon already came in its stretch.
        var chance = spawns.SelectMany(s => s.Fills).Where(f => f.Type == eMiniGame1ProfitType.Gem).ToList();
        var first20 = spawns.First(s => s.T <= 20);
        if (!chance.Any(b => b.T > 20))
        {
            var forced = first20.Fills.FirstOrDefault(f => f.Type == eMiniGame1ProfitType.Gem && f.Gems == 2);
            Assert.NotNull(forced);
            chance.Remove(forced);
        }
        var first10 = spawns.First(s => s.T <= 10);
        if (!chance.Any(b => b.T is > 11 and <= 20))
            Assert.Contains(first10.Fills, f => f.Type == eMiniGame1ProfitType.Gem && f.Gems == 3);

        // The end: credited once, what the result shows, and the result is the next popup.
        uint shownGems = Math.Min(tappedGems, PopupMiniGame1.GemLimit);
        Assert.InRange(shownGems, 2u, PopupMiniGame1.GemLimit);
        Assert.False(game.IsOpen);
        Assert.False(UIStation.Instance.IsLiningUp(eUI.MiniGame1));
        stage.Host.Step();
        var result = UIStation.Canvas<PopupMiniGameFinal>()!;
        Assert.True(result.IsOpen);
        Assert.Equal(tappedCoins, result.ProfitCoin);
        Assert.Equal(shownGems, result.ProfitGem);
        Assert.Equal(money0 + tappedCoins, MiniGameStage.Money);
        Assert.Equal(gems0 + shownGems, MiniGameStage.Gems);
        Assert.Equal(MiniGameStage.Money, MiniGameStage.Data.GetMoney()); // kept with the game
    }

    [Fact]
    public void GemsStopAtTenEvenWhenAForcedBalloonComesAfterNine()
    {
        using var stage = new MiniGameStage();
        var game = StartRound(stage);
        game.ProfitGem = 9;
        var hole = game.MiniGame1Elements[15];
        hole.ClearHole();
        stage.Host.RunFor(0.3f);
        hole.ShowBallonCat(2);
        game.DownHole(hole.gameObject);

        Assert.Equal(10u, game.ProfitGem);
        Assert.Equal("10", game.TextProfitGem!.text);
    }

    [Fact]
    public void AFullFieldTakesNoMoreHeadsAndTapsOnlyCountOnHeadsThatAreUp()
    {
        using var stage = new MiniGameStage();
        var game = StartRound(stage);
        stage.RunUntil(() => game.MiniGame1Elements.All(h => h.StateNow != eMiniGame1ElementNow.HideCat), 20f, "the field never filled");
        var ids = game.MiniGame1Elements.Select(h => (h.ID, h.Profit, h.ProfitGem)).ToList();
        stage.Host.RunFor(2f); // four spawns into a full field
        Assert.Equal(ids, game.MiniGame1Elements.Select(h => (h.ID, h.Profit, h.ProfitGem)).ToList());

        // A real click on a head pays it; a second click on the same hole while it spins away does nothing.
        var hole = game.MiniGame1Elements.First(h => h.ProfitType == eMiniGame1ProfitType.Coin);
        ulong pays = hole.Profit;
        stage.Click(hole.gameObject);
        Assert.Equal(pays, game.ProfitCoin);
        Assert.Equal(eMiniGame1ElementNow.Hiding, hole.StateNow);
        stage.Click(hole.gameObject);
        Assert.Equal(pays, game.ProfitCoin);

        // At the end every head still up spins away unpaid.
        stage.RunUntil(() => !game.IsOpen, 30f, "the round never ended");
        Assert.All(game.MiniGame1Elements, h => Assert.Equal(0ul, h.Profit));
        stage.Host.Step();
        Assert.Equal(pays, UIStation.Canvas<PopupMiniGameFinal>()!.ProfitCoin);
    }

    [Fact]
    public void ARoundCutShortByAPauseIsCreditedWhatWasCaughtAndTheEndPaysOnlyTheRest()
    {
        using var stage = new MiniGameStage();
        ulong money0 = MiniGameStage.Money;
        var game = StartRound(stage);
        game.ProfitCoin = 500;
        game.ProfitGem = 2;

        Application.SetPaused(true); // the window is minimised: the game saves now
        Assert.Equal(money0 + 500, MiniGameStage.Data.GetMoney());
        Application.SetPaused(false);
        Application.SetPaused(true); // a second pause pays nothing more
        Application.SetPaused(false);
        Assert.Equal(money0 + 500, MiniGameStage.Money);

        game.ProfitCoin = 800;
        stage.RunUntil(() => !game.IsOpen, 31f, "the round never ended");
        Assert.Equal(money0 + 800, MiniGameStage.Money);
        Assert.Equal(2ul, MiniGameStage.Gems);
    }

    [Fact]
    public void TheBackKeyAndTheHiddenCloseButtonCannotEndARound()
    {
        using var stage = new MiniGameStage();
        var game = StartRound(stage);
        game.EscapeDo();
        game.DoClose();
        Assert.True(game.IsOpen);
        Assert.Equal(GUIBase.HIDE_POS, game.RectTransformButtonX!.anchoredPosition);
    }
}
