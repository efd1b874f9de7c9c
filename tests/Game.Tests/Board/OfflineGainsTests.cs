using CatTarvo;
using Engine.Core;
using Engine.Loop;
using Engine.Platform;

namespace Game.Tests.Board;

/// <summary>Money and boxes earned while away, on the real game with a manual device clock.</summary>
public class OfflineGainsTests : IDisposable
{
    private readonly ControllerGame _game = new();

    public void Dispose() => _game.Dispose();

    // Two cats of base profit 10; the shipped values count 5 to 480 minutes, 240 more per longer-offline level.
    [Theory]
    [InlineData(4 * 60 + 59, 0, 0ul, 0u)]              // below the minimum absence: nothing, no popup
    [InlineData(5 * 60, 0, 25ul, 5u)]                  // (10 × 5 + 10 × 5) ÷ 4
    [InlineData(30 * 60 + 59, 0, 150ul, 30u)]          // whole minutes only
    [InlineData(3 * 24 * 3600, 0, 2400ul, 480u)]       // days away: paid at the cap, on the first start after
    [InlineData(3 * 24 * 3600, 128, 8400ul, 1680u)]    // the fifth longer-offline level adds 20 hours
    public void AStartAfterAnAbsencePaysItsWholeMinutesUpToTheCap(int awaySeconds, int maxAwayItems, ulong paid, uint minutes)
    {
        _game.BootWithBoard("Cat1_3", "Cat1_3");
        if (maxAwayItems > 0) ControllerGame.Data.SetItemCount(PlayerDataSystem.MaxAwayItemID, (ulong)maxAwayItems);
        ulong before = ControllerGame.Money;

        _game.Restart(TimeSpan.FromSeconds(awaySeconds));

        Assert.Equal(before + paid, ControllerGame.Money);
        var popup = ControllerGame.OfflinePopup;
        if (paid == 0) Assert.Null(popup);
        else
        {
            Assert.NotNull(popup);
            Assert.Equal((paid, minutes), (popup!.Profit, popup.Minutes));
        }
    }

    [Fact]
    public void AQuickPauseAndReturnWithinTheCheckDelayPaysTheNextAbsenceOnce()
    {
        _game.BootWithBoard("Cat1_3", "Cat1_3");
        ulong before = ControllerGame.Money;
        // Minimise, restore, and minimise again before the checks' tenth of a second has passed.
        Application.SetPaused(true);
        Application.SetPaused(false);
        _game.Host.Step(2);
        Application.SetPaused(true);
        _game.Clock.Advance(TimeSpan.FromHours(1));
        Application.SetPaused(false);
        _game.Host.RunFor(1f);
        Assert.Equal(before + 300, ControllerGame.Money); // 60 minutes, paid once
        Assert.Equal(300ul, ControllerGame.OfflinePopup!.Profit);

        // A second return with no absence in between pays nothing more.
        ControllerGame.OfflinePopup!.Hide();
        Application.SetPaused(true);
        Application.SetPaused(false);
        _game.Host.RunFor(1f);
        Assert.Equal(before + 300, ControllerGame.Money);
    }

    [Fact]
    public void TheChecksWaitForTheBoardAndATenthOfASecondOfRealTimeEvenWithGameTimeStopped()
    {
        _game.BootWithBoard("Cat1_3", "Cat1_3");
        ulong before = ControllerGame.Money;
        Time.timeScale = 0;
        try
        {
            Application.SetPaused(true);
            _game.Clock.Advance(TimeSpan.FromHours(1));
            Application.SetPaused(false);
            _game.Host.RunFor(0.05f);
            Assert.Equal(before, ControllerGame.Money);
            _game.Host.RunFor(0.1f);
            Assert.Equal(before + 300, ControllerGame.Money);
        }
        finally { Time.timeScale = 1; }
    }

    [Fact]
    public void AClockSetBackPaysNothingAndTheNextAbsenceCountsFromTheNewLeaveTime()
    {
        _game.BootWithBoard("Cat1_3", "Cat1_3");
        ulong before = ControllerGame.Money;
        int seen = _game.Log.Lines.Count;
        _game.Restart(TimeSpan.FromHours(-5));
        Assert.Equal(before, ControllerGame.Money);
        Assert.Null(ControllerGame.OfflinePopup);
        // The tutorial traces its saved step and tips at error level on every start, and the holiday season notes
        // that its window is stored already; nothing else complains.
        Assert.DoesNotContain(_game.Log.Lines.Skip(seen), l => l.Level >= LogLevel.Warning
            && !l.Message.StartsWith("TiroStep", StringComparison.Ordinal) && !l.Message.StartsWith("FeatureTip", StringComparison.Ordinal)
            && l.Message != "Holiday Special is same");

        _game.Minimise(TimeSpan.FromMinutes(10));
        Assert.Equal(before + 50, ControllerGame.Money);
    }

    [Fact]
    public void OfflineMoneyStopsAtTheMoneyCapAndShowsWhatWasAdded()
    {
        _game.BootWithBoard("Cat1_3", "Cat1_3");
        ulong cap = ResourceStation.LoadJson<ValueTable>().MaxMoney;
        ValueSystem.Instance.Money = cap - 10;
        _game.Restart(TimeSpan.FromDays(2));
        Assert.Equal(cap, ControllerGame.Money);
        Assert.Equal(10ul, ControllerGame.OfflinePopup!.Profit);
    }

