namespace CatTarvo;

/// <summary>The panel scales in; the count-down waits for it.</summary>
public class MiniGame2StateWait : IMiniGame2State
{
    public MiniGame2StateWait(PopupMiniGame2 popup) : base(popup, eMiniGame2Now.Wait) { }

    public override void StateStart() => popupMiniGame2.ShowStartTime(false);

    public override void StateUpdate()
    {
        if (!popupMiniGame2.IsTweeningPopupGroup()) popupMiniGame2.SetState(eMiniGame2Now.Start);
    }
}
