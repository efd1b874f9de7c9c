/*
 * Exercises the player's saved data against a store supplied by SaveFixture, covering persistence,
 * item limits, counters, names, achievements and platform keys. The constructor initializes the
 * shared PlayerDataSystem before a test body runs, and Dispose hands clean-up to the fixture.
 * Tests then act on the facade and look either at its data or at the store. Whether an operation
 * saved is seen in two ways: the text of the first slot changes, or the flag that selects the
 * primary slot flips.
 */
using System.Globalization;
using CatTarvo;
using Engine.Core;
using Microsoft.Xna.Framework;

namespace Game.Tests.Save;

/// <summary>The saved-game facade: its rules, the suspension during start-up, and a new player's first save.</summary>
public class PlayerDataSystemTests : IDisposable
{
    /// <summary>
    /// Field initializers run in the order written, so the fixture is set up before
    /// PlayerDataSystem.Instance is touched; keep this field first.
    /// </summary>
    private readonly SaveFixture _f = new();
    private readonly PlayerDataSystem _data = PlayerDataSystem.Instance;

    public PlayerDataSystemTests() => _data.Initialize();
    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Reads the store anew on each use. Comparing a copy taken earlier with a new read reveals a
    /// save, provided that the saved content differs.
    /// </summary>
    private string Slot1 => _f.Store.GetString(RootMaster.SaveKey1);

    [Fact]
    public void ANewPlayerIsSavedIntoBothSlotsAndLoadsBackByteForByte()
    {
        // SetMoney, SetStep and the platform call below would normally write at once, so the
        // missing key proves that the flag holds them back.
        SceneLoader.Initializing = true;
        // Looking up an item creates its entry, so this read also adds something to the save.
        _data.GetItemCount(PlayerDataSystem.MaxAwayItemID);
        _data.SetMoney(25);
        _data.SetStep(eTutorialStep.s1_CloneBox);
        _data.SetPlatformSaveState(new Vector2(4, 4), new PlatformSaveState { PlateID = 1, LayerY = 4 }, true);
        Assert.False(_f.Store.HasKey(RootMaster.SaveKey1));   // suspended while the game starts

        // Lifting the suspension is followed by an explicit Save, which writes the changes
        // gathered so far into both slots.
        SceneLoader.Initializing = false;
        _data.Save();
        string saved = Slot1;
        Assert.Equal(saved, _f.Store.GetString(RootMaster.SaveKey2));
        Assert.Contains("\"1\":{\"Count\":25,", saved);
        Assert.Contains("\"TiroStep\":1,", saved);
        Assert.Contains("\"4_4\":{\"PlateID\":1,", saved);

        // Dropping the instance discards the data in memory, so the next Initialize has to read it
        // from the store.
        Singleton<PlayerDataSystem>.ResetInstance();
        PlayerDataSystem.Instance.Initialize();
        Assert.Equal(saved, SLMaster.ToJson(PlayerDataSystem.Instance.Data));
        Assert.Equal(eTutorialStep.s1_CloneBox, TutorialSystem.Instance.TiroStep);

        // Damage the slot that is now primary: the backup gives the same game.
        _f.Store.SetString(PlayerPrefsSystem.IsLoadBackupData ? RootMaster.SaveKey2 : RootMaster.SaveKey1, saved[..40]);
        Singleton<PlayerDataSystem>.ResetInstance();
        PlayerDataSystem.Instance.Initialize();
        Assert.Equal(saved, SLMaster.ToJson(PlayerDataSystem.Instance.Data));
    }

    /// <summary>Each operation of the facade, and whether it writes the game at once (true) or leaves it to the next save.</summary>
    public static TheoryData<string, bool> SaveRuleCases()
    {
        var cases = new TheoryData<string, bool>();
        // A case carries only the operation's name and the expectation; the test looks the action
        // up again by that name.
        foreach (var (operation, rule) in SaveRule) cases.Add(operation, rule.Saves);
        return cases;
    }

