using Engine.Platform;

namespace CatTarvo;

/// <summary>
/// Writes the saved text of a <see cref="PlayerData"/> record, field by field in declaration order, into a reused
/// buffer: the game saves on every payout, and the general-purpose serialiser left a copy of the text and a boxed
/// object for every number behind each time. The text is exactly what the JSON library makes of the record with its
/// defaults (compact, enumeration values as numbers, enumeration keys as names, integer keys as decimal text); a
/// test holds the two side by side. A field added to a record must be added here too.
/// </summary>
public static class SavedGameWriter
{
    private static readonly string?[] AchievementNames = NamesOf<eAchievementType>(byte.MaxValue + 1);
    private static readonly string?[] MiniGameNames = NamesOf<eMiniGameType>(16);

    public static void Write(CompactJsonWriter w, PlayerData d)
    {
        w.StartObject();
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
        w.Name(nameof(PlayerData.StageDatas));
        if (d.StageDatas is null) w.Null();
        else
        {
            w.StartObject();
            foreach (var (key, stage) in d.StageDatas) { w.Name(key); Write(w, stage); }
            w.EndObject();
        }
        w.Name(nameof(PlayerData.Items));
        if (d.Items is null) w.Null();
        else
        {
            w.StartObject();
            foreach (var (key, item) in d.Items) { w.Name(key); Write(w, item); }
            w.EndObject();
        }
        w.Name(nameof(PlayerData.BuyNoobPackState)); w.Value(d.BuyNoobPackState);
        w.Name(nameof(PlayerData.NoobPackEndTime)); w.Value(d.NoobPackEndTime);
        w.Name(nameof(PlayerData.MiniGameStates));
        if (d.MiniGameStates is null) w.Null();
        else
        {
            w.StartObject();
            foreach (var (key, state) in d.MiniGameStates)
            {
                EnumName(w, MiniGameNames, (long)key);
                if (state is null) { w.Null(); continue; }
                w.StartObject();
                w.Name(nameof(MiniGameState.IsAlreadyPlay)); w.Value(state.IsAlreadyPlay);
                w.Name(nameof(MiniGameState.PlayCDTarget)); w.Value(state.PlayCDTarget);
                w.EndObject();
            }
            w.EndObject();
        }
        w.Name(nameof(PlayerData.SpecialEventStates)); Write(w, d.SpecialEventStates);
        w.Name(nameof(PlayerData.HolidaySpecialStates));
        if (d.HolidaySpecialStates is null) w.Null();
        else
        {
            w.StartObject();
            foreach (var (key, states) in d.HolidaySpecialStates) { w.Name(key); Write(w, states); }
            w.EndObject();
        }
        w.Name(nameof(PlayerData.MonthPassGetTime)); w.Value(d.MonthPassGetTime);
        w.Name(nameof(PlayerData.MonthPassEndTime)); w.Value(d.MonthPassEndTime);
        w.Name(nameof(PlayerData.DespatchSave));
        if (d.DespatchSave is null) w.Null();
        else
        {
            w.StartObject();
            foreach (var (key, id) in d.DespatchSave) { w.Name(key); w.Value(id); }
            w.EndObject();
        }
        w.Name(nameof(PlayerData.DespatchNow)); Write(w, d.DespatchNow);
        w.Name(nameof(PlayerData.DespatchResetTime)); w.Value(d.DespatchResetTime);
        w.EndObject();
    }

