namespace CatTarvo;

/// <summary>
/// The cats. Getters of a missing id give 0 or the empty text; lookups that find no cat give no id (null).
/// Scans go in table order and take the first match.
/// </summary>
public class CatTable : TableBase<CatData>
{
    /// <summary>The <see cref="CatData.Next"/> of a stage's top cat.</summary>
    public const string CAT_MAX = "Max";

    public CatTable() { }
    public CatTable(string text) : base(text) { }

    public string Asset(string id) => Row(id).Asset ?? "";
    public string LocalName(string id) => Row(id).LocalName ?? "";
    public string LocalInfo(string id) => Row(id).LocalInfo ?? "";
    public int Stage(string id) => Row(id).Stage;
    public uint Level(string id) => Row(id).Level;
    public string Next(string id) => Row(id).Next ?? "";
    public int Exp(string id) => Row(id).Exp;
    public ulong Profit(string id) => Row(id).Profit;
    public long Cost(string id) => Row(id).Cost;
    public string Decoration1(string id) => Row(id).Decoration1 ?? "";
    public string Decoration2(string id) => Row(id).Decoration2 ?? "";
    public string Decoration3(string id) => Row(id).Decoration3 ?? "";
    public string Decoration4(string id) => Row(id).Decoration4 ?? "";
    public string Photo(string id) => Row(id).Photo ?? "";
    public int Index1(string id) => Row(id).Index1;
    public int Index2(string id) => Row(id).Index2;
    public int Index3(string id) => Row(id).Index3;

    /// <summary>The first cat of the stage with level 1; none when the stage has no such cat.</summary>
    public string? Stage1stCat(int stage) => LevelToID(stage, 1);

    /// <summary>A new list of every cat id of the stage, in table order.</summary>
    public List<string> StageCatList(int stage)
    {
        var list = new List<string>();
        foreach (var (id, cat) in TableData)
            if (cat.Stage == stage) list.Add(id);
        return list;
    }

    /// <summary>
    /// The level of the stage's top cat (the first whose <c>Next</c> is "Max"); 0 for a stage without cats.
    /// A stage whose chain has no top cat is broken data (the table check reports it); the game then treats
    /// the stage's highest level as the top rather than failing.
    /// </summary>
    public uint MaxLevel(int stage)
    {
        var id = MaxLevelID(stage);
        return id.Length == 0 ? 0 : Level(id);
    }

    /// <summary>The id of the stage's top cat; the empty text for a stage without cats (see <see cref="MaxLevel"/>).</summary>
    public string MaxLevelID(int stage)
    {
        var list = StageCatList(stage);
        if (list.Count == 0) return "";
        foreach (var id in list)
            if (Next(id) == CAT_MAX) return id;
        var highest = list[0];
        foreach (var id in list)
            if (Level(id) > Level(highest)) highest = id;
        return highest;
    }

    /// <summary>The first cat with that stage and level; none when there is no such cat.</summary>
    public string? LevelToID(int stage, uint level)
    {
        foreach (var (id, cat) in TableData)
            if (cat.Stage == stage && cat.Level == level) return id;
        return null;
    }

    /// <summary>The first cat, in table order, one of whose four decorations is the item; none when no cat wears it.</summary>
    public string? DecorationToID(string decorationID)
    {
        if (string.IsNullOrEmpty(decorationID)) return null;
        foreach (var (id, cat) in TableData)
        {
            if (cat.Decoration1 == decorationID || cat.Decoration2 == decorationID
                || cat.Decoration3 == decorationID || cat.Decoration4 == decorationID)
                return id;
        }
        return null;
    }
}
