namespace CatTarvo;

/// <summary>The reward state of one achievement.</summary>
public class AchievementState
{
    public eAchievementState RewardState = eAchievementState.Processing;
}
