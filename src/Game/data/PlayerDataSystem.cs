using Engine.Platform;
using System.Globalization;
using Engine.Core;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// The single owner of the saved game: the live record and the save master picked at start-up. Every part of the
/// game reads and changes saved state through it. Lookups create missing entries on the way (an item read for the
/// first time becomes an entry with count 0); such entries reach storage with the next save.
/// </summary>
/// <remarks>
/// <see cref="Save"/> does nothing while the start-up flag <see cref="SceneLoader.Initializing"/> is set or after a
/// delete; the first save afterwards stores everything changed meanwhile. Operations marked "saves" end with a
/// save; the others only change memory. Main thread only.
/// </remarks>
public class PlayerDataSystem : Singleton<PlayerDataSystem>
{
    /// <summary>Power-up: longer offline time.</summary>
    public const string MaxAwayItemID = "19011";
    /// <summary>Power-up: faster boxes.</summary>
    public const string BoxTimeItemID = "19012";
    /// <summary>Power-up: better boxes.</summary>
    public const string BoxLevelItemID = "19013";

    /// <summary>Item counts each power-up or decoration level adds; the levels start at their running sums 1, 3, 8, 28, 128.</summary>
    public const float StateLv1Need = 1, StateLv2Need = 2, StateLv3Need = 5, StateLv4Need = 20, StateLv5Need = 100;

    /// <summary>Price growth per money purchase of a cat.</summary>
    public const float LEVEL_COST_GCN = 1.175f;

    private PlayerData PlayerData = new();
    private SLMaster? slMaster;

    /// <summary>The live record (the tutorial writes its step and tips straight into it).</summary>
    public PlayerData Data => PlayerData;

    // ---- lifecycle ----

    /// <summary>Loads the saved game (or a new game's record) and hands it to the tutorial. Called once at start-up.</summary>
    public void Initialize()
    {
        Load();
        TutorialSystem.Instance.Initialize(PlayerData);
    }

    public void Load()
    {
        slMaster = SLMaster.GetSLMaster();
        PlayerData = slMaster.Load();
    }

    /// <summary>Writes the record into both slots, unless start-up is still running or the save was deleted.</summary>
    public void Save()
    {
        if (PlayerPrefsSystem.IsDelete || SceneLoader.Initializing) return;
        if (slMaster == null)
        {
            // Saving a record that was never loaded would write over the player's progress.
            Log.Error("Save before the saved game was loaded; nothing is written");
            return;
        }
        slMaster.Save(PlayerData);
    }

    public void Delete()
    {
        Log.Info("Delete All PlayerData");
        (slMaster ?? SLMaster.GetSLMaster()).DeleteSave();
    }

    // ---- the record's own fields ----

    public string GetAppVersion() => PlayerData.AppVersion;
    public void SetAppVersion(string version) => PlayerData.AppVersion = version;
    public DateTime GetCloseAppTime() => PlayerData.CloseAppTime;
    public void SetCloseAppTime(DateTime date) => PlayerData.CloseAppTime = date;
    public DateTime GetTommorow() => PlayerData.Tommorow;
    public void SetTommorow(DateTime date) => PlayerData.Tommorow = date;
    public bool GetIsTodayGetDaily() => PlayerData.IsTodayGetDaily;
    public void SetIsTodayGetDaily(bool value) => PlayerData.IsTodayGetDaily = value;
    public int GetLogineDays() => PlayerData.LoginDays;

    /// <summary>Next day of the 15-day login calendar: 15 (or more) is followed by 1.</summary>
    public void AddLoginDays() => PlayerData.LoginDays = PlayerData.LoginDays >= 15 ? 1 : PlayerData.LoginDays + 1;

