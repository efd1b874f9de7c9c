using Engine.Core;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// One state of the box dispenser. The constructor records the state's value on the dispenser. The steps of a
/// frame run in the order written, even when an earlier step of the same frame changed the state.
/// </summary>
public abstract class IBoxClonerState
{
    protected readonly BoxCloner BoxCloner;

    protected IBoxClonerState(BoxCloner boxCloner, eBoxClonerNowState value)
    {
        BoxCloner = boxCloner;
        boxCloner.BoxClonerNowState = value;
    }

    public virtual void StateStart() { }
    public virtual void StateUpdate() { }
    public abstract void StateEnd();
    public virtual void StateOnDown(GameObject gameObjectDown) { }
    public virtual void StateOnUp(GameObject gameObjectUp) { }
}

/// <summary>A dispenser state that takes taps: a press shrinks the figures, a release takes a second off.</summary>
public abstract class BoxClonerTapState : IBoxClonerState
{
    public static readonly Vector3 DownSize = new(90, 90, 90);
    public static readonly Vector3 UpSize = new(100, 100, 100);

    protected BoxClonerTapState(BoxCloner boxCloner, eBoxClonerNowState value) : base(boxCloner, value) { }

    public override void StateOnDown(GameObject gameObjectDown) => BoxCloner.StateOnDown(new Vector2(DownSize.X, DownSize.Y));

    public override void StateOnUp(GameObject gameObjectUp) => BoxCloner.StateOnUp(new Vector2(UpSize.X, UpSize.Y));

    /// <summary>The shared countdown of Idle and SpeedUp: at 0 the dispenser drops a box, or stops on a full board.</summary>
    protected void CountDown(float seconds)
    {
        BoxCloner.CloneTimer -= seconds;
        if (BoxCloner.CloneTimer > 0) return;
        BoxCloner.CloneTimer = 0;
        BoxCloner.SetState(PlatformManager.Instance.IsFull() ? eBoxClonerNowState.Full : eBoxClonerNowState.Clone);
    }

    protected void CheckFull()
    {
        if (PlatformManager.Instance.IsFull()) BoxCloner.SetState(eBoxClonerNowState.Full);
    }
}