    /// <summary>
    /// The key doubles as the name of the test case. It must be unique, because an index
    /// initializer silently replaces an earlier entry with the same key. Actions that need an
    /// existing entry, such as the one for AddCatBuyStateMoneyTimes, create it themselves first.
    /// </summary>
    private static readonly Dictionary<string, (bool Saves, Action<PlayerDataSystem> Act)> SaveRule = new()
    {
        ["SetAppVersion"] = (false, d => d.SetAppVersion("2.0")),
        ["SetTommorow"] = (false, d => d.SetTommorow(SaveFixture.Now)),
        ["SetIsTodayGetDaily"] = (false, d => d.SetIsTodayGetDaily(true)),
        ["AddLoginDays"] = (false, d => d.AddLoginDays()),
        ["AddLoginDaysHoliday"] = (false, d => d.AddLoginDaysHoliday()),
        ["AddTodayUseWheelTimes"] = (false, d => d.AddTodayUseWheelTimes()),
        ["SetDailyWheelSaveGift"] = (false, d => d.SetDailyWheelSaveGift(DailyWheelSaveGift.Gem10)),
        ["SetBuyNoobPackState"] = (false, d => d.SetBuyNoobPackState(1)),
        ["SetNoobPackEndTime"] = (false, d => d.SetNoobPackEndTime(SaveFixture.Now)),
        ["FeatureTip"] = (false, d => d.FeatureTip = eFeatureTip.CatLv2),
        ["SetMiniGamePlayCDTarget"] = (false, d => d.SetMiniGamePlayCDTarget(eMiniGameType.MiniGame1, SaveFixture.Now)),
        ["SetSpecialEventState"] = (false, d => d.SetSpecialEventState("w", new SpecialEventState { IsShowTips = true })),
        ["SetHolidaySpecialState"] = (false, d => d.SetHolidaySpecialState("Holiday Special", "w", new SpecialEventState())),
        ["SetLevel"] = (false, d => d.SetLevel(5)),
        ["SetExp"] = (false, d => d.SetExp(5)),
        ["SetCredits"] = (false, d => d.SetCredits(5)),
        ["SetLeaveStageTime"] = (false, d => d.SetLeaveStageTime(SaveFixture.Now)),
        ["SetSpeedUpEndTime"] = (false, d => d.SetSpeedUpEndTime(SaveFixture.Now)),
        ["SetGiftTargetTime"] = (false, d => d.SetGiftTargetTime(SaveFixture.Now)),
        ["SetIsDoAdsGacha"] = (false, d => d.SetIsDoAdsGacha(true)),
        ["AddCatHave"] = (false, d => d.AddCatHave("Cat1_1")),
        ["SetMaxCat"] = (false, d => d.SetMaxCat("Cat1_4")),
        ["AddCatBuyStateMoneyTimes"] = (false, d => { d.GetCatBuyState("Cat1_1"); d.AddCatBuyStateMoneyTimes("Cat1_1"); }),
        ["SetPlatformSaveState without saving"] = (false, d => d.SetPlatformSaveState(new Vector2(4, 4), new PlatformSaveState(), false)),
        ["SetStep"] = (true, d => d.SetStep(eTutorialStep.s1_CloneBox)),
        ["SetTip"] = (true, d => d.SetTip(eFeatureTip.Finished_T1)),
        ["SetMonthPassGetTime"] = (true, d => d.SetMonthPassGetTime(SaveFixture.Now)),
        ["SetMonthPassEndTime"] = (true, d => d.SetMonthPassEndTime(SaveFixture.Now)),
        ["SetDespatchSave"] = (true, d => d.SetDespatchSave(new() { [0] = "D1" })),
        ["SetDespatchNow"] = (true, d => d.SetDespatchNow(new DespatchStatus { DespatchID = "D1" })),
        ["ReduceDespatchNow"] = (true, d => d.ReduceDespatchNow()),
        ["SetDespatchResetTime"] = (true, d => d.SetDespatchResetTime(SaveFixture.Now)),
        ["SetItemCount"] = (true, d => d.SetItemCount("11011", 2)),
        ["SetMoney"] = (true, d => d.SetMoney(9)),
        ["SetFreeGem"] = (true, d => d.SetFreeGem(9)),
        ["SetBuyGem"] = (true, d => d.SetBuyGem(9)),
        ["SetDressing of an owned item"] = (true, d => d.SetDressing("12010", false)),
        ["SetDressing of an item not owned"] = (false, d => d.SetDressing("12099", false)),
        ["SetPlatformSaveState with saving"] = (true, d => d.SetPlatformSaveState(new Vector2(4, 4), new PlatformSaveState(), true)),
    };

    [Theory]
    [MemberData(nameof(SaveRuleCases))]
    public void OperationsWriteAtOnceOnlyWhereTheSavedGameMustNotWait(string operation, bool saves)
    {
        bool flag = PlayerPrefsSystem.IsLoadBackupData;   // flipped by every save that reaches storage
        SaveRule[operation].Act(_data);
        // One save turns the flag over, so a changed flag means that the operation wrote. An
        // action listed as saving should therefore save once, as a second save would turn the flag
        // back.
        Assert.Equal(saves, PlayerPrefsSystem.IsLoadBackupData != flag);
    }

