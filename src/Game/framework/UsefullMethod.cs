using System.Globalization;
using Engine.Core;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// Helpers shared by every part of the game: layer names and masks, sorting layers, item ids, the money
/// formatter (at most four significant digits with K, M, B, T or Q), countdown formatters, colour parsing,
/// clamps, bit-flag tests and shuffles.
/// </summary>
public static partial class UsefullMethod
{
    public const string LAYER_NAME_NOTHING = "Nothing";
    public const string LAYER_NAME_UI = "UI";
    public const string LAYER_NAME_CAT = "Cat";
    public const string LAYER_NAME_BOX = "Box";
    public const string LAYER_NAME_EDITOR = "Editor";
    public const string LAYER_NAME_PLATFORM = "Platform";
    public const string LAYER_NAME_TUTORIAL = "Tutorial";

    /// <summary>Layer numbers of the layer names (the masks below have bit n set for layer n).</summary>
    public static int NameToLayer(string name) => name switch
    {
        LAYER_NAME_UI => 5,
        LAYER_NAME_CAT => 8,
        LAYER_NAME_BOX => 9,
        LAYER_NAME_EDITOR => 10,
        LAYER_NAME_PLATFORM => 11,
        LAYER_NAME_TUTORIAL => 12,
        _ => -1,
    };

    public static int LAYER_UI => 1 << 5;
    public static int LAYER_Cat => 1 << 8;
    public static int LAYER_Box => 1 << 9;
    public static int LAYER_Editor => 1 << 10;
    public static int LAYER_Platform => 1 << 11;
    public static int LAYER_TUTORIAL => 1 << 12;

    /// <summary>The 2D ray caster's mask in normal play: boxes, cats and interface (800).</summary>
    public static int Normal_EventLayer => LAYER_Box | LAYER_Cat | LAYER_UI;
    /// <summary>Decoration editor and its tutorial (3072).</summary>
    public static int LAYER_EDITOR_MODE => LAYER_Editor | LAYER_Platform;
    /// <summary>The editor's background page (1024).</summary>
    public static int LAYER_EDITOR_BACKGROUND => LAYER_Editor;

    public const string SORTINGLAYER_Default = "Default";
    public const string SORTINGLAYER_BackGround = "BackGround";
    public const string SORTINGLAYER_Platform = "Platform";
    public const string SORTINGLAYER_Object = "Object";
    public const string SORTINGLAYER_ObjectDrag = "Object_Drag";
    public const string SORTINGLAYER_MainUI = "MainUI";

    public const bool IsCostFreeGemFirst = true;
    public const string ITEM_ID_COIN = "1";
    public const string ITEM_ID_BANKNOTE = "2";
    public const string ITEM_ID_BUYGEM = "100";
    public const string ITEM_ID_FREEGEM = "101";
    public const string CAT1_1 = "Cat1_1";
    public const string SpecialEventID = "Special event Gacha Epic pick up";
    public const string XmasEventID = "Holiday Special";
    public const int SampleArrayLength = 10000;

    public const ulong ONE_THOUSAND = 1_000;
    public const ulong ONE_MILLION = 1_000_000;
    public const ulong ONE_BILLION = 1_000_000_000;
    public const ulong ONE_TRILLION = 1_000_000_000_000;
    public const ulong ONE_Quadrillion = 1_000_000_000_000_000;

    public const string NUMERAL_K = "K";
    public const string NUMERAL_M = "M";
    public const string NUMERAL_B = "B";
    public const string NUMERAL_T = "T";
    public const string NUMERAL_Q = "Q";

    public const string TDP_Format_4Digit_100 = "0.0";
    public const string TDP_Format_4Digit_10 = "0.00";
    public const string TDP_Format_4Digit_1 = "0.000";
    public const string Point_1 = ".0";
    public const string Point_10 = ".00";
    public const string Point_100 = ".000";

    /// <summary>Shared results of the countdown formatters: read them before the next call.</summary>
    public static readonly string[] TempTimeStringSpecial = new string[2];
    public static readonly string[] TempTimeStringSpecial2 = new string[3];
    public static readonly string[] TempTimeStringSpecial3 = new string[5];

    private const string InvisibleZero = "<color=#ffffff00>0</color>{0}";
    private const string InvisibleColon = "<color=#ffffff00>:</color>";
    private const string InvisibleMinutes = "<color=#ffffff00>00m</color>";

    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    /// <summary>Money with at most four significant digits: 999, 1,234, 12.35K, 1.050M, 18446.7Q.</summary>
    public static string MoneyString4Digit(ulong money)
    {
        // Labels show the same few payouts over and over, and a counting-up counter shows one text for many
        // amounts: the texts are kept, so showing money makes no garbage once it has been shown.
        var cache = _moneyTexts ??= new (ulong, string?)[MoneyCacheSize];
        ref var slot = ref cache[(int)(money % MoneyCacheSize)];
        if (slot.Item2 is not null && slot.Item1 == money) return slot.Item2;
        var text = MoneyText(money);
        slot = (money, text);
        return text;
    }

