using Engine.Core;
using Engine.Platform;

namespace CatTarvo;

/// <summary>
/// The cat expeditions: three offers, one expedition under way with its countdown, and its reward. Owns the
/// state machine (<see cref="eDespatchStateNow"/>) and the two observer lists, and keeps the rules of the
/// operations the expedition screens press: start, reduce, reroll and collect. Every time is read from the
/// device clock; the saved records go through <see cref="PlayerDataSystem"/>.
/// </summary>
public class DespatchSystem : Singleton<DespatchSystem>, IDespatchSubject, IDespatchTimeSubject
{
    /// <summary>Minutes after the start, and after each reduction, until the next reduction is allowed.</summary>
    public const int ReduceWaitMinutes = 30;

    /// <summary>Reward ids of the money and free-gem lines; any other line names a gacha machine.</summary>
    public const string MoneyID = "1";
    public const string FreeGemID = "101";

    /// <summary>The machine words a ball's key is tested for, in this order.</summary>
    public static readonly string[] MachineWords = { "Common", "Rare", "Epic", "Legend" };

    public eDespatchStateNow StateNow;
    public readonly DespatchStateContext DespatchStateContext;
    public readonly List<IDespatchObserver> DespatchObservers;
    public readonly List<IDespatchTimeObserver> DespatchTimeObservers;

    public DespatchSystem()
    {
        DespatchStateContext = new DespatchStateContext();
        DespatchObservers = new List<IDespatchObserver>();
        DespatchTimeObservers = new List<IDespatchTimeObserver>();
    }

    /// <summary>The remaining seconds the current state last computed (0 outside a countdown).</summary>
    public double DespatchSecond => DespatchStateContext.DespatchState?.DespatchSecond ?? 0;

    /// <summary>Picks the starting state from the saved expedition; the controller calls it once, after the board.</summary>
    public void Init()
    {
        var now = PlayerDataSystem.Instance.GetDespatchNow();
        if (now is null || string.IsNullOrEmpty(now.DespatchID)) SetState(eDespatchStateNow.Idle);
        else if (PlayerDataSystem.Instance.GetDespatchEndTime() <= Clocks.Device.Now) SetState(eDespatchStateNow.Reward);
        else SetState(eDespatchStateNow.Despatch);
    }

    public void SetState(eDespatchStateNow stateNow)
    {
        IDespatchState? state = stateNow switch
        {
            eDespatchStateNow.Idle => new DespatchStateIdle(this),
            eDespatchStateNow.Despatch => new DespatchStateDespatch(this),
            eDespatchStateNow.Reward => new DespatchStateReward(this),
            _ => null,
        };
        if (state is not null) DespatchStateContext.SetState(state);
    }

    /// <summary>Recomputes the remaining time from the clock (after a return to the game and after a reduction).</summary>
    public void UpdateDespatch() => DespatchStateContext.DespatchState?.UpdateDespatch();

    // ------------------------------------------------------------------ offers

    /// <summary>Rolls the three offers (independent picks, so one expedition may fill two slots) and saves them.</summary>
    public void SetDespatch()
    {
        var save = PlayerDataSystem.Instance.GetDespatchSave();
        for (int slot = 0; slot < 3; slot++) save[slot] = GetDespatch();
        PlayerDataSystem.Instance.SetDespatchSave(save);
    }

    /// <summary>One weighted pick among the expeditions open to the best cat's level; the empty text when none is.</summary>
    public string GetDespatch()
    {
        var candidates = ResourceStation.LoadJson<DespatchTable>().ListDespatch((int)PlayerDataSystem.Instance.GetMaxCatLv());
        int total = 0;
        foreach (var (_, weight) in candidates) total += Math.Max(0, weight);
        int r = total > 0 ? GameRandom.Range(0, total) : 0;
        int sum = 0;
        foreach (var (id, weight) in candidates)
        {
            sum += Math.Max(0, weight);
            if (sum > r) return id;
        }
        return "";
    }

    // ------------------------------------------------------------------ start, reduce, reroll, collect

