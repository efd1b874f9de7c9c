using Engine.Platform;
using System.Globalization;
using Engine.Core;

namespace CatTarvo;

/// <summary>
/// The settings and flags that live as separate preference entries beside the saved game. Getters read the store
/// every time; setters write at once. Flags are integers: not 0 reads as true, true is written as 1.
/// </summary>
/// <remarks>
/// Date-times are written in one fixed, culture-free form ("yyyy-MM-dd HH:mm:ss", local time); an entry that does
/// not read back gives the smallest date, which puts any window test that uses it in the past.
/// The double-profit flag (a paid purchase) and the held-back offline money have no backup copy: their setters
/// push the store to disk at once and log when that fails.
/// </remarks>
public static class PlayerPrefsSystem
{
    public const string KEY_IsLoadBackupData = "IsLoadBackupData";
    public const string KEY_IsMuteBGM = "IsMuteBGM";
    public const string KEY_IsMuteSound = "IsMuteSound";
    public const string KEY_IsRate = "IsRate";
    public const string KEY_NowLanguage = "NowLanguage";
    public const string KEY_BackGround = "BackGround";
    public const string KEY_SaveOffline = "SaveOffline";
    public const string KEY_SaveOfflineMin = "SaveOfflineMin";
    public const string KEY_IsFreeGacha1 = "IsFreeGacha1";
    public const string KEY_IsFreeGacha2 = "IsFreeGacha2";
    public const string KEY_OpenedWhatNew = "OpenedWhatNew";
    public const string KEY_SpecialEventTimeString = "SpecialEventTimeString";
    public const string KEY_SpecialEventStartTime = "SpecialEventStartTime";
    public const string KEY_SpecialEventEndTime = "SpecialEventEndTime";
    public const string KEY_HolidaySpecialTimeString = "HolidaySpecialTimeString";
    public const string KEY_HolidaySpecialStartTime = "HolidaySpecialStartTime";
    public const string KEY_HolidaySpecialEndTime = "HolidaySpecialEndTime";
    public const string KEY_ProfitDouble = "ProfitDouble";

    /// <summary>The fixed text form of the date-time entries.</summary>
    public const string DateTimeFormat = "yyyy-MM-dd HH:mm:ss";

    /// <summary>The keys <see cref="DeleteAll"/> removes: everything but the held-back offline money and the saved game.</summary>
    private static readonly string[] DeletedKeys =
    {
        KEY_IsLoadBackupData, KEY_IsMuteBGM, KEY_IsMuteSound, KEY_IsRate, KEY_NowLanguage, KEY_BackGround,
        KEY_IsFreeGacha1, KEY_IsFreeGacha2, KEY_OpenedWhatNew, KEY_SpecialEventTimeString, KEY_SpecialEventStartTime,
        KEY_SpecialEventEndTime, KEY_HolidaySpecialTimeString, KEY_HolidaySpecialStartTime, KEY_HolidaySpecialEndTime,
        KEY_ProfitDouble,
    };

    private static IPreferenceStore Store => Prefs.Store;

    static PlayerPrefsSystem()
    {
        // The text table takes its language from here when it is first built.
        LocalizationTable.ReadNowLanguage = () => NowLanguage.ToString();
    }

    /// <summary>Set by the delete operations; while set, nothing saves the game in this run.</summary>
    public static bool IsDelete;

    /// <summary>Raised by the start-up sequence just before it loads the game scene: start-up went through the boot scene.</summary>
    public static bool IsLoading;

    /// <summary>Which slot of the saved game is the primary: false slot 1, true slot 2. Flipped after every good save.</summary>
    public static bool IsLoadBackupData { get => GetFlag(KEY_IsLoadBackupData); set => SetFlag(KEY_IsLoadBackupData, value); }

    public static bool IsMuteBGM { get => GetFlag(KEY_IsMuteBGM); set => SetFlag(KEY_IsMuteBGM, value); }
    public static bool IsMuteSound { get => GetFlag(KEY_IsMuteSound); set => SetFlag(KEY_IsMuteSound, value); }

    /// <summary>The player went to the store page from the rate dialog.</summary>
    public static bool IsRate { get => GetFlag(KEY_IsRate); set => SetFlag(KEY_IsRate, value); }

    /// <summary>Language of all texts; an entry naming no language reads as the default.</summary>
    public static eLanguage NowLanguage
    {
        get
        {
            if (LocalizationTable.Pinned is { } pinned) return pinned;
            var text = Store.GetString(KEY_NowLanguage, nameof(eLanguage.ZH_TW));
            if (Array.IndexOf(Enum.GetNames<eLanguage>(), text) >= 0) return Enum.Parse<eLanguage>(text);
            Log.Warning($"Preference {KEY_NowLanguage} holds \"{text}\", not a language; reading {eLanguage.ZH_TW}");
            return eLanguage.ZH_TW;
        }
        set => Store.SetString(KEY_NowLanguage, value.ToString());
    }

