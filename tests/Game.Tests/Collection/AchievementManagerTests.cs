using CatTarvo;
using Engine.Core;
using Engine.Platform;
using Game.Tests.Save;

namespace Game.Tests.Collection;

/// <summary>
/// Counting, claiming, the start-up repair and the display order over a small table: a three-tier merge chain
/// whose last tier names a row the table lacks, a box goal, a cat-kinds goal, and two rows the table refuses.
/// </summary>
public class AchievementManagerTests : IDisposable
{
    private const string Achievements = """
        AchievementTable={"M1":{"Type":11,"Rank":1,"Times":2,"ProfitType":101,"ProfitValue":5,"Next":"M2"},"M2":{"Type":11,"Rank":2,"Times":3,"ProfitType":1,"ProfitValue":100,"Next":"M3"},"M3":{"Type":11,"Rank":3,"Times":10,"ProfitType":7,"ProfitValue":9,"Next":"Gone"},"B1":{"Type":10,"Rank":1,"Times":4,"ProfitType":101,"ProfitValue":1},"C1":{"Type":2,"Rank":1,"Times":2,"ProfitType":101,"ProfitValue":2},"Zero":{"Type":10,"Rank":1,"Times":0},"Odd":{"Type":99,"Rank":1,"Times":3}}
        """;

    private static string Tables(string achievements = Achievements) => string.Join('\n',
        SaveFixture.DefaultTables.Split('\n').Where(l => !l.TrimStart().StartsWith("AchievementTable=", StringComparison.Ordinal))
            .Append(achievements.Trim()));

    private readonly SaveFixture _f = new(Tables().Replace("\"MaxMoney\":1000", "\"MaxMoney\":100000000"));
    private int _told;

    public AchievementManagerTests()
    {
        PlayerDataSystem.Instance.Initialize();
        StartManager();
    }

    public void Dispose()
    {
        Singleton<AchievementManager>.ResetInstance();
        _f.Dispose();
    }

    private static AchievementManager M => AchievementManager.Instance;
    private static PlayerDataSystem Data => PlayerDataSystem.Instance;

    private void StartManager()
    {
        Singleton<AchievementManager>.ResetInstance();
        M.Initialize();
        M.JoinObserver(() => _told++);
    }

    /// <summary>A new process over the same preferences: the saved game read back, the manager built anew.</summary>
    private void Restart()
    {
        Singleton<PlayerDataSystem>.ResetInstance();
        Singleton<TutorialSystem>.ResetInstance();
        Data.Initialize();
        StartManager();
    }

    private static void Count(eAchievementType type, int times)
    {
        for (int i = 0; i < times; i++) M.AddRecordValue(type);
    }

    [Fact]
    public void RowsWithATargetBelowOneOrAnUnknownKindAreLeftOutAtLoadWithAnError()
    {
        var table = ResourceStation.LoadJson<AchievementTable>();
        Assert.Equal(new[] { "M1", "M2", "M3", "B1", "C1" }, table.TableData.Keys);
        Assert.True(_f.Log.Contains(LogLevel.Error, "row Zero has the target 0"));
        Assert.True(_f.Log.Contains(LogLevel.Error, "row Odd has the unknown kind 99"));
        Assert.Equal(new[] { "M1", "B1", "C1" }, Data.AchievementStates.Keys);
    }

    [Fact]
    public void CountedEventsTurnAGoalClaimableOnceAndLeaveClaimedGoalsAlone()
    {
        M.AddRecordValue(eAchievementType.MergeTimes);
        Assert.Equal(1, Data.AchievementRecords[eAchievementType.MergeTimes]); // the first count stores 1, not 0
        Assert.Equal(eAchievementState.Processing, M.AchievementState("M1"));

        Count(eAchievementType.MergeTimes, 3);
        Assert.Equal(eAchievementState.Achieved, M.AchievementState("M1"));
        Assert.Equal(1, _told); // told on the change only, not on the later counts

        Count(eAchievementType.OpenBoxTimes, 4);
        _told = 0;
        M.Check();
        Assert.Equal(1, _told); // once, however many goals wait

        M.Complete("B1", ResourceStation.LoadJson<AchievementTable>().Data("B1"));
        Count(eAchievementType.OpenBoxTimes, 10);
        Assert.Equal(eAchievementState.Completed, M.AchievementState("B1"));
    }

    [Fact]
    public void CatKindGoalsAreTestedAgainstTheCatsOwnedNotTheirCounter()
    {
        Data.AddCatHave("Cat1_1");
        Count(eAchievementType.TypesOfCats, 5);
        Assert.Equal(5, M.AchievementRecord(eAchievementType.TypesOfCats));
        Assert.Equal(1, M.NowValue(eAchievementType.TypesOfCats));
        Assert.Equal(eAchievementState.Processing, M.AchievementState("C1"));

        Data.AddCatHave("Cat1_4");
        M.AddRecordValue(eAchievementType.TypesOfCats);
        Assert.Equal(eAchievementState.Achieved, M.AchievementState("C1"));
    }

