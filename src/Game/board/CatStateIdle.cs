namespace CatTarvo;

/// <summary>Resting on its platform. A press lifts the cat unless another cat is being dragged.</summary>
public class CatStateIdle : ICatState
{
    public CatStateIdle(Cat cat) : base(cat, eCatNowState.Idle) { }

    public override void StateStart() => Cat.SetFigureSortingLayer(UsefullMethod.SORTINGLAYER_Object);

    public override void StateEnd() { }

    public override void StatePointerDown()
    {
        if (GameSystem.Instance.IsCatDrag) return;
        Cat.SetFigureSortingLayer(UsefullMethod.SORTINGLAYER_ObjectDrag);
        Cat.SetState(eCatNowState.Drag);
    }
}