    /// <summary>
    /// Sends an expedition away: its times from now, its money from the cats on the board now, its gems, and its
    /// gacha balls drawn once here. An offer with no expedition (no candidate was open when it was rolled) is
    /// refused and logged: it would run for no time and pay nothing.
    /// </summary>
    public bool StartDespatch(string despatchID)
    {
        if (string.IsNullOrEmpty(despatchID))
        {
            Log.Warning("An expedition offer without an expedition cannot be started");
            return false;
        }
        MusicSystem.Instance.PlaySound(SoundName.ButtonYes);
        AnalyticsSystem.Despatch_Start();
        var start = Clocks.Device.Now;
        var status = new DespatchStatus
        {
            DespatchID = despatchID,
            DespatchStartTime = start,
            DespatchReduceAvailibleTime = start.AddMinutes(ReduceWaitMinutes),
            DespatchEndTime = start.AddMinutes(ResourceStation.LoadJson<DespatchTable>().Time(despatchID)),
        };
        foreach (var (_, row) in ResourceStation.LoadJson<DespatchResultTable>().ListDespatch(despatchID))
        {
            if (row.RewardID == MoneyID) status.Money = SaturatingAdd(status.Money, MathProfit(row.Amount));
            else if (row.RewardID == FreeGemID) status.Gem = SaturatingAdd(status.Gem, (ulong)Math.Max(0, Math.Floor(row.Amount)));
            else if (row.Probability == 100f)
            {
                for (int i = 0; i < (int)Math.Max(0, Math.Floor(row.Amount)); i++) AddBall(status, row.RewardID);
            }
            else if (GameRandom.value < row.Probability / 100f) AddBall(status, row.RewardID);
        }
        PlayerDataSystem.Instance.SetDespatchNow(status);
        SetState(eDespatchStateNow.Despatch);
        return true;
    }

    private static void AddBall(DespatchStatus status, string rewardID) =>
        status.GachaResult[string.Format("{0}_{1}", rewardID, status.GachaResult.Count)] = GameRandom.value;

    /// <summary>
    /// Money an expedition line of <paramref name="amount"/> pays: a quarter of the board's profit (each cat's
    /// profit, doubled with the double-profit pack; whole-number division) times the amount, rounded down.
    /// </summary>
    public static ulong MathProfit(float amount)
    {
        var cats = ResourceStation.LoadJson<CatTable>();
        bool doubled = PlayerPrefsSystem.ProfitDouble;
        ulong sum = 0;
        foreach (var id in PlatformManager.Instance.CatOnPlatformListID())
        {
            ulong profit = cats.Profit(id);
            sum = SaturatingAdd(sum, doubled ? SaturatingAdd(profit, profit) : profit);
        }
        double money = Math.Floor((sum / 4) * (double)amount);
        return money <= 0 ? 0 : money >= ulong.MaxValue ? ulong.MaxValue : (ulong)money;
    }

    private static ulong SaturatingAdd(ulong a, ulong b) => a > ulong.MaxValue - b ? ulong.MaxValue : a + b;

    /// <summary>After a reduction video: four hours off the end, the next reduction in 30 minutes, the countdown recomputed.</summary>
    public void ReduceDespatch()
    {
        MusicSystem.Instance.PlaySound(SoundName.AdsFinish);
        AnalyticsSystem.FinishAds_DespatchReduce();
        PlayerDataSystem.Instance.ReduceDespatchNow();
        UpdateDespatch();
    }

    /// <summary>After a reroll video: the next reroll waits for the next 08:00, and three new offers are rolled.</summary>
    public void RerollDespatch()
    {
        MusicSystem.Instance.PlaySound(SoundName.AdsFinish);
        AnalyticsSystem.FinishAds_DespatchReroll();
        PlayerDataSystem.Instance.SetDespatchResetTime(NextResetTime(Clocks.Device.Now));
        SetDespatch();
    }

    /// <summary>Today at 08:00 when <paramref name="now"/> is not later than that, else tomorrow at 08:00.</summary>
    public static DateTime NextResetTime(DateTime now)
    {
        var today = now.Date.AddHours(8);
        return now <= today ? today : today.AddDays(1);
    }

    /// <summary>A reroll is offered from the saved reset time on.</summary>
    public static bool CanReroll => PlayerDataSystem.Instance.GetDespatchResetTime() <= Clocks.Device.Now;

    /// <summary>The collect button: the next offers are rolled and a reroll is free again at once. The reward popup
    /// then credits the reward (<see cref="CreditReward"/>).</summary>
    public void CollectDespatch()
    {
        MusicSystem.Instance.PlaySound(SoundName.WheelReward);
        AnalyticsSystem.Despatch_Get();
        SetDespatch();
        PlayerDataSystem.Instance.SetDespatchResetTime(DateTime.MinValue);
    }

