using System.Globalization;
using Engine.Platform;

namespace CatTarvo;

/// <summary>
/// The gacha engine: builds a machine's pools from the gacha table, removes what the player may not receive, picks
/// a pool by weight and an item uniformly inside it, and returns item ids. It never credits anything (the reveal
/// does) and keeps no state between draws, except the in-memory lists of newly obtained items behind the album's and
/// the decoration editor's marks. Main thread only.
/// </summary>
public static class GachaSystem
{
    /// <summary>Size of the weight sample of every pool pick; a machine's weights are parts of it.</summary>
    public const int SampleLenght = 10000;

    /// <summary>The empty marker: nothing could be drawn.</summary>
    public const string Empty = "-999";

    /// <summary>The fixed item of a new player's first free pull.</summary>
    public const string FirstFreeItemID = "11011";

    /// <summary>The pool every ten-plus-one bonus draw adds as its fourth pool.</summary>
    public const byte BonusPool = 11;

    /// <summary>From this many gems on (free plus bought), every gem or legend pick is forced to the top pool.</summary>
    public static readonly ulong ForcedPoolGems = ulong.Parse("1BF20", NumberStyles.HexNumber, CultureInfo.InvariantCulture);

    public static readonly string Gem_Machine1_ID = "Gem_Machine1";
    public static readonly string Gem_Machine10_ID = "Gem_Machine10";
    public static readonly string Gem_Machine10Bonus_ID = "Gem_Machine10Bonus";
    public static readonly string Free_Machine1_ID = "Free_Machine";
    public static readonly string Rare_Machine1_ID = "Rare_Machine";
    public static readonly string Epic_Machine1_ID = "Epic_Machine";
    public static readonly string Legend_Machine1_ID = "Legend_Machine";
    public static readonly string Gem_Gem_Machine1_ex_ID = "Gem_Machine1_ex";
    public static readonly string Free_Machine_ex_ID = "Free_Machine_ex";
    public static readonly string Gem_Machine10_ex_ID = "Gem_Machine10_ex";
    public static readonly string Gem_Machine10Bonus_ex_ID = "Gem_Machine10Bonus_ex";
    public static readonly string Xmas_Machine1_ID = "Xmas_Machine1";
    public static readonly string Xmas_Machine10_ID = "Xmas_Machine10";
    public static readonly string Xmas_Machine10Bonus_ID = "Xmas_Machine10Bonus";
    public static readonly string Xmas_Special_Machine_ID = "Xmas_Special_Machine";
    public static readonly string GemLegend_Machine1_ID = "Legend_Machine1";
    public static readonly string Legend_Machine10_ID = "Legend_Machine10";
    public static readonly string Legend_Machine10Bonus_ID = "Legend_Machine10Bonus";
    public static readonly string GemLegend_Machine1_ex_ID = "Legend_Machine1_ex";
    public static readonly string Legend_Machine10_ex_ID = "Legend_Machine10_ex";
    public static readonly string Legend_Machine10Bonus_ex_ID = "Legend_Machine10Bonus_ex";
    public static readonly string Common_Machine_ID = "Common_Machine";

    /// <summary>
    /// The uniform integer source of every pick: a value in [min, max). The shared game generator unless a test
    /// puts a seeded or scripted one in.
    /// </summary>
    public static Func<int, int, int> RandomRange { get; set; } = GameRandom.Range;

    // ---- tables ----

    public static bool IsInit { get; private set; }
    private static GachaTable GachaTable => ResourceStation.LoadJson<GachaTable>();
    private static GachaMachineTable GachaMachineTable => ResourceStation.LoadJson<GachaMachineTable>();
    private static ItemTable ItemTable => ResourceStation.LoadJson<ItemTable>();
    private static CatTable CatTable => ResourceStation.LoadJson<CatTable>();

    /// <summary>The asset cache keeps the tables for the life of the process; this only marks the engine ready.</summary>
    public static void Init() => IsInit = true;

    private static void CheckInit()
    {
        if (!IsInit) Init();
    }

    // ---- new-item tips (memory only) ----

    public static readonly List<string> NewPalte = new();
    public static readonly List<string> NewColor = new();
    public static readonly List<string> NewBack = new();
    public static readonly List<string> NewCatParts = new();
    public static readonly List<string> NewLimitedItem = new();

    /// <summary>Key to list, in the order <see cref="AddNewItemTip"/> tries the keys.</summary>
    public static readonly OrderedDictionary<string, List<string>> NewItems = new()
    {
        ["Plate"] = NewPalte, ["Color"] = NewColor, ["BackGround"] = NewBack, ["CatParts"] = NewCatParts, ["LimitedItem"] = NewLimitedItem,
    };

