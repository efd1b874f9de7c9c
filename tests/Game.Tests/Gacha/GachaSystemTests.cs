/*
 * Checks how GachaSystem picks a pool and an item, without opening any popup. A draw depends on
 * the cats met, the best cat, the gems, the item counts, the free-pull flags and the clock, so
 * each test sets what it needs before the first pull. Drawing only returns ids and credits
 * nothing, which lets a test repeat pulls under unchanged conditions. Randomness comes from the
 * fixture's seeded source or from a stub put in GachaSystem.RandomRange, so a run gives the same
 * results each time. The last tests cover the new-item lists and the odds text, which must agree
 * with the same weights and pools.
 */
using CatTarvo;
using Engine.Core;
using Engine.Platform;

namespace Game.Tests.Gacha;

/// <summary>The gacha engine over the shipped tables: odds against the machine weights, the rules that override them, the filters.</summary>
public class GachaSystemTests : IDisposable
{
    private readonly GachaFixture _f = new(seed: 7);

    public void Dispose() => _f.Dispose();

    private static GachaMachineTable Machines => ResourceStation.LoadJson<GachaMachineTable>();

    /// <summary>
    /// k is the one-based position of a pool within the machine; the result is the pool number that
    /// PoolItems expects.
    /// </summary>
    private static byte PoolOf(string machine, int k) => GachaSystem.PoolNumber(machine, k);

    /// <summary>
    /// Many seeded pulls: the share of results that only one of the machine's pools holds matches that pool's
    /// weight times the part of the pool those items make up, within five standard deviations.
    /// </summary>
    [Theory]
    [InlineData("Gem_Machine1", 4)]
    [InlineData("Legend_Machine1", 3)]
    [InlineData("Free_Machine", 3)]
    public void PullsFollowTheMachineWeightsAndPickUniformlyInsideAPool(string machine, int weights)
    {
        // Both free-pull flags are set here, so the free machine is past its two special pulls and
        // draws by weight. The balance is far below the level that forces picks.
        _f.Player(24);
        // The last arm serves any other name as the free machine, so a new machine in the data
        // above needs an arm of its own.
        Func<string> draw = machine switch
        {
            "Gem_Machine1" => GachaSystem.Gem_Machine1_Gacha,
            "Legend_Machine1" => GachaSystem.Legend_Machine1_Gacha,
            _ => GachaSystem.Free_Machine_Gacha,
        };
        var pools = Enumerable.Range(1, weights).Select(k => GachaFixture.PoolItems(PoolOf(machine, k))).ToList();
        const int n = 6000;
        var counts = new Dictionary<string, int>();
        for (int i = 0; i < n; i++)
        {
            var id = draw();
            counts[id] = counts.GetValueOrDefault(id) + 1;
        }
        for (int k = 0; k < weights; k++)
        {
            // An id held by two of the machine's pools cannot be traced to either, so only ids
            // exclusive to this pool are counted.
            var only = pools[k].Where(id => pools.Where((_, j) => j != k).All(p => !p.Contains(id))).ToList();
            // Weights are parts of 10000. For a weight of 6000 and a pool whose items are all
            // exclusive, p is 0.6 and 3600 of the 6000 pulls are expected.
            double p = GachaSystem.PoolWeight(machine, k + 1) / 10000.0 * only.Count / pools[k].Count;
            double observed = only.Sum(id => counts.GetValueOrDefault(id));
            // The spread of a binomial count: for p = 0.6 it is the root of 6000 * 0.6 * 0.4,
            // about 38, so the band below reaches roughly 191 either way. The extra 1 keeps some
            // room when p is very small.
            double sigma = Math.Sqrt(n * p * (1 - p));
            Assert.InRange(observed, n * p - 5 * sigma - 1, n * p + 5 * sigma + 1);
        }
        // Inside the largest pool every item comes about equally often (no item is favoured by its row's weight).
        var big = pools.OrderByDescending(p => p.Count).First().Where(id => pools.Count(p => p.Contains(id)) == 1).ToList();
        // An item that was never drawn counts as 0, so it lowers the mean and then fails the range
        // check instead of going unnoticed.
        double mean = big.Average(id => counts.GetValueOrDefault(id));
        // For a single item the root of the mean serves as the spread: a mean of 100 allows 49 to
        // 151.
        Assert.All(big, id => Assert.InRange(counts.GetValueOrDefault(id), mean - 5 * Math.Sqrt(mean) - 1, mean + 5 * Math.Sqrt(mean) + 1));
    }

