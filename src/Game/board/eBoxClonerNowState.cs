namespace CatTarvo;

/// <summary>What the box dispenser is doing.</summary>
public enum eBoxClonerNowState
{
    Idle = 0,
    SpeedUp = 1,
    Full = 2,
    Clone = 3,
    Tutorial = 4,
    Tip = 5,
}
