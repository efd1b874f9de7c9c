namespace CatTarvo;

/// <summary>The achievements. Stand-in until they are built.</summary>
public class AchievementManager : Singleton<AchievementManager>
{
    public void Initialize() { }

    public void SaveIfNeeded() { }

    /// <summary>Counts one event of <paramref name="type"/>. Stand-in until the achievements are built: into the saved game, unsaved.</summary>
    public void AddRecordValue(eAchievementType type)
    {
        var records = PlayerDataSystem.Instance.AchievementRecords;
        records[type] = records.TryGetValue(type, out var n) ? n + 1 : 1;
    }
}
