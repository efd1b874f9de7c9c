using Engine.UI;

namespace CatTarvo;

/// <summary>Holds a box's current state and forwards presses and releases to it.</summary>
public class BoxStateContext
{
    public IBoxState? BoxState;

    public void SetState(IBoxState state)
    {
        BoxState?.StateEnd();
        BoxState = state;
        state.StateStart();
    }

    public void StateUpdate() => BoxState?.StateUpdate();
    public void StatePointerDown(PointerEventData eventData) => BoxState?.StatePointerDown(eventData);
    public void StatePointerUp(PointerEventData eventData) => BoxState?.StatePointerUp(eventData);
}
