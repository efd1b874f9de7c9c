using Engine.Platform;
using Engine.UI;

namespace CatTarvo;

/// <summary>Held by the finger: the one drag of the board. The ghost stays behind and platforms holding the same cat light up.</summary>
public class CatStateDrag : ICatState
{
    public CatStateDrag(Cat cat) : base(cat, eCatNowState.Drag) { }

    public override void StateStart()
    {
        var game = GameSystem.Instance;
        game.IsCatDrag = true;
        Cat.ShowStatic();
        MusicSystem.Instance.PlaySound(SoundName.CatDrag1 + GameRandom.Range(0, 6));
        game.ShowPlatformBrigt(Cat.ID, Cat.Platform != null ? Cat.Platform.name : "");
    }

    public override void StateDrag(PointerEventData eventData) => Cat.DragMove(eventData);

    public override void StatePointerUp() => Cat.SetState(NextState);

    protected virtual eCatNowState NextState => eCatNowState.CheckPlace;

    public override void StateEnd()
    {
        var game = GameSystem.Instance;
        game.IsCatDrag = false;
        game.HidePlatformBright();
    }
}
