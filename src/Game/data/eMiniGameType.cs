namespace CatTarvo;

/// <summary>The two mini-games; the names key the saved mini-game states.</summary>
public enum eMiniGameType
{
    MiniGame1 = 0,
    MiniGame2 = 1,
}
