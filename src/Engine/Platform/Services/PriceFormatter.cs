using System.Collections.Concurrent;
using System.Globalization;

namespace Engine.Platform.Services;

/// <summary>
/// Writes a price the way the player reads numbers: the player's culture gives the digit grouping, decimal mark and
/// where the symbol goes; the currency gives the symbol and its number of decimals (a dollar price stays in dollars
/// for a Japanese player: "$4.99", a yen price has no decimals: "¥120").
/// </summary>
public static class PriceFormatter
{
    private static readonly ConcurrentDictionary<string, (string Symbol, int Digits)> Currencies = new(StringComparer.OrdinalIgnoreCase);

    public static string Format(decimal price, string currencyCode, string cultureName)
    {
        var culture = Culture(cultureName);
        var nf = (NumberFormatInfo)culture.NumberFormat.Clone();
        var (symbol, digits) = CurrencyOf(currencyCode, culture);
        nf.CurrencySymbol = symbol;
        nf.CurrencyDecimalDigits = digits;
        return price.ToString("C", nf);
    }

    private static CultureInfo Culture(string name)
    {
        // Only cultures the system knows: an unknown name would otherwise give a made-up culture with odd patterns.
        try { return CultureInfo.GetCultureInfo(string.IsNullOrWhiteSpace(name) ? "en-US" : name, predefinedOnly: true); }
        catch (CultureNotFoundException) { return CultureInfo.GetCultureInfo("en-US"); }
    }

    private static (string Symbol, int Digits) CurrencyOf(string code, CultureInfo player)
    {
        if (RegionCurrency(player) == code) return (player.NumberFormat.CurrencySymbol, player.NumberFormat.CurrencyDecimalDigits);
        return Currencies.GetOrAdd(code, c =>
        {
            foreach (var culture in CultureInfo.GetCultures(CultureTypes.SpecificCultures))
            {
                if (string.Equals(RegionCurrency(culture), c, StringComparison.OrdinalIgnoreCase))
                    return (culture.NumberFormat.CurrencySymbol, culture.NumberFormat.CurrencyDecimalDigits);
            }
            return (c.ToUpperInvariant() + " ", 2);
        });
    }

    private static string? RegionCurrency(CultureInfo culture)
    {
        if (culture.IsNeutralCulture || culture.Name.Length == 0) return null;
        try { return new RegionInfo(culture.Name).ISOCurrencySymbol; }
        catch (ArgumentException) { return null; }
    }
}
