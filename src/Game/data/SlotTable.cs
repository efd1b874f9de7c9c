using Engine.Core;

namespace CatTarvo;

/// <summary>
/// The draw table of a box kind: each row is drawn with a probability proportional to its
/// <see cref="sSlotData.CNumber"/>. Rows with a count below 1 would never leave the bag: they are rejected with
/// an error line when the table loads and never drawn; a table with nothing to draw is logged as well, and its
/// draw gives no row, so the box stays closed.
/// </summary>
public abstract class SlotTable : TableBase<sSlotData>
{
    private readonly List<sSlotData> drawable = new();

    /// <summary>
    /// Makes the generator of one draw. By default a generator is seeded afresh on every call from a new unique
    /// identifier, so draws do not repeat between calls or runs; tests install a seeded one.
    /// </summary>
    internal Func<Random> NewRandom { get; set; } = () => new Random(Guid.NewGuid().GetHashCode());

    protected SlotTable() { }

    protected SlotTable(string text) : base(text)
    {
        var name = GetType().Name;
        foreach (var (id, row) in TableData)
        {
            if (row.CNumber < 1)
                Log.Error($"{name}: row {id} has the count {row.CNumber}; rows need a count of at least 1 and this one is never drawn");
            else if (!IsKnownTask(row.TaskID))
                Log.Error($"{name}: row {id} has the task {row.TaskID}; a row gives a special cat (1), gems (2) or a rare cat (3), and this one is never drawn");
            else
                drawable.Add(row);
        }
        if (drawable.Count == 0) Log.Error($"{name} has no row to draw: its boxes stay closed");
    }

    /// <summary>What a row can give: a special cat (1), free gems (2) or a rare cat (3). Any other task would leave
    /// the box unopened, or (0) place a cat the player can never touch.</summary>
    public static bool IsKnownTask(int taskID) => taskID is 1 or 2 or 3;

    /// <summary>True when the table has at least one row that can be drawn.</summary>
    public bool CanDraw => drawable.Count > 0;

    /// <summary>
    /// One row drawn from the bag: every row goes in as often as its count, in an order picked at random, and
    /// one entry of the bag is picked at random. No row when the table has nothing to draw.
    /// </summary>
    public sSlotData? GetGachaResultData()
    {
        if (drawable.Count == 0) return null;
        var random = NewRandom();
        var copy = new List<(int Row, int Left)>(drawable.Count);
        for (var i = 0; i < drawable.Count; i++) copy.Add((i, drawable[i].CNumber));
        var bag = new List<int>();
        while (copy.Count > 0)
        {
            var index = random.Next(0, copy.Count);
            var (row, left) = copy[index];
            bag.Add(row);
            if (left <= 1) copy.RemoveAt(index);
            else copy[index] = (row, left - 1);
        }
        return drawable[bag[random.Next(0, bag.Count)]];
    }
}
