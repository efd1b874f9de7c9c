/*
 * Polls the panel's scale-in tween from StateUpdate and moves on to Start once no tween runs, so
 * the count-down never begins on a panel still growing.
 */
namespace CatTarvo;

/// <summary>The panel scales in; the count-down waits for it.</summary>
public class MiniGame1StateWait : IMiniGame1State
{
    public MiniGame1StateWait(PopupMiniGame1 popup) : base(popup, eMiniGame1Now.Wait) { }

    public override void StateStart()
    {
        popupMiniGame1.ReShowScreen();
        popupMiniGame1.ShowStartTime(false);
    }

    public override void StateUpdate()
    {
        if (!popupMiniGame1.IsTweeningPopupGroup()) popupMiniGame1.SetState(eMiniGame1Now.Start);
    }
}
