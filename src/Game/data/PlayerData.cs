using Engine.Platform;
using System.Runtime.Serialization;

namespace CatTarvo;

/// <summary>
/// The whole progress of one player, saved as one JSON text. Every field is public and saved, in declaration
/// order; the order and names are the saved form, so they must not change. Maps keep the order in which their
/// entries were added (the board and the achievement list are rebuilt in that order).
/// </summary>
public class PlayerData
{
    /// <summary>Application version of the last start.</summary>
    public string AppVersion = "";

    /// <summary>When the record was created; nothing reads it afterwards.</summary>
    public DateTime CloseAppTime = Clocks.Local.Now;

    /// <summary>The next daily roll-over; the smallest date makes the first check roll over.</summary>
    public DateTime Tommorow = DateTime.MinValue;

    public byte TodayUseWheelTimes;
    public DailyWheelSaveGift DailyWheelSaveGift = DailyWheelSaveGift.None;
    public bool IsTodayGetDaily;

    /// <summary>Day of the 15-day login calendar: 0 before the first claim, then 1 to 15, 15 followed by 1.</summary>
    public int LoginDays;

    public bool IsTodayGetDailyHoliday;

    /// <summary>Holiday login claims so far; counts up without wrapping.</summary>
    public int LoginDaysHoliday;

    public eTutorialStep TiroStep;
    public eFeatureTip FeatureTip;
    public OrderedDictionary<int, StageData> StageDatas = new();

    /// <summary>Every owned or once-touched item, shared by all stages; money and gems are items too.</summary>
    public OrderedDictionary<string, ItemState> Items = new();

    /// <summary>Starter pack: 0 not offered yet, 1 offer running, 2 offer popup shown, 3 bought.</summary>
    public byte BuyNoobPackState;

    public DateTime NoobPackEndTime = DateTime.MinValue;
    public OrderedDictionary<eMiniGameType, MiniGameState> MiniGameStates = new();

    /// <summary>Per special-event window id.</summary>
    public OrderedDictionary<string, SpecialEventState> SpecialEventStates = new();

    /// <summary>Per holiday, then per holiday window id.</summary>
    public OrderedDictionary<string, OrderedDictionary<string, SpecialEventState>> HolidaySpecialStates = new();

    public DateTime MonthPassGetTime = DateTime.MinValue;
    public DateTime MonthPassEndTime = DateTime.MinValue;

    /// <summary>The three expedition offers: slot 0, 1, 2 → expedition id.</summary>
    public OrderedDictionary<int, string> DespatchSave = new();

    public DespatchStatus DespatchNow = new();

    /// <summary>From when the next expedition reroll is allowed.</summary>
    public DateTime DespatchResetTime = DateTime.MinValue;

    [OnDeserialized]
    private void OnLoaded(StreamingContext context)
    {
        // An explicit null in the text would make every later access fail; read it as empty.
        AppVersion ??= "";
        StageDatas ??= new();
        Items ??= new();
        MiniGameStates ??= new();
        SpecialEventStates ??= new();
        HolidaySpecialStates ??= new();
        DespatchSave ??= new();
        DespatchNow ??= new();
    }
}
