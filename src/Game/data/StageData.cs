using Engine.Platform;
using System.Runtime.Serialization;

namespace CatTarvo;

/// <summary>
/// The progress of one stage, saved under the build index of the scene that plays it (the game scene is 1).
/// The time defaults are "now" on the device clock, the clock every later comparison of them uses.
/// </summary>
public class StageData
{
    public int Level = 1;

    /// <summary>Experience within the level as a whole number (the running value is a float).</summary>
    public int Exp;

    /// <summary>Credits waiting to be paid out as free gems.</summary>
    public ulong Credits;

    /// <summary>When the game was last paused or closed.</summary>
    public DateTime LeaveStageTime = Clocks.Device.Now;
    public DateTime SpeedUpEndTime = Clocks.Device.Now;
    public DateTime Profit5XEndTime = Clocks.Device.Now;

    /// <summary>When the cat shop's next free gift box is available.</summary>
    public DateTime GiftTargetTime = Clocks.Device.Now;

    /// <summary>When the next free gacha pull is available.</summary>
    public DateTime FreeGachaTargetTime = Clocks.Device.Now;

    /// <summary>The extra pull for an advertisement was used during the current free-pull cool-down.</summary>
    public bool IsDoAdsGacha;

    /// <summary>Every cat ever obtained in this stage, in order of first appearance, each once.</summary>
    public List<string> CatHave = new();

    /// <summary>The best cat reached.</summary>
    public string MaxCat = "";

    public OrderedDictionary<string, CatBuyState> CatBuyStates = new();
    public OrderedDictionary<eAchievementType, long> AchievementRecords = new();

    /// <summary>Reward state by achievement id; its order is the order of the achievement list.</summary>
    public OrderedDictionary<string, AchievementState> AchievementNowStates = new();

    /// <summary>The board, by platform key; the board is rebuilt in this order.</summary>
    public OrderedDictionary<string, PlatformSaveState> PlatformSaveState = new();

    /// <summary>Names the player gave to cats, by cat id.</summary>
    public OrderedDictionary<string, string> CatCustomNames = new();

    [OnDeserialized]
    private void OnLoaded(StreamingContext context)
    {
        // An explicit null in the text would make every later access fail; read it as empty.
        CatHave ??= new();
        MaxCat ??= "";
        CatBuyStates ??= new();
        AchievementRecords ??= new();
        AchievementNowStates ??= new();
        PlatformSaveState ??= new();
        CatCustomNames ??= new();
    }
}
