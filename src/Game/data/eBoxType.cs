namespace CatTarvo;

/// <summary>The box standing on a platform. The numbers are stored in the saved game.</summary>
public enum eBoxType
{
    None = 0,
    Common = 1,
    Rare = 2,
    Gift = 3,
    CommonTutorial = 4,
    RareTutorial = 5,
}
