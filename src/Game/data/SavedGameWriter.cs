using Engine.Platform;

namespace CatTarvo;

/// <summary>
/// Writes the saved text of a <see cref="PlayerData"/> record, field by field in declaration order, into a reused
/// buffer: the game saves on every payout, and the general-purpose serialiser left a copy of the text and a boxed
/// object for every number behind each time. The text is exactly what the JSON library makes of the record with its
/// defaults (compact, enumeration values as numbers, enumeration keys as names, integer keys as decimal text, absent
/// records and texts as null); a test holds the two side by side. A field added to a record must be added here too.
/// </summary>
/// <remarks>The writers of maps and records are passed as static lambdas, which are made once: a save allocates nothing.</remarks>
public static class SavedGameWriter
{
    private static readonly string?[] AchievementNames = NamesOf<eAchievementType>(byte.MaxValue + 1);
    private static readonly string?[] MiniGameNames = NamesOf<eMiniGameType>(16);

    public static void Write(CompactJsonWriter w, PlayerData d) => Record(w, d, static (w, d) =>
    {
        w.Name(nameof(PlayerData.AppVersion)); w.Value(d.AppVersion);
        w.Name(nameof(PlayerData.CloseAppTime)); w.Value(d.CloseAppTime);
        w.Name(nameof(PlayerData.Tommorow)); w.Value(d.Tommorow);
        w.Name(nameof(PlayerData.TodayUseWheelTimes)); w.Value(d.TodayUseWheelTimes);
        w.Name(nameof(PlayerData.DailyWheelSaveGift)); w.Value((long)d.DailyWheelSaveGift);
        w.Name(nameof(PlayerData.IsTodayGetDaily)); w.Value(d.IsTodayGetDaily);
        w.Name(nameof(PlayerData.LoginDays)); w.Value(d.LoginDays);
        w.Name(nameof(PlayerData.IsTodayGetDailyHoliday)); w.Value(d.IsTodayGetDailyHoliday);
        w.Name(nameof(PlayerData.LoginDaysHoliday)); w.Value(d.LoginDaysHoliday);
        w.Name(nameof(PlayerData.TiroStep)); w.Value((long)d.TiroStep);
        w.Name(nameof(PlayerData.FeatureTip)); w.Value((long)d.FeatureTip);
        w.Name(nameof(PlayerData.StageDatas)); Map(w, d.StageDatas, static (w, k) => w.Name(k), Stage);
        w.Name(nameof(PlayerData.Items)); Map(w, d.Items, static (w, k) => w.Name(k), static (w, item) => Record(w, item, static (w, i) =>
        {
            w.Name(nameof(ItemState.Count)); w.Value(i.Count);
            w.Name(nameof(ItemState.Dressed)); w.Value(i.Dressed);
        }));
        w.Name(nameof(PlayerData.BuyNoobPackState)); w.Value(d.BuyNoobPackState);
        w.Name(nameof(PlayerData.NoobPackEndTime)); w.Value(d.NoobPackEndTime);
        w.Name(nameof(PlayerData.MiniGameStates)); Map(w, d.MiniGameStates, static (w, k) => EnumName(w, MiniGameNames, (long)k), static (w, state) => Record(w, state, static (w, s) =>
        {
            w.Name(nameof(MiniGameState.IsAlreadyPlay)); w.Value(s.IsAlreadyPlay);
            w.Name(nameof(MiniGameState.PlayCDTarget)); w.Value(s.PlayCDTarget);
        }));
        w.Name(nameof(PlayerData.SpecialEventStates)); Events(w, d.SpecialEventStates);
        w.Name(nameof(PlayerData.HolidaySpecialStates)); Map(w, d.HolidaySpecialStates, static (w, k) => w.Name(k), Events);
        w.Name(nameof(PlayerData.MonthPassGetTime)); w.Value(d.MonthPassGetTime);
        w.Name(nameof(PlayerData.MonthPassEndTime)); w.Value(d.MonthPassEndTime);
        w.Name(nameof(PlayerData.DespatchSave)); Map(w, d.DespatchSave, static (w, k) => w.Name(k), static (w, id) => w.Value(id));
        w.Name(nameof(PlayerData.DespatchNow)); Record(w, d.DespatchNow, static (w, s) =>
        {
            w.Name(nameof(DespatchStatus.DespatchID)); w.Value(s.DespatchID);
            w.Name(nameof(DespatchStatus.DespatchStartTime)); w.Value(s.DespatchStartTime);
            w.Name(nameof(DespatchStatus.DespatchReduceAvailibleTime)); w.Value(s.DespatchReduceAvailibleTime);
            w.Name(nameof(DespatchStatus.DespatchReduceTimes)); w.Value(s.DespatchReduceTimes);
            w.Name(nameof(DespatchStatus.DespatchEndTime)); w.Value(s.DespatchEndTime);
            w.Name(nameof(DespatchStatus.Money)); w.Value(s.Money);
            w.Name(nameof(DespatchStatus.Gem)); w.Value(s.Gem);
            w.Name(nameof(DespatchStatus.GachaResult)); Map(w, s.GachaResult, static (w, k) => w.Name(k), static (w, v) => w.Value(v));
        });
        w.Name(nameof(PlayerData.DespatchResetTime)); w.Value(d.DespatchResetTime);
    });

