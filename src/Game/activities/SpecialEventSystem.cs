using System.Globalization;
using Engine.Core;
using Engine.Platform;

namespace CatTarvo;

/// <summary>
/// The holiday season (24 November to 7 January on the local calendar, once the level-8 cat was reached) and the
/// special events (while the window kept in the preferences is open; nothing in the game opens one, so they stay
/// off). Keeps the holiday window in the preferences, names the windows for the saved game's "announcement shown"
/// flags and tells its observers. "Now" is the local clock the player can change, not the game timers' clock.
/// </summary>
public class SpecialEventSystem : Singleton<SpecialEventSystem>, ISpecialEventSubject, IHolidaySpecialSubject
{
    public const string TimeStringFormat = "yyyy/MM/dd hh:mm:ss";

    /// <summary>The key under which the saved game keeps the holiday windows' states.</summary>
    public const string HolidayID = "Holiday Special";

    private readonly List<ISpecialEventObserver> SpecialEventObservers = new();
    private readonly List<IHolidaySpecialObserver> HolidaySpecialObservers = new();

    public string AssignmentID { get; set; } = "";

    private static DateTime Now => Clocks.Local.Now;

    public bool IsInHolidaySpecial => IsHolidayDate(Now) && TutorialSystem.Instance.HadTip(eFeatureTip.CatLv8);

    /// <summary>24 November to 31 December, or 1 to 7 January, whatever the time of day.</summary>
    public static bool IsHolidayDate(DateTime date)
        => (date.Month == 11 && date.Day >= 24) || date.Month == 12 || (date.Month == 1 && date.Day <= 7);

    public bool IsInSpecialEvent
    {
        get
        {
            var now = Now;
            return now >= PlayerPrefsSystem.SpecialEventStartTime && now <= PlayerPrefsSystem.SpecialEventEndTime
                && TutorialSystem.Instance.HadTip(eFeatureTip.CatLv8);
        }
    }

    // NOTE: window ids are formatted with the invariant culture: with the device's separators a change of the
    // system's language would give the same window a new id and show its announcement again.
    public static string WindowID(DateTime start, DateTime end)
        => string.Format(CultureInfo.InvariantCulture, "{0}~{1}",
            start.ToString(TimeStringFormat, CultureInfo.InvariantCulture), end.ToString(TimeStringFormat, CultureInfo.InvariantCulture));

    public string TimeAreaID => WindowID(PlayerPrefsSystem.SpecialEventStartTime, PlayerPrefsSystem.SpecialEventEndTime);

    public string TimeAreaID_HolidaySpecial => WindowID(PlayerPrefsSystem.HolidaySpecialStartTime, PlayerPrefsSystem.HolidaySpecialEndTime);

    // NOTE: countdowns are worked out in 64 bits and clamped to the 32-bit range the countdown texts take. A plain
    // cast wrapped past 24.8 days and could turn a window long over into a positive countdown.
    public int RemainMilliSecond => Clamp((PlayerPrefsSystem.SpecialEventEndTime - Now).TotalMilliseconds);
    public int RemainSecond => Clamp((PlayerPrefsSystem.SpecialEventEndTime - Now).TotalSeconds);
    public int RemainMilliSecond_HolidaySpecial => Clamp((PlayerPrefsSystem.HolidaySpecialEndTime - Now).TotalMilliseconds);
    public int RemainSecond_HolidaySpecial => Clamp((PlayerPrefsSystem.HolidaySpecialEndTime - Now).TotalSeconds);

    private static int Clamp(double value) => (int)Math.Clamp(Math.Truncate(value), int.MinValue, int.MaxValue);

    /// <summary>Stores the current (from 24 November on) or coming holiday window.</summary>
    public void Init() => RunDefaultTime();

    private void RunDefaultTime() => SaveHolidaySpecial(HolidayWindow(Now));

    /// <summary>The holiday window that contains <paramref name="today"/>, or the next one.</summary>
    public static sSpecialEvent HolidayWindow(DateTime today)
    {
        int startYear = today.Month == 1 && today.Day <= 7 ? today.Year - 1 : today.Year;
        return new sSpecialEvent(new DateTime(startYear, 11, 24, 0, 0, 0, DateTimeKind.Local),
            new DateTime(startYear + 1, 1, 7, 23, 59, 59, DateTimeKind.Local));
    }