    private static void Write(CompactJsonWriter w, StageData? s)
    {
        if (s is null) { w.Null(); return; }
        w.StartObject();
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
        w.Name(nameof(StageData.CatBuyStates));
        if (s.CatBuyStates is null) w.Null();
        else
        {
            w.StartObject();
            foreach (var (key, state) in s.CatBuyStates)
            {
                w.Name(key);
                if (state is null) { w.Null(); continue; }
                w.StartObject();
                w.Name(nameof(CatBuyState.MoneyTimes)); w.Value(state.MoneyTimes);
                w.Name(nameof(CatBuyState.GemTimes)); w.Value(state.GemTimes);
                w.Name(nameof(CatBuyState.HaveDiscount)); w.Value(state.HaveDiscount);
                w.EndObject();
            }
            w.EndObject();
        }
        w.Name(nameof(StageData.AchievementRecords));
        if (s.AchievementRecords is null) w.Null();
        else
        {
            w.StartObject();
            foreach (var (key, count) in s.AchievementRecords) { EnumName(w, AchievementNames, (long)key); w.Value(count); }
            w.EndObject();
        }
        w.Name(nameof(StageData.AchievementNowStates));
        if (s.AchievementNowStates is null) w.Null();
        else
        {
            w.StartObject();
            foreach (var (key, state) in s.AchievementNowStates)
            {
                w.Name(key);
                if (state is null) { w.Null(); continue; }
                w.StartObject();
                w.Name(nameof(AchievementState.RewardState)); w.Value((long)state.RewardState);
                w.EndObject();
            }
            w.EndObject();
        }
        w.Name(nameof(StageData.PlatformSaveState));
        if (s.PlatformSaveState is null) w.Null();
        else
        {
            w.StartObject();
            foreach (var (key, p) in s.PlatformSaveState)
            {
                w.Name(key);
                if (p is null) { w.Null(); continue; }
                w.StartObject();
                w.Name(nameof(PlatformSaveState.PlateID)); w.Value(p.PlateID);
                w.Name(nameof(PlatformSaveState.ColorCode)); w.Value(p.ColorCode);
                w.Name(nameof(PlatformSaveState.LayerY)); w.Value(p.LayerY);
                w.Name(nameof(PlatformSaveState.CatID)); w.Value(p.CatID);
                w.Name(nameof(PlatformSaveState.EarnTimer)); w.Value(p.EarnTimer);
                w.Name(nameof(PlatformSaveState.BoxType)); w.Value((long)p.BoxType);
                w.EndObject();
            }
            w.EndObject();
        }
        w.Name(nameof(StageData.CatCustomNames));
        if (s.CatCustomNames is null) w.Null();
        else
        {
            w.StartObject();
            foreach (var (key, name) in s.CatCustomNames) { w.Name(key); w.Value(name); }
            w.EndObject();
        }
        w.EndObject();
    }

    private static void Write(CompactJsonWriter w, ItemState? item)
    {
        if (item is null) { w.Null(); return; }
        w.StartObject();
        w.Name(nameof(ItemState.Count)); w.Value(item.Count);
        w.Name(nameof(ItemState.Dressed)); w.Value(item.Dressed);
        w.EndObject();
    }

    private static void Write(CompactJsonWriter w, OrderedDictionary<string, SpecialEventState>? states)
    {
        if (states is null) { w.Null(); return; }
        w.StartObject();
        foreach (var (key, state) in states)
        {
            w.Name(key);
            if (state is null) { w.Null(); continue; }
            w.StartObject();
            w.Name(nameof(SpecialEventState.IsShowTips)); w.Value(state.IsShowTips);
            w.EndObject();
        }
        w.EndObject();
    }

    private static void Write(CompactJsonWriter w, DespatchStatus? s)
    {
        if (s is null) { w.Null(); return; }
        w.StartObject();
        w.Name(nameof(DespatchStatus.DespatchID)); w.Value(s.DespatchID);
        w.Name(nameof(DespatchStatus.DespatchStartTime)); w.Value(s.DespatchStartTime);
        w.Name(nameof(DespatchStatus.DespatchReduceAvailibleTime)); w.Value(s.DespatchReduceAvailibleTime);
        w.Name(nameof(DespatchStatus.DespatchReduceTimes)); w.Value(s.DespatchReduceTimes);
        w.Name(nameof(DespatchStatus.DespatchEndTime)); w.Value(s.DespatchEndTime);
        w.Name(nameof(DespatchStatus.Money)); w.Value(s.Money);
        w.Name(nameof(DespatchStatus.Gem)); w.Value(s.Gem);
        w.Name(nameof(DespatchStatus.GachaResult));
        if (s.GachaResult is null) w.Null();
        else
        {
            w.StartObject();
            foreach (var (key, value) in s.GachaResult) { w.Name(key); w.Value(value); }
            w.EndObject();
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
