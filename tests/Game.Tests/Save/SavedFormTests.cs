/*
 * Pins the text SLMaster writes for a PlayerData record and the record it gives back when reading.
 * The writing side is held to a literal of a new player's save, to a repeated round trip and to
 * Newtonsoft.Json's own output for records full of awkward values. The reading side is fed
 * partial, foreign and broken texts. Time fields are compared with SaveFixture.Now, so a change to
 * a field's name, order, type or time format shows up as a failed comparison here.
 */
using CatTarvo;
using Microsoft.Xna.Framework;

namespace Game.Tests.Save;

/// <summary>The saved text of the record: exact form, round trip, and what reading tolerates.</summary>
public class SavedFormTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case starts with its
    /// own fixture and Dispose releases it afterwards.
    /// </summary>
    private readonly SaveFixture _f = new();
    public void Dispose() => _f.Dispose();

    [Fact]
    public void FirstSaveOfANewPlayerHasTheExactForm()
    {
        // NewData supplies the nine items but no stage, so stage 1 is added by hand; Add would
        // throw if the key were already there.
        var data = new RootMaster().NewData();
        data.StageDatas.Add(1, new StageData());
        // Just two fields are set, so the rest of this entry in the expected text shows the
        // defaults: colour FFFFFFFF, a null cat, timer 0.0 and box type 0.
        data.StageDatas[1].PlatformSaveState.Add("4_4", new PlatformSaveState { PlateID = 1, LayerY = 4 });
        // Local times are written with their UTC offset, which depends on the machine running the
        // test, so it is computed and not typed in. The seven decimals are the full tick
        // precision.
        string now = "2024-11-24T21:03:17.5320144" + SaveFixture.Offset(SaveFixture.Now);
        // A DateTime left at its default has the kind Unspecified, so it is written with neither
        // offset nor fraction.
        const string min = "0001-01-01T00:00:00";
        string items = string.Join(",", new[] { "12010", "12020", "12030", "13010", "13020", "13030", "14010", "14020", "14030" }
            .Select(id => $"\"{id}\":{{\"Count\":1,\"Dressed\":true}}"));

        // Fields must appear in exactly this order. Braces are doubled only in the pieces that
        // start with $; in the plain pieces a single brace is already literal, so adding or
        // removing a $ means changing the braces too.
        string expected =
            $"{{\"AppVersion\":\"1.0.0\",\"CloseAppTime\":\"{now}\",\"Tommorow\":\"{min}\",\"TodayUseWheelTimes\":0,\"DailyWheelSaveGift\":0," +
            "\"IsTodayGetDaily\":false,\"LoginDays\":0,\"IsTodayGetDailyHoliday\":false,\"LoginDaysHoliday\":0,\"TiroStep\":0,\"FeatureTip\":0," +
            $"\"StageDatas\":{{\"1\":{{\"Level\":1,\"Exp\":0,\"Credits\":0,\"LeaveStageTime\":\"{now}\",\"SpeedUpEndTime\":\"{now}\"," +
            $"\"Profit5XEndTime\":\"{now}\",\"GiftTargetTime\":\"{now}\",\"FreeGachaTargetTime\":\"{now}\",\"IsDoAdsGacha\":false," +
            "\"CatHave\":[],\"MaxCat\":\"\",\"CatBuyStates\":{},\"AchievementRecords\":{},\"AchievementNowStates\":{}," +
            "\"PlatformSaveState\":{\"4_4\":{\"PlateID\":1,\"ColorCode\":\"FFFFFFFF\",\"LayerY\":4,\"CatID\":null,\"EarnTimer\":0.0,\"BoxType\":0}}," +
            $"\"CatCustomNames\":{{}}}}}},\"Items\":{{{items}}},\"BuyNoobPackState\":0,\"NoobPackEndTime\":\"{min}\",\"MiniGameStates\":{{}}," +
            $"\"SpecialEventStates\":{{}},\"HolidaySpecialStates\":{{}},\"MonthPassGetTime\":\"{min}\",\"MonthPassEndTime\":\"{min}\"," +
            $"\"DespatchSave\":{{}},\"DespatchNow\":{{\"DespatchID\":\"\",\"DespatchStartTime\":\"{min}\",\"DespatchReduceAvailibleTime\":\"{min}\"," +
            $"\"DespatchReduceTimes\":0,\"DespatchEndTime\":\"{min}\",\"Money\":0,\"Gem\":0,\"GachaResult\":{{}}}},\"DespatchResetTime\":\"{min}\"}}";

        Assert.Equal(expected, SLMaster.ToJson(data));
        Assert.Contains(_f.Log.Lines, l => l.Message == "New Game");
    }

    [Fact]
    public void EveryKindOfValueSurvivesARoundTripByteForByte()
    {
        var data = new RootMaster().NewData();
        data.TiroStep = eTutorialStep.Finished_T1;
        // The two flags combine to 65, the number looked for in the text below: flag values are
        // saved as numbers, not names.
        data.FeatureTip = eFeatureTip.Finished_T1 | eFeatureTip.CatLv6;
        data.DailyWheelSaveGift = DailyWheelSaveGift.Gem20;
        // This is above long.MaxValue, so a writer or reader that goes through a signed or
        // floating type would lose it.
        data.Items["1"] = new ItemState { Count = ulong.MaxValue };
        data.MiniGameStates[eMiniGameType.MiniGame2] = new MiniGameState { IsAlreadyPlay = true, PlayCDTarget = SaveFixture.Now.AddHours(1) };
        data.HolidaySpecialStates["Holiday Special"] = new() { ["2024/12/01 08:00:00~2024/12/31 08:00:00"] = new SpecialEventState { IsShowTips = true } };
        // The keys 0 and 2 leave a gap on purpose: the map has to be written as an object with
        // text keys, not as an array.
        data.DespatchSave[0] = "D1";
        data.DespatchSave[2] = "D3";
        data.DespatchNow.GachaResult["Epic_Machine_0"] = 0.4231f;
        data.Tommorow = new DateTime(2024, 11, 25, 8, 0, 0, DateTimeKind.Local);
        var stage = new StageData { Level = 7, Exp = 12, Credits = 5, MaxCat = "Cat1_4" };
        stage.CatHave.AddRange(new[] { "Cat1_1", "Cat1_4" });
        stage.AchievementRecords[eAchievementType.MergeTimes] = long.MaxValue;
        stage.AchievementNowStates["Merge_1"] = new AchievementState { RewardState = eAchievementState.Achieved };
        stage.PlatformSaveState["6_-2"] = new PlatformSaveState { PlateID = 3, CatID = "Cat1_4", EarnTimer = 1.25f, BoxType = eBoxType.Rare };
        stage.CatCustomNames["Cat1_4"] = "Mochi \"the\" 猫";
        data.StageDatas[1] = stage;

        string text = SLMaster.ToJson(data);
        // Comparing text with text needs no equality on the record types, but a field the writer
        // leaves out would still pass. The fragments below therefore check the text itself.
        Assert.Equal(text, SLMaster.ToJson(SLMaster.FromJson(text)!));
        foreach (var fragment in new[]
                 {
                     "\"1\":{\"Count\":18446744073709551615,", "\"MiniGame2\":{\"IsAlreadyPlay\":true,", "\"MergeTimes\":9223372036854775807",
                     "\"EarnTimer\":1.25,\"BoxType\":2", "\"RewardState\":1", "\"DespatchSave\":{\"0\":\"D1\",\"2\":\"D3\"}", "\"FeatureTip\":65",
                     "\"Tommorow\":\"2024-11-25T08:00:00" + SaveFixture.Offset(data.Tommorow) + "\"",
                 })
            Assert.Contains(fragment, text);
        var back = SLMaster.FromJson(text)!;
        // LeaveStageTime was not assigned above; a new StageData takes it from the fixture's time.
        // The kind gets its own check because DateTime equality compares ticks and ignores it.
        Assert.Equal(DateTimeKind.Local, back.StageDatas[1].LeaveStageTime.Kind);
        Assert.Equal(SaveFixture.Now, back.StageDatas[1].LeaveStageTime);
    }

    /// <summary>A record with every field away from its default, odd texts, nulls and keys the enumerations do not name.</summary>
    private static PlayerData EveryFieldSet()
    {
        var at = SaveFixture.Now;
        // The times cover all three kinds: Local is written with an offset, Utc with Z and
        // Unspecified with neither. One extra tick turns the fraction .5320144 into .5320145, so
        // dropped precision would show. The cast values check that an enumeration is written as
        // its number whatever that number is.
        var data = new PlayerData
        {
            AppVersion = "2.1", CloseAppTime = at, Tommorow = new DateTime(2024, 11, 25, 8, 0, 0, DateTimeKind.Local), TodayUseWheelTimes = 255,
            DailyWheelSaveGift = DailyWheelSaveGift.Gem50, IsTodayGetDaily = true, LoginDays = 15, IsTodayGetDailyHoliday = true,
            LoginDaysHoliday = -3, TiroStep = (eTutorialStep)99, FeatureTip = (eFeatureTip)(-1), BuyNoobPackState = 3,
            NoobPackEndTime = at.AddDays(3), MonthPassGetTime = new DateTime(2024, 1, 2, 3, 4, 5, DateTimeKind.Utc),
            MonthPassEndTime = new DateTime(2024, 1, 2), DespatchResetTime = at.AddTicks(1),
            DespatchNow = new DespatchStatus
            {
                DespatchID = "D\\7\u0001", DespatchStartTime = at, DespatchReduceAvailibleTime = at.AddHours(-4), DespatchReduceTimes = 2,
                DespatchEndTime = at.AddHours(8), Money = ulong.MaxValue, Gem = 12,
            },
        };
        // Three shapes of float: a plain fraction, one small enough to need an exponent, and a
        // whole number, which the library writes as 1.0.
        data.DespatchNow.GachaResult["R_0"] = 0.4231f;
        data.DespatchNow.GachaResult["R_1"] = 1e-7f;
        data.DespatchNow.GachaResult["R_2"] = 1f;
        data.Items["1"] = new ItemState { Count = ulong.MaxValue, Dressed = false };
        // A null entry is still written, as its key followed by null, and the quotes inside the
        // key must be escaped.
        data.Items["odd \"id\""] = null!;
        data.MiniGameStates[eMiniGameType.MiniGame2] = new MiniGameState { IsAlreadyPlay = true, PlayCDTarget = at };
        // Named enumeration keys are written by name, while a value without a name falls back to
        // its digits, here "7".
        data.MiniGameStates[(eMiniGameType)7] = null!;
        data.SpecialEventStates["2024/12/01 08:00:00~2024/12/31 08:00:00"] = new SpecialEventState { IsShowTips = true };
        data.HolidaySpecialStates["Holiday Special"] = new() { ["w"] = new SpecialEventState(), ["x"] = null! };
        data.HolidaySpecialStates["empty"] = null!;
        data.DespatchSave[-1] = null!;
        data.DespatchSave[2] = "D3";
        var stage = new StageData
        {
            Level = 35, Exp = -1, Credits = 9, LeaveStageTime = at, SpeedUpEndTime = at.AddSeconds(1), Profit5XEndTime = at.AddMinutes(1),
            GiftTargetTime = at.AddHours(2), FreeGachaTargetTime = DateTime.MaxValue, IsDoAdsGacha = true, MaxCat = null!,
        };
        stage.CatHave.AddRange(new[] { "Cat1_1", null!, "猫" });
        stage.CatBuyStates["Cat1_1"] = new CatBuyState { MoneyTimes = 4, GemTimes = 1, HaveDiscount = true };
        stage.CatBuyStates["Cat1_2"] = null!;
        stage.AchievementRecords[eAchievementType.MergeTimes] = long.MaxValue;
        stage.AchievementRecords[(eAchievementType)200] = long.MinValue;
        stage.AchievementNowStates["Merge_1"] = new AchievementState { RewardState = eAchievementState.Achieved };
        stage.AchievementNowStates["Merge_2"] = null!;
        // JSON has no number for NaN; with default settings the library writes it as the quoted
        // text "NaN".
        stage.PlatformSaveState["6_-2"] = new PlatformSaveState { PlateID = 3, ColorCode = null!, LayerY = -2, CatID = "Cat1_4", EarnTimer = float.NaN, BoxType = eBoxType.Gift };
        // Just below 4, so a writer that rounds to fewer digits would turn it into 4.0.
        stage.PlatformSaveState["4_4"] = new PlatformSaveState { EarnTimer = 3.999999f };
        stage.PlatformSaveState["8_4"] = null!;
        // Mixes characters that need escaping (quotes, line feed, U+2028) with ones that pass
        // unchanged, among them a cat emoji made of two UTF-16 units.
        stage.CatCustomNames["Cat1_4"] = "Mochi \"the\" 猫\n\u2028🐱";
        stage.CatCustomNames["Cat1_5"] = null!;
        data.StageDatas[1] = stage;
        data.StageDatas[-7] = null!;
        // Null collections must come out as null, unlike the empty ones of a default stage, which
        // come out as {} or [].
        data.StageDatas[2] = new StageData { CatHave = null!, CatBuyStates = null!, AchievementRecords = null!, AchievementNowStates = null!, PlatformSaveState = null!, CatCustomNames = null! };
        return data;
    }

    [Fact]
    public void TheReusedWriterWritesWhatTheJsonLibraryWritesAndLeavesNothingBehind()
    {
        // The game's own writer replaced the library's serialiser on the save path; the text must not change at all.
        var full = EveryFieldSet();
        var nulls = new PlayerData
        {
            AppVersion = null!, StageDatas = null!, Items = null!, MiniGameStates = null!, SpecialEventStates = null!,
            HolidaySpecialStates = null!, DespatchSave = null!, DespatchNow = null!,
        };
        // The order matters: the short record straight after the long one would expose a leftover
        // tail in the reused buffer, and the long one at the end shows that the shorter saves did
        // no harm.
        foreach (var data in new[] { full, nulls, new RootMaster().NewData(), full })
            Assert.Equal(Newtonsoft.Json.JsonConvert.SerializeObject(data), SLMaster.ToJson(data));

        // Every payout saves: once the buffer has grown, a save makes no garbage at all.
        SLMaster.Serialise(full);
        // The counter covers this thread alone, so tests running in parallel do not disturb it.
        // The save just before it must stay, or growth of the buffer would be counted.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++) SLMaster.Serialise(full);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void ReadingKeepsDefaultsIgnoresStrangersAndTakesNamesOffsetsAndNulls()
    {
        // Covers an unknown field, an enumeration given by name, nulls where objects belong, a
        // foreign time offset, and map keys given both as numbers and as names. Fields not
        // mentioned must keep their defaults.
        var text = """
            {"Unknown":{"a":[1,2]},"TiroStep":"Finished_T1","Items":null,"DespatchNow":null,
             "StageDatas":{"1":{"Level":3,"SpeedUpEndTime":"2024-11-24T13:00:00+00:00","AchievementRecords":{"11":4,"OpenBoxTimes":2},"CatHave":null}},
             "MiniGameStates":{"0":{"IsAlreadyPlay":true}}}
            """;
        var data = SLMaster.FromJson(text)!;

        Assert.Equal(eTutorialStep.Finished_T1, data.TiroStep);
        Assert.Empty(data.Items);
        // A null for DespatchNow leaves the default object in place, so callers can read its
        // fields without a null check.
        Assert.Equal("", data.DespatchNow.DespatchID);
        var stage = data.StageDatas[1];
        Assert.Equal(3, stage.Level);
        Assert.Empty(stage.CatCustomNames);
        Assert.Empty(stage.CatHave);
        // The key "11" is read as MergeTimes and the other key by its name, and both land in the
        // order of the text.
        Assert.Equal(new[] { eAchievementType.MergeTimes, eAchievementType.OpenBoxTimes }, stage.AchievementRecords.Keys);
        Assert.True(data.MiniGameStates[eMiniGameType.MiniGame1].IsAlreadyPlay);
        // The text gives 13:00 at offset zero; the reader must keep that instant and express it in
        // the machine's local time.
        Assert.Equal(new DateTime(2024, 11, 24, 13, 0, 0, DateTimeKind.Utc).ToLocalTime(), stage.SpeedUpEndTime);
        Assert.Equal(DateTimeKind.Local, stage.SpeedUpEndTime.Kind);
    }

    [Fact]
    public void MapsKeepTheirOrderAfterEntriesAreRemoved()
    {
        // A plain hash map puts a new entry into the hole a removed one left; the board and the achievement
        // list are rebuilt in map order, so the saved maps must not.
        var stage = new StageData();
        // With a plain Dictionary, "d" would take the slot freed by "a" and the order would be d,
        // b, c; the expected order is b, c, d.
        foreach (var key in new[] { "a", "b", "c" }) stage.CatCustomNames[key] = key;
        stage.CatCustomNames.Remove("a");
        stage.CatCustomNames["d"] = "d";
        stage.PlatformSaveState["4_4"] = new PlatformSaveState();
        stage.PlatformSaveState["6_4"] = new PlatformSaveState();
        // Assigning to a key that is already present replaces the value but keeps its place, so
        // "4_4" stays ahead of "6_4".
        stage.PlatformSaveState["4_4"] = new PlatformSaveState { PlateID = 2 };

        var data = new PlayerData();
        data.StageDatas[1] = stage;
        var back = SLMaster.FromJson(SLMaster.ToJson(data))!.StageDatas[1];
        Assert.Equal(new[] { "b", "c", "d" }, back.CatCustomNames.Keys);
        Assert.Equal(new[] { "4_4", "6_4" }, back.PlatformSaveState.Keys);
    }

    /// <summary>
    /// In turn: an empty text, one cut off inside a number, an array where a map belongs, text
    /// after a complete object, and an array at the top level.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"AppVersion\":\"1.0.0\",\"Items\":{\"1\":{\"Count\":5")]
    [InlineData("{\"Items\":[]}")]
    [InlineData("{} trailing")]
    [InlineData("[1,2]")]
    public void TextsThatAreNotTheSavedFormGiveNoRecordOrThrow(string text)
    {
        // If FromJson throws, the assignment never happens and data stays null, so both outcomes
        // pass the same check. An exception other than JsonException still fails the test.
        PlayerData? data = null;
        try { data = SLMaster.FromJson(text); }
        catch (Newtonsoft.Json.JsonException) { }
        Assert.Null(data);
    }
}
