/*
 * Gives each sound effect a fixed, explicit number, running without gaps from 0 to 31.
 */
namespace CatTarvo;

/// <summary>Sound effects (bundle sound).</summary>
public enum SoundName
{
    /// <summary>
    /// Zero is the enum's default, so a field never assigned reads as None.
    /// </summary>
    None = 0, AddMoney = 1, AdsFinish = 2, BallonCatMoney = 3, BoxDrop = 4, ButtonNo = 5, ButtonYes = 6,
    /// <summary>
    /// The six drag sounds are consecutive: CatDrag1 + 3 is 10, CatDrag4.
    /// </summary>
    CatDrag1 = 7, CatDrag2 = 8, CatDrag3 = 9, CatDrag4 = 10, CatDrag5 = 11, CatDrag6 = 12, DailySeal = 13,
    EpicWin = 14, Legend = 15, Fuse = 16, GachaOpen = 17, GachaSpray = 18, GemFly = 19, LevelUp = 20, NewCat = 21,
    Offline = 22, OpenBox = 23, Rate = 24, ShopMoneyBuy = 25, SlotStart = 26, SpecialEvent = 27, TapBox = 28,
    Touch = 29, WheelReward = 30, WheelStart = 31,
}
