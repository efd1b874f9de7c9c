/*
 * Checks a round of the coin-catching mini-game from its count-down to the credit of the winnings,
 * plus the coin values, the cat's drag limits and the earning labels. Tests that need a running
 * game build a MiniGameStage first and pass it to StartRound, which returns the popup once play
 * has begun. From there the pointer or direct calls to Drop act on the popup, and host frames must
 * pass before the results are read. Positions cross from the world to the pointer's pixels through
 * Screen.
 */
using CatTarvo;
using Engine.Platform;
using Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Game.Tests.MiniGames;

/// <summary>Mini-game 2, "catch the coins", played on the headless host with the cat dragged by the pointer.</summary>
public class MiniGame2Tests
{
    /// <summary>
    /// Queues the popup, lets one frame open it, and then runs at most 5 seconds, or 300 frames,
    /// until the state is Playing. The stage must already exist, because it sets up the scene and
    /// tables.
    /// </summary>
    private static PopupMiniGame2 StartRound(MiniGameStage stage)
    {
        UIStation.Instance.AddToLine(eUI.MiniGame2, (PopupMiniGame2.PopShow, Array.Empty<object>()));
        stage.Host.Step();
        var game = UIStation.Canvas<PopupMiniGame2>()!;
        Assert.False(game.Cat!.activeSelf); // hidden during the count-down
        stage.RunUntil(() => game.StateNow == eMiniGame2Now.Playing, 5f, "the count-down never ended");
        return game;
    }

    /// <summary>
    /// The "is var p" pattern matches whatever it is given, so it only names the projected point
    /// for reuse; the depth is dropped because the pointer works in two dimensions.
    /// </summary>
    private static Vector2 Screen(Vector3 world) => Camera.main!.WorldToScreenPoint(world) is var p ? new Vector2(p.X, p.Y) : default;

    /// <summary>
    /// With 100 money per second the five sizes pay 60 to 300, in steps of 60. With a rate of zero
    /// each size still pays 1.
    /// </summary>
    [Theory]
    [InlineData(100f, new ulong[] { 60, 120, 180, 240, 300 })]
    [InlineData(1f, new ulong[] { 1, 1, 3, 3, 3 })]
    [InlineData(0f, new ulong[] { 1, 1, 1, 1, 1 })]
    public void CoinsPayBySizeFromTheMoneyPerSecondAndAtLeastOne(float moneyPer, ulong[] bySize)
    {
        for (int size = 0; size < 5; size++)
            Assert.Equal(bySize[size], CoinController.CoinValue(PopupMiniGame2.ScaleArray[size], moneyPer));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(11)]
    [InlineData(99)]
    [InlineData(31337)]
    public void ASeededRoundDropsFasterAsTimeRunsOutDropsFiveToTenGemsAndCreditsWhatWasCaught(int seed)
    {
        // The rate of 100 ties this round to the first row of the value test, so a coin can only
        // be worth 60, 120, 180, 240 or 300.
        using var stage = new MiniGameStage(moneyPer: 100);
        // Seeding comes before the round starts, so its random choices follow from the seed.
        GameRandom.InitState(seed);
        // The balances are read before play, so the final comparison covers whatever the round
        // credits.
        ulong money0 = MiniGameStage.Money, gems0 = MiniGameStage.Gems;
        var game = StartRound(stage);
        var cat = game.CatCreator!.TransformCatAnimation!;
        float stripY = Screen(game.CatDragZone!.transform.position).Y;

        // An item stays in Falling for many frames; the set lets it be recorded once, with the
        // timer value at which it was first seen.
        var seen = new HashSet<CoinController>();
        var drops = new List<(float T, string Type, ulong Value)>();
        // The pointer stays down until the popup closes, making the whole round one long drag at
        // the height of the drag strip.
        stage.Host.PointerDown(new Vector2(Screen(cat.position).X, stripY));
        while (game.IsOpen)
        {
            foreach (var item in game.Falling)
                if (seen.Add(item)) drops.Add((game.GameTimer, item.type, item.value));
            // Chase the lowest item, as a player would.
            var lowest = game.Falling.OrderBy(i => i.transform.position.Y).FirstOrDefault();
            // With nothing falling, the pointer aims at the cat's own position, so the cat stays
            // where it is.
            float x = lowest is null ? Screen(cat.position).X : Screen(lowest.transform.position).X;
            stage.Host.PointerMove(new Vector2(x, stripY));
        }
        stage.Host.PointerUp(new Vector2(360, stripY));

        // GameTimer counts down, so values above 20 are the opening part. The three ranges amount
        // to about one drop a second, then two, then nearly five: 600 frames at 13 frames a drop
        // give about 46.
        Assert.InRange(drops.Count(d => d.T > 20), 10, 11);
        Assert.InRange(drops.Count(d => d.T is > 10 and <= 20), 19, 21);
        // 0.2 s waits come out a frame long at 60 frames a second (13 frames), so a few drops fewer than 50.
        Assert.InRange(drops.Count(d => d.T <= 10), 44, 51);
        var gems = drops.Where(d => d.Type == CoinController.TypeGem).ToList();
        // Sum has no overload for ulong, hence the detour through long.
        ulong dropped = (ulong)gems.Sum(g => (long)g.Value);
        Assert.InRange(dropped, 5ul, 10ul);
        // Without a chance gem before it, the first gem is the first drop with less than 20 s left.
        var firstBelow20 = drops.First(d => d.T < 20);
        if (!gems.Any(g => g.T >= 20)) Assert.Equal(CoinController.TypeGem, firstBelow20.Type);
        Assert.All(drops.Where(d => d.Type == CoinController.TypeCoin), d => Assert.Contains(d.Value, new ulong[] { 60, 120, 180, 240, 300 }));

        // The round's end swept up what was still falling and credited what the result shows.
        Assert.Empty(game.Falling);
        Assert.Empty(game.GetComponentsInChildren<CoinController>(true));
        // The result popup needs one more frame to open after the game has closed.
        stage.Host.Step();
        var result = UIStation.Canvas<PopupMiniGameFinal>()!;
        Assert.True(result.IsOpen);
        Assert.Equal(game.Profit, result.ProfitCoin);
        Assert.Equal(game.ScoreGem, (ulong)result.ProfitGem);
        // Without this check, a round that caught nothing would pass the money comparison below
        // with a profit of zero.
        Assert.True(game.Profit > 0, "chasing the coins caught none");
        Assert.Equal(money0 + game.Profit, MiniGameStage.Money);
        Assert.Equal(gems0 + game.ScoreGem, MiniGameStage.Gems);
    }