    private const int MoneyCacheSize = 256;
    [ThreadStatic] private static (ulong, string?)[]? _moneyTexts;
    [ThreadStatic] private static (ulong Unit, int Decimals, decimal Rounded, string? Text) _lastRounded;

    private static string MoneyText(ulong money)
    {
        if (money < ONE_THOUSAND) return money.ToString(Inv);
        if (money < 10 * ONE_THOUSAND)
            return (money / 1000.0).ToString(TDP_Format_4Digit_1, Inv).Replace(".", ",");

        ulong unit; string suffix;
        if (money >= ONE_Quadrillion) { unit = ONE_Quadrillion; suffix = NUMERAL_Q; }
        else if (money >= ONE_TRILLION) { unit = ONE_TRILLION; suffix = NUMERAL_T; }
        else if (money >= ONE_BILLION) { unit = ONE_BILLION; suffix = NUMERAL_B; }
        else if (money >= ONE_MILLION) { unit = ONE_MILLION; suffix = NUMERAL_M; }
        else { unit = ONE_THOUSAND; suffix = NUMERAL_K; }

        string format, tail; int decimals;
        // The format follows the unrounded amount, so a value just below a boundary may round up to four integer digits.
        if (money >= 100 * unit) { format = TDP_Format_4Digit_100; tail = Point_1; decimals = 1; }
        else if (money >= 10 * unit) { format = TDP_Format_4Digit_10; tail = Point_10; decimals = 2; }
        else { format = TDP_Format_4Digit_1; tail = Point_100; decimals = 3; }

        double v = (double)money / unit;
        // Take the amount to 15 significant digits, then round half away from zero, so 12.345 reads 12.35.
        Span<char> digits = stackalloc char[32];
        v.TryFormat(digits, out int n, "G15", Inv);
        decimal d = decimal.Parse(digits[..n], NumberStyles.Float, Inv);
        d = Math.Round(d, decimals, MidpointRounding.AwayFromZero);
        // Amounts that round alike read alike: the last such text is kept.
        var last = _lastRounded;
        if (last.Text is not null && last.Unit == unit && last.Decimals == decimals && last.Rounded == d) return last.Text;
        var text = d.ToString(format, Inv).Replace(tail, "") + suffix;
        _lastRounded = (unit, decimals, d, text);
        return text;
    }

    private static string Two(int n) => n < 10 ? "0" + n.ToString(Inv) : n.ToString(Inv);

    /// <summary>"h:mm:ss" from one hour up, else "mm:ss".</summary>
    public static string TimeString(int seconds)
    {
        seconds = Math.Max(0, seconds);
        int h = seconds / 3600, r = seconds % 3600, m = r / 60, s = r % 60;
        return h >= 1 ? $"{h}:{Two(m)}:{Two(s)}" : $"{Two(m)}:{Two(s)}";
    }

    /// <summary>"1h 02m 05s", "2m 05s" or "5s".</summary>
    public static string TimeStringHMS_MS_S(int seconds)
    {
        seconds = Math.Max(0, seconds);
        int h = seconds / 3600, r = seconds % 3600, m = r / 60, s = r % 60;
        if (h >= 1) return $"{h}h {Two(m)}m {Two(s)}s";
        if (m == 0) return $"{s}s";
        return $"{m}m {Two(s)}s";
    }

    /// <summary>"{0}h {1}m" from one hour up, else "{0}m {1}s", with two-digit minutes and seconds.</summary>
    public static string TimeStringHM_MS(int seconds)
    {
        seconds = Math.Max(0, seconds);
        int h = seconds / 3600, r = seconds % 3600, m = r / 60, s = r % 60;
        return h >= 1 ? $"{h}h {Two(m)}m" : $"{Two(m)}m {Two(s)}s";
    }

    /// <summary>[number, unit] of the largest unit present: hours, minutes or seconds.</summary>
    public static string[] TimeStringSpecial(int seconds)
    {
        seconds = Math.Max(0, seconds);
        int h = seconds / 3600, m = seconds % 3600 / 60, s = seconds % 60;
        if (h >= 1) { TempTimeStringSpecial[0] = h.ToString(Inv); TempTimeStringSpecial[1] = "h"; }
        else if (m >= 1) { TempTimeStringSpecial[0] = m.ToString(Inv); TempTimeStringSpecial[1] = "m"; }
        else { TempTimeStringSpecial[0] = s.ToString(Inv); TempTimeStringSpecial[1] = "s"; }
        return TempTimeStringSpecial;
    }

