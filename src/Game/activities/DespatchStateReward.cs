namespace CatTarvo;

/// <summary>The countdown is over and the reward waits to be collected.</summary>
public class DespatchStateReward : IDespatchState
{
    public DespatchStateReward(DespatchSystem despatchSystem) : base(despatchSystem, eDespatchStateNow.Reward) { }

    public override void StateStart() { }
    public override void StateEnd() { }
}