    [Fact]
    public void TheCatFollowsTheDragOnlyAlongTheBottomAndStopsAtTheEdgesOfThePlayArea()
    {
        using var stage = new MiniGameStage();
        var game = StartRound(stage);
        var cat = game.CatCreator!.TransformCatAnimation!;
        float y = cat.position.Y, maxWidth = Math.Abs(game.RectTransformWHChecker!.position.X);
        var from = Screen(game.CatDragZone!.transform.position);

        // The target lies far past the right edge and 300 pixels off the strip's height, so one
        // drag tests both the sideways limit and the fixed height.
        stage.Host.Drag(from, new Vector2(10_000, from.Y - 300));
        Assert.Equal(maxWidth, cat.position.X, 3);
        Assert.Equal(y, cat.position.Y, 3);
        // The zone's position is projected again after the first drag instead of reusing the old
        // starting point.
        stage.Host.Drag(Screen(game.CatDragZone.transform.position), new Vector2(-10_000, from.Y));
        Assert.Equal(-maxWidth, cat.position.X, 3);
    }

    [Fact]
    public void ACoinOnTheCatPaysAndShowsALabelAndOneThatMissesIsGoneBelowTheTimerBar()
    {
        using var stage = new MiniGameStage(moneyPer: 100);
        var game = StartRound(stage);
        // Clearing first makes the two drops below entries 0 and 1, which the lookup of the missed
        // coin relies on.
        game.ClearFalling();
        var cat = game.CatCreator!.TransformCatAnimation!;
        ulong before = game.Profit;
        // Size index 4 at 100 money per second is worth 300, the amount expected in the profit and
        // on the label. The second coin falls two play-area half-widths to the side, out of the
        // cat's reach.
        game.Drop(CoinController.TypeCoin, 4, cat.position + new Vector3(0, 2f, -1));
        game.Drop(CoinController.TypeCoin, 0, cat.position + new Vector3(Math.Abs(game.RectTransformWHChecker!.position.X) * 2, 2f, -1));
        var miss = game.Falling[1];
        stage.Host.RunFor(0.3f);

        Assert.Equal(before + 300, game.Profit);
        Assert.Contains(game.GetComponentsInChildren<MiniGameMoneyEarnGroup>(), l => l.TextEarn!.text == "300");
        Assert.DoesNotContain(game.Falling, i => i.value == 300);
        stage.Host.RunFor(2f);
        Assert.True(miss.IsDestroyed);
        Assert.DoesNotContain(miss, game.Falling);
    }

    [Fact]
    public void OverlappingLabelsEachKeepTheirOwnSize()
    {
        using var stage = new MiniGameStage();
        var game = StartRound(stage);
        var layer = game.transform.GetChild(1);
        // Both labels come from the same pool and prefab and animate at the same time, so a size
        // or picture shared between them would show up in the checks below.
        var small = ResourceStation.PoolSpawn<MiniGameMoneyEarnGroup>(eBundle.element, "MiniGameMoneyEarnGroup", layer)!;
        var big = ResourceStation.PoolSpawn<MiniGameMoneyEarnGroup>(eBundle.element, "MiniGameMoneyEarnGroup", layer)!;
        small.Show(Vector3.Zero, 60, 0.6f, CoinController.TypeCoin, 0f);
        big.Show(Vector3.Zero, 3, 1.0f, CoinController.TypeGem, 0f);
        stage.Host.RunFor(0.25f); // both have risen and are swelling

        Assert.InRange(small.transform.localScale.X, 0.6f, 0.6f * MiniGameMoneyEarnGroup.ENLARGRE_MULTIPLE + 0.001f);
        Assert.InRange(big.transform.localScale.X, 1.0f, 1.0f * MiniGameMoneyEarnGroup.ENLARGRE_MULTIPLE + 0.001f);
        Assert.Same(small.Coin, small.ImageCoin!.sprite);
        Assert.Same(big.Gem, big.ImageCoin!.sprite);
        stage.Host.RunFor(1f);
        Assert.False(small.gameObject.activeSelf); // back in the pool
    }
}
