namespace CatTarvo;

/// <summary>One player level of the experience table; the row id is the level as decimal text.</summary>
public struct ExpData
{
    /// <summary>Experience needed to leave that level.</summary>
    public int Exp;
}
