namespace CatTarvo;

/// <summary>The tutorial glide home, back to the tutorial rest.</summary>
public class BackToPlaceTutorial : CatStateMoveToPlace
{
    public BackToPlaceTutorial(Cat cat) : base(cat, eCatNowState.BackToPlaceTutorial) { }

    protected override eCatNowState NextState => eCatNowState.IdleTutorial;
}