    public bool GetIsTodayGetDailyHoliday() => PlayerData.IsTodayGetDailyHoliday;
    public void SetIsTodayGetDailyHoliday(bool value) => PlayerData.IsTodayGetDailyHoliday = value;
    public int GetLogineDaysHoliday() => PlayerData.LoginDaysHoliday;
    public void AddLoginDaysHoliday() => PlayerData.LoginDaysHoliday++;
    public byte GetTodayUseWheelTimes() => PlayerData.TodayUseWheelTimes;
    public bool CanSpine => PlayerData.TodayUseWheelTimes == 0;
    public void AddTodayUseWheelTimes() => PlayerData.TodayUseWheelTimes++;
    public void ResetTodayUseWheelTimes() => PlayerData.TodayUseWheelTimes = 0;
    public DailyWheelSaveGift GetDailyWheelSaveGift() => PlayerData.DailyWheelSaveGift;
    public void SetDailyWheelSaveGift(DailyWheelSaveGift value) => PlayerData.DailyWheelSaveGift = value;
    public byte GetBuyNoobPackState() => PlayerData.BuyNoobPackState;
    public void SetBuyNoobPackState(byte state) => PlayerData.BuyNoobPackState = state;
    public DateTime GetNoobPackEndTime() => PlayerData.NoobPackEndTime;
    public void SetNoobPackEndTime(DateTime date) => PlayerData.NoobPackEndTime = date;

    /// <summary>Saves.</summary>
    public void SetStep(eTutorialStep step)
    {
        PlayerData.TiroStep = step;
        Save();
    }

    public eFeatureTip FeatureTip { get => PlayerData.FeatureTip; set => PlayerData.FeatureTip = value; }

    /// <summary>Saves.</summary>
    public void SetTip(eFeatureTip tip)
    {
        PlayerData.FeatureTip = tip;
        Save();
    }

    public DateTime GetMonthPassGetTime() => PlayerData.MonthPassGetTime;

    /// <summary>Saves.</summary>
    public void SetMonthPassGetTime(DateTime date)
    {
        PlayerData.MonthPassGetTime = date;
        Save();
    }

    public DateTime GetMonthPassEndTime() => PlayerData.MonthPassEndTime;

    /// <summary>Saves.</summary>
    public void SetMonthPassEndTime(DateTime date)
    {
        PlayerData.MonthPassEndTime = date;
        Save();
    }

    /// <summary>The live offers map: slot → expedition id.</summary>
    public OrderedDictionary<int, string> GetDespatchSave() => PlayerData.DespatchSave;

    /// <summary>Replaces the offers; saves.</summary>
    public void SetDespatchSave(OrderedDictionary<int, string> despatchSave)
    {
        PlayerData.DespatchSave = despatchSave ?? new();
        Save();
    }

    /// <summary>The expedition offered in a slot; the empty text when none (no entry is created).</summary>
    public string GetDespatchID(int order) => PlayerData.DespatchSave.TryGetValue(order, out var id) ? id ?? "" : "";

    public DespatchStatus GetDespatchNow() => PlayerData.DespatchNow;

    /// <summary>Replaces the running expedition; saves.</summary>
    public void SetDespatchNow(DespatchStatus despatchNow)
    {
        PlayerData.DespatchNow = despatchNow;
        Save();
    }

    /// <summary>Takes one time reduction: the next one is allowed in 30 minutes of device time. Saves.</summary>
    public void ReduceDespatchNow()
    {
        PlayerData.DespatchNow.DespatchReduceTimes++;
        PlayerData.DespatchNow.DespatchReduceAvailibleTime = Clocks.Device.Now.AddMinutes(30);
        Save();
    }

    /// <summary>The running expedition's end after its reductions; the largest date when there is none.</summary>
    public DateTime GetDespatchEndTime()
    {
        var now = PlayerData.DespatchNow;
        if (now == null) return DateTime.MaxValue;
        long ticks = now.DespatchEndTime.Ticks + (long)now.DespatchReduceTimes * DespatchStatus.ReducePer * TimeSpan.TicksPerHour;
        // An empty status ends at the smallest date; reductions on it must not go below that.
        return ticks <= 0 ? DateTime.MinValue : new DateTime(Math.Min(ticks, DateTime.MaxValue.Ticks), now.DespatchEndTime.Kind);
    }

    public DateTime GetDespatchResetTime() => PlayerData.DespatchResetTime;

    /// <summary>Saves.</summary>
    public void SetDespatchResetTime(DateTime date)
    {
        PlayerData.DespatchResetTime = date;
        Save();
    }

