namespace CatTarvo;

/// <summary>Dropped on a box: the cat and the box change places and both glide in.</summary>
public class CatStateCheckBox : ICatState
{
    public Platform platform;

    public CatStateCheckBox(Cat cat, Platform place) : base(cat, eCatNowState.CheckBox) { platform = place; }

    public override void StateStart()
    {
        var box = platform.Box;
        platform.SwapCatAndBox(Cat.Platform!);
        Cat.SetState(eCatNowState.MoveToPlace);
        box?.SetState(eBoxNowState.MoveToPlace);
    }

    public override void StateEnd() { }
}
