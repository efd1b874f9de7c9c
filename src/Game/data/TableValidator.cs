/*
 * Tests the loaded game tables against rules that span several of them and collects the breaches
 * as text lines instead of stopping at the first. Validate empties the shared problem list, looks
 * for tables without rows, then runs the topic checks one after another; these fetch their tables
 * through Get and add lines through Report. The checks hand no results to each other, so their
 * order only sets the order of the lines. Because the list is a field, one instance must not run
 * two validations at once.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace CatTarvo;

/// <summary>
/// Checks the rules the tables must keep across each other: references between tables resolve, every chain
/// and calendar is complete, weights add up, and every text the game shows exists in all four languages.
/// Data that breaks one is reported here, so that the game never has to find out at play.
/// </summary>
public sealed class TableValidator
{
    /// <summary>
    /// The stage held to the album size, the fixed first cat, the growth limits and the MaxMoney
    /// headroom; other stages get the level chain and per-cat checks only.
    /// </summary>
    public const int StageOne = 1;
    /// <summary>
    /// Levels 1 to 35 must each add a platform, and the experience table must reach at least as
    /// far.
    /// </summary>
    public const int PlatformLevels = 35;
    /// <summary>
    /// Compared with the number of distinct locations, so a location listed twice counts once here
    /// and is reported on its own.
    /// </summary>
    public const int MaxPlatforms = 45;
    /// <summary>The first cat's id, which start-up preloading and the looks of the first three cats rely on.</summary>
    private const string FirstCat = "Cat1_1";

    /// <summary>The 22 machines the gacha engine draws from, and the pools it reads from each.</summary>
    public static readonly IReadOnlyDictionary<string, int> MachinePools = new Dictionary<string, int>
    {
        ["Gem_Machine1"] = 4, ["Gem_Machine10"] = 4, ["Gem_Machine1_ex"] = 4, ["Gem_Machine10_ex"] = 4,
        ["Xmas_Machine1"] = 4, ["Xmas_Machine10"] = 4,
        ["Gem_Machine10Bonus"] = 3, ["Gem_Machine10Bonus_ex"] = 3, ["Xmas_Machine10Bonus"] = 3,
        ["Legend_Machine1"] = 3, ["Legend_Machine10"] = 3, ["Legend_Machine10Bonus"] = 3,
        ["Legend_Machine1_ex"] = 3, ["Legend_Machine10_ex"] = 3, ["Legend_Machine10Bonus_ex"] = 3,
        ["Free_Machine"] = 3, ["Free_Machine_ex"] = 3,
        ["Common_Machine"] = 1, ["Rare_Machine"] = 1, ["Epic_Machine"] = 1, ["Legend_Machine"] = 1, ["Xmas_Special_Machine"] = 1,
    };

    /// <summary>Items every new game owns or that the code names.</summary>
    public static readonly string[] FixedItems =
    {
        "11011", "12010", "12020", "12030", "13010", "13020", "13030", "14010", "14020", "14030", "14080",
        "19011", "19012", "19013",
    };

    /// <summary>
    /// Items accepts a feature that contains one of these words, case-sensitively. Other checks
    /// compare "Plate", "Color" and "BackGround" exactly, so a longer feature name passes here but
    /// not there.
    /// </summary>
    private static readonly string[] Features = { "CatParts", "MaxAway", "BoxTime", "BoxLv", "Plate", "Color", "BackGround" };
    /// <summary>
    /// Matches only a bare number in braces, such as {0}; a form with a format part, such as
    /// {0:N0}, is not counted.
    /// </summary>
    private static readonly Regex Placeholder = new(@"\{(\d+)\}", RegexOptions.Compiled);

    /// <summary>
    /// Asked again on every Get; the validator keeps no table of its own.
    /// </summary>
    private readonly Func<Type, ITableBase> table;
    private readonly List<string> problems = new();

    /// <param name="table">Gives the table of a table class, as the asset cache does.</param>
    public TableValidator(Func<Type, ITableBase> table) => this.table = table;

    /// <summary>
    /// The cast fails at once when the source hands back a table of another class.
    /// </summary>
    private T Get<T>() where T : ITableBase => (T)table(typeof(T));

    /// <summary>Every broken rule, one line each; empty when the tables are sound.</summary>
    public List<string> Validate()
    {
        // Without this, a second run on the same instance would repeat the lines of the first.
        problems.Clear();
        // The "is var t" part always matches and only names the table. An empty table does not end
        // the run, so the later checks may add follow-up lines; the cause stands first in the
        // list.
        foreach (var type in TableLoader.TableTypes)
            if (table(type) is var t && IsEmpty(t)) Report($"{type.Name} has no rows");
        Cats();
        Items();
        Experience();
        Values();
        Board();
        Decoration();
        Slots();
        Gacha();
        Calendars();
        Expeditions();
        Achievements();
        Products();
        Texts();
        // A copy, because the next run clears the field and would empty the list the caller still
        // holds.
        return new List<string>(problems);
    }

    private void Report(string problem) => problems.Add(problem);

    /// <summary>True for a table that read no rows (the connector charts keep theirs as pairs).</summary>
    private static bool IsEmpty(ITableBase t)
        => t is ConnectorTable chart
            ? chart.pairs.Count == 0
            : t.GetType().GetField(nameof(CatTable.TableData))?.GetValue(t) is System.Collections.ICollection { Count: 0 };

    /// <summary>
    /// Walks the level chain of each stage first, then matches the decorations of all cats with the
    /// cat-parts items in both directions.
    /// </summary>
    private void Cats()
    {
        var cats = Get<CatTable>();
        var items = Get<ItemTable>();
        var stages = cats.TableData.Values.Select(c => c.Stage).Distinct();
        foreach (var stage in stages)
        {
            var list = cats.StageCatList(stage);
            // The end of the chain is the cat whose next is "Max". None would leave the chain
            // open, and two would give it two ends.
            var tops = list.Where(id => cats.Next(id) == CatTable.CAT_MAX).ToList();
            if (tops.Count != 1) Report($"stage {stage} has {tops.Count} cats whose next is \"Max\"; it needs exactly one");
            // The loop runs to the number of cats, not to the highest level, which exposes gaps:
            // with 24 cats of which the last has level 25, level 24 finds no cat and is reported.
            for (var level = 1u; level <= list.Count; level++)
            {
                var id = cats.LevelToID(stage, level);
                if (id == null) { Report($"stage {stage} has no cat of level {level}"); continue; }
                // The next id must be the cat found one level up, so following next from level 1
                // visits the same cats as counting levels.
                var next = cats.Next(id);
                if (next != CatTable.CAT_MAX && cats.LevelToID(stage, level + 1) != next)
                    Report($"cat {id}: next {next} is not the stage's cat of level {level + 1}");
                if (cats.Profit(id) == 0 || cats.Cost(id) <= 0 || cats.Exp(id) <= 0) Report($"cat {id} needs a profit, a cost and experience above 0");
                if (string.IsNullOrEmpty(cats.Asset(id)) || string.IsNullOrEmpty(cats.Photo(id))) Report($"cat {id} needs an asset and a photo");
            }
        }
        var stageOne = cats.StageCatList(StageOne);
        // 24, 32 and 40 cats pass; 16 is too few and 28 leaves a remainder of 4.
        if (stageOne.Count < 24 || stageOne.Count % 8 != 0) Report($"stage 1 has {stageOne.Count} cats; the album needs a multiple of 8, at least 24");
        if (cats.Stage1stCat(StageOne) != FirstCat) Report($"the first cat of stage 1 must be {FirstCat}");
        GrowsSmoothly(stageOne.Select(id => (double)cats.Profit(id)), "cat profits");
        GrowsSmoothly(stageOne.Select(id => (double)cats.Cost(id)), "cat costs");
        GrowsSmoothly(stageOne.Select(id => (double)cats.Exp(id)), "cat experience");

        // Maps a decoration to the first cat that wears it. It finds items worn twice during the
        // loop and items worn by nobody after it.
        var worn = new Dictionary<string, string>();
        foreach (var (id, cat) in cats.TableData)
        {
            if (!id.Contains("Cat", StringComparison.Ordinal)) Report($"cat id {id} must contain \"Cat\"");
            // The array index doubles as the rank the item must have: Decoration1 needs rank 0,
            // Decoration4 rank 3.
            var decorations = new[] { cat.Decoration1, cat.Decoration2, cat.Decoration3, cat.Decoration4 };
            for (var k = 0; k < 4; k++)
            {
                // A dictionary key may not be null, so a missing decoration becomes the empty
                // text, which has no cat-parts feature and is reported below.
                var item = decorations[k] ?? "";
                if (!items.Feature(item).Contains(ItemTable.FEATURE_CATPARTS, StringComparison.Ordinal))
                    Report($"cat {id}: decoration {k + 1} \"{item}\" is no cat-parts item");
                else if (items.Rank(item) != k) Report($"cat {id}: decoration {k + 1} {item} should have rank {k}");
                if (!worn.TryAdd(item, id)) Report($"decoration {item} is worn by both {worn[item]} and {id}");
            }
        }
        // The reverse direction: the loop above proves that cats point to parts, this one that no
        // part is left without a cat.
        foreach (var item in items.CatPartsItemList())
            if (!worn.ContainsKey(item)) Report($"cat-parts item {item} belongs to no cat");
    }

    /// <summary>
    /// Requires each value to be above the one before it and at most four times as large. The
    /// values must come in level order from level 1, since index i is reported as level i + 1.
    /// Fewer than two values pass.
    /// </summary>
    private void GrowsSmoothly(IEnumerable<double> values, string what)
    {
        var v = values.ToArray();
        for (var i = 1; i < v.Length; i++)
        {
            var ratio = v[i] / v[i - 1];
            // After 100, a value of 400 passes (ratio 4), while 401 and 100 are reported. The
            // negated comparison also catches 0 / 0, which is not a number and would slip through
            // "ratio <= 1"; a rise from 0 gives infinity and fails the upper limit.
            if (!(ratio > 1.0) || ratio > 4) Report($"{what} jump from {v[i - 1]} to {v[i]} (level {i + 1})");
        }
    }

    /// <summary>
    /// Checks the ids the code relies on, then the rules of the single item rows, then the holiday
    /// list that refers to these items.
    /// </summary>
    private void Items()
    {
        var items = Get<ItemTable>();
        foreach (var id in FixedItems)
            if (!items.HasProductID(id)) Report($"item {id} is missing");
        foreach (var (id, item) in items.TableData)
        {
            var feature = item.Feature ?? "";
            if (!Features.Any(f => feature.Contains(f, StringComparison.Ordinal))) Report($"item {id} has the unknown feature \"{feature}\"");
            if (item.Rank > 3) Report($"item {id} has rank {item.Rank}; ranks run 0 to 3");
            var boardDecoration = feature is "Plate" or "Color" or "BackGround";
            if (boardDecoration && item.Only != 1) Report($"board decoration {id} must be owned once (Only 1)");
            // The "or" pattern is evaluated before the &&, so the rank limit holds for all three
            // features, not just for the last.
            if (feature is "MaxAway" or "BoxTime" or "BoxLv" && item.Rank > 2) Report($"power-up {id} needs a rank of 0 to 2");
        }
        var expected = new Dictionary<string, string> { ["19011"] = "MaxAway", ["19012"] = "BoxTime", ["19013"] = "BoxLv" };
        // A missing id is skipped because the FixedItems loop has already reported it.
        foreach (var (id, feature) in expected)
            if (items.HasProductID(id) && items.Feature(id) != feature) Report($"power-up {id} must have the feature {feature}");

        var holiday = Get<LimitedTimeItemTable>();
        // Keyed by item, not by row id: two rows with different ids may still name the same item.
        var seen = new HashSet<string>();
        foreach (var (id, row) in holiday.TableData)
        {
            if (!seen.Add(row.ItemID ?? "")) Report($"holiday item {row.ItemID} is listed twice (row {id})");
            if (!items.HasProductID(row.ItemID ?? "")) Report($"holiday row {id}: item {row.ItemID} is missing from the item table");
            if (row.ID != id) Report($"holiday row {id} names itself {row.ID}");
        }
        if (!holiday.IsLimitedTimeItem("14080")) Report("item 14080, which picks the holiday calendar's first-day variant, must be a holiday item");
    }

    private void Experience()
    {
        var exp = Get<ExpTable>();
        // TopLevel is one past the last level covered, so with 35 platform levels it must be at
        // least 36.
        if (exp.TopLevel <= PlatformLevels) Report($"the experience table ends at level {exp.TopLevel - 1}; it needs every level up to {PlatformLevels}");
        // Starting at 0 makes a negative first need count as a fall. Equal neighbours are allowed,
        // and the comparison follows table order.
        var last = 0;
        foreach (var (id, row) in exp.TableData)
        {
            if (!int.TryParse(id, NumberStyles.None, CultureInfo.InvariantCulture, out _)) Report($"experience row {id} is no level number");
            if (row.Exp < last) Report($"experience need falls at level {id}");
            // 1 << 24 is 16777216. The running experience is a float, which holds whole numbers
            // exactly only up to that value; beyond it, adding 1 can be lost.
            if (row.Exp >= 1 << 24) Report($"experience need of level {id} is too large to count exactly");
            last = row.Exp;
        }
    }

    /// <summary>
    /// Checks the tuning values of the row "Common". It stops early without that row, because the
    /// getters would then read 0 and nearly every rule below would fail for the same cause.
    /// </summary>
    private void Values()
    {
        var values = Get<ValueTable>();
        if (!values.HasProductID(ValueTable.Common)) { Report("the value table has no row \"Common\""); return; }
        if (values.MaxMoney == 0) Report("MaxMoney must be above 0");
        if (values.OfflineMin < 1 || values.OfflineMax < values.OfflineMin) Report("offline minutes need 1 <= OfflineMin <= OfflineMax");
        // One advertisement must fit under the limit, or its time could not be granted in full.
        // The profit boost below shares the same limit.
        if (values.SpeedUpAddSecond <= 0 || values.SpeedUpLimitSecond < values.SpeedUpAddSecond) Report("SpeedUpLimitSecond must be at least SpeedUpAddSecond");
        if (values.Profit5XAddSecond <= 0 || values.Profit5XAddSecond > values.SpeedUpLimitSecond) Report("Profit5XAddSecond must fit within SpeedUpLimitSecond");
        if (values.FreeGachaCDHour <= 0 || values.NoobPackAddHour <= 0 || values.MiniGameCDAddMinute <= 0) Report("cool-downs and the starter-pack window must be above 0");
        var cats = Get<CatTable>();
        var top = cats.MaxLevelID(StageOne);
        // A top cat costing 5,000,000 needs a MaxMoney of at least 5,000,000,000. The product is
        // taken as a double so that it cannot overflow an integer; an empty top id skips the test.
        if (top.Length > 0 && (double)cats.Cost(top) * 1000 > values.MaxMoney) Report("MaxMoney leaves too little room above the top cat's price");
    }

    /// <summary>
    /// Checks the finished board built from the rows of all levels, then the platform kinds, then
    /// the connector charts.
    /// </summary>
    private void Board()
    {
        var generate = Get<PlatformGenerateTable>();
        var kinds = Get<PlatformTable>();
        var plates = Get<PlateTable>();
        var places = new HashSet<(int, int)>();
        foreach (var (id, row) in generate.TableData)
        {
            // Comparing the remainder with "not 0" also catches odd negative columns, as -3 % 2 is
            // -1. Columns may be negative, rows may not.
            if (row.LocX % 2 != 0 || row.LocY % 2 != 0 || row.LocY < 0) Report($"platform {id} stands at ({row.LocX}, {row.LocY}); locations are even and rows start at 0");
            if (!places.Add((row.LocX, row.LocY))) Report($"platform {id} repeats location ({row.LocX}, {row.LocY})");
            if (!kinds.HasProductID(row.PlatformID ?? "")) Report($"platform {id}: kind {row.PlatformID} is missing from the platform table");
            if (row.Level < 1 || row.Level > PlatformLevels) Report($"platform {id} comes at level {row.Level}; levels 1 to {PlatformLevels} add platforms");
        }
        if (places.Count > MaxPlatforms) Report($"the board grows to {places.Count} platforms; it holds at most {MaxPlatforms}");
        // Without a level 1 an empty list stands in, so both tutorial spots are reported instead
        // of the lookup failing.
        var first = generate.LevelKeyData.GetValueOrDefault(1) ?? new();
        foreach (var spot in new[] { (4, 4), (6, 4) })
            if (!first.Any(r => (r.LocX, r.LocY) == spot)) Report($"level 1 must hold the tutorial platform {spot}");
        var editor = generate.TableData.Values.Where(r => (r.LocX, r.LocY) == (4, 6)).ToList();
        // If several rows share this location, the first in table order is judged; the repeat
        // itself was reported above.
        if (editor.Count == 0 || editor[0].Level > 3) Report("the editor tutorial's platform (4, 6) must come by level 3");
        for (var level = 1; level <= PlatformLevels; level++)
            if (!generate.LevelKeyData.ContainsKey(level)) Report($"level {level} adds no platform");
        // Rows are 2 apart, so (4, 6) needs (4, 4), which needs (4, 2), and so on down to row 0.
        foreach (var (x, y) in places)
            if (y > 0 && !places.Contains((x, y - 2))) Report($"platform ({x}, {y}) has nothing below it");

        foreach (var (id, kind) in kinds.TableData)
        {
            if (!Enum.IsDefined((ePlate)kind.PlateID)) Report($"platform kind {id} names no plate ({kind.PlateID})");
            if (!plates.HasProductID(kind.PlateID.ToString(CultureInfo.InvariantCulture))) Report($"platform kind {id}: plate {kind.PlateID} has no plate row");
        }

        // All values of ePlate, Air included, whether or not a platform kind uses them.
        var usedPlates = Enum.GetValues<ePlate>();
        ChartCovers(Get<PillarDownTable>(), usedPlates, v => v <= 17);
        ChartCovers(Get<StairLTable>(), usedPlates, v => v is 0 or 21);
        ChartCovers(Get<StairRTable>(), usedPlates, v => v is 0 or 22);
    }

    /// <summary>
    /// Needs an entry for every ordered pair of plates, so [A, B] and [B, A] are looked up
    /// separately; n plates need n x n entries.
    /// </summary>
    private void ChartCovers(ConnectorTable chart, ePlate[] plates, Func<int, bool> allowed)
    {
        var name = chart.GetType().Name;
        foreach (var from in plates)
        foreach (var to in plates)
        {
            if (!chart.pairs.TryGetValue(((int)from, (int)to), out var text)) { Report($"{name} lacks the pair [{from}, {to}]"); continue; }
            // NumberStyles.None refuses signs and spaces, so a test such as v <= 17 really means 0
            // to 17. The range is tested only after the text has parsed.
            if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) || !allowed(value))
                Report($"{name} [{from}, {to}] = \"{text}\" is no connector this chart may show");
        }
    }

    /// <summary>
    /// Ties plates, colours and backgrounds to the items that unlock them. Colours and backgrounds
    /// are tied by their position in the table, so reordering or inserting rows breaks the match.
    /// </summary>
    private void Decoration()
    {
        var items = Get<ItemTable>();
        var plates = Get<PlateTable>();
        foreach (var plate in Enum.GetValues<ePlate>())
        {
            var id = ((int)plate).ToString(CultureInfo.InvariantCulture);
            if (!plates.HasProductID(id)) { Report($"plate {plate} has no plate row"); continue; }
            var row = plates.Data(id);
            if (row.Name != plate.ToString()) Report($"plate row {id} is named {row.Name}, not {plate}");
            // "3+12" is read as pieces 3 and 12. An empty configuration splits into one empty part
            // and is reported; a piece number must fit in 0 to 255.
            foreach (var part in (row.Configuration ?? "").Split('+'))
                if (!byte.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out _)) Report($"plate {plate}: configuration part \"{part}\" is no piece number");
            if (plate != ePlate.Air && items.Feature(row.ItemID ?? "") != "Plate") Report($"plate {plate}: item {row.ItemID} is no plate item");
        }
        var colours = Get<ColorCodeTable>();
        var ids = colours.GetListID();
        if (ids.Count == 0 || ids[0] != ColorCodeTable.DEFAULT) Report("the colour table must list \"default\" first");
        if (colours.TableData.Values.Select(c => c.HexPlate).Distinct().Count() != colours.TableData.Count) Report("two colours share a plate colour");
        for (var i = 0; i < ids.Count; i++)
        {
            var row = colours.Data(ids[i]);
            if (!IsHex(row.HexPlate) || !IsHex(row.HexPillar)) Report($"colour {ids[i]} needs hex plate and pillar colours");
            // The item id follows from the position: the colour at position 1 needs item 13010,
            // position 2 needs 13020. Position 0 is the default and needs no item.
            if (i > 0 && items.Feature((13000 + 10 * i).ToString(CultureInfo.InvariantCulture)) != "Color") Report($"colour {ids[i]} at position {i} needs the colour item {13000 + 10 * i}");
        }
        // The same rule backwards, from item id to position. With 4 colours, 13030 gives position
        // 3 and passes; 13040 gives 4, 13000 gives 0 and 13015 leaves a remainder, so these are
        // reported.
        foreach (var (id, item) in items.TableData)
            if (item.Feature == "Color"
                && (!int.TryParse(id, NumberStyles.None, CultureInfo.InvariantCulture, out var number) || (number - 13000) % 10 != 0
                    || (number - 13000) / 10 is var position && (position < 1 || position >= ids.Count)))
                Report($"colour item {id} has no colour row");
        if (colours.Default.HexPlate != "FFFFFFFF") Report("the default colour must be \"FFFFFFFF\", the colour of a saved platform never recoloured");

        var backgrounds = Get<BackGroundTable>();
        var names = backgrounds.ButtonIconNames();
        if (names.Length < 5 || names.Length > 9) Report($"{names.Length} backgrounds; the editor shows 5 to 9");
        for (var i = 0; i < names.Length; i++)
        {
            // The icon name serves as the row id. If no such row exists, Data logs it and returns
            // the zero record, which then fails the tests below.
            var row = backgrounds.Data(names[i]);
            if (row.SpriteName != $"background_{i + 1}") Report($"background {names[i]} at position {i + 1} must use the sprite background_{i + 1}");
            if (row.ButtonIconName != names[i]) Report($"background {names[i]} names the icon {row.ButtonIconName}");
            if (items.Feature(row.ItemID ?? "") != "BackGround") Report($"background {names[i]}: item {row.ItemID} is no background item");
        }
    }

    /// <summary>
    /// Six or eight hex digits in either case; null gives false.
    /// </summary>
    private static bool IsHex(string? s) => s is { Length: 6 or 8 } && s.All(Uri.IsHexDigit);

    private void Slots()
    {
        // Both tables derive from SlotTable, so the same rules cover the rare and the gift slots.
        foreach (var slots in new SlotTable[] { Get<SlotRareTable>(), Get<SlotGiftTable>() })
        {
            var name = slots.GetType().Name;
            if (!slots.CanDraw) Report($"{name} has no row to draw");
            foreach (var (id, row) in slots.TableData)
            {
                if (row.CNumber < 1) Report($"{name} row {id} has a count below 1");
                if (row.TaskID is not (1 or 2 or 3)) Report($"{name} row {id}: task {row.TaskID} opens nothing (1 special cat, 2 gems, 3 rare cat)");
                if (row.TaskID == 2 && row.Parameter == 0) Report($"{name} row {id} gives 0 gems");
            }
        }
    }

    /// <summary>
    /// Checks that the pools a machine can draw from have entries, and that the entries name
    /// existing items. Only the first pools of a machine, as many as MachinePools states, are
    /// looked at.
    /// </summary>
    private void Gacha()
    {
        var machines = Get<GachaMachineTable>();
        var gacha = Get<GachaTable>();
        var items = Get<ItemTable>();
        foreach (var (id, pools) in MachinePools)
        {
            if (!machines.HasProductID(id)) { Report($"gacha machine {id} is missing"); continue; }
            var m = machines.Data(id);
            var pool = new[] { m.Gacha1Pool, m.Gacha2Pool, m.Gacha3Pool, m.Gacha4Pool };
            var weight = new[] { m.Gacha1PoolPercent, m.Gacha2PoolPercent, m.Gacha3PoolPercent, m.Gacha4PoolPercent };
            // Weights are parts of 10000: 7000 + 2500 + 450 + 50 passes. A machine with a single
            // pool has nothing to choose between, so its weight is not checked.
            if (pools > 1 && weight.Take(pools).Sum() != 10000) Report($"machine {id}: the weights of its first {pools} pools add up to {weight.Take(pools).Sum()}, not 10000");
            // A pool of weight 0 may be empty on a machine with several pools; the only pool of a
            // machine must have entries whatever its weight.
            for (var k = 0; k < pools; k++)
                if ((pools == 1 || weight[k] > 0) && gacha.PoolGacha(pool[k]).Count == 0) Report($"machine {id}: pool {pool[k]} has no entries");
        }
        if (gacha.PoolGacha(11).Count == 0) Report("the bonus pool 11 has no entries");
        foreach (var (id, row) in gacha.TableData)
            if (!items.HasProductID(row.ItemID ?? "")) Report($"gacha entry {id}: item {row.ItemID} is missing");
    }

    private void Calendars()
    {
        var daily = Get<DailyTable>();
        var expectedDaily = Enumerable.Range(1, 15).Select(d => "Day" + d).ToList();
        // Order matters here, so the sequences are compared; the holiday calendar below is
        // compared as a set, because Day1_ex has no fixed place among the days.
        if (!daily.GetListID().SequenceEqual(expectedDaily)) Report("the daily calendar must list Day1 to Day15 in order");
        foreach (var (id, row) in daily.TableData)
        {
            // The number in the row must agree with its id: row Day7 must give day 7.
            if ("Day" + row.Day != id) Report($"daily row {id} gives day {row.Day}");
            if (!IsReward(row.ItemID, "Rare_Machine", "Epic_Machine", "Legend_Machine") || row.Count < 1) Report($"daily row {id}: {row.Count} x {row.ItemID} is no reward the calendar gives");
        }
        var holiday = Get<DailyHolidayTable>();
        var expectedHoliday = Enumerable.Range(1, 10).Select(d => "Day" + d).Append("Day1_ex").ToHashSet();
        if (!holiday.GetListID().ToHashSet().SetEquals(expectedHoliday)) Report("the holiday calendar must have Day1 to Day10 and Day1_ex");
        foreach (var (id, row) in holiday.TableData)
            if (!IsReward(row.ItemID_Holiday, "Rare_Machine", "Epic_Machine", "Xmas_Special_Machine") || row.Count_Holiday < 1) Report($"holiday row {id}: {row.Count_Holiday} x {row.ItemID_Holiday} is no reward the calendar gives");
    }

    /// <summary>
    /// "101" is accepted for both calendars; the machines differ, so the caller lists them. The
    /// match is exact, and null is no reward.
    /// </summary>
    private static bool IsReward(string? item, params string[] machines) => item == "101" || machines.Contains(item);

    /// <summary>
    /// Checks the link between expeditions and rewards both ways: an expedition without rewards and
    /// a reward without an expedition are both reported.
    /// </summary>
    private void Expeditions()
    {
        var despatch = Get<DespatchTable>();
        var results = Get<DespatchResultTable>();
        var machines = Get<GachaMachineTable>();
        if (despatch.ListDespatch(8).Count == 0) Report("no expedition is open at best-cat level 8, when the map unlocks");
        foreach (var (id, row) in despatch.TableData)
        {
            if (!Enum.IsDefined((eDespatchRarity)row.Rarity)) Report($"expedition {id} has the rarity {row.Rarity}");
            if (row.Time <= 0 || row.Probability <= 0) Report($"expedition {id} needs a time and a weight above 0");
            if (results.ListDespatch(id).Count == 0) Report($"expedition {id} has no rewards");
        }
        foreach (var (id, row) in results.TableData)
        {
            if (!despatch.HasProductID(row.DespatchID ?? "")) Report($"expedition reward {id} belongs to no expedition");
            var reward = row.RewardID ?? "";
            // A ball needs both one of the four words in its id and a machine row. Rare_Machine
            // passes; Free_Machine has a row but none of the words.
            var ball = new[] { "Common", "Rare", "Epic", "Legend" }.Any(w => reward.Contains(w, StringComparison.Ordinal)) && machines.HasProductID(reward);
            if (reward is not ("1" or "101") && !ball) Report($"expedition reward {id}: {reward} is neither money, gems nor a gacha ball");
            // This probability is a percentage and ends at 100, whereas the probability of an
            // expedition is a weight without an upper limit.
            if (row.Amount <= 0 || row.Probability <= 0 || row.Probability > 100) Report($"expedition reward {id} needs an amount and a chance in (0, 100]");
        }
    }

    /// <summary>
    /// Each kind needs a first tier, and a tier that names a next one must lead upwards.
    /// </summary>
    private void Achievements()
    {
        var achievements = Get<AchievementTable>();
        foreach (var type in Enum.GetValues<eAchievementType>())
            if (!achievements.DataRank(1).Values.Any(a => a.Type == (byte)type)) Report($"achievement kind {type} has no first tier");
        foreach (var (id, row) in achievements.TableData)
        {
            if (!Enum.IsDefined((eAchievementType)row.Type)) Report($"achievement {id} has the unknown kind {row.Type}");
            if (row.Times < 1) Report($"achievement {id} needs a target of at least 1");
            if (row.ProfitType is not (1 or 101) || row.ProfitValue == 0) Report($"achievement {id} pays nothing (reward kind 1 or 101 and an amount)");
            if (string.IsNullOrEmpty(row.Next)) continue;
            if (!achievements.HasProductID(row.Next)) { Report($"achievement {id}: next tier {row.Next} is missing"); continue; }
            var next = achievements.Data(row.Next);
            // A tier of rank 2 with target 100 needs a next tier of the same kind, rank 3 and a
            // target above 100. As the rank rises by one at each step, a valid chain cannot run in
            // a circle.
            if (next.Type != row.Type || next.Rank != row.Rank + 1 || next.Times <= row.Times)
                Report($"achievement {id}: next tier {row.Next} must be the same kind, one rank up, with a higher target");
        }
    }

    private void Products()
    {
        var products = Get<IAPProduct>();
        foreach (var id in new[] { IAPProduct.StarterPack, IAPProduct.ProfitDouble, IAPProduct.MonthPass })
            if (!products.HasProductID(id)) Report($"product {id} is missing");
        // A gem pack is recognised by its id containing the Gem text, so only such products must
        // have an amount.
        var packs = products.GetListID().Where(id => id.Contains(IAPProduct.Gem, StringComparison.Ordinal)).ToList();
        if (packs.Count == 0) Report("the store has no gem pack");
        foreach (var id in packs)
            if (products.Data(id).Amount == 0) Report($"gem pack {id} grants no gems");
        foreach (var (id, row) in products.TableData)
            if (string.IsNullOrEmpty(row.ProductName) || string.IsNullOrEmpty(row.PriceText)) Report($"product {id} needs a name and a price text");
    }

    /// <summary>
    /// Compares the languages of each text first, then asks for the keys the game and the other
    /// tables use. The second part can therefore count placeholders in English alone.
    /// </summary>
    private void Texts()
    {
        var texts = Get<LocalizationTable>();
        foreach (var (id, row) in texts.TableData)
        {
            var all = new[] { row.EN, row.ZH_TW, row.ZH_CH, row.JA };
            // The next step searches all four texts, and a null one would make it throw, so an
            // incomplete row is left here.
            if (all.Any(string.IsNullOrWhiteSpace)) { Report($"text {id} lacks a language"); continue; }
            // Placeholders are reduced to a sorted set, because translations may reorder or repeat
            // them: "{1} of {0}" and "{0}/{1}/{0}" both give "{0},{1}".
            var holes = all.Select(t => string.Join(",", Placeholder.Matches(t).Select(m => m.Value).Distinct().Order())).Distinct().ToList();
            if (holes.Count > 1) Report($"text {id}: the languages use different placeholders ({string.Join(" / ", holes)})");
        }
        // Reports a missing text, or one whose placeholders do not fit the number of values
        // passed. A count of -1 checks only that the text exists.
        void Need(string key, string usedBy, int placeholders = -1)
        {
            if (!texts.HasProductID(key)) { Report($"text {key} ({usedBy}) is missing"); return; }
            if (placeholders < 0) return;
            // Counts up to the highest index, as formatting needs a value for it: "{0} {2}" takes
            // 3. A text without placeholders falls back to -1 and so takes 0.
            var found = Placeholder.Matches(texts.TextEN(key)).Select(m => int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture)).DefaultIfEmpty(-1).Max() + 1;
            if (found != placeholders) Report($"text {key} takes {found} values; the game passes {placeholders}");
        }
        foreach (var (key, count) in LocalizationKeys.Fixed) Need(key, "named by the game", count);
        foreach (var feature in new[] { "MaxAway", "BoxTime", "BoxLv", "CatParts" })
            Need(string.Format(CultureInfo.InvariantCulture, LocalizationKeys.Gacha_Tips_Format, feature), "power-up tips", 1);
        // Several items can belong to one holiday, so each holiday's prompt is asked for once.
        foreach (var holiday in Get<LimitedTimeItemTable>().TableData.Values.Select(r => r.HolidayID).Distinct())
            Need(holiday + LocalizationKeys.Prompt_Suffix, "locked holiday items", 0);
        var cats = Get<CatTable>();
        foreach (var id in cats.GetListID()) { Need(cats.LocalName(id), $"name of {id}", 0); Need(cats.LocalInfo(id), $"description of {id}", 0); }
        var items = Get<ItemTable>();
        foreach (var id in items.GetListID()) Need(items.LocalName(id), $"name of item {id}", 0);
        var achievements = Get<AchievementTable>();
        // The achievement description must take exactly one value, unlike the names and cat
        // descriptions, which must take none.
        foreach (var id in achievements.GetListID()) { Need(achievements.LocalName(id), $"title of {id}", 0); Need(achievements.LocalInfo(id), $"description of {id}", 1); }
        var machines = Get<GachaMachineTable>();
        foreach (var id in machines.GetListID()) Need(machines.LocalName(id), $"name of machine {id}", 0);
    }
}
