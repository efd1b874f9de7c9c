using System.Globalization;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// The holiday calendar: cycles of ten days over the rows "Day1" to "Day10"; the claim count never wraps. From
/// the second cycle on, owners of the holiday item get the replacement row "Day1_ex" on the first day.
/// </summary>
public class PopupDailyHoliday : DailyCalendar
{
    public static readonly Vector2 ORIGIN_POS = new(-390, 50);
    public const float SPACE_X = 195;
    public const float SPACE_Y = 350;
    public static readonly Vector2 ButtonGetPosition = new(0, -750);
    public static readonly Vector2 ButtonXPosition = new(0, -700);

    public const int CycleDays = 10;
    public const string ReplacementItemID = "14080";

    public Text? TextDateTime;

    protected override eUI PopupID => eUI.DailyHoliday;
    protected override string ElementName => "DailyHolidayElement";
    protected override Vector2 OriginPos => ORIGIN_POS;
    protected override float SpaceX => SPACE_X;
    protected override float SpaceY => SPACE_Y;
    public override Vector2 ButtonGetPos => ButtonGetPosition;
    public override Vector2 ButtonXPos => ButtonXPosition;
    public override bool IsTodayGet => Data.GetIsTodayGetDailyHoliday();

    /// <summary>The queued opening.</summary>
    public static void ShowDailyHolidayDrop(object[] args) => UIStation.Canvas<PopupDailyHoliday>()?.Show();

    /// <summary>The queued opening (the controller's name for it).</summary>
    public static void Show(object[] parameters) => ShowDailyHolidayDrop(parameters);

    // NOTE: one rule for the first day's row, used both for what the cell shows and for what the claim grants:
    // the claim's number (counting every holiday claim from 1) is past the first cycle and the holiday item is
    // owned. Separate tests for display and grant had shown one reward and granted another.
    public static bool UsesReplacement(int claim) => claim > CycleDays && Data.HaveItem(ReplacementItemID);

    /// <summary>The row of holiday claim number <paramref name="claim"/> (from 1).</summary>
    public static string RowOfClaim(int claim)
    {
        int day = DayOfClaim(claim);
        return day == 1 && UsesReplacement(claim) ? DailyHolidayElement.Day1ex_ID : "Day" + day;
    }

    /// <summary>The day (1 to 10) of a claim number.</summary>
    public static int DayOfClaim(int claim) => claim <= 0 ? 0 : (claim - 1) % CycleDays + 1;

    /// <summary>The claim the calendar shows: the next one while today's is open, else today's.</summary>
    private int ShownClaim => Data.GetLogineDaysHoliday() + (IsTodayGet ? 0 : 1);

    public override void Show()
    {
        base.Show();
        if (TextDateTime is not null)
            TextDateTime.text = string.Format("{0} ~ {1}",
                PlayerPrefsSystem.HolidaySpecialStartTime.ToString("MM/dd", CultureInfo.InvariantCulture),
                PlayerPrefsSystem.HolidaySpecialEndTime.ToString("MM/dd", CultureInfo.InvariantCulture));
    }

    protected override IReadOnlyList<string> CellRows()
    {
        var rows = new List<string>(CycleDays);
        int shown = ShownClaim;
        int cycleStart = shown - DayOfClaim(shown) + 1;
        for (int day = 1; day <= CycleDays; day++) rows.Add(day == 1 ? RowOfClaim(Math.Max(cycleStart, 1)) : "Day" + day);
        return rows;
    }

    protected override void SetState()
    {
        int h = Data.GetLogineDaysHoliday();
        bool clear = h != 0 && h % CycleDays == 0 && !IsTodayGet;
        int upTo = h != 0 && h % CycleDays == 0 ? CycleDays : h % CycleDays;
        foreach (var cell in DailyElements)
        {
            if (cell == null) continue;
            cell.IsRunGet = false;
            cell.SetStamp(!clear && cell.Day <= upTo);
        }
    }

    protected override (string Row, int Day) Advance()
    {
        Data.AddLoginDaysHoliday();
        Data.SetIsTodayGetDailyHoliday(true);
        int h = Data.GetLogineDaysHoliday();
        return (RowOfClaim(h), DayOfClaim(h));
    }

    protected override (uint Gems, List<(eGachaMachineType Machine, string Id)> Pulls) Reward(string row)
    {
        var table = ResourceStation.LoadJson<DailyHolidayTable>();
        string item = table.ItemID_Holiday(row);
        var pulls = new List<(eGachaMachineType, string)>();
        if (item == UsefullMethod.ITEM_ID_FREEGEM) return (table.Count_Holiday(row), pulls);
        if (item == "Xmas_Special_Machine") pulls.Add((eGachaMachineType.Xmas, GachaSystem.Holiday_Special_Gacha()));
        else if (item == "Epic_Machine")
        {
            pulls.Add((eGachaMachineType.Purple, GachaSystem.Epic_Machine_Gacha()));
            pulls.Add((eGachaMachineType.Purple, GachaSystem.Epic_Machine_Gacha()));
        }
        else
        {
            pulls.Add((eGachaMachineType.Blue, GachaSystem.Rare_Machine_Gacha()));
            pulls.Add((eGachaMachineType.Blue, GachaSystem.Rare_Machine_Gacha()));
        }
        return (0, pulls);
    }
}
