using Engine.Core;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// Makes taps work inside a vertical list whose items take the pointer themselves: a drag that moved the content
/// less than <see cref="DragScrollForwarder.Threshold"/> world units up or down is a tap on the button under the finger.
/// </summary>
public class DragScroll_Zelk : DragScrollForwarder
{
    protected override float Moved(Vector3 now) => now.Y - currPos.Y;

    protected override void Tap(GameObject hit, PointerEventData eventData)
    {
        if (hit.GetComponent<Button_Zelk>() is { } zelk) zelk.OnPointerClick(eventData);
        else hit.GetComponent<Button>()?.OnPointerClick(eventData);
    }
}
