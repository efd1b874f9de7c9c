namespace CatTarvo;

/// <summary>The store's sections.</summary>
public enum eIAPContent
{
    Packeage = 0,
    Gacha = 1,
    Gems = 2,
}
