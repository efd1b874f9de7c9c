namespace CatTarvo;

/// <summary>What a box is doing: standing still, or gliding to its platform after a swap.</summary>
public enum eBoxNowState
{
    None = 0,
    Idle = 1,
    MoveToPlace = 2,
}
