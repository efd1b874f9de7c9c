namespace CatTarvo;

/// <summary>One day of the holiday calendar; the first day can show the replacement row of later cycles.</summary>
public class DailyHolidayElement : DailyElement
{
    public const string Day1_ID = "Day1";
    public const string Day1ex_ID = "Day1_ex";

    public override void SetData(string id)
    {
        var table = ResourceStation.LoadJson<DailyHolidayTable>();
        ID = id;
        Day = table.Day(id);
        Fill(id, Day, table.Count_Holiday(id).ToString(), table.ItemID_Holiday(id), daily: false);
    }
}
