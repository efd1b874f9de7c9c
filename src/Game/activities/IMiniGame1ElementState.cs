namespace CatTarvo;

/// <summary>A state of one hole of the tapping game.</summary>
public abstract class IMiniGame1ElementState
{
    protected readonly MiniGame1Element element;

    protected IMiniGame1ElementState(MiniGame1Element element, eMiniGame1ElementNow now)
    {
        this.element = element;
        element.StateNow = now;
    }

    public virtual void StateStart() { }
    public virtual void StateEnd() { }
}
