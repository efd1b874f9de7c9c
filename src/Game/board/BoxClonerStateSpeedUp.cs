using Engine.Loop;

namespace CatTarvo;

/// <summary>The dispenser counting down twice as fast while the speed-up boost runs.</summary>
public class BoxClonerStateSpeedUp : BoxClonerTapState
{
    public BoxClonerStateSpeedUp(BoxCloner boxCloner) : base(boxCloner, eBoxClonerNowState.SpeedUp) { }

    public override void StateStart() => BoxCloner.PlaySpeedUp();

    public override void StateUpdate()
    {
        if (!BoxCloner.IsRun2X) BoxCloner.SetState(eBoxClonerNowState.Idle);
        CountDown(2 * Time.deltaTime);
        CheckFull();
    }

    public override void StateEnd() { }
}
