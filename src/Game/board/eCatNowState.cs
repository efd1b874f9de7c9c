namespace CatTarvo;

/// <summary>What a cat on the board is doing; the tutorial states drive the first-run merge.</summary>
public enum eCatNowState
{
    None = 0,
    Idle = 1,
    Drag = 2,
    CheckPlace = 3,
    CheckBox = 4,
    CheckCat = 5,
    MoveToPlace = 6,
    Merging = 7,
    IdleTutorial = 8,
    DragTutorial = 9,
    CheckPlaceTutorial = 10,
    CheckCatTutorial = 11,
    BackToPlaceTutorial = 12,
    MergingTutorial = 13,
}
