using Engine.UI;

namespace CatTarvo;

/// <summary>One state of a cat's moves. Its constructor records its value on the cat; pointer events do nothing unless a state takes them.</summary>
public abstract class ICatState
{
    public Cat Cat;

    protected ICatState(Cat cat, eCatNowState value)
    {
        Cat = cat;
        cat.CatNowState = value;
    }

    public virtual void StateStart() { }
    public virtual void StateUpdate() { }
    public abstract void StateEnd();
    public virtual void StatePointerDown() { }
    public virtual void StateBeginDrag() { }
    public virtual void StateDrag(PointerEventData eventData) { }
    public virtual void StateEndDrag() { }
    public virtual void StatePointerUp() { }
}
