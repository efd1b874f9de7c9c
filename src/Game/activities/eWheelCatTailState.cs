/*
 * Keys by which WheelCatTail.SetState picks the state object to run.
 */
namespace CatTarvo;

public enum eWheelCatTailState
{
    None = 0,
    WaitTouch = 1,
    Tween = 2,
}
