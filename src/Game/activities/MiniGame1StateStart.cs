/*
 * Runs the shared count-down as a coroutine on the popup and keeps its handle, so that leaving
 * this phase early stops the routine before its callback can switch to Playing.
 */
using Engine.Core;
using Engine.Loop;

namespace CatTarvo;

/// <summary>The 3-2-1 count-down, then play.</summary>
public class MiniGame1StateStart : IMiniGame1State
{
    private Coroutine? countDown;

    public MiniGame1StateStart(PopupMiniGame1 popup) : base(popup, eMiniGame1Now.Start) { }

    public override void StateStart()
    {
        popupMiniGame1.ShowStartTime(true);
        countDown = popupMiniGame1.StartCoroutine(MiniGameCountDown.Run(popupMiniGame1, () => popupMiniGame1.SetState(eMiniGame1Now.Playing)));
    }

    public override void StateEnd() => popupMiniGame1.StopCoroutine(countDown);
}
