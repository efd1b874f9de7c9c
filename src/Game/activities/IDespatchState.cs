using Engine.Platform;

namespace CatTarvo;

/// <summary>
/// One state of the expedition. Constructing it sets the owner's state and tells the observers at once, so they
/// hear of the new state before the old one ends.
/// </summary>
public abstract class IDespatchState
{
    protected readonly DespatchSystem DespatchSystem;

    /// <summary>Remaining seconds of the countdown.</summary>
    public double DespatchSecond;

    protected IDespatchState(DespatchSystem despatchSystem, eDespatchStateNow stateNow)
    {
        DespatchSystem = despatchSystem;
        despatchSystem.StateNow = stateNow;
        despatchSystem.NotifyDespatchChange(stateNow);
    }

    public abstract void StateStart();
    public abstract void StateEnd();

    /// <summary>Recomputes the remaining time from the device clock.</summary>
    public virtual void UpdateDespatch() => DespatchSecond = DespatchSecondMath();

    /// <summary>Seconds from now to the effective end (after reductions); 0 when it is not later than now.</summary>
    public static double DespatchSecondMath()
    {
        var end = PlayerDataSystem.Instance.GetDespatchEndTime();
        var now = Clocks.Device.Now;
        return end > now ? (end - now).TotalSeconds : 0;
    }
}