    public static bool HaveNewPlate => NewPalte.Count > 0;
    public static bool HaveNewColor => NewColor.Count > 0;
    public static bool HaveNewBack => NewBack.Count > 0;
    public static bool HaveNewCatParts => NewCatParts.Count > 0;
    public static bool HaveNewLimitedItems => NewLimitedItem.Count > 0;
    public static bool HaveNewPlateItem(string id) => NewPalte.Contains(id);
    public static bool HaveNewColorItem(string id) => NewColor.Contains(id);
    public static bool HaveNewBackItem(string id) => NewBack.Contains(id);
    public static bool HaveNewCatPartsItem(string id) => NewCatParts.Contains(id);
    public static bool HaveNewLimitedItem(string id) => NewLimitedItem.Contains(id);

    /// <summary>Appends the id to the list of the first key the feature contains; nothing when it contains none.</summary>
    public static void AddNewItemTip(string feature, string id)
    {
        if (string.IsNullOrEmpty(feature) || id is null) return;
        foreach (var (key, list) in NewItems)
        {
            if (!feature.Contains(key, StringComparison.Ordinal)) continue;
            list.Add(id);
            return;
        }
    }

    public static void AddNewLimitedItem(string id)
    {
        if (id is not null) NewLimitedItem.Add(id);
    }

    public static void ClearNewItems(string key)
    {
        if (key is not null && NewItems.TryGetValue(key, out var list)) list.Clear();
    }

    // ---- public draws ----

    public static string Gem_Machine1_Gacha()
    {
        CheckInit();
        var id = ChooseUseID(Xmas_Machine1_ID, Gem_Gem_Machine1_ex_ID, Gem_Machine1_ID);
        var pools = BuildPools(id, 4, false);
        int pool = Forced ? 3 : RandomGachaPool(id, 4);
        return WithFallback(pools, pool, null, 4);
    }

    public static List<string> Gem_Machine10_AddBonus_Gacha()
    {
        var ten = Gem_Machine10_Gacha();
        return AddBonus(ten, Gem_Machine10Bonus_Gacha(ten));
    }

    public static string Legend_Machine1_Gacha()
    {
        CheckInit();
        var id = ChooseUseID(GemLegend_Machine1_ex_ID, GemLegend_Machine1_ID);
        var pools = BuildPools(id, 3, false);
        int pool = Forced ? 3 : RandomGachaPool(id, 3);
        return WithFallback(pools, pool, null, 3);
    }

    public static List<string> Legend_Machine10_AddBonus_Gacha()
    {
        var ten = Legend_Machine10_Gacha();
        return AddBonus(ten, Legend_Machine10Bonus_Gacha(ten));
    }

    /// <summary>
    /// The free pull. A new player's first gives the fixed item, the second one item of pool 2 (decorations
    /// only), later ones the weighted draw. The callers move the free flags on.
    /// </summary>
    public static string Free_Machine_Gacha()
    {
        CheckInit();
        var id = ChooseUseID(Free_Machine_ex_ID, Free_Machine1_ID);
        var pools = BuildPools(id, 3, true);
        bool free1 = PlayerPrefsSystem.IsFreeGacha1, free2 = PlayerPrefsSystem.IsFreeGacha2;
        if (!free1 && !free2) return FirstFreeItemID;
        if (free1 && !free2) return RandomGacha(pools[1], null);
        return WeightedFree(id, pools);
    }

    /// <summary>The weighted branch of the free pull with ordinary filtering and no flag test.</summary>
    public static string Ads_Free_Machine_Gacha()
    {
        CheckInit();
        var id = ChooseUseID(Free_Machine_ex_ID, Free_Machine1_ID);
        return WeightedFree(id, BuildPools(id, 3, false));
    }

    public static string Common_Machine_Gacha() => SinglePool(Common_Machine_ID);
    public static string Rare_Machine_Gacha() => SinglePool(Rare_Machine1_ID);
    public static string Epic_Machine_Gacha() => SinglePool(Epic_Machine1_ID);
    public static string Legend_Machine_Gacha() => SinglePool(Legend_Machine1_ID);
    public static string Holiday_Special_Gacha() => SinglePool(Xmas_Special_Machine_ID);

    // ---- steps ----

    private static string ChooseUseID(string holiday, string special, string common)
    {
        if (SpecialEventSystem.Instance.IsInHolidaySpecial) return holiday;
        return SpecialEventSystem.Instance.IsInSpecialEvent ? special : common;
    }

    private static string ChooseUseID(string special, string common) => SpecialEventSystem.Instance.IsInSpecialEvent ? special : common;

