namespace CatTarvo;

/// <summary>Which machine picture the reveal shows.</summary>
public enum eGachaMachineType
{
    Red = 0,
    Blue = 1,
    Purple = 2,
    Xmas = 3,
    Golden = 4,
}