    public bool GetMiniGameIsAlreadyPlay(eMiniGameType type) => MiniGame(type).IsAlreadyPlay;
    public void SetMiniGameIsAlreadyPlay(eMiniGameType type, bool value) => MiniGame(type).IsAlreadyPlay = value;
    public DateTime GetMiniGamePlayCDTarget(eMiniGameType type) => MiniGame(type).PlayCDTarget;
    public void SetMiniGamePlayCDTarget(eMiniGameType type, DateTime date) => MiniGame(type).PlayCDTarget = date;

    /// <summary>The state of an event window; created when missing.</summary>
    public SpecialEventState GetSpecialEventState(string id)
    {
        if (!PlayerData.SpecialEventStates.TryGetValue(id, out var state) || state == null)
            PlayerData.SpecialEventStates[id] = state = new SpecialEventState();
        return state;
    }

    public void SetSpecialEventState(string id, SpecialEventState specialEventState) => PlayerData.SpecialEventStates[id] = specialEventState;

    /// <summary>The state of a holiday window; the holiday's map and the entry are created when missing.</summary>
    public SpecialEventState GetHolidaySpecialState(string holidayid, string id)
    {
        var windows = HolidayWindows(holidayid);
        if (!windows.TryGetValue(id, out var state) || state == null) windows[id] = state = new SpecialEventState();
        return state;
    }

    public void SetHolidaySpecialState(string holidayid, string id, SpecialEventState specialEventState) => HolidayWindows(holidayid)[id] = specialEventState;

    // ---- the active stage ----

    /// <summary>The build index of the active scene: the stage being played (the game scene is 1).</summary>
    public int StageNow => SceneManager.GetActiveScene().buildIndex;

    /// <summary>The active stage's record, or none when nothing has touched it yet.</summary>
    public StageData? PlayerNowData => PlayerData.StageDatas.TryGetValue(StageNow, out var stage) ? stage : null;

    /// <summary>Adds a new stage record when the stage has none.</summary>
    public void CheckStage(int stage)
    {
        if (!PlayerData.StageDatas.TryGetValue(stage, out var data) || data == null) PlayerData.StageDatas[stage] = new StageData();
    }

    public StageData GetStageData(int stage)
    {
        CheckStage(stage);
        var data = PlayerData.StageDatas[stage];
        data.CatCustomNames ??= new();
        return data;
    }

    public int GetLevel() => Now.Level;
    public void SetLevel(int level) => Now.Level = level;
    public int GetExp() => Now.Exp;
    public void SetExp(int exp) => Now.Exp = exp;
    public ulong GetCredits() => Now.Credits;
    public void SetCredits(ulong credits) => Now.Credits = credits;
    public DateTime GetLeaveStageTime() => Now.LeaveStageTime;
    public void SetLeaveStageTime(DateTime date) => Now.LeaveStageTime = date;
    public DateTime GetSpeedUpEndTime() => Now.SpeedUpEndTime;

    /// <summary>Stores the end, at most <c>SpeedUpLimitSecond</c> after now on the device clock.</summary>
    public void SetSpeedUpEndTime(DateTime date) => Now.SpeedUpEndTime = CapBoost(date);

    public DateTime GetProfit5XEndTime() => Now.Profit5XEndTime;

    /// <summary>Stores the end, at most <c>SpeedUpLimitSecond</c> after now on the device clock.</summary>
    public void SetProfit5XEndTime(DateTime date) => Now.Profit5XEndTime = CapBoost(date);

    public DateTime GetGiftTargetTime() => Now.GiftTargetTime;
    public void SetGiftTargetTime(DateTime date) => Now.GiftTargetTime = date;
    public DateTime GetFreeGachaTargetTime() => Now.FreeGachaTargetTime;
    public void SetFreeGachaTargetTime(DateTime date) => Now.FreeGachaTargetTime = date;
    public bool GetIsDoAdsGacha() => Now.IsDoAdsGacha;
    public void SetIsDoAdsGacha(bool value) => Now.IsDoAdsGacha = value;