    /// <summary>Number of the chosen board background.</summary>
    public static int BackGround { get => Store.GetInt(KEY_BackGround, 1); set => Store.SetInt(KEY_BackGround, value); }

    /// <summary>The counted minutes of the absence that earned <see cref="SaveOffline"/>, shown with it later
    /// (0: not kept, as in saves made before they were).</summary>
    public static uint SaveOfflineMin
    {
        get => (uint)Math.Max(0, Store.GetInt(KEY_SaveOfflineMin, 0));
        set
        {
            Store.SetInt(KEY_SaveOfflineMin, (int)Math.Min(value, int.MaxValue));
            Persist(KEY_SaveOfflineMin);
        }
    }

    /// <summary>Offline money held back while a popup was open, paid out later. Written as decimal text.</summary>
    public static ulong SaveOffline
    {
        get
        {
            var text = Store.GetString(KEY_SaveOffline, "0");
            if (ulong.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value)) return value;
            Log.Warning($"Preference {KEY_SaveOffline} holds \"{text}\", not an amount; reading 0");
            return 0;
        }
        set
        {
            Store.SetString(KEY_SaveOffline, value.ToString(CultureInfo.InvariantCulture));
            Persist(KEY_SaveOffline);
        }
    }

    public static bool IsFreeGacha1 { get => GetFlag(KEY_IsFreeGacha1); set => SetFlag(KEY_IsFreeGacha1, value); }
    public static bool IsFreeGacha2 { get => GetFlag(KEY_IsFreeGacha2); set => SetFlag(KEY_IsFreeGacha2, value); }

    /// <summary>Application version whose what's-new notice was seen.</summary>
    public static string OpenedWhatNew { get => Store.GetString(KEY_OpenedWhatNew, ""); set => Store.SetString(KEY_OpenedWhatNew, value ?? ""); }

    public static string SpecialEventTimeString { get => Store.GetString(KEY_SpecialEventTimeString, ""); set => Store.SetString(KEY_SpecialEventTimeString, value ?? ""); }
    public static DateTime SpecialEventStartTime { get => GetDate(KEY_SpecialEventStartTime); set => SetDate(KEY_SpecialEventStartTime, value); }
    public static DateTime SpecialEventEndTime { get => GetDate(KEY_SpecialEventEndTime); set => SetDate(KEY_SpecialEventEndTime, value); }
    public static string HolidaySpecialTimeString { get => Store.GetString(KEY_HolidaySpecialTimeString, ""); set => Store.SetString(KEY_HolidaySpecialTimeString, value ?? ""); }
    public static DateTime HolidaySpecialStartTime { get => GetDate(KEY_HolidaySpecialStartTime); set => SetDate(KEY_HolidaySpecialStartTime, value); }
    public static DateTime HolidaySpecialEndTime { get => GetDate(KEY_HolidaySpecialEndTime); set => SetDate(KEY_HolidaySpecialEndTime, value); }

    /// <summary>The permanent double-profit pack was bought.</summary>
    public static bool ProfitDouble
    {
        get => GetFlag(KEY_ProfitDouble);
        set
        {
            SetFlag(KEY_ProfitDouble, value);
            Persist(KEY_ProfitDouble);
        }
    }

    /// <summary>Deletes every preference of this class except the held-back offline money, and stops saving for this run.</summary>
    public static void DeleteAll()
    {
        foreach (var key in DeletedKeys) Store.DeleteKey(key);
        Log.Info("Delete All PlayerPrefs");
        IsDelete = true;
    }

    /// <summary>True when the integer under <paramref name="key"/> differs from <paramref name="defaultValue"/>.</summary>
    public static bool GetBool(string key, bool defaultValue)
    {
        int fallback = defaultValue ? 1 : 0;
        return Store.GetInt(key, fallback) != fallback;
    }

    public static void SetBool(string key, bool value) => Store.SetInt(key, value ? 1 : 0);

    private static bool GetFlag(string key) => Store.GetInt(key, 0) != 0;

    private static void SetFlag(string key, bool value) => Store.SetInt(key, value ? 1 : 0);

    private static DateTime GetDate(string key)
    {
        var text = Store.GetString(key, "");
        return DateTime.TryParseExact(text, DateTimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out var date)
            ? DateTime.SpecifyKind(date, DateTimeKind.Local)
            : DateTime.MinValue;
    }

    private static void SetDate(string key, DateTime value) => Store.SetString(key, value.ToString(DateTimeFormat, CultureInfo.InvariantCulture));

    /// <summary>Writes the store to disk now: the value has no backup copy in the saved game.</summary>
    private static void Persist(string key)
    {
        try
        {
            Store.Save();
        }
        catch (Exception e)
        {
            Log.Error($"Preference {key} could not be written to disk: {e.Message}");
        }
    }
}
