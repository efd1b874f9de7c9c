namespace CatTarvo;

/// <summary>The tutorial merge: the effect, the cat becomes a normal cat, and leaving this state finishes the drag step.</summary>
public class MergingTutorial : CatStateMerging
{
    public MergingTutorial(Cat cat) : base(cat, eCatNowState.MergingTutorial) { }

    public override void StateStart()
    {
        PlayEffect();
        Cat.SetLayer(UsefullMethod.NameToLayer(UsefullMethod.LAYER_NAME_CAT));
        Cat.SetState(eCatNowState.Idle);
    }

    public override void StateEnd() => TutorialSystem.Instance.FinishStep(eTutorialStep.s5_FingerMove);
}
