namespace CatTarvo;

/// <summary>Mini-game sound effects (bundle sound; names shared with the sound effects play the same clip).</summary>
public enum MiniGameSoundName
{
    None = 0, CatDrag1 = 1, CatDrag2 = 2, CatDrag3 = 3, CatDrag4 = 4, CatDrag5 = 5, CatDrag6 = 6, GemFly = 7,
    AddMoney = 8, MiniGameCountDown = 9, MiniGameStart = 10, ButtonYes = 11, NewCat = 12,
}
