using Engine.Loop;

namespace CatTarvo;

/// <summary>
/// Right after the first tutorial: the dispenser drops two common boxes under a pointing finger, then records the
/// tip that unlocks the offline boxes. Left through the boost or a full board, the tip waits for the next start.
/// </summary>
public class BoxClonerTip : BoxClonerTapState
{
    /// <summary>Boxes the tip drops before it is recorded.</summary>
    public const int Drops = 2;

    public int count;

    public BoxClonerTip(BoxCloner boxCloner) : base(boxCloner, eBoxClonerNowState.Tip) { }

    public override void StateStart()
    {
        BoxCloner.SetActive(true);
        BoxCloner.PlayIdle();
        BoxCloner.CloneTimer = BoxCloner.MAX_TIMER;
        if (GameSystem.HasInstance) GameSystem.Instance.ActiveButtons();
    }

    public override void StateUpdate()
    {
        if (BoxCloner.IsRun2X) BoxCloner.SetState(eBoxClonerNowState.SpeedUp);
        BoxCloner.CloneTimer -= Time.deltaTime;
        if (BoxCloner.CloneTimer <= 0)
        {
            BoxCloner.CloneTimer = BoxCloner.MAX_TIMER;
            // A board that filled between two frames has nowhere to drop: the drop does not count and the full
            // check below takes over.
            if (BoxCloner.CloneBox(eBoxType.Common))
            {
                count += 1;
                if (count == Drops)
                {
                    BoxCloner.SetState(eBoxClonerNowState.Idle);
                    TutorialSystem.Instance.TouchTip(eFeatureTip.ClickBoxCloner);
                }
            }
        }
        CheckFull();
    }

    public override void StateEnd() { }
}