    [Fact]
    public void AClaimPaysOnceAddsTheNextTierAndStoresBothWithTheReward()
    {
        var table = ResourceStation.LoadJson<AchievementTable>();
        Count(eAchievementType.MergeTimes, 3); // M1 reached; M2's target (3) is already met too
        M.Complete("M1", table.Data("M1"));

        Assert.Equal(eAchievementState.Completed, M.AchievementState("M1"));
        Assert.Equal(5ul, ValueSystem.Instance.FreeGem);
        Assert.Equal(eAchievementState.Achieved, M.AchievementState("M2")); // met at once, so claimable at once
        Assert.Equal("M2", M.GetSortedList()[0].Item1);

        M.Complete("M1", table.Data("M1"));
        Assert.Equal(5ul, ValueSystem.Instance.FreeGem); // a second claim pays nothing

        Restart();
        Assert.Equal(5ul, Data.GetFreeGem());
        Assert.Equal(eAchievementState.Completed, M.AchievementState("M1"));
        Assert.Equal(eAchievementState.Achieved, M.AchievementState("M2"));

        ValueSystem.Instance.InitValue();
        M.Complete("M2", table.Data("M2"));
        Assert.Equal(100ul, Data.GetMoney());
        Assert.Equal(eAchievementState.Processing, M.AchievementState("M3"));

        // A reward kind the game does not know pays nothing; a next tier the table lacks ends the chain.
        Count(eAchievementType.MergeTimes, 7);
        M.Complete("M3", table.Data("M3"));
        Assert.True(_f.Log.Contains(LogLevel.Warning, "Skip invalid next achievement id: Gone"));
        Assert.Equal(100ul, Data.GetMoney());
        Assert.Equal(5ul, Data.GetFreeGem());
        Restart();
        Assert.Equal(eAchievementState.Completed, M.AchievementState("M3"));
        Assert.DoesNotContain("Gone", Data.AchievementStates.Keys);
    }

    [Fact]
    public void AStopRightAfterAClaimLosesNeitherTheRewardNorTheNextTier()
    {
        // The real preferences file in the data folder, written on its own timer; the process is then dropped
        // without any further save, as a kill would.
        using (var store = Prefs.OpenFile(_f.DataDir))
        {
            Prefs.Use(store);
            Restart();
            Count(eAchievementType.MergeTimes, 2);
            M.Complete("M1", ResourceStation.LoadJson<AchievementTable>().Data("M1"));
            store.FlushIfDue(double.MaxValue);
        }
        var after = new FilePreferenceStore(Path.Combine(_f.DataDir, Prefs.FileName));
        Prefs.Use(after);
        Restart();
        Assert.Equal(5ul, Data.GetFreeGem());
        Assert.Equal(eAchievementState.Completed, M.AchievementState("M1"));
        Assert.Equal(eAchievementState.Processing, M.AchievementState("M2"));
        Count(eAchievementType.MergeTimes, 1);
        Assert.Equal(eAchievementState.Achieved, M.AchievementState("M2"));
    }

    [Fact]
    public void StartUpRepairsTheSavedStatesAndSavesOnce()
    {
        var states = Data.AchievementStates;
        states["M1"].RewardState = eAchievementState.Completed; // claimed, but its next tier never reached the save
        states["Removed"] = new AchievementState();
        states["B1"] = null!;
        Data.AchievementRecords[eAchievementType.OpenBoxTimes] = 4;
        StartManager();

        Assert.Equal(new[] { "M1", "B1", "C1", "M2" }, Data.AchievementStates.Keys);
        Assert.True(_f.Log.Contains(LogLevel.Warning, "Repair invalid achievement state: 'Removed'"));
        Assert.True(_f.Log.Contains(LogLevel.Warning, "Repair null achievement state: 'B1'"));
        // Start-up does not test goals: the met box goal waits for its next counted event.
        Assert.Equal(eAchievementState.Processing, M.AchievementState("B1"));
        M.AddRecordValue(eAchievementType.OpenBoxTimes);
        Assert.Equal(eAchievementState.Achieved, M.AchievementState("B1"));

        Assert.False(_f.Store.HasKey(RootMaster.SaveKey1));
        M.SaveIfNeeded();
        var saved = _f.Store.GetString(RootMaster.SaveKey1);
        Assert.Contains("\"M2\":{\"RewardState\":0}", saved);
        Assert.DoesNotContain("Removed", saved);
        _f.Store.DeleteKey(RootMaster.SaveKey1);
        M.SaveIfNeeded();
        Assert.False(_f.Store.HasKey(RootMaster.SaveKey1));
    }

    /// <summary>Counters of merges, boxes and cat kinds, the saved states, and the expected display order.</summary>
    public static TheoryData<int, int, int, string, string> OrderCases() => new()
    {
        // progress: M1 merges/2, B1 boxes/4, C1 cats/2
        { 1, 2, 1, "", "M1 B1 C1" },                 // all at 0.5: map order
        { 1, 3, 1, "", "B1 M1 C1" },                 // 0.75 first
        { 1, 2, 2, "", "C1 M1 B1" },                 // 1.0 (met, not yet counted) first among the running ones
        { 1, 1, 1, "C1=Achieved", "C1 M1 B1" },      // claimable first
        { 5, 3, 0, "M1=Completed,B1=Achieved", "B1 C1 M1" }, // claimed last, progress past 1 not capped
        { 0, 0, 0, "M1=Achieved,B1=Achieved", "M1 B1 C1" },  // claimable ones in map order
    };

    [Theory]
    [MemberData(nameof(OrderCases))]
    public void TheListShowsClaimableThenRunningByProgressThenClaimed(int merges, int boxes, int cats, string states, string expected)
    {
        Count(eAchievementType.MergeTimes, merges);
        Count(eAchievementType.OpenBoxTimes, boxes);
        for (int i = 0; i < cats; i++) Data.AddCatHave(i == 0 ? "Cat1_1" : "Cat1_4");
        var map = new OrderedDictionary<string, AchievementState>(Data.AchievementStates.ToDictionary(p => p.Key, _ => new AchievementState()));
        foreach (var pair in states.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var (id, state) = (pair.Split('=')[0], pair.Split('=')[1]);
            map[id].RewardState = Enum.Parse<eAchievementState>(state);
        }
        Assert.Equal(expected, string.Join(' ', M.GetSortedList(map).Select(p => p.Item1)));
    }
}
