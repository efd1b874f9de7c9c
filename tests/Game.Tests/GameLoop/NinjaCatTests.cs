/*
 * Tests the balloon cat's cycle: a random wait, a flight across the screen, and a reward when it
 * is tapped in the air. RunNinjaCatLoop starts the wait, ShowTimer holds the elapsed time and
 * IsFlying tells whether a tap counts. The draws come from the shared GameRandom, so tests that
 * depend on them seed it before starting the loop. FlyNow skips the wait for the test that needs
 * many flights.
 */
using CatTarvo;
using Engine.Platform;

namespace Game.Tests.GameLoop;

/// <summary>The balloon cat: when it comes, what a tap gives, and that only a flying cat takes one.</summary>
public class NinjaCatTests : IDisposable
{
    private readonly GameLoopStage _stage = new();
    private readonly NinjaCat _cat;

    public NinjaCatTests()
    {
        _cat = UIStation.LoadElement<NinjaCat>("NinjaCatAnchor", _stage.Station.transform)!;
        _stage.Run.Host.Step();
    }

    public void Dispose() => _stage.Dispose();

    private float XOf() => _cat.RectTransformNinjaCatAnchor!.anchoredPosition.X;

    [Fact]
    public void TheCatWaitsItsDrawnTimeThenCrossesFromOneSideToTheOther()
    {
        GameRandom.InitState(7);
        Assert.Equal(NinjaCat.HIDE_POS, _cat.RectTransformNinjaCatAnchor!.anchoredPosition);
        _cat.RunNinjaCatLoop();
        float target = _cat.RandomShowTime;
        Assert.InRange(target, 90, 120);
        // Stopping one second short of the drawn time shows that the cat does not leave early; the
        // following RunUntil then allows a short margin for the start.
        _stage.Run.Host.RunFor(target - 1);
        Assert.False(_cat.IsFlying);
        Assert.True(_stage.Run.Host.RunUntil(() => _cat.IsFlying, 120));
        Assert.InRange(_cat.ShowTimer, 0f, 0f); // the elapsed time starts again with the flight
        float from = XOf();
        // The start may lie up to 40 units inside StartX, and its sign tells the side. The landing
        // has no such spread: it is exactly StartX on the opposite side, which is why the variable
        // is reset to the nominal start below.
        Assert.InRange(Math.Abs(from), NinjaCat.StartX - 40, NinjaCat.StartX);
        Assert.Equal(_cat.IsLeftStart, from < 0);
        _stage.Run.Host.RunFor(8.1f);
        Assert.False(_cat.IsFlying);
        from = _cat.IsLeftStart ? -NinjaCat.StartX : NinjaCat.StartX;
        Assert.Equal(-from, XOf(), 0.01f);
    }

    [Fact]
    public void ADueFlightWaitsWhileAPopupIsOpenAndComesSoonAfterItCloses()
    {
        GameRandom.InitState(3);
        _cat.RunNinjaCatLoop();
        var option = UIStation.Canvas<PopupOption>()!;
        option.Show();
        // 200 s is beyond the longest wait of 120 s, so the flight is certainly due and only the
        // open popup holds it back.
        _stage.Run.Host.RunFor(200f);
        Assert.False(_cat.IsFlying);
        Assert.True(_cat.ShowTimer >= NinjaCat.SHOW_TIME_MIN); // the waited time is kept
        option.Hide();
        Assert.True(_stage.Run.Host.RunUntil(() => _cat.IsFlying, 31 * 60));
    }

    /// <summary>The cat sent flying at once; the next draw of the shared random decides the tap.</summary>
    private void FlyNow()
    {
        // 1000 s exceeds any drawn wait, so the flight starts within a few steps. The 3 s that
        // follow bring the cat in from the edge, well before the flight of about 8 s is over.
        _cat.ShowTimer = 1000f;
        _cat.RunNinjaCatLoop();
        Assert.True(_stage.Run.Host.RunUntil(() => _cat.IsFlying, 10));
        _stage.Run.Host.RunFor(3f);
    }

    [Fact]
    public void TapsPayMoneyOrOpenAnOfferInTheirProportionsAndEachEndsItsFlight()
    {
        var values = ValueSystem.Instance;
        values.MoneyPer = 10;
        var counts = new Dictionary<string, int> { ["money"] = 0, ["5x"] = 0, ["gem"] = 0 };
        GameRandom.InitState(12345);
        const int taps = 400;
        for (int i = 0; i < taps; i++)
        {
            FlyNow();
            ulong before = values.Money;
            _stage.Tap(_cat.GameObjectImageClickNinja!);
            Assert.False(_cat.IsFlying);
            Assert.Equal(_cat.IsLeftStart ? NinjaCat.StartX : -NinjaCat.StartX, XOf(), 0.01f);
            // A money reward is worth 30 times MoneyPer, here 30 * 10 = 300.
            bool paid = values.Money == before + 300;
            bool boost = UIStation.IsOpen(eUI.PopupAdsFree5X), gem = UIStation.IsOpen(eUI.PopupAdsFreeGem);
            Assert.Equal(1, (paid ? 1 : 0) + (boost ? 1 : 0) + (gem ? 1 : 0));
            counts[paid ? "money" : boost ? "5x" : "gem"]++;
            // An offer left open would hold back the next flight, and FlyNow would then fail on
            // the following round.
            if (boost) UIStation.Canvas<PopupAdsFree5X>()!.Hide();
            if (gem) UIStation.Canvas<PopupAdsFreeGem>()!.Hide();

            // A second tap on the landed cat gives nothing.
            ulong after = values.Money;
            _stage.Tap(_cat.GameObjectImageClickNinja!);
            Assert.Equal(after, values.Money);
            Assert.False(UIStation.HaveAnyPopupOpen());
        }
        // Of 400 taps about 160 should pay money and 120 should go to each offer; the bounds
        // accept 132 to 188 and 92 to 148. The fixed seed makes the counts repeatable.
        Assert.InRange(counts["money"], taps * 0.33, taps * 0.47);
        Assert.InRange(counts["5x"], taps * 0.23, taps * 0.37);
        Assert.InRange(counts["gem"], taps * 0.23, taps * 0.37);
    }

    [Fact]
    public void ATapOnTheParkedCatGivesNothing()
    {
        var values = ValueSystem.Instance;
        values.MoneyPer = 10;
        ulong before = values.Money;
        // The handler is called directly, so the refusal has to come from its own flight check and
        // not from the parked cat being out of the pointer's reach.
        for (int i = 0; i < 20; i++) _cat.OnClickNinjaCat(null);
        Assert.Equal(before, values.Money);
        Assert.False(UIStation.HaveAnyPopupOpen());
        Assert.Equal(NinjaCat.HIDE_POS, _cat.RectTransformNinjaCatAnchor!.anchoredPosition);
    }

    /// <summary>
    /// The limits belong to the upper reward: exactly 0.4 already gives Profit5X and exactly 0.7
    /// gives FreeGem, leaving shares of 0.4, 0.3 and 0.3.
    /// </summary>
    [Theory]
    [InlineData(0f, eNinjaCatReward.Money)]
    [InlineData(0.3999f, eNinjaCatReward.Money)]
    [InlineData(0.4f, eNinjaCatReward.Profit5X)]
    [InlineData(0.6999f, eNinjaCatReward.Profit5X)]
    [InlineData(0.7f, eNinjaCatReward.FreeGem)]
    [InlineData(1f, eNinjaCatReward.FreeGem)]
    public void TheDrawSplitsAtFourAndSevenTenths(float r, eNinjaCatReward reward) => Assert.Equal(reward, NinjaCat.RewardFor(r));
}
