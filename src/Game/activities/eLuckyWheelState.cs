/*
 * Phases of the lucky wheel, of which WheelCatTail reacts to pegs only in the Rotate ones.
 */
namespace CatTarvo;

public enum eLuckyWheelState
{
    None = 0,
    Idle = 1,
    RotateSpeedUp = 2,
    RotateLoop = 3,
    RotateToTarget = 4,
    Reward = 5,
}
