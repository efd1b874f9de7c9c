/*
 * Counts the dispenser down by frame time, going over to the speed-up state while the boost runs.
 */
using Engine.Loop;

namespace CatTarvo;

/// <summary>The dispenser counting down.</summary>
public class BoxClonerStateIdle : BoxClonerTapState
{
    public BoxClonerStateIdle(BoxCloner boxCloner) : base(boxCloner, eBoxClonerNowState.Idle) { }

    public override void StateStart() => BoxCloner.PlayIdle();

    public override void StateUpdate()
    {
        if (BoxCloner.IsRun2X) BoxCloner.SetState(eBoxClonerNowState.SpeedUp);
        CountDown(Time.deltaTime);
        CheckFull();
    }

    /// <summary>
    /// Leaves the countdown untouched, so a switch to speed-up keeps the seconds already counted.
    /// </summary>
    public override void StateEnd() { }
}
