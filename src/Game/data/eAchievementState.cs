namespace CatTarvo;

/// <summary>The reward state of one achievement, stored as an 8-bit number.</summary>
public enum eAchievementState : byte
{
    Processing = 0,
    Achieved = 1,
    Completed = 2,
}
