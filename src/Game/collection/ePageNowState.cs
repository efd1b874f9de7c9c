namespace CatTarvo;

/// <summary>What the book widget is doing: waiting, following a drag, or finishing a turn.</summary>
public enum ePageNowState
{
    Idle = 0,
    DragPage = 1,
    Turnning = 2,
}

/// <summary>The side towards which a forward drag moves the pointer.</summary>
public enum eNextPageDirect
{
    Left = 0,
    Right = 1,
}
