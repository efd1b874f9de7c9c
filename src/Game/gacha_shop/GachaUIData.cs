namespace CatTarvo;

/// <summary>One credited item of a pull: its counts and levels before and after, as the cards show them.</summary>
public struct GachaUIData
{
    public string ID;
    public bool IsNew;
    public ulong OldCount;
    public ulong NewCount;
    public uint OldLevel;
    public uint NewLevel;
}
