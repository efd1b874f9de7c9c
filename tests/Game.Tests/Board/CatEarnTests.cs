using CatTarvo;
using Engine.Platform;

namespace Game.Tests.Board;

/// <summary>Cats paying money on their cycle, with and without the boosts, up to the money limit.</summary>
public class CatEarnTests : IDisposable
{
    // Quarter-second frames add up exactly, so every payout lands on a whole cycle.
    private readonly CatBoard _b = new(0.25f);

    public void Dispose()
    {
        PlayerPrefsSystem.ProfitDouble = false;
        _b.Dispose();
    }

    /// <summary>One cat of profit 10 (Cat1_3), its timer at 0, the earning routine running for a minute.</summary>
    [Theory]
    [InlineData(false, false, false, 15 * 10UL)]       // a payout every 4 s
    [InlineData(true, false, false, 30 * 10UL)]        // speed-up: every 2 s
    [InlineData(false, true, false, 15 * 50UL)]        // profit boost: 5 times
    [InlineData(false, false, true, 15 * 20UL)]        // double-profit pack: twice
    [InlineData(true, true, true, 30 * 100UL)]
    public void AMinuteOfEarning(bool speedUp, bool profit5X, bool profitDouble, ulong expected)
    {
        var cat = _b.Place(2, 2, "Cat1_3");
        _b.Game.IsRun2X = speedUp;
        _b.Game.IsRunProfit5X = profit5X;
        PlayerPrefsSystem.ProfitDouble = profitDouble;
        ValueSystem.Instance.Money = 0;
        cat.EarnTimer = 0f;
        CatEarnMoney.InitCoroutine();
        CatEarnMoney.InitCoroutine();                  // started once only

        _b.Host.RunFor(60f);

        Assert.Equal(expected, ValueSystem.Instance.Money);
        Assert.Equal(expected, PlayerDataSystem.Instance.GetMoney());
    }

    [Fact]
    public void AnInactiveOrDisabledCatEarnsNothingAndALeavingCatLeavesTheList()
    {
        var idle = _b.Place(2, 2, "Cat1_3");
        var off = _b.Place(4, 2, "Cat1_3");
        var gone = _b.Place(6, 2, "Cat1_3");
        ValueSystem.Instance.Money = 0;
        foreach (var c in new[] { idle, off, gone }) c.EarnTimer = 0f;
        idle.root!.SetActive(false);
        off.enabled = false;
        _b.At[(6, 2)].SetCat(null);
        gone.MoveOutGame();
        Assert.Equal(new[] { idle, off }, CatEarnMoney.Cats);

        for (int i = 0; i < 40; i++) CatEarnMoney.Tick();
        Assert.Equal(0UL, ValueSystem.Instance.Money);
    }

    [Theory]
    [InlineData(false, -4f, 0f)]
    [InlineData(true, -2f, 0f)]
    public void APlacedCatStartsItsCycleAtARandomPoint(bool speedUp, float min, float max)
    {
        _b.Game.IsRun2X = speedUp;
        var cat = _b.Place(2, 2, "Cat1_1");
        float lo = float.MaxValue, hi = float.MinValue;
        for (int i = 0; i < 400; i++)
        {
            cat.SetEarnTime(3.5f);                 // the stored time is not used
            lo = Math.Min(lo, cat.EarnTimer);
            hi = Math.Max(hi, cat.EarnTimer);
        }
        Assert.InRange(lo, min, min + 0.2f);
        Assert.InRange(hi, max - 0.2f, max);
    }

    [Theory]
    [InlineData(3.1f, true)]     // already past the fast cycle: a fresh start in [-2, 0]
    [InlineData(1.5f, false)]    // kept, and pays at 2 s
    public void TheSpeedUpRestartsOnlyTimersPastItsCycle(float timer, bool restarted)
    {
        var cat = _b.Place(2, 2, "Cat1_1");
        cat.EarnTimer = timer;
        cat.ChangeShow(true);
        if (restarted) Assert.InRange(cat.EarnTimer, -2f, 0f);
        else Assert.Equal(timer, cat.EarnTimer);
        Assert.Equal("Speedup", cat.FigureCatAnimation!.currentAnimation);
        cat.ChangeShow(false);
        Assert.Equal("Idle", cat.FigureCatAnimation.currentAnimation);
    }

    /// <summary>Money limit 1000: a payout and the sum stop at it, whatever the profit, instead of wrapping.</summary>
    [Theory]
    [InlineData("10", 0UL, 20UL)]                                    // 10 x 2 (pack)
    [InlineData("10", 990UL, 1000UL)]                                // the sum stops at the limit
    [InlineData("10", 1000UL, 1000UL)]
    [InlineData("18446744073709551615", 0UL, 1000UL)]                // a payout past 64 bits as float, clamped before the cast
    [InlineData("18446744073709551615", 999UL, 1000UL)]
    public void EarningStopsAtTheMoneyLimit(string profit, ulong before, ulong after)
    {
        ResourceStation.SetTable(TableLoader.FromText<ValueTable>("""{"Common":{"MaxMoney":1000}}"""));
        ResourceStation.SetTable(TableLoader.FromText<CatTable>(
            "{\"Cat1_1\":{\"Asset\":\"Cat1_1\",\"Stage\":1,\"Level\":1,\"Next\":\"Max\",\"Profit\":" + profit + "}}"));
        var cat = _b.Place(2, 2, "Cat1_1");
        _b.Game.IsRunProfit5X = profit.Length > 2;
        PlayerPrefsSystem.ProfitDouble = true;
        ValueSystem.Instance.Money = before;

        Assert.InRange(cat.MathEarn(), 0UL, 1000UL);
        cat.MoneyAdd();
        Assert.Equal(after, ValueSystem.Instance.Money);
    }

    [Fact]
    public void IdleCatsAllocateNothingPerFrame()
    {
        for (int x = 2; x <= 6; x += 2)
        {
            _b.Place(x, 2, "Cat1_1");
            _b.Place(x, 4, "Cat1_5");
        }
        foreach (var c in CatEarnMoney.Cats) c.EarnTimer = -1e6f;   // no payout in the window
        var dispatcher = UpdateSystem.Instance;
        for (int i = 0; i < 50; i++) { CatEarnMoney.Tick(); dispatcher.UpdateDo(); dispatcher.LateUpdateDo(); }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++) { CatEarnMoney.Tick(); dispatcher.UpdateDo(); dispatcher.LateUpdateDo(); }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
