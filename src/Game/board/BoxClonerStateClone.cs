using System.Collections;
using Engine.Loop;
using Engine.Platform;

namespace CatTarvo;

/// <summary>The dispenser dropping a box; a moment later it counts again, unless the board is now full.</summary>
public class BoxClonerStateClone : IBoxClonerState
{
    /// <summary>Chance of a rare box once the level-4 cat was reached.</summary>
    public const float RareChance = 0.01f;

    public readonly WaitForSeconds WaitForSeconds = new(0.1f);

    public BoxClonerStateClone(BoxCloner boxCloner) : base(boxCloner, eBoxClonerNowState.Clone) { }

    public static eBoxType DrawType(float random, bool hadCatLv4) => random <= RareChance && hadCatLv4 ? eBoxType.Rare : eBoxType.Common;

    public override void StateStart()
    {
        BoxCloner.CloneBox(DrawType(GameRandom.value, TutorialSystem.Instance.HadTip(eFeatureTip.CatLv4)));
        if (PlatformManager.Instance.IsFull()) BoxCloner.SetState(eBoxClonerNowState.Full);
        else BoxCloner.StartCoroutine(BackToCount());
    }

    private IEnumerator BackToCount()
    {
        yield return WaitForSeconds;
        // The state may have moved on meanwhile (the tutorial re-picks it); only the drop's own pause ends here.
        if (BoxCloner.BoxClonerStateContext.BoxClonerState != this) yield break;
        BoxCloner.SetState(BoxCloner.IsRun2X ? eBoxClonerNowState.SpeedUp : eBoxClonerNowState.Idle);
    }

    public override void StateEnd() => BoxCloner.CloneTimer = BoxCloner.MAX_TIMER;
}
