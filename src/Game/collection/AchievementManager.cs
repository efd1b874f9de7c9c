namespace CatTarvo;

/// <summary>The achievement counters. Stand-in until achievements are built: counts into the stage's saved records (the first count stores 1).</summary>
public class AchievementManager : Singleton<AchievementManager>
{
    public void AddRecordValue(eAchievementType type)
    {
        var records = PlayerDataSystem.Instance.AchievementRecords;
        records[type] = records.TryGetValue(type, out var n) ? n + 1 : 1;
    }
}
