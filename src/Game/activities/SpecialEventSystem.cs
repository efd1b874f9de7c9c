using Engine.Platform;

namespace CatTarvo;

/// <summary>
/// The holiday season and the special events. Stand-in until the events are built: it answers whether the season
/// runs (24 November to 7 January on the local clock, from the level-8 tip on); special events never run yet and
/// nobody is told of either.
/// </summary>
public class SpecialEventSystem : Singleton<SpecialEventSystem>
{
    public bool IsInHolidaySpecial
    {
        get
        {
            if (!TutorialSystem.Instance.HadTip(eFeatureTip.CatLv8)) return false;
            var today = Clocks.Local.Now;
            return (today.Month == 11 && today.Day >= 24) || today.Month == 12 || (today.Month == 1 && today.Day <= 7);
        }
    }

    public bool IsInSpecialEvent => false;

    /// <summary>Milliseconds left in the special-event window. Stand-in until the events are built: none run.</summary>
    public int RemainMilliSecond => 0;

    private readonly List<ISpecialEventObserver> SpecialEventObservers = new();

    /// <summary>Stand-in until the events are built: keeps the observer (no duplicates).</summary>
    public void RegisterSpecailEvent(ISpecialEventObserver specialEventObserver)
    {
        if (!SpecialEventObservers.Contains(specialEventObserver)) SpecialEventObservers.Add(specialEventObserver);
    }

    private readonly List<IHolidaySpecialObserver> HolidaySpecialObservers = new();

    /// <summary>Stand-in until the events are built: keeps the observer (no duplicates); nobody is told yet.</summary>
    public void RegisterHolidaySpecial(IHolidaySpecialObserver observer)
    {
        if (!HolidaySpecialObservers.Contains(observer)) HolidaySpecialObservers.Add(observer);
    }

    public void NotifyEarly() { }

    public void Init() { }

    /// <summary>The id of the current special-event window.</summary>
    public string TimeAreaID => "";

    /// <summary>The id of the current holiday window.</summary>
    public string TimeAreaID_HolidaySpecial => "";

    public void NotifySpecailEvent(bool isIn) { }

    public void NotifyHolidaySpecial(bool isIn) { }
}
