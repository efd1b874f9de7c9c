namespace CatTarvo;

/// <summary>The earning routine of the cats. Stand-in until cat earning is built.</summary>
public static class CatEarnMoney
{
    public static void InitCoroutine() { }
}