    /// <summary>[major, separator, minor] of a blinking countdown; invisible spans keep the width steady.</summary>
    public static string[] TimeStringSpecial2(int milliseconds)
    {
        long t = Math.Max(0, milliseconds);
        long h = t / 3_600_000;
        long r = t / 1000 - 3600 * h;
        long m = r / 60, s = r % 60;
        bool hideColon = t % 1000 < 500 || (t < 3_600_000 && r < 60);
        TempTimeStringSpecial2[1] = hideColon ? InvisibleColon : ":";
        if (h >= 1)
        {
            string hh = h.ToString(Inv) + "h";
            TempTimeStringSpecial2[0] = t < 36_000_000 ? string.Format(Inv, InvisibleZero, hh) : hh;
            string mm = m.ToString(Inv) + "m";
            TempTimeStringSpecial2[2] = m < 10 ? "0" + mm : mm;
        }
        else if (r >= 60)
        {
            string mm = m.ToString(Inv) + "m";
            TempTimeStringSpecial2[0] = r < 600 ? string.Format(Inv, InvisibleZero, mm) : mm;
            string ss = s.ToString(Inv) + "s";
            TempTimeStringSpecial2[2] = s < 10 ? "0" + ss : ss;
        }
        else
        {
            TempTimeStringSpecial2[0] = InvisibleMinutes;
            string ss = s.ToString(Inv) + "s";
            TempTimeStringSpecial2[2] = s < 10 ? "0" + ss : ss;
        }
        return TempTimeStringSpecial2;
    }

    /// <summary>[days, separator, hours, separator, minutes] variant of the blinking countdown.</summary>
    public static string[] TimeStringSpecial3(int seconds)
    {
        seconds = Math.Max(0, seconds);
        int d = seconds / 86400, h = seconds % 86400 / 3600, m = seconds % 3600 / 60;
        TempTimeStringSpecial3[0] = d.ToString(Inv) + "d";
        TempTimeStringSpecial3[1] = " ";
        TempTimeStringSpecial3[2] = Two(h) + "h";
        TempTimeStringSpecial3[3] = " ";
        TempTimeStringSpecial3[4] = Two(m) + "m";
        return TempTimeStringSpecial3;
    }

    /// <summary>
    /// "RRGGBB" or "RRGGBBAA" (no '#'). Only a text of exactly eight characters carries alpha; any other text of six
    /// or more reads its first six as the colour, fully opaque. Too short or not hexadecimal: a warning and white.
    /// </summary>
    public static Color HexToColor(string? hex)
    {
        if (hex is null || hex.Length < 6 || !IsHex(hex.Length == 8 ? hex : hex[..6]))
        {
            Log.Warning($"HexToColor: '{hex}' is not a colour (RRGGBB or RRGGBBAA); using white");
            return Color.White;
        }
        byte P(int i) => byte.Parse(hex.AsSpan(i, 2), NumberStyles.HexNumber, Inv);
        return new Color(P(0), P(2), P(4), hex.Length == 8 ? P(6) : (byte)255);
    }

    private static bool IsHex(string s)
    {
        foreach (var c in s) if (!Uri.IsHexDigit(c)) return false;
        return true;
    }

    public static string ColorToHex(Color c) => $"{c.R:X2}{c.G:X2}{c.B:X2}{c.A:X2}";

    /// <summary>num clamped into [min, max]; when min exceeds max the result is max.</summary>
    public static int CheckValid(int num, int min, int max) => Math.Min(Math.Max(num, min), max);
    public static ulong CheckValid(ulong num, ulong min, ulong max) => Math.Min(Math.Max(num, min), max);

    /// <summary>Every bit of <paramref name="value"/> is set in <paramref name="flags"/> (an empty value is always true).</summary>
    public static bool IsFlagTrue(int flags, int value) => (value & ~flags) == 0;

    /// <summary>The three first cats, which screens draw with their own placement.</summary>
    public static bool IsThreeMusketeers(string? id) => id is "Cat1_1" or "Cat1_2" or "Cat1_3";

    public static T[] ArraySwap<T>(T[] array, int index1, int index2)
    {
        (array[index1], array[index2]) = (array[index2], array[index1]);
        return array;
    }

    public static bool IsIPhoneNotGoodDesign() => false;

    public static void Empty() { }
}
