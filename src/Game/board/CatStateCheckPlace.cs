using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>The drop: what lies under the finger (not under the hanging figure) decides the move.</summary>
public class CatStateCheckPlace : ICatState
{
    public CatStateCheckPlace(Cat cat) : base(cat, eCatNowState.CheckPlace) { }

    /// <summary>The platform under the finger: the figure's position back up by the drag offset.</summary>
    protected Platform? DropTarget()
    {
        var p = Cat.FigurePosition - Vector3.Up * Cat.DragFixY;
        return PlatformManager.Instance.GetOnPlace(new Vector2(p.X, p.Y));
    }

    public override void StateStart()
    {
        var place = DropTarget();
        var own = Cat.Platform;
        if (place == null || place == own || own == null) Cat.SetState(eCatNowState.MoveToPlace);
        else if (place.HasBox()) Cat.SetState(eCatNowState.CheckBox, place);
        else if (place.HasCat()) Cat.SetState(eCatNowState.CheckCat, place);
        else
        {
            place.CatMoveToEmpty(own);
            Cat.SetState(eCatNowState.MoveToPlace);
        }
    }

    public override void StateEnd() => Cat.CatStatic?.HideAll();
}
