using System.Globalization;

namespace CatTarvo;

/// <summary>
/// The command line. Options:
/// <code>
/// --data-dir DIR            persistent-data folder (preferences, saved game, log, screenshots)
/// --screenshot FILE         write a screenshot; --after SECONDS right after it sets when (default 1 s); repeatable
/// --after SECONDS
/// --script FILE             timed pointer and key events (see the input script format)
/// --fixed-dt [SECONDS]      every frame advances by this much (default 1/60 s) whatever the real time
/// --bench NAME              run a benchmark scene, print its figures and exit ("stress", "mainscreen")
/// --scene NAME              developer scene to run ("demo", "gallery", "popups")
/// --size WxH                window size in pixels
/// --quit-after SECONDS      close after this long
/// --cheat                   developer build: the cheat panel, the frame-rate readout and the cheat buttons
/// --time-scale N            fast-forward: game time and the device clock run N times faster than real time
/// --soak MINUTES            leave the fullest board running that many game minutes, then print the memory curve
/// --language LANG           every text in this language (en, zh_tw, zh_ch, ja), whatever the preference holds
/// </code>
/// A bad command line throws <see cref="FormatException"/> with a message for the user.
/// </summary>
public sealed class LaunchOptions
{
    public string? DataDir { get; private set; }
    public List<(string Path, float After)> Screenshots { get; } = new();
    public string? ScriptPath { get; private set; }
    public float? FixedDelta { get; private set; }
    public string? Bench { get; private set; }
    public string? Scene { get; private set; }
    public (int Width, int Height)? Size { get; private set; }
    public float? QuitAfter { get; private set; }
    public bool Help { get; private set; }
    public bool Cheat { get; private set; }
    public float? TimeScale { get; private set; }
    public float? SoakMinutes { get; private set; }

    /// <summary>Fastest fast-forward accepted: past it a frame would skip whole payout and dispenser cycles.</summary>
    public const float MaxTimeScale = 100f;
    public eLanguage? Language { get; private set; }

    public const float DefaultScreenshotDelay = 1f;

    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var o = new LaunchOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            string Value() => i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)
                ? args[++i] : throw new FormatException($"{a} needs a value.");
            switch (a)
            {
                case "--data-dir": o.DataDir = Value(); break;
                case "--screenshot": o.Screenshots.Add((Value(), DefaultScreenshotDelay)); break;
                case "--after":
                    if (o.Screenshots.Count == 0) throw new FormatException("--after must follow a --screenshot.");
                    o.Screenshots[^1] = (o.Screenshots[^1].Path, Seconds(a, Value()));
                    break;
                case "--script": o.ScriptPath = Value(); break;
                case "--fixed-dt":
                    o.FixedDelta = i + 1 < args.Count && float.TryParse(args[i + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out var dt)
                        ? Positive(a, args[++i], dt) : 1f / 60f;
                    break;
                case "--bench": o.Bench = Value(); break;
                case "--scene": o.Scene = Value(); break;
                case "--size": o.Size = ParseSize(Value()); break;
                case "--quit-after": o.QuitAfter = Seconds(a, Value()); break;
                case "--cheat": o.Cheat = true; break;
                case "--time-scale":
                    var scale = Value();
                    o.TimeScale = float.TryParse(scale, NumberStyles.Float, CultureInfo.InvariantCulture, out var n) && n > 0 && n <= MaxTimeScale
                        ? n : throw new FormatException($"--time-scale needs a number above 0 and at most {MaxTimeScale}, not '{scale}'.");
                    break;
                case "--soak":
                    var length = Value();
                    o.SoakMinutes = float.TryParse(length, NumberStyles.Float, CultureInfo.InvariantCulture, out var m) && m >= 2 && m <= 24 * 60
                        ? m : throw new FormatException($"--soak needs a number of game minutes from 2 to 1440, not '{length}'.");
                    break;
                case "--language":
                    var language = Value();
                    o.Language = Enum.TryParse(language, true, out eLanguage l) && Enum.IsDefined(l) && !int.TryParse(language, out _)
                        ? l : throw new FormatException($"--language needs en, zh_tw, zh_ch or ja, not '{language}'.");
                    break;
                case "--help": case "-h": o.Help = true; break;
                default: throw new FormatException($"Unknown option '{a}'. Try --help.");
            }
        }
        return o;
    }

    public static string Usage =>
        "Usage: CatTarvo2 [--data-dir DIR] [--screenshot FILE [--after SECONDS]]... [--script FILE] [--fixed-dt [SECONDS]]\n" +
        "                 [--bench stress|mainscreen] [--scene demo] [--size WxH] [--quit-after SECONDS] [--cheat]\n" +
        "                 [--time-scale N] [--soak MINUTES] [--language en|zh_tw|zh_ch|ja]";

    private static float Seconds(string option, string s)
    {
        if (!float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || v < 0)
            throw new FormatException($"{option} needs a number of seconds, not '{s}'.");
        return v;
    }

    private static float Positive(string option, string s, float v) =>
        v > 0 ? v : throw new FormatException($"{option} needs a positive number of seconds, not '{s}'.");

    private static (int, int) ParseSize(string s)
    {
        var p = s.ToLowerInvariant().Split('x');
        if (p.Length == 2 && int.TryParse(p[0], out int w) && int.TryParse(p[1], out int h) && w > 0 && h > 0) return (w, h);
        throw new FormatException($"--size needs WIDTHxHEIGHT, not '{s}'.");
    }
}