    /// <summary>The weight sample's boundaries: Gem_Machine1 weighs its pools 6000, 2800, 1000 and 200.</summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(5999, 1)]
    [InlineData(6000, 2)]
    [InlineData(8799, 2)]
    [InlineData(8800, 3)]
    [InlineData(9799, 3)]
    [InlineData(9800, 4)]
    [InlineData(9999, 4)]
    [InlineData(10000, 4)] // a source past its range is clamped to the last sample
    public void TheSamplePicksThePoolItFallsIn(int sample, int pool)
    {
        // The stub ignores the bounds it is given, which is how 10000 can get past the range. The
        // weights add up to limits of 6000, 8800, 9800 and 10000, and a sample equal to a limit
        // belongs to the next pool: 8799 gives pool 2, 8800 gives pool 3.
        GachaSystem.RandomRange = (_, _) => sample;
        Assert.Equal(pool, GachaSystem.RandomGachaPool("Gem_Machine1", 4));
        // Read with three weights the same machine leaves the last 200 samples to no pool.
        Assert.Equal(pool == 4 ? 0 : pool, GachaSystem.RandomGachaPool("Gem_Machine1", 3));
    }

    /// <summary>
    /// These texts are both the test names and the switch labels below, so a new or reworded rule
    /// has to change in both places; a text without a case ends in the ArgumentException.
    /// </summary>
    public static readonly TheoryData<string> Rules = new()
    {
        "first free pull is the fixed item without a draw",
        "second free pull is a decoration of pool 2",
        "best cat at level 4 gets only decorations of cats met",
        "best cat at level 5 can get power-ups and board items",
        "from 114464 gems every pick is forced",
        "below 114464 gems the weights apply",
        "owned unique items and items at level 5 never drop",
        "a unique item comes once per ten-plus-one",
        "exhausted pools give the empty marker and a short ten-plus-one",
        "the holiday season switches the gem machines only",
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public void ForcedRulesAndFilters(string rule)
    {
        const int pulls = 300;
        switch (rule)
        {
            case "first free pull is the fixed item without a draw":
            {
                _f.Player(24, freeFlags: false);
                int draws = 0;
                // Counts the calls, so that a zero proves the fixed item was given without asking
                // for a random number.
                GachaSystem.RandomRange = (a, b) => { draws++; return a; };
                Assert.Equal("11011", GachaSystem.Free_Machine_Gacha());
                Assert.Equal(0, draws);
                break;
            }
            case "second free pull is a decoration of pool 2":
            {
                _f.Player(24, freeFlags: false);
                // The state right after the first free pull. Drawing does not set the second flag,
                // so all 300 pulls repeat the second free pull.
                PlayerPrefsSystem.IsFreeGacha1 = true;
                var pool2 = GachaFixture.PoolItems(PoolOf("Free_Machine", 2));
                for (int i = 0; i < pulls; i++)
                {
                    var id = GachaSystem.Free_Machine_Gacha();
                    Assert.Contains(id, pool2);
                    Assert.Equal("CatParts", GachaFixture.Items.Feature(id));
                }
                break;
            }
            case "best cat at level 4 gets only decorations of cats met":
            {
                _f.Player(4);
                // The allowed set is built from the cats actually met, so a power-up, a board item
                // or a decoration of another cat fails the check.
                var worn = GachaFixture.Worn(GachaFixture.Data.GetCatHave());
                var all = Enumerable.Range(0, pulls).Select(_ => GachaSystem.Gem_Machine1_Gacha())
                    .Concat(Enumerable.Range(0, 30).SelectMany(_ => GachaSystem.Legend_Machine10_AddBonus_Gacha())).ToList();
                Assert.All(all, id => Assert.Contains(id, worn));
                break;
            }
            case "best cat at level 5 can get power-ups and board items":
            {
                _f.Player(5);
                // A single item of another kind is enough here, since the rule only says that such
                // items become possible.
                var kinds = Enumerable.Range(0, pulls).Select(_ => GachaFixture.Items.Feature(GachaSystem.Gem_Machine1_Gacha())).ToHashSet();
                Assert.Contains(kinds, k => k != "CatParts");
                break;
            }
            case "from 114464 gems every pick is forced":
            {
                _f.Player(24);
                ValueSystem.Instance.FreeGem = 114000;
                // 114000 + 464 is exactly 114464: free and bought gems count together, and the
                // limit itself already forces the pick.
                ValueSystem.Instance.BuyGem = 464;
                var gem3 = GachaFixture.PoolItems(PoolOf("Gem_Machine1", 3));
                var legend3 = GachaFixture.PoolItems(PoolOf("Legend_Machine1", 3));
                var bonus = GachaFixture.PoolItems(GachaSystem.BonusPool);
                for (int i = 0; i < 30; i++)
                {
                    Assert.Contains(GachaSystem.Gem_Machine1_Gacha(), gem3);
                    Assert.Contains(GachaSystem.Legend_Machine1_Gacha(), legend3);
                    // The ten regular picks come from the machine's third pool; the bonus is the
                    // eleventh entry, at index 10, and has a pool of its own.
                    var ten = GachaSystem.Gem_Machine10_AddBonus_Gacha();
                    Assert.Equal(11, ten.Count);
                    Assert.All(ten.Take(10), id => Assert.Contains(id, gem3));
                    Assert.Contains(ten[10], bonus);
                }
                break;
            }
            case "below 114464 gems the weights apply":
            {
                _f.Player(24);
                // One gem below the limit. The third pool weighs only 1000 of 10000, so 60 pulls
                // that all stay inside it would mean the picks are still forced.
                ValueSystem.Instance.FreeGem = 114463;
                var gem3 = GachaFixture.PoolItems(PoolOf("Gem_Machine1", 3));
                Assert.Contains(Enumerable.Range(0, 60).Select(_ => GachaSystem.Gem_Machine1_Gacha()), id => !gem3.Contains(id));
                break;
            }
            case "owned unique items and items at level 5 never drop":
            {
                _f.Player(24);
                var unique = GachaFixture.Items.OnlyItemList();
                // One copy is enough to rule out a unique item, while an ordinary one drops until
                // level 5.
                foreach (var id in unique) GachaFixture.Data.SetItemCount(id, 1);
                var maxed = GachaFixture.PoolItems(PoolOf("Gem_Machine1", 1)).First(id => !GachaFixture.Items.Only(id));
                // 128 copies is the first count at level 5. The item is taken from the pool with
                // the largest weight, where it would otherwise turn up often.
                GachaFixture.Data.SetItemCount(maxed, 128);
                var all = Enumerable.Range(0, pulls).Select(_ => GachaSystem.Gem_Machine1_Gacha())
                    .Concat(Enumerable.Range(0, 20).SelectMany(_ => GachaSystem.Gem_Machine10_AddBonus_Gacha())).ToList();
                Assert.DoesNotContain(all, id => unique.Contains(id) || id == maxed);
                break;
            }
            case "a unique item comes once per ten-plus-one":
            {
                _f.Player(24);
                var unique = GachaFixture.Items.OnlyItemList().ToHashSet();
                int seen = 0;
                for (int i = 0; i < 150; i++)
                {
                    var ten = GachaSystem.Gem_Machine10_AddBonus_Gacha();
                    // Nothing is credited between rounds, so unique items stay available in all
                    // 150 of them; the rule is checked within one ten-plus-one, not across rounds.
                    var got = ten.Where(unique.Contains).ToList();
                    seen += got.Count;
                    Assert.Equal(got.Count, got.Distinct().Count());
                }
                // Without this the loop would also pass if no unique item ever came up.
                Assert.True(seen > 0, "the pulls should have drawn unique items at all");
                break;
            }
            case "exhausted pools give the empty marker and a short ten-plus-one":
            {
                // No cat met and the best cat below level 5: nothing in any pool may drop.
                GachaFixture.Data.SetMaxCat("");
                Assert.Equal(GachaSystem.Empty, GachaSystem.Gem_Machine1_Gacha());
                Assert.Equal(GachaSystem.Empty, GachaSystem.Epic_Machine_Gacha());
                // A failed single pull returns the marker, but the ten-plus-one leaves failed
                // picks out, so its list is empty and not filled with markers.
                var ten = GachaSystem.Gem_Machine10_AddBonus_Gacha();
                Assert.Empty(ten);
                break;
            }
            case "the holiday season switches the gem machines only":
            {
                _f.Player(24);
                _f.Clock.Now = new DateTime(2026, 12, 20, 12, 0, 0, DateTimeKind.Local);
                // The December clock and the touched tip both have to be in place before the first
                // draw.
                TutorialSystem.Instance.TouchTip(eFeatureTip.CatLv8);
                var holiday = GachaFixture.PoolItems(PoolOf("Xmas_Machine1", 4));
                var gemPools = Enumerable.Range(1, 4).SelectMany(k => GachaFixture.PoolItems(PoolOf("Gem_Machine1", k))).ToHashSet();
                var singles = Enumerable.Range(0, pulls).Select(_ => GachaSystem.Gem_Machine1_Gacha()).ToList();
                // Looks for an id that the usual gem pools do not hold, since a shared one would
                // not show which machine was used.
                Assert.Contains(singles, id => holiday.Contains(id) && !gemPools.Contains(id));
                GachaSystem.Gem_Machine10_AddBonus_Gacha();
                // The ten-pull is checked by the machine name it logs, so its ids need not be
                // compared.
                Assert.True(_f.Log.Contains(LogLevel.Info, "Xmas_Machine10"));
                var legendPools = Enumerable.Range(1, 3).SelectMany(k => GachaFixture.PoolItems(PoolOf("Legend_Machine1", k))).ToHashSet();
                // The legend machine must keep to its own three pools under the same date and tip.
                Assert.All(Enumerable.Range(0, 60).Select(_ => GachaSystem.Legend_Machine1_Gacha()), id => Assert.Contains(id, legendPools));
                break;
            }
            default:
                throw new ArgumentException(rule);
        }
    }

    /// <summary>
    /// A feature goes to the first list whose key it contains, so PlateColor lands in NewPalte and
    /// leaves NewColor empty. The lists are static, and the fixture empties them before and after
    /// each test.
    /// </summary>
    [Fact]
    public void NewItemTipsGoToTheFirstKeyTheFeatureContains()
    {
        GachaSystem.AddNewItemTip("CatParts", "a");
        GachaSystem.AddNewItemTip("PlateColor", "b"); // two keys: the first of the fixed order wins
        GachaSystem.AddNewItemTip("MaxAway", "c");   // no key: nothing
        GachaSystem.AddNewItemTip("CatParts", "a");  // again: appended again
        Assert.Equal(new[] { "a", "a" }, GachaSystem.NewCatParts);
        Assert.Equal(new[] { "b" }, GachaSystem.NewPalte);
        Assert.Empty(GachaSystem.NewColor);
        Assert.True(GachaSystem.HaveNewCatPartsItem("a"));
        Assert.False(GachaSystem.HaveNewLimitedItems);
        GachaSystem.ClearNewItems("CatParts");
        Assert.False(GachaSystem.HaveNewCatParts);
    }

    /// <summary>The odds a panel tells are the machine's weights spread over its pools' items, with the overriding rules named.</summary>
    [Fact]
    public void OddsPanelsTellTheWeightsPoolSizesAndForcedRules()
    {
        var tiers = GachaOdds.Tiers("Gem_Machine1", 4);
        Assert.Equal(100, tiers.Sum(t => t.Percent), 6);
        for (int k = 0; k < tiers.Count; k++)
        {
            Assert.Equal(GachaFixture.Pools.PoolGacha(PoolOf("Gem_Machine1", k + 1)).Count, tiers[k].Items);
            // A weight divided by 100 is a percentage, shared equally by the pool's items: 6000
            // gives 60%, and over 27 items 2.22% each, the figures expected in the text below.
            Assert.Equal(GachaSystem.PoolWeight("Gem_Machine1", k + 1) / 100.0 / tiers[k].Items, tiers[k].EachPercent, 9);
        }
        // The expected sentences are English, so the language is fixed here.
        var loc = new LocalizationTable(LocalizationTableText(), eLanguage.EN);
        var gem = GachaOdds.Text("Gem_Machine1", "Gem_Machine10Bonus", 4, free: false, loc);
        Assert.Contains("Common: 60% · 27 items, 2.22% each", gem);
        Assert.Contains("Bonus capsule", gem);
        Assert.Contains("114,464 gems or more, every capsule comes from the Epic tier and the bonus capsule from the Bonus tier", gem);
        // The free machine has no bonus machine, hence the null, and free: true adds the sentences
        // on its two special pulls.
        var free = GachaOdds.Text("Free_Machine", null, 3, free: true, loc);
        Assert.Contains("first free capsule is the Pink Bow", free);
        Assert.Contains("Rare tier", free);
    }

    /// <summary>
    /// Climbs from the test binaries to the folder that holds CatTarvo.slnx and reads the table
    /// from the content folder there. The tests must therefore run from somewhere below that
    /// folder; elsewhere the climb ends at the drive's root with an exception.
    /// </summary>
    private static string LocalizationTableText()
    {
        var dir = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(dir, "CatTarvo.slnx"))) dir = Path.GetDirectoryName(dir)!;
        return File.ReadAllText(Path.Combine(dir, "content", "tables", "LocalizationTable.json"));
    }
}
