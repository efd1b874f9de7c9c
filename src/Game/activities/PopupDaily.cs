/*
 * Supplies the daily rules to the DailyCalendar base: the cell rows, the stamps, the step to the
 * next day and the reward. Advance counts the day and names its row, and Reward looks such a row
 * up in DailyTable. The day count and today's claimed flag live in Data, and SetState derives the
 * stamps from both.
 */
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>The daily calendar: a 15-day cycle over the rows "Day1" to "Day15"; it never opens in the holiday season.</summary>
public class PopupDaily : DailyCalendar
{
    public static readonly Vector2 ORIGIN_POS = new(-390, 35);
    public const float SPACE_X = 195;
    public const float SPACE_Y = 305;
    public static readonly Vector2 ButtonGetPosition = new(0, -660);
    public static readonly Vector2 ButtonXPosition = new(0, -565);

    public const int CycleDays = 15;

    protected override eUI PopupID => eUI.Daily;
    protected override string ElementName => "DailyElement";
    protected override Vector2 OriginPos => ORIGIN_POS;
    protected override float SpaceX => SPACE_X;
    protected override float SpaceY => SPACE_Y;
    public override Vector2 ButtonGetPos => ButtonGetPosition;
    public override Vector2 ButtonXPos => ButtonXPosition;
    public override bool IsTodayGet => Data.GetIsTodayGetDaily();
    protected override bool IgnoreCloseWhileStamping => true;

    /// <summary>The queued opening.</summary>
    public static void ShowDailyDrop(object[] args) => UIStation.Canvas<PopupDaily>()?.Show();

    /// <summary>The queued opening (the controller's name for it).</summary>
    public static void Show(object[] parameters) => ShowDailyDrop(parameters);

    public override void Show()
    {
        if (SpecialEventSystem.Instance.IsInHolidaySpecial)
        {
            Hide();
            return;
        }
        base.Show();
    }

    protected override IReadOnlyList<string> CellRows() => ResourceStation.LoadJson<DailyTable>().GetListID();

    protected override void SetState()
    {
        int d = Data.GetLogineDays();
        // A finished cycle stays stamped while today's claim is taken: at 15 days with today
        // claimed, cells 1 to 15 are stamped; at 15 with today open, none is. At 3 days, cells 1
        // to 3 are stamped either way.
        bool clear = d >= CycleDays && !IsTodayGet;
        foreach (var cell in DailyElements)
        {
            if (cell == null) continue;
            cell.IsRunGet = false;
            cell.SetStamp(!clear && cell.Day <= d);
        }
    }

    protected override (string Row, int Day) Advance()
    {
        Data.AddLoginDays();
        Data.SetIsTodayGetDaily(true);
        // Read only after the add, so the row and day are those of the claim just made, not of the
        // one before.
        int d = Data.GetLogineDays();
        return ("Day" + d, d);
    }

    /// <summary>
    /// Gives either gems with an empty pull list or 0 gems with exactly one pull; the row's count
    /// matters only for gems.
    /// </summary>
    protected override (uint Gems, List<(eGachaMachineType Machine, string Id)> Pulls) Reward(string row)
    {
        var table = ResourceStation.LoadJson<DailyTable>();
        string item = table.ItemID(row);
        var pulls = new List<(eGachaMachineType, string)>();
        if (item == UsefullMethod.ITEM_ID_FREEGEM) return (table.Count(row), pulls);
        // An item id that matches neither name falls through to a blue rare draw.
        if (item == "Epic_Machine") pulls.Add((eGachaMachineType.Purple, GachaSystem.Epic_Machine_Gacha()));
        else if (item == "Legend_Machine") pulls.Add((eGachaMachineType.Golden, GachaSystem.Legend_Machine_Gacha()));
        else pulls.Add((eGachaMachineType.Blue, GachaSystem.Rare_Machine_Gacha()));
        return (0, pulls);
    }
}
