namespace CatTarvo;

/// <summary>A tutorial cat held by the finger; its release goes to the tutorial drop.</summary>
public class DragTutorial : CatStateDrag
{
    public DragTutorial(Cat cat) : base(cat) { cat.CatNowState = eCatNowState.DragTutorial; }

    protected override eCatNowState NextState => eCatNowState.CheckPlaceTutorial;
}
