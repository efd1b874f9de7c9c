using Engine.UI;

namespace CatTarvo;

/// <summary>A box standing on its platform: releasing a press that began on it opens it, wherever the finger is by then.</summary>
public class BoxStateIdle : IBoxState
{
    public BoxStateIdle(Box box) : base(box, eBoxNowState.Idle) { }

    public override void StateEnd() { }

    public override void StatePointerUp(PointerEventData eventData) => Box.OpenBox();
}
