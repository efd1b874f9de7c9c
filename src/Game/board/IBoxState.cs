using Engine.UI;

namespace CatTarvo;

/// <summary>One state of a box. The constructor records the state's value on the box.</summary>
public abstract class IBoxState
{
    protected readonly Box Box;

    protected IBoxState(Box box, eBoxNowState value)
    {
        Box = box;
        box.BoxNowState = value;
    }

    public virtual void StateStart() { }
    public virtual void StateUpdate() { }
    public abstract void StateEnd();
    public virtual void StatePointerDown(PointerEventData eventData) { }
    public virtual void StatePointerUp(PointerEventData eventData) { }
}
