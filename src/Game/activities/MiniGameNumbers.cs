using System.Globalization;

namespace CatTarvo;

/// <summary>
/// The whole numbers the mini-games show every frame (count-down, seconds left) as texts made once, so a running
/// timer writes its text without building a new string each frame.
/// </summary>
public static class MiniGameNumbers
{
    private static readonly string[] Small = Enumerable.Range(0, 61).Select(i => i.ToString(CultureInfo.InvariantCulture)).ToArray();

    /// <summary>The value rounded up, as a decimal number; negative values read 0.</summary>
    public static string Ceil(float value)
    {
        int n = value <= 0 ? 0 : (int)MathF.Ceiling(value);
        return n < Small.Length ? Small[n] : n.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Rounds half away from zero and raises anything below 1 to 1: every payout of a mini-game is at
    /// least one coin, whatever the money per second. NaN (from a broken ratio) also pays 1.</summary>
    public static ulong AtLeastOne(double value)
    {
        if (double.IsNaN(value) || value < 1) return 1;
        double r = Math.Round(value, MidpointRounding.AwayFromZero);
        return r >= ulong.MaxValue ? ulong.MaxValue : (ulong)r;
    }
}
