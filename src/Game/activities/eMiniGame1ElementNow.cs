namespace CatTarvo;

/// <summary>What a hole of the tapping game shows: nothing, a head popping up, a head, a head spinning away.</summary>
public enum eMiniGame1ElementNow { HideCat = 0, Showing = 1, ShowCat = 2, Hiding = 3 }