    /// <summary>The live list of every cat obtained in this stage.</summary>
    public List<string> GetCatHave() => Now.CatHave;
    public bool IsHaveCat(string id) => Now.CatHave.Contains(id);
    public bool IsNewCat(string id) => !Now.CatHave.Contains(id);

    public void AddCatHave(string id)
    {
        var have = Now.CatHave;
        if (!have.Contains(id)) have.Add(id);
    }

    public string GetMaxCat() => Now.MaxCat;
    public void SetMaxCat(string id) => Now.MaxCat = id;

    /// <summary>The level of the best cat; 0 when unknown.</summary>
    public uint GetMaxCatLv() => Cats.Level(Now.MaxCat);

    /// <summary>The cat's shop counters; created when missing.</summary>
    public CatBuyState GetCatBuyState(string id)
    {
        var states = Now.CatBuyStates;
        if (!states.TryGetValue(id, out var state) || state == null) states[id] = state = new CatBuyState();
        return state;
    }

    public void AddCatBuyStateMoneyTimes(string id)
    {
        if (Now.CatBuyStates.TryGetValue(id, out var state) && state != null) state.MoneyTimes++;
    }

    public void AddCatBuyStateGemTimes(string id)
    {
        if (Now.CatBuyStates.TryGetValue(id, out var state) && state != null) state.GemTimes++;
    }

    public void SetCatBuyStateHaveDiscount(string id, bool value)
    {
        if (Now.CatBuyStates.TryGetValue(id, out var state) && state != null) state.HaveDiscount = value;
    }

    /// <summary>Reward states by achievement id, with every first-tier achievement seeded as processing.</summary>
    public OrderedDictionary<string, AchievementState> AchievementStates
    {
        get
        {
            var stage = Now;
            stage.AchievementNowStates ??= new();
            foreach (var id in ResourceStation.LoadJson<AchievementTable>().DataRank(1).Keys)
                if (!stage.AchievementNowStates.ContainsKey(id)) stage.AchievementNowStates.Add(id, new AchievementState());
            return stage.AchievementNowStates;
        }
    }

    public OrderedDictionary<eAchievementType, long> AchievementRecords
    {
        get
        {
            var stage = Now;
            return stage.AchievementRecords ??= new();
        }
    }

    /// <summary>A new map with the same entries (the same state objects), in board order.</summary>
    public OrderedDictionary<string, PlatformSaveState> CopyPlatformSaveStates() => new(Now.PlatformSaveState);

    /// <summary>Replaces or adds the platform at <paramref name="loc"/>; saves only when <paramref name="doSave"/>.</summary>
    public void SetPlatformSaveState(Vector2 loc, PlatformSaveState platformSaveState, bool doSave)
    {
        Now.PlatformSaveState[Vector2ToStringKey(loc)] = platformSaveState;
        if (doSave) Save();
    }

    public PlatformSaveState? GetPlatformSaveState(Vector2 loc) => Now.PlatformSaveState.TryGetValue(Vector2ToStringKey(loc), out var state) ? state : null;

    // ---- items ----

    /// <summary>The item's count; a missing item is first added with count 0.</summary>
    public ulong GetItemCount(string id) => Item(id).Count;

    /// <summary>Saves.</summary>
    public void SetItemCount(string id, ulong setCount)
    {
        Item(id).Count = setCount;
        Save();
    }

    /// <summary>
    /// Adds to the count unless the sum would pass the money limit (then nothing changes); an item owned at most
    /// once is never counted up. Saves when it adds.
    /// </summary>
    public void AddItemCount(string id, ulong addCount)
    {
        var item = Item(id);
        if (Items.Only(id) && item.Count != 0) return;
        ulong max = Values.MaxMoney;
        // Written as a difference so that a sum past the 64-bit range cannot wrap under the limit.
        if (item.Count > max || addCount > max - item.Count) return;
        item.Count += addCount;
        Save();
    }

