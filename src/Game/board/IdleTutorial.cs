namespace CatTarvo;

/// <summary>A tutorial cat at rest, on the tutorial layer; its press takes no notice of the drag lock.</summary>
public class IdleTutorial : CatStateIdle
{
    public IdleTutorial(Cat cat) : base(cat)
    {
        cat.CatNowState = eCatNowState.IdleTutorial;
        cat.SetLayer(UsefullMethod.NameToLayer(UsefullMethod.LAYER_NAME_TUTORIAL));
    }

    public override void StatePointerDown()
    {
        Cat.SetFigureSortingLayer(UsefullMethod.SORTINGLAYER_ObjectDrag);
        Cat.SetState(eCatNowState.DragTutorial);
    }
}
