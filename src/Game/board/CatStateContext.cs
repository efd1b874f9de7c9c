using Engine.UI;

namespace CatTarvo;

/// <summary>Holds a cat's current state. Installing a state ends the old one first, then starts the new one; a
/// state that moves on inside its own start has therefore ended before the call returns.</summary>
public class CatStateContext
{
    public ICatState? CatState;

    public void SetState(ICatState catState)
    {
        CatState?.StateEnd();
        CatState = catState;
        catState.StateStart();
    }

    public void StateUpdate() => CatState?.StateUpdate();
    public void StatePointerDown() => CatState?.StatePointerDown();
    public void StateBeginDrag() => CatState?.StateBeginDrag();
    public void StateDrag(PointerEventData eventData) => CatState?.StateDrag(eventData);
    public void StateEndDrag() => CatState?.StateEndDrag();
    public void StatePointerUp() => CatState?.StatePointerUp();
}
