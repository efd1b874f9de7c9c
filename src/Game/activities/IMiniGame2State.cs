namespace CatTarvo;

/// <summary>A phase of the catching game: entered, stepped each frame by the frame dispatcher, left.</summary>
public abstract class IMiniGame2State
{
    protected readonly PopupMiniGame2 popupMiniGame2;

    protected IMiniGame2State(PopupMiniGame2 popup, eMiniGame2Now now)
    {
        popupMiniGame2 = popup;
        popup.StateNow = now;
    }

    public virtual void StateStart() { }
    public virtual void StateUpdate() { }
    public virtual void StateEnd() { }
}
