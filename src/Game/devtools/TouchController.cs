using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>Which state the touch sample is in.</summary>
public enum TouchNowState
{
    None = 0,
    Idle = 1,
    Drag = 2,
}

/// <summary>
/// A developer sample of the state pattern applied to dragging: the object waits in the idle state, a press on it
/// switches to the drag state, which follows the pointer until the release switches back. Each pointer event of
/// the object goes to the current state's hook of the same kind.
/// </summary>
public class TouchController : Behaviour, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerUpHandler
{
    public TouchNowState NowState;
    public readonly TouchContext TouchContext = new();

    private Vector2 pointer;

    protected override void Start() => SetState(TouchNowState.Idle);

    public void SetState(TouchNowState state)
    {
        switch (state)
        {
            case TouchNowState.Drag: TouchContext.SetState(new TouchStateDrag(this)); break;
            case TouchNowState.Idle: TouchContext.SetState(new TouchStateIdle(this)); break;
        }
    }

    public void OnPointerDown(PointerEventData eventData) { pointer = eventData.position; TouchContext.TouchState?.StatePointerDown(); }
    public void OnBeginDrag(PointerEventData eventData) { pointer = eventData.position; TouchContext.TouchState?.StateBeginDrag(); }
    public void OnDrag(PointerEventData eventData) { pointer = eventData.position; TouchContext.TouchState?.StateDrag(); }
    public void OnEndDrag(PointerEventData eventData) { pointer = eventData.position; TouchContext.TouchState?.StateEndDrag(); }
    public void OnPointerUp(PointerEventData eventData) { pointer = eventData.position; TouchContext.TouchState?.StatePointerUp(); }

    /// <summary>Puts the object at the world point under the pointer, on the z = 0 plane.</summary>
    public void DragMove()
    {
        var cam = Camera.main;
        if (cam == null) return;
        var world = cam.ScreenToWorldPoint(new Vector3(pointer, 0));
        transform.position = new Vector3(world.X, world.Y, 0);
    }
}

/// <summary>Holds the touch sample's current state and switches it: the old one ends before the new one starts.</summary>
public class TouchContext
{
    public ITouchState? TouchState;

    public void SetState(ITouchState state)
    {
        TouchState?.StateEnd();
        TouchState = state;
        TouchState.StateStart();
    }

    public void StateUpdate() => TouchState?.StateUpdate();
    public void StatePointerDown() => TouchState?.StatePointerDown();
    public void StateBeginDrag() => TouchState?.StateBeginDrag();
    public void StateDrag() => TouchState?.StateDrag();
    public void StateEndDrag() => TouchState?.StateEndDrag();
    public void StatePointerUp() => TouchState?.StatePointerUp();
}

/// <summary>A state of the touch sample; the pointer hooks do nothing unless a state overrides them.</summary>
public abstract class ITouchState
{
    protected readonly TouchController TouchController;

    protected ITouchState(TouchController touchController) => TouchController = touchController;

    public abstract void StateStart();
    public abstract void StateUpdate();
    public abstract void StateEnd();

    public virtual void StatePointerDown() { }
    public virtual void StateBeginDrag() { }
    public virtual void StateDrag() { }
    public virtual void StateEndDrag() { }
    public virtual void StatePointerUp() { }
}

/// <summary>Waiting: a press on the object starts a drag.</summary>
public class TouchStateIdle : ITouchState
{
    public TouchStateIdle(TouchController touchController) : base(touchController) => touchController.NowState = TouchNowState.Idle;

    public override void StateStart() { }
    public override void StateUpdate() { }
    public override void StateEnd() { }
    public override void StatePointerDown() => TouchController.SetState(TouchNowState.Drag);
}

/// <summary>Dragging: the object follows the pointer until it is released.</summary>
public class TouchStateDrag : ITouchState
{
    public TouchStateDrag(TouchController touchController) : base(touchController) => touchController.NowState = TouchNowState.Drag;

    public override void StateStart() { }
    public override void StateUpdate() { }
    public override void StateEnd() { }
    public override void StateDrag() => TouchController.DragMove();
    public override void StatePointerUp() => TouchController.SetState(TouchNowState.Idle);
}
