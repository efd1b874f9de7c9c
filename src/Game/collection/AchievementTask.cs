namespace CatTarvo;

/// <summary>One reached goal, watching the counter of its kind until it is claimed.</summary>
public class AchievementTask : IObserver
{
    private readonly string id;
    private readonly AchievementData data;
    private readonly AchievementSubject subject;

    public AchievementTask(string id, AchievementData data, AchievementSubject subject)
    {
        this.id = id;
        this.data = data;
        this.subject = subject;
        if (AchievementManager.Instance.AchievementState(id) != eAchievementState.Completed) subject.Register(this);
    }

    public string ID => id;
    public AchievementData Data => data;

    public void Update(long value) => AchievementManager.Instance.UpdateAchievementState(id, value >= data.Times);

    /// <summary>Marks the goal claimed and stops watching; the reward is paid separately, once the saved game
    /// already holds everything the claim changes.</summary>
    public void Complete()
    {
        AchievementManager.Instance.SetAchievementState(id, eAchievementState.Completed);
        subject.UnRegister(this);
    }

    /// <summary>Pays the goal's reward: 101 free gems, 1 money; any other kind pays nothing. Both setters save.</summary>
    public void GetReward(byte profitType)
    {
        var values = ValueSystem.Instance;
        switch (profitType)
        {
            case 101: values.FreeGem = SaturatingAdd(values.FreeGem, data.ProfitValue); break;
            case 1: values.Money = SaturatingAdd(values.Money, data.ProfitValue); break;
        }
    }

    private static ulong SaturatingAdd(ulong a, ulong b) => b > ulong.MaxValue - a ? ulong.MaxValue : a + b;
}
