namespace CatTarvo;

/// <summary>Holds the expedition's current state object.</summary>
public class DespatchStateContext
{
    public IDespatchState? DespatchState { get; private set; }

    /// <summary>Ends the old state, then stores the new one before starting it, so a state that moves on in its
    /// own start (a countdown that finds no time left) is the one ended by that move.</summary>
    public void SetState(IDespatchState state)
    {
        DespatchState?.StateEnd();
        DespatchState = state;
        state.StateStart();
    }
}
