namespace CatTarvo;

/// <summary>Rarity of an expedition; it picks the colour of its card.</summary>
public enum eDespatchRarity
{
    Common = 0,
    Rare = 1,
    Epic = 2,
    Legendary = 3,
}