    /// <summary>The machine's k-th pool number, k from 1 to 4.</summary>
    internal static byte PoolNumber(string machine, int k) => k switch
    {
        1 => GachaMachineTable.Gacha1Pool(machine),
        2 => GachaMachineTable.Gacha2Pool(machine),
        3 => GachaMachineTable.Gacha3Pool(machine),
        4 => GachaMachineTable.Gacha4Pool(machine),
        _ => 0,
    };

    /// <summary>The machine's k-th weight in parts of <see cref="SampleLenght"/>.</summary>
    internal static int PoolWeight(string machine, int k) => k switch
    {
        1 => GachaMachineTable.Gacha1PoolPercent(machine),
        2 => GachaMachineTable.Gacha2PoolPercent(machine),
        3 => GachaMachineTable.Gacha3PoolPercent(machine),
        4 => GachaMachineTable.Gacha4PoolPercent(machine),
        _ => 0,
    };

    /// <summary>Pools 1 to count of the machine, each filtered once; index 0 holds pool 1.</summary>
    private static List<string>[] BuildPools(string machine, int count, bool isFreeGacha)
    {
        var pools = new List<string>[count];
        for (int k = 1; k <= count; k++)
        {
            pools[k - 1] = GachaTable.PoolGacha(PoolNumber(machine, k));
            CheckPoolRemove(pools[k - 1], isFreeGacha);
        }
        return pools;
    }

    private static List<string> BonusPools(string machine, out List<string>[] pools)
    {
        pools = new List<string>[4];
        for (int k = 1; k <= 3; k++)
        {
            pools[k - 1] = GachaTable.PoolGacha(PoolNumber(machine, k));
            CheckPoolRemove(pools[k - 1], false);
        }
        pools[3] = GachaTable.PoolGacha(BonusPool);
        CheckPoolRemove(pools[3], false);
        return pools[3];
    }

    /// <summary>Removes from the pool (row ids) what the player may not receive, in the fixed order.</summary>
    internal static void CheckPoolRemove(List<string> pool, bool isFreeGacha)
    {
        RemoveHaveOnly(pool);
        RemoveNoHaveCat(pool);
        if (!isFreeGacha || (PlayerPrefsSystem.IsFreeGacha1 && PlayerPrefsSystem.IsFreeGacha2)) CatMax_Not5_OnlyDecoration(pool);
        else FreeGacha1_2_Remove(pool);
        RemoveMaxLevelItem(pool);
    }

    private static string Item(string row) => GachaTable.ItemID(row);

    private static bool IsKind(string item, string kind) => ItemTable.Feature(item).Contains(kind, StringComparison.Ordinal);

    private static readonly string[] NotDecorationKinds = { "MaxAway", "BoxTime", "BoxLv", "Plate", "Color", "BackGround" };

    private static bool IsPowerUpOrBoard(string item)
    {
        var feature = ItemTable.Feature(item);
        foreach (var kind in NotDecorationKinds)
            if (feature.Contains(kind, StringComparison.Ordinal)) return true;
        return false;
    }

    private static void RemoveHaveOnly(List<string> pool)
    {
        var data = PlayerDataSystem.Instance;
        pool.RemoveAll(row => data.HaveOnlyItem(Item(row)));
    }

    private static void RemoveNoHaveCat(List<string> pool)
    {
        var worn = new HashSet<string>(StringComparer.Ordinal);
        var cats = CatTable;
        foreach (var cat in PlayerDataSystem.Instance.GetCatHave())
        {
            if (string.IsNullOrEmpty(cat) || !cats.HasProductID(cat)) continue;
            worn.Add(cats.Decoration1(cat));
            worn.Add(cats.Decoration2(cat));
            worn.Add(cats.Decoration3(cat));
            worn.Add(cats.Decoration4(cat));
        }
        pool.RemoveAll(row =>
        {
            var item = Item(row);
            return IsKind(item, ItemTable.FEATURE_CATPARTS) && !worn.Contains(item);
        });
    }

    private static void CatMax_Not5_OnlyDecoration(List<string> pool)
    {
        var best = PlayerDataSystem.Instance.GetMaxCat();
        uint level = string.IsNullOrEmpty(best) ? 0 : CatTable.Level(best);
        if (level <= 4) pool.RemoveAll(row => IsPowerUpOrBoard(Item(row)));
    }

    private static void FreeGacha1_2_Remove(List<string> pool) => pool.RemoveAll(row => IsPowerUpOrBoard(Item(row)));

    private static void RemoveMaxLevelItem(List<string> pool)
    {
        var data = PlayerDataSystem.Instance;
        pool.RemoveAll(row => data.CheckStateLevel(Item(row)) >= 5);
    }