    /// <summary>
    /// The limit is 1000 here, and an addition is accepted whole or not at all. In the third row 5
    /// plus the largest ulong would wrap around to 4, which looks well below the limit. Item 12010
    /// may be held once, while 12099 can grow from 1 to 2.
    /// </summary>
    [Theory]
    [InlineData("11011", 990UL, 10UL, 1000UL, true)]            // up to the money limit exactly
    [InlineData("11011", 990UL, 11UL, 990UL, false)]            // past it: refused whole
    [InlineData("11011", 5UL, ulong.MaxValue, 5UL, false)]      // a sum past 64 bits must not wrap under the limit
    [InlineData("11011", 2000UL, 0UL, 2000UL, false)]           // already above the limit (set directly)
    [InlineData("12010", 1UL, 5UL, 1UL, false)]                 // owned at most once
    [InlineData("12010", 0UL, 1UL, 1UL, true)]
    [InlineData("12099", 1UL, 1UL, 2UL, true)]                  // Only 2 is not "only"
    public void AddingToAnItemIsCappedByTheMoneyLimit(string id, ulong start, ulong add, ulong expected, bool saves)
    {
        // SetItemCount does not apply the limit, which is how the row starting at 2000 gets above
        // it. The slot is copied only afterwards, so the comparison sees the save made by
        // AddItemCount alone.
        _data.SetItemCount(id, start);
        string before = Slot1;
        _data.AddItemCount(id, add);
        Assert.Equal(expected, _data.GetItemCount(id));
        Assert.Equal(saves, before != Slot1);
    }

    [Fact]
    public void TakingMoreThanAnItemHoldsIsRefused()
    {
        _data.SetItemCount("11011", 3);
        // In unsigned arithmetic 3 minus 4 would wrap to a huge count, so the request is refused
        // whole and logged as an error.
        _data.MinusItemCount("11011", 4);
        Assert.Equal(3UL, _data.GetItemCount("11011"));
        Assert.True(_f.Log.Contains(LogLevel.Error, "MinusItemCount(11011, 4)"));
    }

    [Fact]
    public void LookupsCreateEntriesWithoutOwningThem()
    {
        // GetItemCount adds a missing item with a count of zero and Dressed set. HaveItem answers
        // from the count and adds nothing, as the key "never" shows.
        Assert.Equal(0UL, _data.GetItemCount("19011"));
        Assert.True(_data.Data.Items.ContainsKey("19011"));
        Assert.True(_data.Data.Items["19011"].Dressed);
        Assert.False(_data.HaveItem("19011"));
        Assert.False(_data.HaveItem("never"));
        Assert.False(_data.Data.Items.ContainsKey("never"));
    }

    /// <summary>
    /// The rows stand on both sides of each threshold: levels 1 to 5 begin at 1, 3, 8, 28 and 128
    /// items.
    /// </summary>
    [Theory]
    [InlineData(0, 0)] [InlineData(1, 1)] [InlineData(2, 1)] [InlineData(3, 2)] [InlineData(7, 2)]
    [InlineData(8, 3)] [InlineData(27, 3)] [InlineData(28, 4)] [InlineData(127, 4)] [InlineData(128, 5)]
    public void PowerUpLevelFollowsTheItemCount(int count, int level)
    {
        _data.SetItemCount(PlayerDataSystem.BoxTimeItemID, (ulong)count);
        Assert.Equal(level, _data.GetBoxTimeLevel());
    }

    [Fact]
    public void CountersBoostCapsAndPrices()
    {
        // Login days run from 1 to 15 and then start again at 1, not 0.
        foreach (var (from, to) in new[] { (0, 1), (14, 15), (15, 1) })
        {
            _data.Data.LoginDays = from;
            _data.AddLoginDays();
            Assert.Equal(to, _data.GetLogineDays());
        }

        // A speed-up ten hours ahead is cut to one hour from now, while the profit boost of ten
        // minutes is kept as given.
        _data.SetSpeedUpEndTime(SaveFixture.Now.AddHours(10));
        Assert.Equal(SaveFixture.Now.AddHours(1), _data.GetSpeedUpEndTime());
        _data.SetProfit5XEndTime(SaveFixture.Now.AddMinutes(10));
        Assert.Equal(SaveFixture.Now.AddMinutes(10), _data.GetProfit5XEndTime());

        // GetCatBuyState hands out the stored object itself, so writing to it changes the prices
        // computed next.
        _data.GetCatBuyState("Cat1_4").GemTimes = 2;
        _data.GetCatBuyState("Cat1_4").MoneyTimes = 2;
        Assert.Equal(48f, _data.GetNewGemCost("Cat1_4"));
        Assert.Equal(138.0625f, _data.GetNewMoneyCost("Cat1_4"), 2);

        _data.GetDespatchNow().DespatchEndTime = SaveFixture.Now;
        // Two reductions take eight hours off the end time in all, and the next one becomes
        // available thirty minutes after the fixture's present time.
        _data.ReduceDespatchNow();
        _data.ReduceDespatchNow();
        Assert.Equal(SaveFixture.Now.AddHours(-8), _data.GetDespatchEndTime());
        Assert.Equal(SaveFixture.Now.AddMinutes(30), _data.GetDespatchNow().DespatchReduceAvailibleTime);
        // The end date of this status is the default, DateTime.MinValue. Taking the reductions off
        // it would leave the range of DateTime and throw, so the result is held at the minimum.
        _data.SetDespatchNow(new DespatchStatus { DespatchReduceTimes = 2 });
        Assert.Equal(DateTime.MinValue, _data.GetDespatchEndTime());   // an empty status cannot go below the smallest date
    }

