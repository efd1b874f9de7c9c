namespace CatTarvo;

/// <summary>
/// The counter of one achievement kind. Telling its observers reads the tested value afresh for each of them,
/// since an observer's reaction may change what the next one should see.
/// </summary>
public class AchievementSubject : ISubject
{
    protected readonly eAchievementType type;
    protected readonly List<IObserver> observers = new();

    public AchievementSubject(eAchievementType type) => this.type = type;

    public eAchievementType Type => type;

    /// <summary>The value goals of this kind are tested against: the stored counter.</summary>
    public virtual long NowRecord() => AchievementManager.Instance.AchievementRecord(type);

    public virtual void Register(IObserver observer)
    {
        if (!observers.Contains(observer)) observers.Add(observer);
    }

    public virtual void UnRegister(IObserver observer) => observers.Remove(observer);

    public virtual void Notify()
    {
        // An observer may unregister itself while being told (a claim), so walk a snapshot-free index loop
        // that tolerates removals behind it.
        for (int i = 0; i < observers.Count; i++)
        {
            var observer = observers[i];
            observer.Update(NowRecord());
            if (i < observers.Count && observers[i] != observer) i--;
        }
    }

    public bool IsRegistered(IObserver observer) => observers.Contains(observer);
}
