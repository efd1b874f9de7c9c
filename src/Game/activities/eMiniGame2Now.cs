namespace CatTarvo;

/// <summary>The phases of a round of the catching game.</summary>
public enum eMiniGame2Now { None = 0, Wait = 1, Start = 2, Playing = 3, Final = 4 }
