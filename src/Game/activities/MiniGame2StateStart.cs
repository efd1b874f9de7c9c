/*
 * Runs the shared count-down as a coroutine on the popup, with a callback that moves on to
 * Playing.
 */
using Engine.Loop;

namespace CatTarvo;

/// <summary>The 3-2-1 count-down, then play.</summary>
public class MiniGame2StateStart : IMiniGame2State
{
    private Coroutine? countDown;

    public MiniGame2StateStart(PopupMiniGame2 popup) : base(popup, eMiniGame2Now.Start) { }

    public override void StateStart()
    {
        popupMiniGame2.ShowStartTime(true);
        countDown = popupMiniGame2.StartCoroutine(MiniGameCountDown.Run(popupMiniGame2, () => popupMiniGame2.SetState(eMiniGame2Now.Playing)));
    }

    /// <summary>
    /// The callback is the routine's last step, so stopping the routine from within that call cuts
    /// nothing off.
    /// </summary>
    public override void StateEnd() => popupMiniGame2.StopCoroutine(countDown);
}
