namespace CatTarvo;

/// <summary>The phases of a round of the tapping game.</summary>
public enum eMiniGame1Now { None = 0, Wait = 1, Start = 2, Playing = 3, Final = 4 }
