using Engine.Core;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// The horizontal-list twin of <see cref="DragScroll_Zelk"/>: a drag that moved the content less than
/// <see cref="DragScrollForwarder.Threshold"/> world units sideways is a tap on the nearest
/// <see cref="PointerClickListener"/> at or above the object under the finger (which still applies its own layer test).
/// </summary>
public class DragScrollPointer_Zelk : DragScrollForwarder
{
    protected override float Moved(Vector3 now) => now.X - currPos.X;

    protected override void Tap(GameObject hit, PointerEventData eventData)
        => hit.GetComponentInParent<PointerClickListener>()?.OnPointerClick(eventData);
}
