namespace CatTarvo;

/// <summary>Play state of one mini-game: whether the free first play was used, and the end of its cool-down.</summary>
public class MiniGameState
{
    public bool IsAlreadyPlay;
    public DateTime PlayCDTarget = DateTime.MinValue;
}
