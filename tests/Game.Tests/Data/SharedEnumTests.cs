/*
 * Pins the shared enumerations by turning each type into one line of Name=Number pairs and
 * comparing it with a line written out by hand. A second test covers what such a line cannot show,
 * namely how tip flags combine and which underlying type an enumeration has. Adding a member to a
 * listed enumeration also fails the theory until its pair is added here.
 */
using CatTarvo;

namespace Game.Tests.Data;

/// <summary>The saved game stores these numbers and names: a renumbered member would corrupt every save.</summary>
public class SharedEnumTests
{
    public static TheoryData<Type, string> Members => new()
    {
        { typeof(eBoxType), "None=0 Common=1 Rare=2 Gift=3 CommonTutorial=4 RareTutorial=5" },
        { typeof(eTutorialStep), "None=0 s1_CloneBox=1 s2_OpenBox1st=2 s3_CloneBox=3 s4_OpenBox2nd=4 s5_FingerMove=5 Finished_T1=6 e_1_7thPlatform=7 e_2_ClickSquare=8 Finished_T2=9" },
        { typeof(eFeatureTip), "None=0 Finished_T1=1 ClickBoxCloner=2 CatLv2=4 CatLv3=8 CatLv4=16 CatLv5=32 CatLv6=64 CatLv7=128 Editor=256 Gacha=512 Achievement=1024 DailyReward=2048 DailyWheel=4096 OpenShop=8192 ShopGift=16384 RatePop=32768 CatLv8=65536 Despatch=131072" },
        { typeof(eAchievementType), "ClickCloneBox=1 TypesOfCats=2 KindsOfNProps=3 KindsOfRProps=4 KindsOfSRProps=5 UpgradeNProps=6 UpgradeRProps=7 UpgradeSRProps=8 BuyCatTimes=9 OpenBoxTimes=10 MergeTimes=11 SpeedUpTimes=12 KindsOfLegend=13 UpgradeLegend=14" },
        { typeof(eAchievementState), "Processing=0 Achieved=1 Completed=2" },
        { typeof(eMiniGameType), "MiniGame1=0 MiniGame2=1" },
        { typeof(eLanguage), "EN=0 ZH_TW=1 ZH_CH=2 JA=3" },
        { typeof(ePlate), "Air=0 Circle=1 Square=2 Fan=3 Hammock=4 Cage_Square=5 Cage_Circle=6 Pipe=7 Nest=8 Swing=9 Nest2=10 Swing2=11 Cage_Cathead=12 Star=13 Cage_Gift=14" },
        { typeof(eDespatchRarity), "Common=0 Rare=1 Epic=2 Legendary=3" },
    };

    [Theory]
    [MemberData(nameof(Members))]
    public void Every_member_keeps_its_name_and_number(Type type, string expected)
    {
        // Enum.GetValues returns members in order of their number, not of their declaration, so
        // the expected pairs must be written in ascending order with one space between them.
        var actual = string.Join(" ", Enum.GetValues(type).Cast<object>()
            .Select(v => $"{Enum.GetName(type, v)}={Convert.ToInt64(v)}"));
        Assert.Equal(expected, actual);
    }

    [Fact]
    public void Feature_tips_are_a_bit_set_and_the_byte_enumerations_are_bytes()
    {
        // 65 is 64 + 1, which is CatLv6 together with Finished_T1; this works because each tip is
        // a separate power of two.
        var tips = (eFeatureTip)65;
        Assert.True(tips.HasFlag(eFeatureTip.Finished_T1) && tips.HasFlag(eFeatureTip.CatLv6));
        Assert.Equal(eFeatureTip.Finished_T1 | eFeatureTip.CatLv6, tips);
        Assert.Equal(typeof(byte), Enum.GetUnderlyingType(typeof(eAchievementType)));
        Assert.Equal(typeof(byte), Enum.GetUnderlyingType(typeof(eAchievementState)));
        // Kinds start at 1, so a default value of this enumeration names no kind.
        Assert.False(Enum.IsDefined((eAchievementType)0));
    }
}