    [Fact]
    public void MoneyEarnedWhileAPopupIsOpenIsHeldBackAndShownWhenTheLastPopupCloses()
    {
        _game.BootWithBoard("Cat1_3", "Cat1_3");
        ulong before = ControllerGame.Money;
        UIStation.Canvas<PopupOption>()!.Show();
        _game.Minimise(TimeSpan.FromMinutes(30));
        Assert.Equal(before + 150, ControllerGame.Money);     // credited at once
        Assert.Equal(150ul, PlayerPrefsSystem.SaveOffline);   // shown later
        Assert.Null(ControllerGame.OfflinePopup);

        UIStation.collection[eUI.Option].Hide();
        ControllerGame.Controller.ClosePopupCheck();
        _game.Host.Step(3);
        Assert.Equal(0ul, PlayerPrefsSystem.SaveOffline);
        Assert.Equal(150ul, ControllerGame.OfflinePopup!.Profit);
        Assert.Equal(before + 150, ControllerGame.Money);     // not credited twice
    }

    [Fact]
    public void MoneyCountedWhileTheOfflinePopupWaitsInTheQueueIsAddedToIt()
    {
        _game.BootWithBoard("Cat1_3", "Cat1_3");
        ulong before = ControllerGame.Money;
        // A held-back amount goes into the queue; before the queue shows it, another absence is counted.
        PlayerPrefsSystem.SaveOffline = 40;
        ControllerGame.Controller.ClosePopupCheck();
        Assert.True(UIStation.Instance.IsLiningUp(eUI.Offline));
        ControllerGame.Data.SetLeaveStageTime(_game.Clock.Now.AddMinutes(-30));
        ControllerGame.Controller.MathOfflineMoney();
        _game.Host.Step(3);
        Assert.Equal(190ul, ControllerGame.OfflinePopup!.Profit);
        Assert.Equal(before + 150, ControllerGame.Money);
    }

    // The shipped level-1 board; boxes come every 60 s at level 0 and every 30 s at level 5 of faster boxes.
    [Theory]
    [InlineData(59, 0, 0)]
    [InlineData(60, 0, 1)]
    [InlineData(150, 0, 2)]
    [InlineData(150, 128, 5)]
    [InlineData(36000, 0, int.MaxValue)] // ten hours: the board fills and the rest is dropped
    public void BoxesDropWhileAwayUntilTheBoardIsFull(int awaySeconds, int boxTimeItems, int expected)
    {
        _game.BootWithBoard("Cat1_1");
        if (boxTimeItems > 0) ControllerGame.Data.SetItemCount(PlayerDataSystem.BoxTimeItemID, (ulong)boxTimeItems);
        int empty = ControllerGame.EmptyPlaces().Count;
        int boxes = ControllerGame.BoxesOnBoard();

        _game.Restart(TimeSpan.FromSeconds(awaySeconds));

        Assert.Equal(boxes + Math.Min(expected, empty), ControllerGame.BoxesOnBoard());
        if (expected >= empty) Assert.True(PlatformManager.Instance.IsFull());
    }

    [Fact]
    public void NoOfflineGainsBeforeTheirTips()
    {
        _game.Boot(); // a new game: no tips yet
        var data = ControllerGame.Data;
        PlatformManager.Instance.AddNewPlatforms(1);
        var place = ControllerGame.EmptyPlaces()[0];
        data.GetPlatformSaveState(place)!.CatID = "Cat1_3";
        data.Save();
        ulong before = ControllerGame.Money;
        _game.Restart(TimeSpan.FromHours(2));
        Assert.Equal(before, ControllerGame.Money);
        Assert.Equal(0, ControllerGame.BoxesOnBoard());
    }

    [Theory]
    [InlineData(new ulong[] { 10, 10 }, 30u, false, 150ul)]
    [InlineData(new ulong[] { 10, 10 }, 30u, true, 300ul)]
    [InlineData(new ulong[] { 1, 1, 1 }, 1u, false, 0ul)]                           // 3 ÷ 4
    [InlineData(new ulong[] { ulong.MaxValue / 2, ulong.MaxValue / 2 }, 1680u, true, ulong.MaxValue)] // no wrap
    public void OfflineAmountIsAQuarterOfTheWholeSumAndNeverWraps(ulong[] profits, uint minutes, bool profitDouble, ulong expected)
        => Assert.Equal(expected, GameSystem.OfflineAmount(profits, minutes, profitDouble));

    [Fact]
    public void AbsencesAreWholeUnitsAndALeaveTimeFromLongAgoDoesNotOverflow()
    {
        var now = ControllerGame.Start;
        Assert.Equal(0u, GameSystem.WholeUnitsAway(now, now.AddSeconds(1), TimeSpan.FromSeconds(1)));   // clock set back
        Assert.Equal(0u, GameSystem.WholeUnitsAway(now, now.AddSeconds(-59.9), TimeSpan.FromMinutes(1)));
        Assert.Equal(uint.MaxValue, GameSystem.WholeUnitsAway(now, DateTime.MinValue, TimeSpan.FromSeconds(1)));
        Assert.Equal(new uint[] { 60, 54, 48, 42, 36, 30 }, Enumerable.Range(0, 6).Select(GameSystem.OfflineBoxInterval));
    }
}