    [Fact]
    public void CustomNamesAreTrimmedAndSaveOnlyWhenTheyChange()
    {
        // step: name given → stored name afterwards (null: no entry), and whether it saved
        var steps = new (string? Name, string? Stored, bool Saves)[]
        {
            ("  Mochi\r\n", "Mochi", true),
            ("Mochi", "Mochi", false),
            ("Mo\nchi", "Mo chi", true),
            ("Ginger", null, true),        // the cat's own localized name removes the entry
            ("   ", null, false),
        };
        // The steps build on one another and must keep their order: the second saves nothing
        // because the first stored the same name, and the blank name at the end finds no entry
        // left to remove.
        foreach (var (name, stored, saves) in steps)
        {
            string before = Slot1;
            _data.SetCatCustomName("Cat1_4", name);
            // A missing entry reads as null here, and the display name then falls back to the
            // cat's localized name.
            Assert.Equal(stored, _data.GetStageData(1).CatCustomNames.GetValueOrDefault("Cat1_4"));
            Assert.Equal(saves, before != Slot1);
            Assert.Equal(stored ?? "Ginger", _data.GetCatDisplayName("Cat1_4"));
        }
    }

    [Fact]
    public void FirstTierAchievementsAreSeededOnceWithoutTouchingExistingStates()
    {
        // This state is stored before AchievementStates is first read, so seeding meets an
        // existing entry and must add only Merge_1 beside it.
        _data.GetStageData(1).AchievementNowStates["Box_1"] = new AchievementState { RewardState = eAchievementState.Completed };
        var states = _data.AchievementStates;
        Assert.Equal(new[] { "Box_1", "Merge_1" }, states.Keys);
        Assert.Equal(eAchievementState.Completed, states["Box_1"].RewardState);
        // A second read returns the same dictionary, and the count of two shows that seeding did
        // not add entries again.
        Assert.Same(states, _data.AchievementStates);
        Assert.Equal(2, _data.AchievementStates.Count);
    }

    /// <summary>
    /// The fourth row turns negative zero into plain "0", so one location cannot have two keys.
    /// Reading it back still compares equal, because -0 and 0 are equal as floats.
    /// </summary>
    [Theory]
    [InlineData(3f, -2f, "3_-2")]
    [InlineData(-4f, 10f, "-4_10")]
    [InlineData(0.5f, -0.25f, "0.5_-0.25")]
    [InlineData(-0f, 4f, "0_4")]
    public void PlatformKeysAreTheSameInEveryCulture(float x, float y, string key)
    {
        // The culture belongs to the running thread and is put back in the finally block, so that
        // later tests do not inherit it.
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // Swedish writes a minus as U+2212 and a decimal comma.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("sv-SE");
            Assert.Equal(key, _data.Vector2ToStringKey(new Vector2(x, y)));
            Assert.Equal(new Vector2(x, y), PlayerDataSystem.StringKeyToVector2(key));
        }
        finally { CultureInfo.CurrentCulture = culture; }
    }

    [Fact]
    public void AKeyThatIsNoLocationIsLoggedNotThrown()
    {
        // "4x4" lacks the underscore that separates the two numbers, while "a_b" has it but holds
        // no numbers. The Try form reports failure by its result; the plain form returns zero and
        // logs the key.
        Assert.False(PlayerDataSystem.TryStringKeyToVector2("4x4", out _));
        Assert.Equal(Vector2.Zero, PlayerDataSystem.StringKeyToVector2("a_b"));
        Assert.True(_f.Log.Contains(LogLevel.Error, "a_b"));
    }
}
