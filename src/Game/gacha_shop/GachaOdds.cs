using System.Globalization;
using System.Text;

namespace CatTarvo;

/// <summary>
/// The odds a machine's panel tells, worked out from the machine table and the pool sizes the engine draws from:
/// each tier's share, its number of items and the share of each item, the ten-plus-one's bonus capsule, and the
/// rules that override the weights (the forced tier for large gem balances, the first two free pulls).
/// </summary>
public static class GachaOdds
{
    /// <summary>One tier of a machine: its pool, its share in percent and its items.</summary>
    public readonly record struct Tier(byte Pool, double Percent, int Items)
    {
        /// <summary>The share of each item of the tier in percent (all items of a tier are equally likely).</summary>
        public double EachPercent => Items > 0 ? Percent / Items : 0;
    }

    /// <summary>The machine's tiers with a weight, in table order; the first <paramref name="weights"/> pools count.</summary>
    public static List<Tier> Tiers(string machine, int weights)
    {
        var gacha = ResourceStation.LoadJson<GachaTable>();
        var tiers = new List<Tier>();
        for (int k = 1; k <= weights; k++)
        {
            int w = GachaSystem.PoolWeight(machine, k);
            if (w <= 0) continue;
            byte pool = GachaSystem.PoolNumber(machine, k);
            tiers.Add(new Tier(pool, w * 100.0 / GachaSystem.SampleLenght, gacha.PoolGacha(pool).Count));
        }
        return tiers;
    }

    /// <summary>The name of a tier (by pool number) in the player's language.</summary>
    public static string TierName(byte pool, LocalizationTable loc) => loc.LocalizationText($"Odds_Pool_{pool}");

    private static string Pct(double p) => p.ToString(p >= 10 ? "0.#" : p >= 1 ? "0.##" : "0.###", CultureInfo.InvariantCulture) + "%";

    private static void AppendTiers(StringBuilder sb, List<Tier> tiers, LocalizationTable loc)
    {
        var row = loc.LocalizationText("Odds_Row");
        foreach (var t in tiers)
            sb.AppendLine(string.Format(CultureInfo.InvariantCulture, row, TierName(t.Pool, loc), Pct(t.Percent), t.Items, Pct(t.EachPercent)));
    }

    /// <summary>
    /// The whole panel text of a machine: <paramref name="machine"/> is the single pull's machine id,
    /// <paramref name="bonus"/> its ten-plus-one bonus machine (or null), <paramref name="weights"/> how many of its
    /// weights the engine reads, <paramref name="free"/> whether it is the free machine.
    /// </summary>
    public static string Text(string machine, string? bonus, int weights, bool free, LocalizationTable loc)
    {
        var sb = new StringBuilder();
        AppendTiers(sb, Tiers(machine, weights), loc);
        if (bonus is not null)
        {
            sb.AppendLine().AppendLine(loc.LocalizationText("Odds_Bonus"));
            AppendTiers(sb, Tiers(bonus, 3), loc);
        }
        sb.AppendLine().AppendLine(loc.LocalizationText("Odds_Filter"));
        if (free)
        {
            var first = loc.LocalizationText(ResourceStation.LoadJson<ItemTable>().LocalName(GachaSystem.FirstFreeItemID));
            sb.AppendLine(string.Format(CultureInfo.InvariantCulture, loc.LocalizationText("Odds_Free"), first, TierName(GachaSystem.PoolNumber(machine, 2), loc)));
        }
        else
        {
            string forced = TierName(GachaSystem.PoolNumber(machine, 3), loc);
            string forcedBonus = TierName(GachaSystem.BonusPool, loc);
            sb.AppendLine(string.Format(CultureInfo.InvariantCulture, loc.LocalizationText(bonus is null ? "Odds_Forced1" : "Odds_Forced"),
                GachaSystem.ForcedPoolGems.ToString("N0", CultureInfo.InvariantCulture), forced, forcedBonus));
        }
        return sb.ToString().TrimEnd();
    }
}
