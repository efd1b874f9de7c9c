namespace CatTarvo;

/// <summary>The tutorial drop on a cat. Its merge puts the pooled target back to a normal resting cat, which it would otherwise stay a tutorial cat.</summary>
public class CheckCatTutorial : CatStateCheckCat
{
    public CheckCatTutorial(Cat cat, Platform place) : base(cat, place, eCatNowState.CheckCatTutorial) { }

    public override void StateStart() => Check(eCatNowState.MergingTutorial);

    public override void Merge(eCatNowState nextState, Cat cat, Platform placeOld)
    {
        base.Merge(nextState, cat, placeOld);
        cat.SetState(eCatNowState.Idle);
        cat.SetLayer(UsefullMethod.NameToLayer(UsefullMethod.LAYER_NAME_CAT));
    }
}
