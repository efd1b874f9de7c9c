namespace CatTarvo;

/// <summary>
/// The feature tips reached, as a bit set: a set holds any combination, and a tip is had when all of its bits
/// are set. Stored in the saved game as the number.
/// </summary>
[Flags]
public enum eFeatureTip
{
    None = 0,
    Finished_T1 = 1,
    ClickBoxCloner = 2,
    CatLv2 = 4,
    CatLv3 = 8,
    CatLv4 = 16,
    CatLv5 = 32,
    CatLv6 = 64,
    CatLv7 = 128,
    Editor = 256,
    Gacha = 512,
    Achievement = 1024,
    DailyReward = 2048,
    DailyWheel = 4096,
    OpenShop = 8192,
    ShopGift = 16384,
    RatePop = 32768,
    CatLv8 = 65536,
    Despatch = 131072,
}
