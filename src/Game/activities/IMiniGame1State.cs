namespace CatTarvo;

/// <summary>A phase of the tapping game: entered, stepped each frame by the frame dispatcher, left.</summary>
public abstract class IMiniGame1State
{
    protected readonly PopupMiniGame1 popupMiniGame1;

    protected IMiniGame1State(PopupMiniGame1 popup, eMiniGame1Now now)
    {
        popupMiniGame1 = popup;
        popup.StateNow = now;
    }

    public virtual void StateStart() { }
    public virtual void StateUpdate() { }
    public virtual void StateEnd() { }
}
