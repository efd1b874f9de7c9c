namespace CatTarvo;

/// <summary>Holds the tapping game's current phase; a change ends the old phase before starting the new one.</summary>
public class MiniGame1StateContext
{
    private IMiniGame1State? state;

    public IMiniGame1State? State => state;

    public void SetState(IMiniGame1State next)
    {
        state?.StateEnd();
        state = next;
        state.StateStart();
    }

    public void StateUpdate() => state?.StateUpdate();
}
