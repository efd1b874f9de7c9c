namespace CatTarvo;

/// <summary>
/// The kind of an achievement counter. Stored as an 8-bit number; no kind has the value 0, so a counter
/// dictionary keyed by it never holds 0.
/// </summary>
public enum eAchievementType : byte
{
    ClickCloneBox = 1,
    TypesOfCats = 2,
    KindsOfNProps = 3,
    KindsOfRProps = 4,
    KindsOfSRProps = 5,
    UpgradeNProps = 6,
    UpgradeRProps = 7,
    UpgradeSRProps = 8,
    BuyCatTimes = 9,
    OpenBoxTimes = 10,
    MergeTimes = 11,
    SpeedUpTimes = 12,
    KindsOfLegend = 13,
    UpgradeLegend = 14,
}
