namespace CatTarvo;

/// <summary>Holds a hole's current state; a change ends the old state before starting the new one.</summary>
public class MiniGame1ElementStateContext
{
    private IMiniGame1ElementState? state;

    public void SetState(IMiniGame1ElementState next)
    {
        state?.StateEnd();
        state = next;
        state.StateStart();
    }
}
