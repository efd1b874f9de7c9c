namespace CatTarvo;

/// <summary>The tutorial drop: only another platform's cat is a target; anything else sends the cat back.</summary>
public class CheckPlaceTutorial : CatStateCheckPlace
{
    public CheckPlaceTutorial(Cat cat) : base(cat) { cat.CatNowState = eCatNowState.CheckPlaceTutorial; }

    public override void StateStart()
    {
        var place = DropTarget();
        if (place != null && place != Cat.Platform && place.HasCat() && Cat.Platform != null) Cat.SetState(eCatNowState.CheckCatTutorial, place);
        else Cat.SetState(eCatNowState.BackToPlaceTutorial);
    }
}
