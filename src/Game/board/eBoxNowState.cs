namespace CatTarvo;

/// <summary>What a box is doing.</summary>
public enum eBoxNowState
{
    None = 0,
    Idle = 1,
    MoveToPlace = 2,
}
