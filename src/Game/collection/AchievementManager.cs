using Engine.Core;

namespace CatTarvo;

/// <summary>
/// The tiered goals: counters of what the player does, the reward state of every goal reached so far, and the
/// observers that turn a goal claimable when its counter meets the target. The counters and states live in the
/// current stage's saved record (held here by reference); subjects and tasks are rebuilt by every
/// <see cref="Initialize"/>. Counting changes memory only; a claim saves. Main thread only.
/// </summary>
public class AchievementManager : Singleton<AchievementManager>
{
    private readonly Dictionary<eAchievementType, AchievementSubject> achievementSubjects = new();
    private readonly Dictionary<string, AchievementTask> achievementNowTasks = new(StringComparer.Ordinal);
    private OrderedDictionary<eAchievementType, long> AchievementRecords = new();
    private OrderedDictionary<string, AchievementState> AchievementNowStates = new(StringComparer.Ordinal);
    private bool needSaveAfterRepair;
    private bool needToSorted;
    private ObserverUpdate? OtherUpdate;
    private bool initialized;

    private static AchievementTable Table => ResourceStation.LoadJson<AchievementTable>();

    /// <summary>Builds subjects and tasks over the saved maps, after repairing what the table no longer backs.
    /// Goals already met are not tested here: they turn claimable at the next counted event of their kind.</summary>
    public void Initialize()
    {
        var data = PlayerDataSystem.Instance;
        AchievementRecords = data.AchievementRecords;
        AchievementNowStates = data.AchievementStates;
        initialized = true;

        achievementSubjects.Clear();
        achievementNowTasks.Clear();
        foreach (var type in Enum.GetValues<eAchievementType>())
            achievementSubjects[type] = type == eAchievementType.TypesOfCats ? new TypesOfCatsSubject() : new AchievementSubject(type);

        Repair();

        foreach (var (id, _) in AchievementNowStates.ToList())
        {
            var row = Table.Data(id);
            if (!achievementSubjects.TryGetValue((eAchievementType)row.Type, out var subject))
            {
                Log.Warning(string.Format("Skip achievement task init because type is invalid: {0}", id));
                needSaveAfterRepair = true;
                continue;
            }
            achievementNowTasks[id] = new AchievementTask(id, row, subject);
        }
    }

    private void Repair()
    {
        var table = Table;
        var invalid = new List<string>();
        var nulls = new List<string>();
        foreach (var (id, state) in AchievementNowStates)
        {
            if (string.IsNullOrEmpty(id) || !table.HasProductID(id)) invalid.Add(id);
            else if (state == null) nulls.Add(id);
        }
        foreach (var id in invalid)
        {
            Log.Warning(string.Format("Repair invalid achievement state: '{0}'", id));
            AchievementNowStates.Remove(id);
        }
        foreach (var id in nulls)
        {
            Log.Warning(string.Format("Repair null achievement state: '{0}'", id));
            AchievementNowStates[id] = new AchievementState();
        }
        // A claimed goal whose next tier never reached the saved game (a save from before claims stored the
        // next tier with the reward) would end its chain for good: bring the tier back.
        var missingNext = new List<string>();
        foreach (var (id, state) in AchievementNowStates)
        {
            if (state.RewardState != eAchievementState.Completed) continue;
            var next = table.Next(id);
            if (next.Length > 0 && table.HasProductID(next) && !AchievementNowStates.ContainsKey(next) && !missingNext.Contains(next))
                missingNext.Add(next);
        }
        foreach (var next in missingNext)
        {
            Log.Warning(string.Format("Repair missing next achievement: '{0}'", next));
            AchievementNowStates.Add(next, new AchievementState());
        }
        if (invalid.Count > 0 || nulls.Count > 0 || missingNext.Count > 0) needSaveAfterRepair = true;
    }

    /// <summary>Counts one event of <paramref name="type"/> and tells its goals.</summary>
    public void AddRecordValue(eAchievementType type)
    {
        var records = Records;
        records[type] = records.TryGetValue(type, out var v) ? v + 1 : 1;
        if (achievementSubjects.TryGetValue(type, out var subject)) subject.Notify();
    }

    /// <summary>The stored counter; a missing entry is added as 0.</summary>
    public long AchievementRecord(eAchievementType type)
    {
        var records = Records;
        if (records.TryGetValue(type, out var v)) return v;
        records[type] = 0;
        return 0;
    }

    /// <summary>The saved counters; an event counted before start-up built the goals still goes into the saved game.</summary>
    private OrderedDictionary<eAchievementType, long> Records => initialized ? AchievementRecords : PlayerDataSystem.Instance.AchievementRecords;

    /// <summary>The value goals of the kind are tested against and shown with.</summary>
    public long NowValue(eAchievementType type)
        => achievementSubjects.TryGetValue(type, out var subject) ? subject.NowRecord() : AchievementRecord(type);

    public eAchievementState AchievementState(string id)
    {
        if (id != null && AchievementNowStates.TryGetValue(id, out var state) && state != null) return state.RewardState;
        Log.Error(string.Format("AchievementNowStates not Contains {0}", id));
        return eAchievementState.Processing;
    }