    /// <summary>
    /// Pool 1 to 3 (or 4) by the machine's weights; 0 when the sample falls past weights that sum to less than
    /// <see cref="SampleLenght"/>. Same odds as a 10000-entry sample table, without building it.
    /// </summary>
    internal static int RandomGachaPool(string machine, int weights)
    {
        int sample = Math.Clamp(RandomRange(0, SampleLenght), 0, SampleLenght - 1);
        int sum = 0;
        for (int k = 1; k <= weights; k++)
        {
            sum += PoolWeight(machine, k);
            if (sample < sum) return k;
        }
        return 0;
    }

    /// <summary>
    /// One uniform pick from the pool. With a list of this pull's draws, the unique items already drawn are first
    /// taken out of the pool for the rest of the pull.
    /// </summary>
    private static string RandomGacha(List<string> pool, List<string>? checkgacha)
    {
        if (checkgacha is not null)
            pool.RemoveAll(row =>
            {
                var item = Item(row);
                return checkgacha.Contains(item) && ItemTable.Only(item);
            });
        if (pool.Count == 0) return Empty;
        int index = Math.Clamp(RandomRange(0, pool.Count), 0, pool.Count - 1);
        return Item(pool[index]);
    }

    /// <summary>The picked pool (1-based; 0 = none), then the fallbacks from the last pool down to pool 1.</summary>
    private static string WithFallback(List<string>[] pools, int pool, List<string>? drawn, int fallbackFrom)
    {
        string result = pool >= 1 && pool <= pools.Length ? RandomGacha(pools[pool - 1], drawn) : Empty;
        for (int k = fallbackFrom; k >= 1 && result == Empty; k--) result = RandomGacha(pools[k - 1], drawn);
        return result;
    }

    private static bool Forced => ITS_OVER_NINE_THOUSAAAAAAAAAAAAAAAAAAAAAAAAAND(ValueSystem.Instance.TotalGem);

    private static bool ITS_OVER_NINE_THOUSAAAAAAAAAAAAAAAAAAAAAAAAAND(ulong checkValue) => checkValue >= ForcedPoolGems;

    private static List<string> Gem_Machine10_Gacha()
    {
        CheckInit();
        var id = ChooseUseID(Xmas_Machine10_ID, Gem_Machine10_ex_ID, Gem_Machine10_ID);
        Engine.Core.Log.Info(id);
        return TenDraws(id, 4);
    }

    private static List<string> Legend_Machine10_Gacha()
    {
        CheckInit();
        return TenDraws(ChooseUseID(Legend_Machine10_ex_ID, Legend_Machine10_ID), 3);
    }

    private static List<string> TenDraws(string machine, int poolCount)
    {
        var pools = BuildPools(machine, poolCount, false);
        var drawn = new List<string>(11);
        bool forced = Forced;
        for (int i = 0; i < 10; i++)
        {
            int pool = forced ? 3 : RandomGachaPool(machine, poolCount);
            drawn.Add(WithFallback(pools, pool, drawn, poolCount));
        }
        return drawn;
    }

    private static string Gem_Machine10Bonus_Gacha(List<string> checkGacha)
        => BonusDraw(ChooseUseID(Xmas_Machine10Bonus_ID, Gem_Machine10Bonus_ex_ID, Gem_Machine10Bonus_ID), checkGacha);

    private static string Legend_Machine10Bonus_Gacha(List<string> checkGacha)
        => BonusDraw(ChooseUseID(Legend_Machine10Bonus_ex_ID, Legend_Machine10Bonus_ID), checkGacha);

    private static string BonusDraw(string machine, List<string> drawn)
    {
        BonusPools(machine, out var pools);
        int pool = Forced ? 4 : RandomGachaPool(machine, 3);
        return WithFallback(pools, pool, drawn, 3);
    }

    private static List<string> AddBonus(List<string> ten, string bonus)
    {
        var all = new List<string>(ten) { bonus };
        all.RemoveAll(id => id == Empty);
        return all;
    }

    private static string WeightedFree(string machine, List<string>[] pools) => RandomGachaPool(machine, 3) switch
    {
        3 => FirstNotEmpty(pools, 3),
        2 => FirstNotEmpty(pools, 2),
        1 => RandomGacha(pools[0], null),
        _ => Empty,
    };

    private static string FirstNotEmpty(List<string>[] pools, int from)
    {
        for (int k = from; k >= 1; k--)
            if (pools[k - 1].Count > 0) return RandomGacha(pools[k - 1], null);
        return Empty;
    }

    private static string SinglePool(string machine)
    {
        CheckInit();
        var pool = GachaTable.PoolGacha(PoolNumber(machine, 1));
        CheckPoolRemove(pool, false);
        return RandomGacha(pool, null);
    }
}
