using CatTarvo;
using Engine.Platform;

namespace Game.Tests.Board;

/// <summary>The day roll-over at 08:00 and the boosts, on the real game with a manual device clock.</summary>
public class DayAndBoostTests : IDisposable
{
    private readonly ControllerGame _game;

    public DayAndBoostTests() => _game = new ControllerGame();

    public void Dispose() => _game.Dispose();

    private static PlayerDataSystem Data => ControllerGame.Data;

    [Theory]
    [InlineData("2026-06-10 07:59:59", "2026-06-10 08:00:00")]
    [InlineData("2026-06-10 08:00:00", "2026-06-11 08:00:00")]
    [InlineData("2026-06-10 00:00:00", "2026-06-10 08:00:00")]
    [InlineData("2026-06-30 23:59:59", "2026-07-01 08:00:00")]
    public void TheNextRollOverIsTheComingEightOClock(string now, string next)
        => Assert.Equal(DateTime.Parse(next, System.Globalization.CultureInfo.InvariantCulture),
            GameSystem.NextRollOver(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture)));

    /// <summary>A day's rewards taken, then the game closed: the state a roll-over must clear.</summary>
    private void TakeTodaysRewards()
    {
        Data.SetIsTodayGetDaily(true);
        Data.SetIsTodayGetDailyHoliday(true);
        Data.AddTodayUseWheelTimes();
        Data.Save();
    }

    [Fact]
    public void SeveralDaysClosedRollOverOnceAtTheNextStart()
    {
        _game.BootWithBoard();
        Assert.Equal(new DateTime(2026, 6, 11, 8, 0, 0), Data.GetTommorow()); // the first start rolled the new game over
        TakeTodaysRewards();

        _game.Restart(TimeSpan.FromDays(3).Add(TimeSpan.FromHours(1)));

        Assert.Equal(new DateTime(2026, 6, 14, 8, 0, 0), Data.GetTommorow());
        Assert.False(Data.GetIsTodayGetDaily());
        Assert.False(Data.GetIsTodayGetDailyHoliday());
        Assert.Equal(0, Data.GetTodayUseWheelTimes());
    }

    [Theory]
    [InlineData(19, 59, false)] // 07:59 the next morning: still the same game day
    [InlineData(20, 0, true)]   // 08:00: the new day
    public void TheDayTurnsAtEightInTheMorning(int hours, int minutes, bool rolled)
    {
        _game.BootWithBoard();
        TakeTodaysRewards();
        _game.Minimise(new TimeSpan(hours, minutes, 0));
        Assert.Equal(!rolled, Data.GetIsTodayGetDaily());
        Assert.Equal(rolled ? new DateTime(2026, 6, 12, 8, 0, 0) : new DateTime(2026, 6, 11, 8, 0, 0), Data.GetTommorow());
    }

    [Fact]
    public void ATimeZoneChangeRollsTheDayOverOnceAndNeverRunsItBackwards()
    {
        _game.BootWithBoard();
        TakeTodaysRewards();
        // Flying east: the local clock jumps nine hours ahead, past 08:00 of the next day.
        _game.Restart(TimeSpan.FromHours(20));
        Assert.False(Data.GetIsTodayGetDaily());
        Assert.Equal(new DateTime(2026, 6, 12, 8, 0, 0), Data.GetTommorow());
        TakeTodaysRewards();
        // Flying back west: the clock falls behind the last leave time; nothing rolls and nothing is paid.
        ulong money = ControllerGame.Money;
        _game.Restart(TimeSpan.FromHours(-9));
        Assert.True(Data.GetIsTodayGetDaily());
        Assert.Equal(new DateTime(2026, 6, 12, 8, 0, 0), Data.GetTommorow());
        Assert.Equal(money, ControllerGame.Money);
        // The clock reads 23:00 of the tenth again; 08:00 of the twelfth turns the day as usual.
        _game.Minimise(TimeSpan.FromHours(33));
        Assert.False(Data.GetIsTodayGetDaily());
        Assert.Equal(new DateTime(2026, 6, 13, 8, 0, 0), Data.GetTommorow());
    }

    [Fact]
    public void TheCalendarOfTheDayIsQueuedOnlyWhenNoPopupIsOpen()
    {
        _game.BootWithBoard();
        TutorialSystem.Instance.TouchTip(eFeatureTip.CatLv5);
        UIStation.Canvas<PopupOption>()!.Show();
        ControllerGame.Controller.MathNextDay();
        Assert.False(UIStation.Instance.IsLiningUp(eUI.Daily));
        UIStation.collection[eUI.Option].Hide();
        ControllerGame.Controller.ClosePopupCheck();
        Assert.True(UIStation.Instance.IsLiningUp(eUI.Daily));
        Assert.False(UIStation.Instance.IsLiningUp(eUI.DailyHoliday)); // June: no holiday season
    }

    /// <summary>Records what the speed-up tells its observers.</summary>
    private sealed class Watcher : ISpeedUpObserver
    {
        public readonly List<bool> Told = new();
        public void ChangeShow(bool isSpeedUp) => Told.Add(isSpeedUp);
    }

    [Fact]
    public void ASpeedUpRunsPicksUpAnExtensionStopsAtTheLimitAndEnds()
    {
        _game.BootWithBoard();
        var game = ControllerGame.Controller;
        var watcher = new Watcher();
        game.RegisterSpeedUp(watcher);
        int limit = ResourceStation.LoadJson<ValueTable>().SpeedUpLimitSecond;

        Data.SetSpeedUpEndTime(_game.Clock.Now.AddSeconds(60));
        game.CheckSpeedUp();
        Assert.True(game.IsRun2X);
        Assert.Equal(BGMName.Stage1SpeedUp, MusicSystem.Instance.NowBGM);

        // Extended while running, far past the limit: the end stops at now + the limit.
        var at = _game.Clock.Now;
        Data.SetSpeedUpEndTime(Data.GetSpeedUpEndTime().AddSeconds(limit * 10));
        Assert.Equal(at.AddSeconds(limit), Data.GetSpeedUpEndTime());
        _game.Clock.Advance(limit - 1);
        _game.Host.Step(2);
        Assert.True(game.IsRun2X);
        _game.Clock.Advance(2);
        _game.Host.Step(2);
        Assert.False(game.IsRun2X);
        Assert.Equal(BGMName.Stage1, MusicSystem.Instance.NowBGM);
        Assert.Equal(new[] { true, false }, watcher.Told);
    }

    [Fact]
    public void AProfitBoostEndingDuringASpeedUpKeepsTheFastMusic()
    {
        _game.BootWithBoard();
        var game = ControllerGame.Controller;
        Data.SetSpeedUpEndTime(_game.Clock.Now.AddSeconds(100));
        Data.SetProfit5XEndTime(_game.Clock.Now.AddSeconds(10));
        game.CheckSpeedUp();
        game.CheckProfit5X();
        Assert.True(game.IsRunProfit5X);
        _game.Clock.Advance(11);
        _game.Host.Step(2);
        Assert.False(game.IsRunProfit5X);
        Assert.True(game.IsRun2X);
        Assert.Equal(BGMName.Stage1SpeedUp, MusicSystem.Instance.NowBGM);
    }

    [Fact]
    public void ABoostStillRunningAtQuitRunsOnAfterTheRestart()
    {
        _game.BootWithBoard();
        Data.SetSpeedUpEndTime(_game.Clock.Now.AddSeconds(600));
        ControllerGame.Controller.CheckSpeedUp();
        _game.Restart(TimeSpan.FromSeconds(300));
        Assert.True(ControllerGame.Controller.IsRun2X);
        _game.Restart(TimeSpan.FromSeconds(301));
        Assert.False(ControllerGame.Controller.IsRun2X);
    }

    [Fact]
    public void TheStarterPackCountsDownUnseenUntilTheLevelEightTipAndEndsForTheRun()
    {
        _game.BootWithBoard();
        var game = ControllerGame.Controller;
        TutorialSystem.Instance.TouchTip(eFeatureTip.CatLv6);
        game.StartNoobPack();
        int hours = ResourceStation.LoadJson<ValueTable>().NoobPackAddHour;
        Assert.Equal(1, Data.GetBuyNoobPackState());
        Assert.Equal(_game.Clock.Now.AddHours(hours), Data.GetNoobPackEndTime());
        _game.Host.Step(2);
        Assert.InRange(game.TempRemaiNoobPackTime, hours * 3600 - 2, hours * 3600);

        // With the store open, its starter button shows the same countdown.
        var store = UIStation.Canvas<PopupIAP_PRO>()!;
        store.Show(null, eIAPContent.Packeage);
        _game.Host.Step(2);
        var storeText = UIStation.Find<Engine.UI.Text>(store.GetPackageArea!.ButtonNoobPack!.transform, "TextNoobPackTime");
        Assert.NotNull(storeText);
        Assert.Equal(UsefullMethod.TimeString(game.TempRemaiNoobPackTime), storeText!.text);
        store.Hide();

        _game.Clock.Advance(TimeSpan.FromHours(hours).Add(TimeSpan.FromSeconds(1)));
        _game.Host.Step(2);
        var ended = game.TempRemaiNoobPackTime;
        // Checked again in the same run, the ended offer does not start a second countdown.
        Data.SetNoobPackEndTime(_game.Clock.Now.AddHours(1));
        game.CheckNoobPack();
        _game.Host.Step(2);
        Assert.Equal(ended, game.TempRemaiNoobPackTime);
    }

    [Fact]
    public void TheDecorationBonusIsEachDecorationsLevelTimesItsRankFactor()
    {
        _game.BootWithBoard();
        var items = ResourceStation.LoadJson<ItemTable>();
        var parts = items.CatPartsItemList();
        string OfRank(int rank) => parts.First(id => items.Rank(id) == rank);
        // Levels 1, 2, 5 and 3 by their counts; every other decoration stays at level 0.
        Data.SetItemCount(OfRank(0), 1);
        Data.SetItemCount(OfRank(1), 3);
        Data.SetItemCount(OfRank(2), 128);
        Data.SetItemCount(OfRank(3), 8);
        ControllerGame.Controller.RefreshOverAllBonus();
        Assert.Equal(1 * 0.005f + 2 * 0.01f + 5 * 0.03f + 3 * 0.05f, ControllerGame.Controller.OverAllBonus, 5);
    }

    [Fact]
    public void TheWhatsNewButtonIsForPlayersWhoReachedLevelEightByThisVersion()
    {
        _game.BootWithBoard();
        // A low-level player passes this version's news by: it is marked as opened.
        Assert.Equal(Application.version, PlayerPrefsSystem.OpenedWhatNew);
        Assert.Equal(Application.version, Data.GetAppVersion());
    }
}
