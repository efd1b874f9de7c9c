namespace CatTarvo;

/// <summary>A lucky-wheel prize won but not yet collected. The number is what the saved game stores.</summary>
public enum DailyWheelSaveGift
{
    None = 0,
    Cat = 1,
    GiftBox = 2,
    SpeedUp = 3,
    Gem10 = 4,
    Gem20 = 5,
    Gem50 = 6,
}
