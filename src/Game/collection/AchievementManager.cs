namespace CatTarvo;

/// <summary>The achievements. Stand-in until they are built.</summary>
public class AchievementManager : Singleton<AchievementManager>
{
    public void Initialize() { }

    public void SaveIfNeeded() { }
}
