using Engine.Tweening;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>The glide home: the root stands on its (perhaps new) platform and the figure slides from where it was in 0.1 s.</summary>
public class CatStateMoveToPlace : ICatState
{
    public CatStateMoveToPlace(Cat cat) : this(cat, eCatNowState.MoveToPlace) { }

    protected CatStateMoveToPlace(Cat cat, eCatNowState value) : base(cat, value) { }

    protected virtual eCatNowState NextState => eCatNowState.Idle;

    public override void StateStart()
    {
        var figure = Cat.TransformCatAnimation;
        var rootT = Cat.TransformThisCat ?? Cat.transform;
        if (figure == null)
        {
            rootT.localPosition = Vector3.Zero;
            Cat.SetState(NextState);
            return;
        }
        var p = figure.position;
        rootT.localPosition = Vector3.Zero;
        figure.position = p;
        figure.SetParent(Cat.TransformCatAnimateParent, true);
        var next = NextState;
        var cat = Cat;
        figure.LocalMoveTo(Vector3.Zero, 0.1f).OnComplete(() => cat.SetState(next));
    }

    public override void StateEnd() { }
}
