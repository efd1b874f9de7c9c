using System.Globalization;
using Engine.Core;

namespace Engine.Platform.Services;

/// <summary>
/// Start-up switches of the desktop stand-ins, usually set from the command line. A value set here wins over the
/// settings file in the data folder; unset values leave the file (or the default) in charge.
/// <code>
///   --ads completing|failing|unavailable   how simulated advertisements behave
///   --ad-seconds N                         length of the simulated video countdown
///   --store ask|approve|decline|fail       what the simulated store does on a purchase
///   --store-page ADDRESS                   the address the store-page button opens
/// </code>
/// </summary>
public static class ServiceOptions
{
    public static AdMode? AdMode { get; set; }
    public static float? AdVideoSeconds { get; set; }
    public static StorePurchaseMode StoreMode { get; set; } = StorePurchaseMode.Ask;
    public static string? StorePageAddress { get; set; }

    /// <summary>Reads the switches above from <paramref name="args"/> and returns the arguments it did not use.</summary>
    public static string[] ApplyArguments(IReadOnlyList<string> args)
    {
        var rest = new List<string>();
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            string? next = i + 1 < args.Count ? args[i + 1] : null;
            switch (a)
            {
                case "--ads" when next is not null && Enum.TryParse<AdMode>(next, true, out var mode):
                    AdMode = mode; i++; break;
                case "--ad-seconds" when next is not null && float.TryParse(next, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s >= 0:
                    AdVideoSeconds = s; i++; break;
                case "--store" when next is not null && Enum.TryParse<StorePurchaseMode>(next, true, out var sm):
                    StoreMode = sm; i++; break;
                case "--store-page" when next is not null:
                    StorePageAddress = next; i++; break;
                case "--ads" or "--ad-seconds" or "--store" or "--store-page":
                    Log.Warning($"Option {a} needs a valid value (got '{next ?? ""}'); ignored");
                    if (next is not null) i++;
                    break;
                default:
                    rest.Add(a); break;
            }
        }
        return rest.ToArray();
    }

    /// <summary>Back to defaults (tests).</summary>
    public static void Reset()
    {
        AdMode = null;
        AdVideoSeconds = null;
        StoreMode = StorePurchaseMode.Ask;
        StorePageAddress = null;
    }
}