    public void SaveHolidaySpecial(sSpecialEvent holidaySpecial)
    {
        if (SameWindow(holidaySpecial, PlayerPrefsSystem.HolidaySpecialStartTime, PlayerPrefsSystem.HolidaySpecialEndTime, "Holiday Special is same")) return;
        PlayerPrefsSystem.HolidaySpecialStartTime = holidaySpecial.StartTime;
        PlayerPrefsSystem.HolidaySpecialEndTime = holidaySpecial.EndTime;
    }

    public void SaveSpecialEvent(sSpecialEvent specialEvent)
    {
        if (SameWindow(specialEvent, PlayerPrefsSystem.SpecialEventStartTime, PlayerPrefsSystem.SpecialEventEndTime, "Special Event is same")) return;
        PlayerPrefsSystem.SpecialEventStartTime = specialEvent.StartTime;
        PlayerPrefsSystem.SpecialEventEndTime = specialEvent.EndTime;
    }

    /// <summary>True (and the warning logged) when the window is the one stored already.</summary>
    private static bool SameWindow(sSpecialEvent window, DateTime storedStart, DateTime storedEnd, string warning)
    {
        if (window.StartTime != storedStart || window.EndTime != storedEnd) return false;
        Log.Warning(warning);
        return true;
    }

    public void NotifyEarly() => NotifyHolidaySpecial(IsInHolidaySpecial);

    public void ReFetch() { }

    public void RegisterHolidaySpecial(IHolidaySpecialObserver holidaySpecialObserver)
    {
        if (!HolidaySpecialObservers.Contains(holidaySpecialObserver)) HolidaySpecialObservers.Add(holidaySpecialObserver);
    }

    public void UnRegisterHolidaySpecial(IHolidaySpecialObserver holidaySpecialObserver) => HolidaySpecialObservers.Remove(holidaySpecialObserver);

    public void NotifyHolidaySpecial(bool isInHolidaySpecial)
    {
        // By index: an observer may register another while it is told.
        for (int i = 0; i < HolidaySpecialObservers.Count; i++) HolidaySpecialObservers[i].OnHolidaySpecial(isInHolidaySpecial);
    }

    public void RegisterSpecailEvent(ISpecialEventObserver specialEventObserver)
    {
        if (!SpecialEventObservers.Contains(specialEventObserver)) SpecialEventObservers.Add(specialEventObserver);
    }

    public void UnRegisterSpecailEvent(ISpecialEventObserver specailEventObserver) => SpecialEventObservers.Remove(specailEventObserver);

    public void NotifySpecailEvent(bool isInSpecialEvent)
    {
        for (int i = 0; i < SpecialEventObservers.Count; i++) SpecialEventObservers[i].OnSpecialEvent(isInSpecialEvent);
    }

    /// <summary>True when every window of the text ("start;end" joined by "_") reads as dates of 2019 or later.</summary>
    public static bool CheckTimeStringValid(string timestring)
    {
        foreach (var window in timestring.Split('_'))
        {
            var ends = window.Split(';');
            if (ends.Length != 2) return false;
            foreach (var end in ends)
                if (!DateTime.TryParse(end, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out var date) || date.Year < 2019) return false;
        }
        return true;
    }

    /// <summary>The first window of the text that contains now, else the last; two smallest dates for an empty or unreadable text.</summary>
    public static sSpecialEvent Math_Nearest_SpecialEventTime(string timeList)
    {
        var none = new sSpecialEvent(DateTime.MinValue, DateTime.MinValue);
        if (string.IsNullOrEmpty(timeList) || !CheckTimeStringValid(timeList)) return none;
        var now = Now;
        sSpecialEvent last = none;
        foreach (var window in timeList.Split('_'))
        {
            var ends = window.Split(';');
            last = new sSpecialEvent(DateTime.Parse(ends[0], CultureInfo.InvariantCulture), DateTime.Parse(ends[1], CultureInfo.InvariantCulture));
            if (now >= last.StartTime && now <= last.EndTime) return last;
        }
        return last;
    }
}