    /// <summary>Takes from the count of an item that is not owned at most once. Saves when it takes.</summary>
    public void MinusItemCount(string id, ulong minusCount)
    {
        var item = Item(id);
        if (Items.Only(id)) return;
        if (minusCount > item.Count)
        {
            Log.Error($"MinusItemCount({id}, {minusCount}) with only {item.Count} held: refused");
            return;
        }
        item.Count -= minusCount;
        Save();
    }

    /// <summary>The item exists and its count is not 0 (no entry is created).</summary>
    public bool HaveItem(string id)
    {
        CheckStage(StageNow);
        return PlayerData.Items.TryGetValue(id, out var item) && item != null && item.Count != 0;
    }

    public bool HaveOnlyItem(string id) => Items.Only(id) && HaveItem(id);

    /// <summary>Wears or takes off an owned item. Saves when owned.</summary>
    public void SetDressing(string id, bool dress)
    {
        if (!HaveItem(id)) return;
        PlayerData.Items[id].Dressed = dress;
        Save();
    }

    public bool GotDressed(string id) => HaveItem(id) && PlayerData.Items[id].Dressed;

    public ulong GetMoney() => GetItemCount(StageNow == 2 ? UsefullMethod.ITEM_ID_BANKNOTE : UsefullMethod.ITEM_ID_COIN);

    /// <summary>The active stage's money; saves. No effect outside the two stages.</summary>
    public void SetMoney(ulong money)
    {
        switch (StageNow)
        {
            case 1: SetItemCount(UsefullMethod.ITEM_ID_COIN, money); break;
            case 2: SetItemCount(UsefullMethod.ITEM_ID_BANKNOTE, money); break;
        }
    }

    public ulong GetFreeGem() => GetItemCount(UsefullMethod.ITEM_ID_FREEGEM);

    /// <summary>Saves.</summary>
    public void SetFreeGem(ulong gem) => SetItemCount(UsefullMethod.ITEM_ID_FREEGEM, gem);

    public ulong GetBuyGem() => GetItemCount(UsefullMethod.ITEM_ID_BUYGEM);

    /// <summary>Saves.</summary>
    public void SetBuyGem(ulong gem) => SetItemCount(UsefullMethod.ITEM_ID_BUYGEM, gem);

    /// <summary>Power-up or decoration level 0 to 5 from the item count: from 1, 3, 8, 28 and 128 on.</summary>
    public int CheckStateLevel(string id)
    {
        float c = GetItemCount(id);
        if (c < StateLv1Need) return 0;
        if (c < StateLv1Need + StateLv2Need) return 1;
        if (c < StateLv1Need + StateLv2Need + StateLv3Need) return 2;
        if (c < StateLv1Need + StateLv2Need + StateLv3Need + StateLv4Need) return 3;
        if (c < StateLv1Need + StateLv2Need + StateLv3Need + StateLv4Need + StateLv5Need) return 4;
        return 5;
    }

    public int GetMaxAwayLevel() => CheckStateLevel(MaxAwayItemID);
    public int GetBoxTimeLevel() => CheckStateLevel(BoxTimeItemID);
    public int GetBoxLevelLevel() => CheckStateLevel(BoxLevelItemID);

    // ---- cats and names ----

    /// <summary>The cat's stage; the active stage for an empty id or a cat the table does not place.</summary>
    public int GetCatStage(string id)
    {
        if (string.IsNullOrEmpty(id)) return StageNow;
        int stage = Cats.Stage(id);
        return stage > 0 ? stage : StageNow;
    }

    public string GetLocalizedCatName(string id)
        => string.IsNullOrEmpty(id) ? "" : ResourceStation.LoadJson<LocalizationTable>().LocalizationText(Cats.LocalName(id));

    /// <summary>The player's name for the cat when there is one, else its localized name.</summary>
    public string GetCatDisplayName(string id)
    {
        if (string.IsNullOrEmpty(id)) return "";
        var names = GetStageData(GetCatStage(id)).CatCustomNames;
        return names.TryGetValue(id, out var name) && !string.IsNullOrEmpty(name) ? name : GetLocalizedCatName(id);
    }

