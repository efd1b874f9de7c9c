namespace CatTarvo;

/// <summary>The board is full: the dispenser waits, showing so, until a platform frees.</summary>
public class BoxClonerStateFull : IBoxClonerState
{
    public BoxClonerStateFull(BoxCloner boxCloner) : base(boxCloner, eBoxClonerNowState.Full) { }

    public override void StateStart() => BoxCloner.ShowFull(true);

    public override void StateUpdate()
    {
        if (!PlatformManager.Instance.IsFull())
            BoxCloner.SetState(BoxCloner.IsRun2X ? eBoxClonerNowState.SpeedUp : eBoxClonerNowState.Idle);
    }

    public override void StateEnd() => BoxCloner.CloneTimer = BoxCloner.MAX_TIMER;
}
