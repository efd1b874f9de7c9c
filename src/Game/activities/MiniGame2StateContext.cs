namespace CatTarvo;

/// <summary>Holds the catching game's current phase; a change ends the old phase before starting the new one.</summary>
public class MiniGame2StateContext
{
    private IMiniGame2State? state;

    public IMiniGame2State? State => state;

    public void SetState(IMiniGame2State next)
    {
        state?.StateEnd();
        state = next;
        state.StateStart();
    }

    public void StateUpdate() => state?.StateUpdate();
}
