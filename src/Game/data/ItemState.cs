namespace CatTarvo;

/// <summary>
/// One owned or once-touched item. For power-ups and cat decorations the count gives the level
/// (<see cref="PlayerDataSystem.CheckStateLevel"/>).
/// </summary>
public class ItemState
{
    public ulong Count;

    /// <summary>A worn item is shown on its cat.</summary>
    public bool Dressed = true;
}