    public void SetAchievementState(string id, eAchievementState state)
    {
        if (id == null || !AchievementNowStates.TryGetValue(id, out var saved))
        {
            Log.Error(string.Format("AchievementNowStates not Contains {0}", id));
            return;
        }
        if (saved == null) AchievementNowStates[id] = saved = new AchievementState();
        saved.RewardState = state;
    }

    /// <summary>A processing goal whose counter reached its target becomes claimable; nothing is saved here.</summary>
    public void UpdateAchievementState(string id, bool achieved)
    {
        if (!achieved || AchievementState(id) != eAchievementState.Processing) return;
        SetAchievementState(id, eAchievementState.Achieved);
        needToSorted = true;
        OtherUpdate?.Invoke();
    }

    /// <summary>
    /// Claims a goal: marks it claimed, adds its next tier, then pays the reward. The reward setters save, so the
    /// saved game gets the claim, the next tier and the reward together; paying first would store the claim
    /// without the next tier, and a stop before the next save would end the chain.
    /// </summary>
    public void Complete(string id, AchievementData data)
    {
        if (!achievementNowTasks.TryGetValue(id, out var task))
        {
            Log.Error(string.Format("AchievementNowStates not Contains {0}", id));
            return;
        }
        if (AchievementState(id) == eAchievementState.Completed) return;
        task.Complete();

        AchievementTask? fresh = null;
        var next = data.Next ?? "";
        if (next.Length > 0)
        {
            if (!Table.HasProductID(next)) Log.Warning(string.Format("Skip invalid next achievement id: {0}", next));
            else
            {
                if (!AchievementNowStates.ContainsKey(next)) AchievementNowStates.Add(next, new AchievementState());
                if (!achievementNowTasks.ContainsKey(next)) fresh = AddNewFreshTask(next, Table.Data(next));
            }
        }

        // Tested before paying, so a next tier that is already met is stored claimable with the reward.
        fresh?.Update(NowValue((eAchievementType)fresh.Data.Type));

        task.GetReward(data.ProfitType);
        if (data.ProfitType != 1 && data.ProfitType != 101) PlayerDataSystem.Instance.Save();

        UIStation.Canvas<PopupAchievement>()?.Refresh(GetSortedList());
    }

    /// <summary>The task of a newly reached tier, registered unless already claimed. The caller tests it.</summary>
    public AchievementTask? AddNewFreshTask(string id, AchievementData data)
    {
        if (!achievementSubjects.TryGetValue((eAchievementType)data.Type, out var subject))
        {
            Log.Warning(string.Format("Skip achievement task init because type is invalid: {0}", id));
            return null;
        }
        var task = new AchievementTask(id, data, subject);
        achievementNowTasks[id] = task;
        return task;
    }

    public List<(string, AchievementState)> GetSortedList() => GetSortedList(AchievementNowStates);

    /// <summary>Claimable goals, then running ones by progress (highest first, ties in map order), then claimed ones.</summary>
    public List<(string, AchievementState)> GetSortedList(OrderedDictionary<string, AchievementState> states)
    {
        var processing = new List<(string Id, AchievementState State, decimal Progress)>();
        var achieved = new List<(string, AchievementState)>();
        var completed = new List<(string, AchievementState)>();
        foreach (var (id, state) in states)
        {
            switch (state?.RewardState ?? eAchievementState.Processing)
            {
                case eAchievementState.Achieved: achieved.Add((id, state!)); break;
                case eAchievementState.Completed: completed.Add((id, state!)); break;
                default: processing.Add((id, state ?? new AchievementState(), Progress(id))); break;
            }
        }
        for (int end = processing.Count - 1; end > 0; end--)
            for (int i = 0; i < end; i++)
                if (processing[i].Progress < processing[i + 1].Progress)
                    (processing[i], processing[i + 1]) = (processing[i + 1], processing[i]);

        var list = new List<(string, AchievementState)>(states.Count);
        list.AddRange(achieved);
        foreach (var p in processing) list.Add((p.Id, p.State));
        list.AddRange(completed);
        return list;
    }

    /// <summary>Counter over target in exact decimals, not capped at 1. The table refuses targets below 1, so a
    /// target of 0 can only come from a row that is gone; it counts as done rather than dividing by zero.</summary>
    private decimal Progress(string id)
    {
        var row = Table.Data(id);
        if (row.Times <= 0) return 1m;
        return (decimal)NowValue((eAchievementType)row.Type) / row.Times;
    }

    /// <summary>Hands a fresh order to the popup when a goal became claimable since; always false.</summary>
    public bool CheckIfNeedToSorted()
    {
        if (!needToSorted) return false;
        UIStation.Canvas<PopupAchievement>()?.Refresh(GetSortedList());
        needToSorted = false;
        return false;
    }

    /// <summary>Saves once when the start-up repair changed the saved states.</summary>
    public void SaveIfNeeded()
    {
        if (!needSaveAfterRepair) return;
        PlayerDataSystem.Instance.Save();
        needSaveAfterRepair = false;
    }

    public void JoinObserver(ObserverUpdate observerUpdate) => OtherUpdate += observerUpdate;

    /// <summary>Tells the joined callbacks once when any goal waits to be claimed.</summary>
    public void Check()
    {
        foreach (var (_, state) in AchievementNowStates)
            if (state?.RewardState == eAchievementState.Achieved)
            {
                OtherUpdate?.Invoke();
                return;
            }
    }

    public void Notify() => OtherUpdate?.Invoke();
}