    /// <summary>
    /// Stores the player's name for a cat, on one line and trimmed. An empty name or the cat's own name removes
    /// the entry. Saves only when something changed.
    /// </summary>
    public void SetCatCustomName(string id, string? customName)
    {
        if (string.IsNullOrEmpty(id)) return;
        var names = GetStageData(GetCatStage(id)).CatCustomNames;
        var name = (customName ?? "").Replace('\r', ' ').Replace('\n', ' ').Trim();
        if (name.Length == 0 || name == GetLocalizedCatName(id))
        {
            if (!names.Remove(id)) return;
        }
        else
        {
            if (names.TryGetValue(id, out var stored) && stored == name) return;
            names[id] = name;
        }
        Save();
    }

    /// <summary>The cat's money price: its cost × 1.175 per earlier money purchase.</summary>
    public float GetNewMoneyCost(string id) => Cats.Cost(id) * MathF.Pow(LEVEL_COST_GCN, GetCatBuyState(id).MoneyTimes);

    /// <summary>The cat's gem price: level × 3, doubled per earlier gem purchase.</summary>
    public float GetNewGemCost(string id) => Cats.Level(id) * 3f * MathF.Pow(2f, GetCatBuyState(id).GemTimes);

    // ---- platform keys ----

    /// <summary>The saved key of a board location: x and y in their shortest round-trip form, joined by "_".</summary>
    /// <remarks>
    /// Culture-free on both sides: a save must read back on a machine set to any language. Adding 0 turns a
    /// negative zero into zero, which would otherwise be written "-0" and make a second key for the same place.
    /// </remarks>
    public string Vector2ToStringKey(Vector2 vector2)
        => (vector2.X + 0f).ToString(CultureInfo.InvariantCulture) + "_" + (vector2.Y + 0f).ToString(CultureInfo.InvariantCulture);

    /// <summary>The location of a saved key; a key that does not read is logged and gives (0, 0).</summary>
    public static Vector2 StringKeyToVector2(string key)
    {
        if (TryStringKeyToVector2(key, out var loc)) return loc;
        Log.Error($"Platform key \"{key}\" is not a board location");
        return Vector2.Zero;
    }

    /// <summary>The location of a saved key, or false when the key is not two numbers joined by "_".</summary>
    public static bool TryStringKeyToVector2(string key, out Vector2 loc)
    {
        loc = Vector2.Zero;
        if (string.IsNullOrEmpty(key)) return false;
        // Split at the "_" that follows the first number: a negative y starts with its own sign.
        int cut = key.IndexOf('_');
        if (cut <= 0) return false;
        if (!float.TryParse(key.AsSpan(0, cut), NumberStyles.Float, CultureInfo.InvariantCulture, out var x)) return false;
        if (!float.TryParse(key.AsSpan(cut + 1), NumberStyles.Float, CultureInfo.InvariantCulture, out var y)) return false;
        loc = new Vector2(x, y);
        return true;
    }

    // ---- helpers ----

    private StageData Now => GetStageData(StageNow);

    private static ItemTable Items => ResourceStation.LoadJson<ItemTable>();
    private static CatTable Cats => ResourceStation.LoadJson<CatTable>();
    private static ValueTable Values => ResourceStation.LoadJson<ValueTable>();

    private ItemState Item(string id)
    {
        CheckStage(StageNow);
        if (!PlayerData.Items.TryGetValue(id, out var item) || item == null)
            PlayerData.Items[id] = item = new ItemState { Count = 0, Dressed = true };
        return item;
    }

    private MiniGameState MiniGame(eMiniGameType type)
    {
        if (!PlayerData.MiniGameStates.TryGetValue(type, out var state) || state == null)
            PlayerData.MiniGameStates[type] = state = new MiniGameState();
        return state;
    }

    private OrderedDictionary<string, SpecialEventState> HolidayWindows(string holidayid)
    {
        if (!PlayerData.HolidaySpecialStates.TryGetValue(holidayid, out var windows) || windows == null)
            PlayerData.HolidaySpecialStates[holidayid] = windows = new();
        return windows;
    }

    private DateTime CapBoost(DateTime date)
    {
        var limit = Clocks.Device.Now.AddSeconds(Values.SpeedUpLimitSecond);
        return date > limit ? limit : date;
    }
}
