/*
 * Swaps states by ending the old one and storing the new before starting it, since StateStart may
 * itself call SetState.
 */
namespace CatTarvo;

/// <summary>Holds the dispenser's current state.</summary>
public class BoxClonerStateContext
{
    public IBoxClonerState? BoxClonerState;

    public void SetState(IBoxClonerState state)
    {
        BoxClonerState?.StateEnd();
        BoxClonerState = state;
        state.StateStart();
    }
}
