using Engine.Core;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Engine.Platform.Services;

/// <summary>
/// The simulated advertisements' behaviour, read from <see cref="FileName"/> in the data folder (written with the
/// defaults when missing, so a player can find and edit it) and overridden by <see cref="ServiceOptions"/>.
/// </summary>
public sealed class AdSettings
{
    public const string FileName = "ad_settings.json";

    [JsonConverter(typeof(StringEnumConverter))]
    public AdMode Mode { get; set; } = AdMode.Completing;

    /// <summary>Length of a rewarded video's countdown.</summary>
    public float VideoSeconds { get; set; } = 5f;

    /// <summary>Length of an interstitial's countdown.</summary>
    public float InterstitialSeconds { get; set; } = 3f;

    /// <summary>Time a video takes to load after set-up and after each showing.</summary>
    public float LoadSeconds { get; set; } = 1f;

    /// <summary>The settings file of <paramref name="dataDir"/> with the command-line options applied.</summary>
    public static AdSettings Load(string dataDir)
    {
        var settings = new AdSettings();
        var path = Path.Combine(dataDir, FileName);
        try
        {
            if (File.Exists(path))
            {
                settings = JsonConvert.DeserializeObject<AdSettings>(File.ReadAllText(path)) ?? new AdSettings();
            }
            else
            {
                AtomicFile.WriteAllText(path, JsonConvert.SerializeObject(settings, Formatting.Indented));
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"Advertisement settings '{path}' unreadable ({e.Message}); using defaults");
            settings = new AdSettings();
        }
        if (ServiceOptions.AdMode is { } m) settings.Mode = m;
        if (ServiceOptions.AdVideoSeconds is { } s) settings.VideoSeconds = s;
        settings.VideoSeconds = Math.Max(0f, settings.VideoSeconds);
        settings.InterstitialSeconds = Math.Max(0f, settings.InterstitialSeconds);
        settings.LoadSeconds = Math.Max(0f, settings.LoadSeconds);
        return settings;
    }
}
