namespace CatTarvo;

/// <summary>Mini-game music (bundle bgm_minigame).</summary>
public enum MiniGameBGMName { None = 0, MiniGame1 = 1, MiniGame2 = 2 }