    private static void Stage(CompactJsonWriter w, StageData? stage) => Record(w, stage, static (w, s) =>
    {
        w.Name(nameof(StageData.Level)); w.Value(s.Level);
        w.Name(nameof(StageData.Exp)); w.Value(s.Exp);
        w.Name(nameof(StageData.Credits)); w.Value(s.Credits);
        w.Name(nameof(StageData.LeaveStageTime)); w.Value(s.LeaveStageTime);
        w.Name(nameof(StageData.SpeedUpEndTime)); w.Value(s.SpeedUpEndTime);
        w.Name(nameof(StageData.Profit5XEndTime)); w.Value(s.Profit5XEndTime);
        w.Name(nameof(StageData.GiftTargetTime)); w.Value(s.GiftTargetTime);
        w.Name(nameof(StageData.FreeGachaTargetTime)); w.Value(s.FreeGachaTargetTime);
        w.Name(nameof(StageData.IsDoAdsGacha)); w.Value(s.IsDoAdsGacha);
        w.Name(nameof(StageData.CatHave));
        if (s.CatHave is null) w.Null();
        else
        {
            w.StartArray();
            foreach (var id in s.CatHave) w.Value(id);
            w.EndArray();
        }
        w.Name(nameof(StageData.MaxCat)); w.Value(s.MaxCat);
        w.Name(nameof(StageData.CatBuyStates)); Map(w, s.CatBuyStates, static (w, k) => w.Name(k), static (w, state) => Record(w, state, static (w, b) =>
        {
            w.Name(nameof(CatBuyState.MoneyTimes)); w.Value(b.MoneyTimes);
            w.Name(nameof(CatBuyState.GemTimes)); w.Value(b.GemTimes);
            w.Name(nameof(CatBuyState.HaveDiscount)); w.Value(b.HaveDiscount);
        }));
        w.Name(nameof(StageData.AchievementRecords)); Map(w, s.AchievementRecords, static (w, k) => EnumName(w, AchievementNames, (long)k), static (w, n) => w.Value(n));
        w.Name(nameof(StageData.AchievementNowStates)); Map(w, s.AchievementNowStates, static (w, k) => w.Name(k), static (w, state) => Record(w, state, static (w, a) =>
        {
            w.Name(nameof(AchievementState.RewardState)); w.Value((long)a.RewardState);
        }));
        w.Name(nameof(StageData.PlatformSaveState)); Map(w, s.PlatformSaveState, static (w, k) => w.Name(k), static (w, state) => Record(w, state, static (w, p) =>
        {
            w.Name(nameof(PlatformSaveState.PlateID)); w.Value(p.PlateID);
            w.Name(nameof(PlatformSaveState.ColorCode)); w.Value(p.ColorCode);
            w.Name(nameof(PlatformSaveState.LayerY)); w.Value(p.LayerY);
            w.Name(nameof(PlatformSaveState.CatID)); w.Value(p.CatID);
            w.Name(nameof(PlatformSaveState.EarnTimer)); w.Value(p.EarnTimer);
            w.Name(nameof(PlatformSaveState.BoxType)); w.Value((long)p.BoxType);
        }));
        w.Name(nameof(StageData.CatCustomNames)); Map(w, s.CatCustomNames, static (w, k) => w.Name(k), static (w, name) => w.Value(name));
    });

    private static void Events(CompactJsonWriter w, OrderedDictionary<string, SpecialEventState>? states) =>
        Map(w, states, static (w, k) => w.Name(k), static (w, state) => Record(w, state, static (w, e) =>
        {
            w.Name(nameof(SpecialEventState.IsShowTips)); w.Value(e.IsShowTips);
        }));

    /// <summary>A record as an object of its fields, or null.</summary>
    private static void Record<T>(CompactJsonWriter w, T? record, Action<CompactJsonWriter, T> fields) where T : class
    {
        if (record is null) { w.Null(); return; }
        w.StartObject();
        fields(w, record);
        w.EndObject();
    }

    /// <summary>A map as an object with a member per entry, in the order they were added, or null.</summary>
    private static void Map<TKey, TValue>(CompactJsonWriter w, OrderedDictionary<TKey, TValue>? map, Action<CompactJsonWriter, TKey> key,
        Action<CompactJsonWriter, TValue> value) where TKey : notnull
    {
        if (map is null) { w.Null(); return; }
        w.StartObject();
        foreach (var (k, v) in map)
        {
            key(w, k);
            value(w, v);
        }
        w.EndObject();
    }

    /// <summary>An enumeration key is written as its name; a value the enumeration does not name, as its number.</summary>
    private static void EnumName(CompactJsonWriter w, string?[] names, long value)
    {
        if (value >= 0 && value < names.Length && names[value] is { } name) w.Name(name);
        else w.Name(value);
    }

    private static string?[] NamesOf<T>(int size) where T : struct, Enum
    {
        var names = new string?[size];
        foreach (var value in Enum.GetValues<T>())
        {
            long n = Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture);
            if (n >= 0 && n < size) names[n] ??= value.ToString();
        }
        return names;
    }
}
