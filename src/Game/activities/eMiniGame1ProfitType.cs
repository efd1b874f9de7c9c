namespace CatTarvo;

/// <summary>What a tapped head pays: coins (a cat) or gems (a balloon cat).</summary>
public enum eMiniGame1ProfitType { Coin = 0, Gem = 1 }