    /// <summary>
    /// Credits the running expedition's reward once: money, free gems and one pull per ball, in the order the
    /// balls were won, each by the machine its key names. Pulls that drew nothing are dropped together with their
    /// key, so every kept ball still shows its own machine. The running expedition is cleared in memory before
    /// anything is credited, so every save made while crediting already holds it cleared, and the last save
    /// stores both: a game killed during the reveal that follows can never collect the same reward twice.
    /// </summary>
    public DespatchCredit CreditReward()
    {
        var status = PlayerDataSystem.Instance.GetDespatchNow() ?? new DespatchStatus();
        var credit = new DespatchCredit(status.Money, status.Gem);
        if (string.IsNullOrEmpty(status.DespatchID)) return credit;
        PlayerDataSystem.Instance.Data.DespatchNow = new DespatchStatus();

        if (status.Money != 0) ValueSystem.Instance.Money = SaturatingAdd(ValueSystem.Instance.Money, status.Money);
        if (status.Gem != 0) ValueSystem.Instance.FreeGem = SaturatingAdd(ValueSystem.Instance.FreeGem, status.Gem);
        // Each pull is credited on its own, so a key stays paired with the record of its own pull whatever the
        // crediting refuses.
        var keys = new List<string>();
        var records = new List<GachaUIData>();
        foreach (var (key, _) in status.GachaResult)
        {
            var id = Pull(key);
            if (id == GachaSystem.Empty) continue;
            var record = PopupGachaStart.GetGachaUIData(new[] { id });
            if (record.Length == 0) continue;
            keys.Add(key);
            records.Add(record[0]);
        }
        PlayerDataSystem.Instance.SetDespatchNow(new DespatchStatus());
        credit.Keys = keys.ToArray();
        credit.Records = records.ToArray();
        return credit;
    }

    /// <summary>One single pull of the machine whose word the key holds (tested "Common", "Rare", "Epic", "Legend").</summary>
    public static string Pull(string key)
    {
        if (key.Contains("Common", StringComparison.Ordinal)) return GachaSystem.Common_Machine_Gacha();
        if (key.Contains("Rare", StringComparison.Ordinal)) return GachaSystem.Rare_Machine_Gacha();
        if (key.Contains("Epic", StringComparison.Ordinal)) return GachaSystem.Epic_Machine_Gacha();
        if (key.Contains("Legend", StringComparison.Ordinal)) return GachaSystem.Legend_Machine_Gacha();
        return GachaSystem.Empty;
    }

    // ------------------------------------------------------------------ observers

    public void RegisterDespatch(IDespatchObserver despatchObserver)
    {
        if (DespatchObservers.Contains(despatchObserver)) return;
        DespatchObservers.Add(despatchObserver);
        despatchObserver.OnDespatch(StateNow);
    }

    public void UnRegisterDespatch(IDespatchObserver despatchObserver) => DespatchObservers.Remove(despatchObserver);

    public void NotifyDespatchChange(eDespatchStateNow stateNow)
    {
        for (int i = 0; i < DespatchObservers.Count; i++) DespatchObservers[i].OnDespatch(stateNow);
    }

    public void RegisterDespatchTime(IDespatchTimeObserver despatchTimeObserver)
    {
        if (!DespatchTimeObservers.Contains(despatchTimeObserver)) DespatchTimeObservers.Add(despatchTimeObserver);
    }

    public void UnRegisterDespatchTime(IDespatchTimeObserver despatchTimeObserver) => DespatchTimeObservers.Remove(despatchTimeObserver);

    public void NotifyDespatchTimeChange(double second)
    {
        for (int i = 0; i < DespatchTimeObservers.Count; i++) DespatchTimeObservers[i].OnDespatchTime(second);
    }
}

/// <summary>What one collection credited: the money and gems, and the kept balls as (key, record) pairs in order.</summary>
public sealed class DespatchCredit
{
    public DespatchCredit(ulong money, ulong gem)
    {
        Money = money;
        Gem = gem;
    }

    public ulong Money { get; }
    public ulong Gem { get; }
    public string[] Keys { get; set; } = Array.Empty<string>();
    public GachaUIData[] Records { get; set; } = Array.Empty<GachaUIData>();
}
